using Durnak.Platform.Scene;
using Durnak.Platform.Storage;
using Durnak.Vehicle.Framework;
using Durnak.Vehicle.UiGarage;
using Xunit;

namespace Durnak.Tests.Vehicle.UiGarage;

/// <summary>A garage whose preferences live in a folder of their own, so that a test can start the game again.</summary>
public abstract class StoredGarageTest : GarageFixture, IDisposable
{
    readonly DirectoryInfo data = Directory.CreateTempSubdirectory("durnak-garage");

    protected StoredGarageTest() => Preferences.Open(data.FullName);

    /// <summary>A new run of the game over the same data folder: fresh static state, the stored file read again.</summary>
    protected void Restart()
    {
        Assert.True(Preferences.Save());
        Runtime.Reset();
        Preferences.Open(data.FullName);
        Lines.Clear();
        Open();
    }

    /// <summary>The loadout as the preferences hold it, read back from its text.</summary>
    protected static Auvex_CustomizationLoadout StoredOf(Auvex_CarController car)
    {
        Assert.True(Preferences.TryGetString(car.Customizer!.saveFileName, out string text), "nothing was stored");
        Assert.True(Auvex_LoadoutJson.TryRead(text, out var loadout, out string? problem), problem);
        return loadout!;
    }

    public new void Dispose()
    {
        base.Dispose();
        data.Delete(recursive: true);
    }
}
