/*
 * Feeds simulated mouse input into a headless scene to check tapping on objects, wheel zoom and
 * the handover between main cameras. The constructor places a camera and a ball in front of it
 * that counts its taps; Tap reports a press and a release with frames in between. Several tests
 * also watch the global flag that makes widgets ignore input, which has to be off again once its
 * cause is gone.
 */
using Quillane.Engine.Input;
using Quillane.Engine.Physics;
using Quillane.Engine.Rendering;

namespace Quillane.Client.Tests.Core;

public sealed class CameraInputTests : GameTest
{
    /// <summary>
    /// The ball stands 5 units ahead of the camera, so a ray through the middle of the screen meets
    /// it and one through (10, 10) misses.
    /// </summary>
    static readonly Vector2 s_onTarget = Screen.Size / 2;
    static readonly Vector2 s_beside = new(10, 10);

    readonly Camera _camera;
    readonly Target _target;

    public CameraInputTests()
    {
        _camera = SceneObject.Create("Camera").Add<Camera>();
        var ball = new SceneObject("Ball") { LocalPosition = new(0, 0, 5), Layer = GameLayers.Character };
        ball.Add<SphereCollider>();
        _target = ball.Spawn().Add<Target>();
    }

    /// <summary>
    /// The third case puts both manipulators on one camera, where a single tap must still count
    /// once and not twice.
    /// </summary>
    [Theory]
    [InlineData(typeof(TouchManipulator))]
    [InlineData(typeof(MouseManipulator))]
    [InlineData(typeof(TouchManipulator), typeof(MouseManipulator))]
    public void A_tap_fires_once_and_only_where_it_began_and_ended_unhindered(params Type[] kinds)
    {
        foreach (var manipulator in kinds.Select(kind => (InteractManipulator)Activator.CreateInstance(kind)!))
        {
            (manipulator.TargetCamera, manipulator.m_LayerMasks, manipulator.m_ExcludeLayerMasks) = (
                _camera,
                ["Character"],
                ["UI"]
            );
            _camera.Object.Add(manipulator);
        }
        Tap(s_onTarget, s_onTarget);
        Tap(s_onTarget, s_beside);
        // Only the first tap counts, because the second is released beside the ball.
        Assert.Equal(1, _target.Taps);

        // A press that ends during a hold must not be completed by the next release.
        Tap(s_onTarget, s_onTarget, () => SceneBase.Updater.HoldOn = true);
        SceneBase.Updater.HoldOn = false;
        // This press starts beside the ball and ends on it. It would count only if the press from
        // before the hold were still remembered.
        Tap(s_beside, s_onTarget);
        Assert.Equal(1, _target.Taps);

        var screen = new SceneObject("Widgets");
        WidgetRoot.Create(screen, 1);
        screen.Add<HitArea>();
        screen.Spawn();
        Host.Step();
        // The same tap that counted at first must now stop at the widget's hit area and never
        // reach the ball.
        Tap(s_onTarget, s_onTarget);
        Assert.Equal(1, _target.Taps);
    }

    [Fact]
    public void The_wheel_zooms_within_bounds_and_leaves_no_input_block_behind()
    {
        var zoom = _camera.Object.Add(
            new CameraPinchZoom
            {
                TargetCamera = _camera,
                MinZoomSize = 40,
                MaxZoomSize = 60,
                ZoomSpeed = 5,
            }
        );
        Host.FrameSeconds = Clock.FixedDelta;
        Mouse.ReportWheel(-10);
        Assert.True(Host.RunUntil(() => zoom.IsZooming, 0.1f));
        // The field of view stops at MinZoomSize, and the input block is on while the zoom runs.
        Assert.Equal((40, true), (_camera.FieldOfView, WidgetInput.IgnoreAllEvents));

        // Destroyed in the middle of a zoom, the component has to lift its own block, or widgets
        // would stay deaf with nothing left to release them.
        zoom.DestroyNow();

        Assert.False(WidgetInput.IgnoreAllEvents);
    }

    [Fact]
    public void A_zoom_host_keeps_the_block_that_follows_a_popups_load()
    {
        SceneCatalogue.Register("Zoomed Popup", () => new SceneObject("Zoomed Popup").Add<Popup>().Object);
        _camera.Object.Add(
            new CameraPinchZoom
            {
                TargetCamera = _camera,
                MinZoomSize = 40,
                MaxZoomSize = 60,
            }
        );
        Host.FrameSeconds = Clock.FixedDelta;
        AdditiveScene.Show("Zoomed Popup");
        Assert.True(Host.RunUntil(() => SceneBase.IsInputBlocked, 0.1f));

        // The block set by the popup's load must still hold after 0.3 seconds and be gone after
        // 0.6. The zoom component is idle here, so it must not clear a block that it did not set.
        Host.Run(0.3f);
        Assert.True(WidgetInput.IgnoreAllEvents);
        Host.Run(0.3f);
        Assert.False(WidgetInput.IgnoreAllEvents);
        AdditiveScene.Hide("Zoomed Popup");
        Settle();
    }

    [Fact]
    public void A_scene_camera_takes_over_and_hands_back()
    {
        _camera.Background = Color.White;
        _camera.Object.Add(new MainCamera { m_MainCamera = _camera });
        var upper = SceneObject.Create("Upper").Add<Camera>();
        upper.Object.Add(new MainCamera { m_MainCamera = upper });
        // The upper camera never sets a background of its own; the white one is taken over from
        // the camera that it replaces.
        Assert.Equal((upper, false, Color.White), (MainCamera.Current, _camera.Enabled, upper.Background));

        upper.Object.DestroyNow();

        Assert.Equal((_camera, true), (MainCamera.Current, _camera.Enabled));
    }

    /// <summary>
    /// The frames after each report let the manipulators see press and release as separate events.
    /// The optional action runs while the button is still down.
    /// </summary>
    void Tap(Vector2 down, Vector2 up, Action? between = null)
    {
        Mouse.ReportMove(down);
        Mouse.ReportButton(true);
        Host.Step(2);
        between?.Invoke();
        Mouse.ReportMove(up);
        Mouse.ReportButton(false);
        Host.Step(2);
    }

    sealed class Target : Component, IInteractor
    {
        public int Taps;

        public void OnInteraction() => Taps++;
    }

    sealed class Popup : AdditiveScene;
}
