using System.Buffers.Binary;
using System.Reflection.PortableExecutable;

namespace Durnak.Desktop.Text;

/// <summary>
/// The typeface ships inside a package's assembly, embedded here as "fonts.bin". The assembly is
/// parsed as data and never loaded, so none of its dependencies are needed.
/// </summary>
static class FontFile
{
    public const string InterBold = "/Assets/Inter-Bold.ttf";
    const int TrueTypeVersion = 0x10000;

    public static unsafe byte[] Read(string name)
    {
        using var stream =
            typeof(FontFile).Assembly.GetManifestResourceStream("fonts.bin")
            ?? throw new FileNotFoundException("The font resource is missing from the program.");
        using var pe = new PEReader(stream);
        var resources = pe.GetSectionData(pe.PEHeaders.CorHeader!.ResourcesDirectory.RelativeVirtualAddress);
        using var reader = new BinaryReader(new UnmanagedMemoryStream(resources.Pointer, resources.Length));
        reader.ReadInt32(); // the length of the resource
        long payload = reader.ReadInt32() + 8;
        if (reader.ReadInt32() != 2)
            throw new InvalidDataException("Unknown font index version.");
        for (int left = reader.ReadInt32(); left > 0; left--)
        {
            var (path, offset, size) = (reader.ReadString(), reader.ReadInt32(), reader.ReadInt32());
            if (path != name)
                continue;
            reader.BaseStream.Position = payload + offset;
            var ttf = reader.ReadBytes(size);
            return ttf.Length >= 4 && BinaryPrimitives.ReadInt32BigEndian(ttf) == TrueTypeVersion
                ? ttf
                : throw new InvalidDataException($"{name} is not a TrueType font.");
        }
        throw new FileNotFoundException($"The font {name} is missing.", name);
    }
}
