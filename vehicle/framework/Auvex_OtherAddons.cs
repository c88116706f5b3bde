/*
 * Gives a car's optional features typed properties, each backed by a field that Addon fills on
 * demand. FillSlots on the main hub reads the slot of this hub but not these, so an add-on is
 * looked up when first asked for or written in through its setter. A null result means the feature
 * is absent, and callers must allow for it.
 */
using Durnak.Platform.Scene;
using Durnak.Vehicle.Camera;
using Durnak.Vehicle.DamageFx;
using Durnak.Vehicle.Extras;
using Durnak.Vehicle.Powertrain;
using Durnak.Vehicle.UiGarage;

namespace Durnak.Vehicle.Framework;

/// <summary>
/// The add-on hub: optional features sit on its direct children and are reached through it, so a car
/// without it simply has no add-ons.
/// </summary>
public sealed class Auvex_OtherAddons : Auvex_Component
{
    /// <summary>
    /// Null here can mean not yet searched or searched without success; Addon treats both alike and
    /// searches again.
    /// </summary>
    Auvex_Nos? _nos;
    Auvex_Visual_Dashboard? _dashboard;
    Auvex_TrailerAttacher? _trailerAttacher;
    Auvex_Limiter? _limiter;
    Auvex_FuelTank? _fuelTank;
    Auvex_Exterior_Cameras? _exteriorCameras;
    Auvex_AI? _AI;
    Auvex_Recorder? _recorder;
    Auvex_Exhausts? _exhausts;
    Auvex_WheelBlur? _wheelBlur;
    Auvex_BodyTilt? _bodyTilt;

    public Auvex_Nos? Nos
    {
        get => Addon(ref _nos);
        set => _nos = value;
    }

    public Auvex_Visual_Dashboard? Dashboard
    {
        get => Addon(ref _dashboard);
        set => _dashboard = value;
    }

    public Auvex_TrailerAttacher? TrailAttacher
    {
        get => Addon(ref _trailerAttacher);
        set => _trailerAttacher = value;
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

    /// <summary>The kit's own computer driver; a car that carries one counts as an AI vehicle.</summary>
    public Auvex_AI? AI
    {
        get => Addon(ref _AI);
        set => _AI = value;
    }

    public Auvex_Recorder? Recorder
    {
        get => Addon(ref _recorder);
        set => _recorder = value;
    }

    public Auvex_Exhausts? Exhausts
    {
        get => Addon(ref _exhausts);
        set => _exhausts = value;
    }

    public Auvex_WheelBlur? WheelBlur
    {
        get => Addon(ref _wheelBlur);
        set => _wheelBlur = value;
    }

    public Auvex_BodyTilt? BodyTilt
    {
        get => Addon(ref _bodyTilt);
        set => _bodyTilt = value;
    }

    /// <summary>
    /// The field passed by ref decides T, and so which component is sought; the result is written
    /// back into that field. A missing add-on is cached as null, which makes the next read repeat
    /// the search, so code that reads an absent one often pays for it each time.
    /// </summary>
    T? Addon<T>(ref T? cache)
        where T : Component => cache.Live() ?? (cache = Auvex_TryGetComponentInChildren.Get<T>(Transform));
}
