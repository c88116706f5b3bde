/*
 * Lays out the yard and keeps a reference to each prop, so that a caller can reach them after
 * Build. Build sets the palette, lays the ground and then has Props fill the fields of a new yard.
 * Start is the one source of lane positions: both the painted lines and the props are placed from
 * it, so they move together when the spacing or the number of lanes changes.
 */
using System.Numerics;
using Durnak.Content.Arenas;
using Durnak.Content.Meshes;
using Durnak.Content.Settings;
using Durnak.Platform.Maths;
using Durnak.Platform.Physics;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Extras;
using Durnak.Vehicle.Framework;
using Durnak.Vehicle.Input;

namespace Durnak.Content.Demos;

/// <summary>
/// Every world prop on one asphalt yard, each in a lane of its own that runs along +z. A car set down at a lane's
/// start and driven straight on meets its prop about <see cref="PropAhead"/> m ahead. Cars are the user's to add.
/// </summary>
public sealed class PropYard
{
    /// <summary>Metres between the lanes' centre lines.</summary>
    public const float LaneSpacing = 24;

    /// <summary>Metres from a lane's start to its prop.</summary>
    public const float PropAhead = 25;

    /// <summary>
    /// The order is the layout: a member's value sets its lane's x in Start. With ten lanes 24 m
    /// apart, GasStation lies at (0 - 4.5) * 24 = -108 and Shredder at 108.
    /// </summary>
    public enum Lane
    {
        GasStation,
        RepairStation,
        SpeedLimit,
        SpikeStrip,
        Teleporter,
        Transport,
        LightProps,
        Hammer,
        Press,
        Shredder,
    }

    /// <summary>
    /// Counts on Shredder being the last member; a lane added after it would be left out of the
    /// ground's width and lines.
    /// </summary>
    const int LaneCount = (int)Lane.Shredder + 1;

    /// <summary>A clear midday; only the air and the sun are taken from it.</summary>
    static readonly ArenaPalette Palette = new()
    {
        Zenith = new Color(46, 104, 200),
        Middle = new Color(110, 166, 230),
        Horizon = new Color(220, 228, 236),
        Below = new Color(120, 132, 150),
        AmbientSky = new Color(110, 128, 160),
        AmbientGround = new Color(88, 84, 80),
        Sun = new Color(255, 238, 216),
        SunAngles = new Vector2(50, -30),
        Floor = new Color(84, 88, 100),
        FloorAlt = new Color(84, 88, 100),
        Trim = new Color(244, 244, 240),
        Props = [new Color(250, 196, 30)],
        BackdropNear = new Color(90, 150, 80),
        BackdropFar = new Color(110, 165, 90),
    };
    /// <summary>
    /// Half the yard's length along z, m: the ground runs from -80 to 80 and the lanes start at
    /// -45.
    /// </summary>
    const float HalfLength = 80;

    /// <summary>
    /// This and the other prop fields hold null until Props assigns them, so get a yard from Build
    /// rather than from the constructor.
    /// </summary>
    public Auvex_GasStation GasStation = null!;
    public Auvex_RepairStation RepairStation = null!;
    public Auvex_SpeedLimiter SpeedLimiter = null!;
    public Auvex_SpikeStrip SpikeStrip = null!;
    public Auvex_Teleporter Teleporter = null!;
    public Auvex_TransportOnTrigger Transport = null!;
    /// <summary>
    /// Holds twelve props in the order they are added: five cones, three barrels, three crates and
    /// the lamp post.
    /// </summary>
    public readonly List<Auvex_Prop> LightProps = [];
    public Auvex_CrashHammer Hammer = null!;
    public Auvex_CrashPress Press = null!;
    public Auvex_CrashShredder Shredder = null!;

    /// <summary>Where a lane starts, on the ground; cars there face +z.</summary>
    public static Vector3 Start(Lane lane) =>
        new(((int)lane - (LaneCount - 1) / 2f) * LaneSpacing, 0, -HalfLength + 35);

