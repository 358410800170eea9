using Quillane.Client.Battle;
using Quillane.Client.BattleUI;
using Quillane.Client.Stages;
using Quillane.Engine.Input;
using Quillane.Engine.Rendering;

namespace Quillane.Client.Tests.Battle;

/// <summary>
/// The camera controls of the battle display, over a field whose camera the zoom button steps through its views and
/// whose rig a drag over the open field turns.
/// </summary>
public sealed class BattleZoomTests : GameTest
{
    readonly Camera m_Camera;
    readonly UserScreen m_Screen;

    public BattleZoomTests()
    {
        BattleFormationScene.SceneType = eBattleFormationSceneType.MainStory;
        InGameController.StageId = 0;
        Open(BattleScene.SceneName);
        // Without a stage the scene loads no round; the test brings its own field.
        Assert.Contains(TakeErrors(), line => line.Contains("Stage Id is invalid"));
        m_Screen = BattleScene.Instance!.UserScreen!;
        m_Screen.PanelObject.Active = true;

        var root = new SceneObject("Round");
        var field = new SceneObject("Field").Add(
            new BattleField { AllyGroup = Side(Team.Ally), EnemyGroup = Side(Team.Enemy) }
        );
        field.AllyGroup.Object.SetParent(field.Object);
        field.EnemyGroup.Object.SetParent(field.Object);
        field.Object.SetParent(root);
        m_Camera = new SceneObject("FieldCamera").Add(new Camera { FieldOfView = RoundScenes.FieldOfView });
        // The camera stands on a rig of its own, as in a round scene, which the drags and the automatic camera turn.
        var rig = new SceneObject("CameraRig");
        rig.SetParent(root);
        m_Camera.Object.SetParent(rig);
        m_Camera.Object.Add<AutoCameraRotator>();
        field.FieldCamera = m_Camera;
        root.Add(new InGameController { Fields = [field] });
        root.Spawn();
        Host.Step();
    }

    static PlayerGroup Side(int team) => new SceneObject(team == Team.Ally ? "Ally" : "Enemy").Add(new PlayerGroup());

    [Fact]
    public void Each_tap_steps_the_view_closer_then_wider_then_back_and_the_label_follows()
    {
        Assert.Equal(0, m_Screen.CameraZoom!.CurrentZoomStep);
        Assert.Contains("x1", Texts);

        (int Step, string Label, float View)[] expected =
        [
            (1, "x2", 26),
            (2, "x0.5", 72),
            (0, "x1", RoundScenes.FieldOfView),
            (1, "x2", 26),
        ];
        foreach (var (step, label, view) in expected)
        {
            Click("ZoomButton");
            Host.Run(0.5f);
            Assert.Equal(step, m_Screen.CameraZoom.CurrentZoomStep);
            Assert.Contains(label, Texts);
            Assert.Equal(view, m_Camera.FieldOfView, 0.01f);
        }
    }

    [Fact]
    public void A_zoom_that_joins_the_display_keeps_the_step_of_the_one_before()
    {
        Click("ZoomButton");
        var first = m_Screen.CameraZoom!;

        var second = new SceneObject("Zoom").Add(new CameraZoom { m_CameraZoomRanges = [48, 30] });
        second.Object.Spawn();
        Host.Step();

        Assert.Same(second, m_Screen.CameraZoom);
        Assert.Equal(1, second.CurrentZoomStep);
        // Past its last value the step comes round to the first.
        second.ChangeCameraZoom();
        Assert.Equal(0, second.CurrentZoomStep);
        Assert.NotSame(first, m_Screen.CameraZoom);
    }

    /// <summary>Presses at the middle of the screen, moves the finger sideways in steps and lifts it.</summary>
    void DragAcross(float dx)
    {
        var start = new Vector2(Screen.Width / 2, Screen.Height * 0.55f);
        Mouse.ReportMove(start);
        Mouse.ReportButton(true);
        Host.Step(2);
        for (int i = 1; i <= 4; i++)
        {
            Mouse.ReportMove(start + new Vector2(dx * i / 4, 0));
            Host.Step(2);
        }
        Mouse.ReportButton(false);
        Host.Step(2);
    }

    float RigYaw => MathF.Round(m_Camera.Object.Parent!.LocalEulerAngles.Y, 2) % 360;

    [Fact]
    public void A_drag_over_the_field_turns_the_camera_rig_only_while_the_camera_is_not_automatic()
    {
        var rotator = SceneDirector.FindAll<CameraRotator>().Single();
        Assert.True(Defines.UseAutoCamera);
        DragAcross(200);
        Assert.Equal((0f, 0f), (rotator.RotationX, RigYaw));

        Click("AutoCameraButton");
        Assert.False(Defines.UseAutoCamera);
        DragAcross(200);
        // Three degrees for every ten screen units that the finger moved.
        Assert.Equal(60, rotator.RotationX, 0.01f);
        Assert.Equal(60, RigYaw, 0.01f);
        DragAcross(-100);
        Assert.Equal(30, RigYaw, 0.01f);

        // Back to the automatic camera: the rig turns home, and drags leave it there.
        Click("AutoCameraButton");
        Host.Run(0.5f);
        Assert.Equal(0, RigYaw, 0.01f);
        DragAcross(200);
        Assert.Equal(0, RigYaw, 0.01f);
    }
}
