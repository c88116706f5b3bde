using System.Numerics;
using Durnak.Platform.Rendering;

namespace Durnak.Content.Arenas;

/// <summary>The colours of one arena: its sky and air, its sun, its floor and its props.</summary>
public sealed record ArenaPalette
{
    public required Color Zenith { get; init; }
    public required Color Middle { get; init; }
    public required Color Horizon { get; init; }
    public required Color Below { get; init; }
    public required Color AmbientSky { get; init; }
    public required Color AmbientGround { get; init; }

    /// <summary>Distance at which fog hides half of a surface, m.</summary>
    public float FogDistance { get; init; } = 260;

    public required Color Sun { get; init; }

    /// <summary>Sun's pitch above the horizon and yaw, degrees.</summary>
    public Vector2 SunAngles { get; init; } = new(45, -35);

    public float SunIntensity { get; init; } = 1.1f;

    /// <summary>The driving surface, its second shade for stripes and checks, and the trim along its edges.</summary>
    public required Color Floor { get; init; }
    public required Color FloorAlt { get; init; }
    public required Color Trim { get; init; }

    /// <summary>Obstacles, ramps and markings; chosen to stand out against the floor.</summary>
    public required Color[] Props { get; init; }

    /// <summary>Near and far tones of the distant scenery; the far one sits close to the horizon's colour.</summary>
    public required Color BackdropNear { get; init; }
    public required Color BackdropFar { get; init; }

    /// <summary>Lamps and windows that light themselves.</summary>
    public Color Glow { get; init; } = new(255, 236, 180);
}