    public static PropYard Build(SceneRoot scene)
    {
        ArenaKit.Begin(Palette);
        Ground();
        var yard = new PropYard();
        yard.Props();
        return yard;
    }

    void Props()
    {
        // A ground point so many metres past the lane's start; the default of 25 gives z = -45 +
        // 25 = -20.
        Vector3 At(Lane lane, float ahead = PropAhead) => Start(lane) + new Vector3(0, 0, ahead);
        // Shifted 3 m to the left, so that the lane's centre line runs between the island and the
        // right-hand pillars, along the line painted at the station's x = 3, and not into the
        // pumps.
        GasStation = GasStationProp.Build(At(Lane.GasStation) + new Vector3(-3, 0, 0));
        RepairStation = RepairStationProp.Build(At(Lane.RepairStation));
        SpeedLimiter = SpeedLimitZoneProp.Build(At(Lane.SpeedLimit));
        SpikeStrip = SpikeStripProp.Build(At(Lane.SpikeStrip));
        Teleporter = TeleporterProp.Build(At(Lane.Teleporter), At(Lane.Teleporter, 75), 180);
        // The second point is 80 m past the start, at z = 35, still well inside the yard's end at
        // 80.
        Transport = TransportTriggerProp.Build(At(Lane.Transport), 0, At(Lane.Transport, 80), 90);
        var props = At(Lane.LightProps);
        // The class needs its Demos prefix here, because the bare name means this yard's list. The
        // cones stand 1 m apart across the lane, from x = -2 to 2.
        for (int i = 0; i < 5; i++)
            LightProps.Add(Demos.LightProps.Cone(props + new Vector3(-2 + i, 0, 0)));
        for (int i = 0; i < 3; i++)
            LightProps.Add(Demos.LightProps.Barrel(props + new Vector3(-1 + i, 0, 6)));
        // At 0.9 m apart, crates whose frames are 0.84 m wide stand 6 cm clear of each other.
        for (int i = 0; i < 3; i++)
            LightProps.Add(Demos.LightProps.Crate(props + new Vector3(-0.9f + 0.9f * i, 0, 12)));
        LightProps.Add(Demos.LightProps.LampPost(props + new Vector3(0, 0, 20), 90));
        Hammer = HazardProps.Hammer(At(Lane.Hammer));
        Press = HazardProps.Press(At(Lane.Press));
        Shredder = HazardProps.Shredder(At(Lane.Shredder));
    }

    /// <summary>Asphalt with a white edge line down each lane.</summary>
    static void Ground()
    {
        // Ten lanes of 24 m give 120, which leaves 12 m of ground outside each outermost centre
        // line.
        float halfWidth = LaneCount * LaneSpacing / 2;
        var floor = new SceneObject("Yard");
        var box = floor.AddComponent<BoxCollider>();
        // The box is 1 m thick, so its centre lies half a metre down to bring its top to y = 0,
        // level with the quad drawn below.
        box.Center = new Vector3(0, -0.5f, 0);
        box.Size = new Vector3(2 * halfWidth, 1, 2 * HalfLength);
        box.Material = DefaultSettings.Asphalt;
        var b = new MeshBuilder(20);
        b.QuadFacing(
            new Vector3(-halfWidth, 0, -HalfLength),
            new Vector3(halfWidth, 0, -HalfLength),
            new Vector3(halfWidth, 0, HalfLength),
            new Vector3(-halfWidth, 0, HalfLength),
            Vector3.UnitY,
            Surface.Matte(Palette.Floor)
        );
        // Only x is taken from the lane's start; z is set to 0 so that each line is centred on the
        // yard and stops 2 m short of both ends.
        for (int lane = 0; lane < LaneCount; lane++)
            foreach (float side in (float[])[-1, 1])
                PropKit.Paint(
                    b,
                    Start((Lane)lane) with
                    {
                        X = Start((Lane)lane).X + side * 5.5f,
                        Z = 0,
                    },
                    0.1f,
                    HalfLength - 2,
                    PropKit.White
                );
        PropKit.Look(floor, b, "Yard");
    }
}
