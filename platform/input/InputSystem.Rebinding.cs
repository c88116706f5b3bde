/*
 * Keeps the rebinding operations that wait for a control and offers them the devices once per
 * update. Listen adds an operation, and its own Stop removes it through StopListening.
 */
namespace Durnak.Platform.Input;

public static partial class InputSystem
{
    static readonly List<RebindingOperation> rebindings = [];
    static readonly List<RebindingOperation> listening = [];

    internal static void Listen(RebindingOperation operation)
    {
        if (!rebindings.Contains(operation))
            rebindings.Add(operation);
    }

    internal static void StopListening(RebindingOperation operation) => rebindings.Remove(operation);

    /// <summary>Offers the devices of this update to every waiting operation, before any action reads them.</summary>
    static void ListenForRebinds()
    {
        if (rebindings.Count == 0)
            return;
        // Iterates a copy, because an operation that finds its control removes itself from
        // rebindings during the loop.
        listening.AddRange(rebindings);
        foreach (var operation in listening)
        {
            try
            {
                operation.Listen(Devices);
            }
            catch (Exception e)
            {
                // Takes the failing operation out of the list, so it does not throw again next
                // update.
                operation.Dispose();
                Log.Error($"{e.GetType().Name} while rebinding {operation.Binding}: {e.Message}\n{e.StackTrace}");
            }
        }
        listening.Clear();
    }
}
