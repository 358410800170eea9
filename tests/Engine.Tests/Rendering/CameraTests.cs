/*
 * Checks that the camera's conversions between world, screen, viewport and rays agree with its
 * matrices, for both kinds of projection. The eye is moved, turned and scaled, and its viewport
 * covers part of the screen, so a forgotten step shows up as a wrong point.
 */
using Quillane.Engine.Rendering;

namespace Quillane.Engine.Tests.Rendering;

public class CameraTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Screen_points_rays_and_the_projection_agree(bool orthographic)
    {
        var eye = new SceneObject
        {
            LocalPosition = new(3, 1000, -4),
            LocalEulerAngles = new(20, 35, 5),
            LocalScale = new(9),
        };
        var camera = eye.Add(new Camera { Orthographic = orthographic, Viewport = new(0.5f, 0.25f, 0.5f, 0.5f) });
        var world = eye.Position + eye.Forward * 6 + eye.Right + eye.Up * 2;

        var screen = camera.WorldToScreen(world);
        var ray = camera.ScreenRay(screen.XY);
        var clip = Vector4.Transform(world, camera.View * camera.Projection);

        // The viewport spans 0.5 to 1 across and 0.25 to 0.75 up, so on a 720 by 1280 screen its
        // middle is at 540, 640.
        Assert.True(
            screen is { X: > 540 and < 720, Y: > 640 and < 960 },
            "right of the viewport's middle and above it"
        );
        // The depth is in world units, and the eye's scale of 9 must not alter it.
        Assert.Equal(6, screen.Z, 0.01);
        AssertNear(world, camera.ScreenToWorld(screen));
        AssertNear(world, ray.PointAt(Vector3.Distance(ray.Origin, world)));
        // Clip coordinates run from −1 to 1 and viewport ones from 0 to 1, hence the added 1 and
        // the halving.
        AssertNear(
            camera.WorldToViewport(world) with
            {
                Z = 0,
            },
            new Vector3(clip.X / clip.W + 1, clip.Y / clip.W + 1, 0) / 2
        );
        Assert.True(camera.MayShow(world, 0));
        Assert.False(camera.MayShow(eye.Position - eye.Forward * 3, 1));
        Assert.False(camera.MayShow(world + eye.Up * 1000, 10));
    }

    static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"expected {expected}, found {actual}");
}
