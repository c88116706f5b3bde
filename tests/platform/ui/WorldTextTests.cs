/*
 * Checks how world-space text is turned as frames run. A billboard hung on a rolled car has to
 * face along the line of sight from each camera position and stay upright, while plain text keeps
 * the rotation it was given. Both tests place a camera first and read the transform only after
 * Frame.
 */
using System.Numerics;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Durnak.Platform.UI;
using Xunit;

namespace Durnak.Tests.Platform.UI;

public sealed class WorldTextTests : UITest
{
    [Fact]
    public void A_billboard_faces_the_camera_upright_wherever_it_moves()
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        var car = new SceneObject("Car");
        // A roll of half a turn puts the car on its roof, so a name that merely inherited its
        // rotation would hang upside down.
        car.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.3f, 0, MathF.PI);
        var name = new SceneObject("Nickname", car.Transform).AddComponent<WorldText>();
        (name.Text, name.Billboard) = ("TurboFox", true);
        name.Transform.LocalPosition = new Vector3(0, 2.5f, 0);

        foreach (var eye in new Vector3[] { new(0, 3, -10), new(8, 6, 4), new(-5, 1, 12) })
        {
            camera.Transform.Position = eye;
            Frame();
            // Forward points from the eye through the text, not back at the camera.
            var away = Vector3.Normalize(name.Transform.Position - eye);
            Assert.True(Vector3.Dot(name.Transform.Forward, away) > .9999f, $"from {eye}");
            // A level right axis rules out sideways lean, and the up axis check below rules out
            // being level but inverted.
            Assert.Equal(0, name.Transform.Right.Y, 4);
            Assert.True(name.Transform.Up.Y > 0);
        }
    }

    [Fact]
    public void A_plain_world_text_keeps_its_own_rotation()
    {
        new SceneObject("Camera").AddComponent<Camera>().Transform.Position = new Vector3(5, 5, 5);
        var sign = new SceneObject("Sign").AddComponent<WorldText>();
        var turned = Quaternion.CreateFromYawPitchRoll(1, 0, 0);
        sign.Transform.Rotation = turned;
        Frame();
        Frame();
        Assert.Equal(turned, sign.Transform.Rotation);
        Assert.Contains(sign, WorldText.All);
    }
}
