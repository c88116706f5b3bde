/*
 * Checks the name shown above a computer car: its place and facing when the car is upside down,
 * how often it ends in a number, and that names differ within a match. The first and last tests
 * read the text from spawned cars, while the second draws names directly from the generator.
 */
using System.Numerics;
using Durnak.Platform.Maths;
using Durnak.Platform.Physics;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Durnak.UI;
using Xunit;

namespace Durnak.Tests.Game.UI;

public sealed class FloatingNicknameTests : ArenaTest
{
    [Fact]
    public void A_car_on_its_roof_keeps_its_name_upright_above_its_origin_and_facing_the_camera()
    {
        Arena<GameModes.Sumo.SumoManager>([], [new(0, 0, 0)]);
        var car = ComputerCars().Single();
        var body = car.GetComponent<Rigidbody>()!;
        // The roll of 180 degrees lays the car on its roof, so a name fixed to the car's own up
        // direction would end up below it.
        body.Rotation = Rotations.Euler(0, 40, 180);
        body.Position = new Vector3(0, 0.8f, 0);
        Run(0.5f);

        var name = car.GetComponent<FloatingNickname>()!.nameText!;
        Assert.Contains(FloatingNickname.fakeNicknames, n => name.Text.StartsWith(n, StringComparison.Ordinal));
        Assert.True(
            Vector3.Distance(car.Transform.Position + new Vector3(0, 2.5f, 0), name.Transform.Position) < 1e-4f
        );
        Assert.True(Vector3.Dot(car.Transform.Up, Vector3.UnitY) < -0.9f, "the car lies on its roof");
        var camera = Camera.Main!.Transform.Position;
        // The direction runs from the camera to the text, so the text's forward axis has to point
        // away from the camera.
        var toText = Vector3.Normalize(name.Transform.Position - camera);
        Assert.True(Vector3.Dot(name.Transform.Forward, toText) > 0.999f);
        Assert.True(Vector3.Dot(name.Transform.Right, Vector3.UnitY) < 1e-3f, "the text stays upright");
    }

    [Fact]
    public void About_four_names_in_ten_end_in_a_number_from_1_to_998()
    {
        const int draws = 4000;
        int numbered = 0;
        for (int i = 0; i < draws; i++)
        {
            string nickname = FloatingNickname.GetRandomNickname();
            // One pool name may begin with another, so the longest match is taken; what follows it
            // is the number.
            string pool = FloatingNickname.fakeNicknames.Where(nickname.StartsWith).MaxBy(n => n.Length)!;
            if (nickname.Length == pool.Length)
                continue;
            numbered++;
            Assert.InRange(
                int.Parse(nickname[pool.Length..], System.Globalization.CultureInfo.InvariantCulture),
                1,
                998
            );
        }
        // With 4000 draws at a chance of 0.4 the share varies by about 0.008, so a margin of 0.03
        // is nearly four times that.
        Assert.InRange(numbered / (float)draws, 0.37f, 0.43f);
    }

    [Fact]
    public void No_two_computer_cars_in_a_match_show_the_same_name()
    {
        // Sixteen draws from the pool clash more often than not; the cars must still read apart.
        var points = Enumerable.Range(0, 16).Select(i => new Vector3(i % 4 * 8 - 12, 0, i / 4 * 8 - 12)).ToArray();
        Arena<GameModes.Sumo.SumoManager>([], points);

        var names = ComputerCars().Select(car => car.GetComponent<FloatingNickname>()!.nameText!.Text).ToList();
        Assert.Equal(16, names.Count);
        Assert.Equal(names.Count, names.Distinct(StringComparer.Ordinal).Count());
    }
}
