/*
 * Pins a real car against a wall and checks that the camera finds a usable, steady place between
 * the two. Wall sets up the obstacle, held keys drive the car into it, and a second key turns the
 * view towards the wall. The test then checks in order that the car is pinned, that the view has
 * turned, that the eye is clear of colliders and of the car, that the car and some road are
 * visible through InView, and that the view holds still for a second.
 */
using System.Numerics;
using Durnak.Content.Settings;
using Durnak.Platform;
using Durnak.Platform.Input;
using Durnak.Platform.Physics;
using Durnak.Platform.Scene;
using Durnak.Tests.Vehicle.Input;
using Durnak.Vehicle.Framework;
using Xunit;

namespace Durnak.Tests.Vehicle.Camera;

/// <summary>A real car driven into a wall, backwards with the chase view and nose first looking back.</summary>
public sealed class CameraOcclusionTests() : DrivingFixture(settleSeconds: 1)
{
    /// <summary>
    /// Buffer that the overlap query fills; the test reads only the returned count.
    /// </summary>
    readonly List<Collider> found = [];

    static void Wall(float z, float height)
    {
        var wall = new SceneObject("Wall").AddComponent<BoxCollider>();
        // The box is centred on its position, so half the height puts its foot on y = 0. It is 1
        // deep, so a wall at z = 6 has its near face at 5.5.
        wall.Transform.Position = new Vector3(0, height / 2, z);
        wall.Size = new Vector3(30, height, 1);
        wall.Material = DefaultSettings.Asphalt;
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(8, false)]
    [InlineData(2, true)]
    [InlineData(8, true)]
    public void A_car_pinned_against_a_wall_stays_in_view_with_the_road_from_outside_the_wall(
        float height,
        bool lookBack
    )
    {
        // Backed onto the wall the chase view turns to the wall once the car is in a forward gear again; driven
        // nose first into it, looking back does.
        Wall(lookBack ? 6 : -6, height);
        var pedal = lookBack ? Key.W : Key.S;
        devices.Press(pedal);
        Run(4);
        devices.Release(pedal);
        devices.Press(lookBack ? Key.B : Key.Space);
        Run(3);
        float gap = Vector3.Distance(car.Transform.Position, Vector3.Zero);
        // Guards the set-up: a car that never left its starting area would pass the view checks
        // without being pinned at all.
        Assert.True(gap > 3, $"the car reached the wall: {car.Transform.Position}");
        Assert.True(car.absoluteSpeed < 2, $"the car is pinned: {car.absoluteSpeed} km/h");
        // Looking back, the view opposes the car's forward axis, so the sign is flipped and one
        // threshold serves both cases.
        Assert.True(Vector3.Dot(rig.Transform.Forward, car.Transform.Forward) * (lookBack ? -1 : 1) > 0.3f);

        var lens = rig.actualCamera!;
        var eye = lens.Transform.Position;
        var centre = rig.GetPlayerPosition;
        // A sphere of the near-plane distance around the eye must touch nothing, or the lens could
        // cut into the wall.
        Assert.Equal(0, Scenes.Active.Physics.OverlapSphere(eye, lens.Near, ~0, found, hitTriggers: false));
        Assert.True(
            Vector3.Distance(eye, centre) > Auvex_GetBounds.MaxBoundsExtent(car.Transform),
            $"the view {eye} sits in the car at {centre}"
        );
        Assert.True(InView(lens, centre), $"the car at {centre} is out of the view from {eye}");
        // Beyond the car, or beside it where a wall hides the road beyond.
        var floor = centre with
        {
            Y = 0.05f,
        };
        // The car's largest extent plus 2 m puts the far road point clear of the bodywork
        // whichever way the view faces.
        float reach = Auvex_GetBounds.MaxBoundsExtent(car.Transform) + 2;
        var beyond = Vector3.Normalize(lens.Transform.Forward with { Y = 0 });
        Vector3[] road = [floor + beyond * reach, floor + lens.Transform.Right * 2, floor - lens.Transform.Right * 2];
        Assert.True(road.Any(p => InView(lens, p)), $"no road in view from {eye} looking at {centre}");
        var last = eye;
        float steadiest = 0;
        // Sixty single frames are stepped and the largest move between neighbours is kept, so one
        // jump fails the test even if the view returns to its place.
        for (int i = 0; i < 60; i++)
        {
            Run(1 / 60f);
            var now = lens.Transform.Position;
            steadiest = MathF.Max(steadiest, Vector3.Distance(now, last));
            last = now;
        }
        Assert.True(steadiest < 0.005f, $"the pinned view shakes by {steadiest} m a frame");
        Assert.Equal(0, Log.Errors);
    }

    /// <summary>Inside the lens's cone, and nothing but the car itself stands between.</summary>
    bool InView(Durnak.Platform.Rendering.Camera lens, Vector3 point)
    {
        var eye = lens.Transform.Position;
        var local = lens.Transform.InverseTransformPoint(point);
        // The field of view is taken as the vertical angle in degrees. At 60, half is 30 degrees
        // with a tangent of about 0.577, so a point 10 m ahead may lie 5.77 m up or down and, at
        // 16:9, 10.26 m to either side.
        float half = lens.FieldOfView / 2 * MathF.PI / 180;
        float tan = MathF.Tan(half);
        if (local.Z <= 0 || MathF.Abs(local.Y) > local.Z * tan || MathF.Abs(local.X) > local.Z * tan * 16 / 9)
            return false;
        // The ray stops 0.1 m short so that the surface the point rests on does not count as
        // blocking it. Hits under a car controller are passed over; a hit with no collider counts
        // as an obstacle.
        foreach (var hit in Scenes.Active.Physics.RaycastAll(eye, point - eye, Vector3.Distance(eye, point) - 0.1f))
            if (hit.Collider?.GetComponentInParent<Auvex_CarController>() is null)
                return false;
        return true;
    }
}
