using Durnak.Platform.Scene;
using Durnak.Vehicle.Camera;
using Durnak.Vehicle.DamageFx;
using Durnak.Vehicle.Powertrain;

namespace Durnak.Vehicle.Framework;

/// <summary>
/// The add-on hub: optional features sit on its direct children and are reached through it, so a car
/// without it simply has no add-ons.
/// </summary>
public sealed class Auvex_OtherAddons : Auvex_Component
{
    Auvex_Nos? _nos;
    Auvex_Limiter? _limiter;
    Auvex_FuelTank? _fuelTank;
    Auvex_Exterior_Cameras? _exteriorCameras;
    Auvex_BodyTilt? _bodyTilt;

    public Auvex_Nos? Nos
    {
        get => Addon(ref _nos);
        set => _nos = value;
    }

    public Auvex_Limiter? Limiter
    {
        get => Addon(ref _limiter);
        set => _limiter = value;
    }

    public Auvex_FuelTank? FuelTank
    {
        get => Addon(ref _fuelTank);
        set => _fuelTank = value;
    }

    public Auvex_Exterior_Cameras? ExteriorCameras
    {
        get => Addon(ref _exteriorCameras);
        set => _exteriorCameras = value;
    }

    public Auvex_BodyTilt? BodyTilt
    {
        get => Addon(ref _bodyTilt);
        set => _bodyTilt = value;
    }

    T? Addon<T>(ref T? cache)
        where T : Component => cache.Live() ?? (cache = Auvex_TryGetComponentInChildren.Get<T>(Transform));
}
