using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.UiGarage;

/// <summary>A wheel button: fits catalogue entry <see cref="wheelIndex"/>, or the car's own wheels for -1.</summary>
public sealed class Auvex_UI_Wheel : Auvex_UIComponent
{
    public int wheelIndex;

    public void OnClick() => this.PlayerCustomizer()?.WheelManager?.UpdateWheel(wheelIndex);
}

/// <summary>A spoiler button: shows the car's spoiler <see cref="index"/>, or none for -1.</summary>
public sealed class Auvex_UI_Spoiler : Auvex_UIComponent
{
    public int index;

    public void OnClick() => this.PlayerCustomizer()?.SpoilerManager?.Upgrade(index);
}

/// <summary>A siren button: shows the car's siren <see cref="index"/>, or none for -1.</summary>
public sealed class Auvex_UI_Siren : Auvex_UIComponent
{
    public int index;

    public void Upgrade() => this.PlayerCustomizer()?.SirenManager?.Upgrade(index);
}

/// <summary>A decal button: lays its decal at the place it is aimed at (0 front, 1 back, 2 left, 3 right).</summary>
public sealed class Auvex_UI_Decal : Auvex_UIComponent
{
    public int location;
    public Material? material;

    public void Upgrade() => this.PlayerCustomizer()?.DecalManager?.Upgrade(location, material);

    public void SetLocation(int _location) => location = _location;
}

/// <summary>A place button: aims every decal button of the scene at its place at once.</summary>
public sealed class Auvex_UI_DecalSetLocation : Auvex_UIComponent
{
    public int location;

    public void Upgrade()
    {
        foreach (var decal in SceneObject.FindAll<Auvex_UI_Decal>(includeInactive: true))
            decal.location = location;
    }

    public void SetLocation(int _location) => location = _location;
}

/// <summary>A neon button: lays its neon under the car.</summary>
public sealed class Auvex_UI_Neon : Auvex_UIComponent
{
    public Material? material;

    public void Upgrade() => this.PlayerCustomizer()?.NeonManager?.Upgrade(material);
}

/// <summary>Forgets the player car's loadout and returns the car to its own parts.</summary>
public sealed class Auvex_UI_DeleteCustomization : Auvex_UIComponent
{
    public void OnClick() => this.PlayerCustomizer()?.Delete();
}
