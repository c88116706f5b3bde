namespace Durnak.Platform.Input;

/// <summary>Identifiers made from a name, so that the same authored binding has the same identifier in every run.</summary>
internal static class StableId
{
    /// <summary>Two FNV-1a hashes of the name with different offsets make the 128 bits.</summary>
    public static Guid For(string name)
    {
        ulong a = 14695981039346656037UL;
        ulong b = 1099511628211UL * 31;
        foreach (char c in name)
        {
            a = (a ^ c) * 1099511628211UL;
            b = (b ^ c) * 1099511628211UL;
            b ^= b >> 29;
        }
        Span<byte> bytes = stackalloc byte[16];
        BitConverter.TryWriteBytes(bytes, a);
        BitConverter.TryWriteBytes(bytes[8..], b);
        return new Guid(bytes);
    }
}
