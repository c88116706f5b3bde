/*
 * Crashes cars at several speeds and compares each vertex with a copy taken before the hit. The
 * tests cover where dents appear, that a repair undoes them exactly, and that copying on workers
 * or on the main thread gives identical meshes. The car faces +z, so the nose has the largest z
 * and a dent moves it towards smaller z.
 */
using System.Numerics;
using Durnak.Platform;
using Durnak.Platform.Scene;
using Xunit;

namespace Durnak.Tests.Vehicle.DamageFx;

/// <summary>Dents where the car was struck, their repair, and the two forms of the copy into the meshes.</summary>
public sealed class DentTests : CrashFixture
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_car_driven_into_a_wall_at_60_is_dented_at_its_nose_and_nowhere_else(bool workers)
    {
        UseWorkers(workers);
        var car = Car();
        var mesh = BodyMesh(car);
        var before = Copy(mesh);

        DriveIntoWall(car);

        var damage = Damage(car);
        Assert.False(damage.repaired);
        Assert.True(damage.deformed);
        float noseZ = before.Max(v => v.Z);
        float deepest = 0;
        for (int i = 0; i < before.Length; i++)
        {
            var moved = mesh.Vertices[i] - before[i];
            // Three zones: the front 0.15 m is measured for the deepest dent, vertices over 1.2 m
            // behind the nose must not move, and those between may do so, but only backwards.
            if (before[i].Z > noseZ - 0.15f)
                deepest = MathF.Max(deepest, -moved.Z);
            if (before[i].Z < noseZ - 1.2f)
                Assert.Equal(before[i], mesh.Vertices[i]);
            // Nothing moves outwards: the nose goes back towards the middle of the car.
            Assert.True(moved.Z <= 1e-5f, $"vertex {i} moved forwards by {moved.Z}");
        }
        // At least 5 cm shows a real dent; the small allowance above the limit is for rounding.
        Assert.InRange(deepest, 0.05f, damage.maximumDamage + 1e-4f);
        Assert.Equal(0, Log.Errors);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_repair_restores_the_exact_vertices_wheels_and_panels(bool workers)
    {
        UseWorkers(workers);
        var car = Car();
        var damage = Damage(car);
        var meshes = damage.meshFilters.Select(m => Copy(m.Mesh!)).ToArray();
        var wheels = car.AllWheelColliders.Select(w => w.Transform.LocalPosition).ToArray();

        DriveIntoWall(car, kmh: 90);
        // Makes sure that the crash weakened some part; otherwise the strength check after the
        // repair would prove nothing.
        Assert.Contains(damage.parts, p => p.strength < p.orgStrength);
        damage.repairNow = true;
        Run(0.1f);

        Assert.True(damage.repaired);
        for (int m = 0; m < meshes.Length; m++)
            Assert.Equal(meshes[m], damage.meshFilters[m].Mesh!.Vertices);
        Assert.Equal(wheels, car.AllWheelColliders.Select(w => w.Transform.LocalPosition).ToArray());
        Assert.All(damage.parts, p => Assert.Equal(p.orgStrength, p.strength));
        Assert.All(damage.parts, p => Assert.False(p.broken));
        Assert.Equal(0, Log.Errors);
    }

    [Fact]
    public void The_worker_and_main_thread_forms_give_the_same_meshes()
    {
        Vector3[][] Crash(bool workers)
        {
            // Each run begins from a reset runtime and a newly loaded scene, so the two crashes
            // differ only in the worker setting. The result is copied, so the first run's vertices
            // outlast the second reset.
            Runtime.Reset();
            Start();
            UseWorkers(workers);
            var car = Car();
            DriveIntoWall(car, kmh: 70);
            return [.. Damage(car).meshFilters.Select(m => Copy(m.Mesh!))];
        }

        var raw = Crash(false);
        var worked = Crash(true);
        Assert.Equal(raw.Length, worked.Length);
        for (int m = 0; m < raw.Length; m++)
            Assert.Equal(raw[m], worked[m]);
        // Guards against a comparison of nothing but empty meshes, which would pass.
        Assert.Contains(raw, (mesh) => mesh.Length > 0);
    }
}
