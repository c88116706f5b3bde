using System.Numerics;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.DamageFx;

/// <summary>
/// The scene's tyre marks: one mark mesh per ground material, made from that ground's template, so that marks on
/// asphalt, grass and sand look different. Every wheel of every car draws through it.
/// </summary>
public sealed class Auvex_SkidmarksManager : Auvex_Singleton<Auvex_SkidmarksManager>
{
    /// <summary>Per ground index, its marks.</summary>
    public Auvex_Skidmarks?[] skidmarks = [];

    /// <summary>Per ground index, the index of the last section added there.</summary>
    public int[] skidmarksIndexes = [];

    /// <summary>The ground index of the last call, whichever wheel made it.</summary>
    public int _lastGroundIndex;

    /// <summary>
    /// The scene's manager: the one in the scene, else a copy of the settings' template, else a plain new one.
    /// </summary>
    public static Auvex_SkidmarksManager InScene
    {
        get
        {
            if (SceneObject.FindFirst<Auvex_SkidmarksManager>() is { } present)
                return present;
            if (Auvex_RuntimeSettings.AuvexSettingsInstance?.skidmarksManager.Live() is { } template)
                return SceneObject
                    .Instantiate(template.Object, Vector3.Zero, Quaternion.Identity)
                    .GetComponent<Auvex_SkidmarksManager>()!;
            return Instance;
        }
    }

    protected override void OnCreate()
    {
        var frictions = AuvexGroundMaterials?.frictions ?? [];
        skidmarks = new Auvex_Skidmarks?[frictions.Length];
        skidmarksIndexes = new int[frictions.Length];
        for (int i = 0; i < frictions.Length; i++)
        {
            var template = frictions[i]?.skidmark.Live()?.Object ?? Plain();
            var copy = SceneObject.Instantiate(template, Vector3.Zero, Quaternion.Identity);
            copy.Name = copy.Name + "_" + (frictions[i]?.groundMaterial?.Name ?? "");
            copy.Transform.SetParent(Transform, worldPositionStays: true);
            skidmarks[i] = copy.GetComponent<Auvex_Skidmarks>();
        }
    }

    /// <summary>
    /// Adds a section to the marks of <paramref name="groundIndex"/>, continuing the caller's last section, and
    /// returns the index to continue from. <paramref name="lastGroundIndex"/> is the ground of the caller's last
    /// section: on another ground the strip starts afresh, so each wheel breaks its own strip alone.
    /// </summary>
    public int AddSkidMark(
        Vector3 pos,
        Vector3 normal,
        float intensity,
        float width,
        int lastIndex,
        int groundIndex,
        int lastGroundIndex
    )
    {
        _lastGroundIndex = groundIndex;
        if (groundIndex < 0 || groundIndex >= skidmarks.Length || skidmarks[groundIndex].Live() is not { } marks)
            return -1;
        if (groundIndex != lastGroundIndex)
            lastIndex = -1;
        int index = marks.AddSkidMark(pos, normal, intensity, width, lastIndex);
        skidmarksIndexes[groundIndex] = index;
        return index;
    }

    public void CleanSkidmarks()
    {
        foreach (var marks in skidmarks)
            marks.Live()?.Clean();
    }

    public void CleanSkidmarks(int index)
    {
        if (index >= 0 && index < skidmarks.Length)
            skidmarks[index].Live()?.Clean();
    }

    /// <summary>Dark rubber, for a ground that brings no template of its own.</summary>
    static SceneObject Plain()
    {
        var template = SceneObject.Template("Skidmarks");
        template.AddComponent<MeshRenderer>().Material = new Material("Skidmarks", new Color(20, 20, 22, 200))
        {
            Transparent = true,
        };
        template.AddComponent<Auvex_Skidmarks>();
        return template;
    }
}
