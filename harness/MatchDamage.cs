/*
 * Samples the damage of the cars in the scene at most once a second of game time and folds each
 * sample into a per-car record of maxima. A record outlasts later repairs and the car's
 * elimination. The report asks for a last sample through the same time gate, then totals the
 * records over the cars.
 */
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;

namespace Durnak.Harness;

/// <summary>
/// How battered the cars got in a match, each car at its worst, eliminated cars too: dented cars and how deep, panels
/// loose or off, wheels knocked off. Looked at once a second of game time.
/// </summary>
sealed class MatchDamage
{
    readonly Dictionary<Auvex_CarController, (bool Dented, int Loose, int Off, int WheelsOff, float Deepest)> worst =
    [];
    float nextLook;

    public void Watch()
    {
        if (Time.Now < nextLook)
            return;
        nextLook = Time.Now + 1;
        foreach (var car in SceneObject.FindAll<Auvex_CarController>())
        {
            if (car.Damage is not { } damage)
                continue;
            // A broken part counts as off, and not also as loose, within one look.
            int loose = 0,
                off = 0;
            foreach (var part in damage.parts)
                if (part.broken)
                    off++;
                else if (part.strength <= part.loosePoint)
                    loose++;
            int wheelsOff = car.AllWheelColliders.Count(w => w.WheelCollider is { Enabled: false });
            float deepest = 0;
            // Vertices are paired by index, so both meshes must keep the same vertex order;
            // without original mesh data the depth stays 0.
            for (int m = 0; m < damage.meshFilters.Length && damage.originalMeshData is { } originals; m++)
            {
                var now = damage.damagedMeshData![m].meshVerts;
                for (int i = 0; i < now.Length; i++)
                    deepest = MathF.Max(deepest, System.Numerics.Vector3.Distance(now[i], originals[m].meshVerts[i]));
            }
            var was = worst.GetValueOrDefault(car);
            // Each field peaks on its own: two panels loose at one look and both off at a later
            // one leave Loose 2 and Off 2.
            worst[car] = (
                was.Dented || !damage.repaired,
                Math.Max(was.Loose, loose),
                Math.Max(was.Off, off),
                Math.Max(was.WheelsOff, wheelsOff),
                MathF.Max(was.Deepest, deepest)
            );
        }
    }

    public void Report(Report report)
    {
        Watch();
        report
            .Add("dentedCars", worst.Values.Count(w => w.Dented))
            .Add("panelsLoose", worst.Values.Sum(w => w.Loose))
            .Add("panelsOff", worst.Values.Sum(w => w.Off))
            .Add("wheelsOff", worst.Values.Sum(w => w.WheelsOff))
            .Add("meanDeepestDentMetres", worst.Count > 0 ? worst.Values.Average(w => w.Deepest) : 0);
    }
}
