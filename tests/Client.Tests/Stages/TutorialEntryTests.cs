/*
 * Tests the tutorial's pointing finger, first its drawing and then its effect on the start button.
 * Both tests overwrite one finger row in the data store and show it by its id, so the popup runs
 * on altered data. The first checks the highlight's geometry frame by frame for each finger in the
 * table; the second taps through the hole with simulated mouse input and checks which battle scene
 * opens.
 */
using protocols;
using Quillane.Client.BattleUI;
using Quillane.Client.Lobby;
using Quillane.Client.Stages;
using Quillane.Engine.Input;

namespace Quillane.Client.Tests.Stages;

/// <summary>The first stage's finger on the start button, which opens the lesson battle in place of the usual one.</summary>
public sealed class TutorialEntryTests : StageTest
{
    const int StartFinger = 10505;

    [Fact]
    public void Every_fingers_highlight_keeps_clear_of_its_hole_and_on_the_screen_all_through_its_pulse()
    {
        var screen = new Rect(0, 0, Screen.Width, Screen.Height);
        // Each finger's shape and place are copied under the one id that is shown. The messages
        // below use row.ID, so a failure still names the finger it came from.
        foreach (var row in DataStorage.FindAll<TutorialEventFingerData>(_ => true)!)
        {
            DataStorage.Store.Set(
                new TutorialEventFingerData
                {
                    ID = StartFinger,
                    Shape = row.Shape,
                    X = row.X,
                    Y = row.Y,
                    Width = row.Width,
                    Height = row.Height,
                }
            );
            TutorialPopupScene.Show(StartFinger);
            Host.Step();
            var popup = TutorialPopupScene.Instance!.Object;
            var hole = Widget.Of(popup.FindInTree("TutorialFingerHole")!).ScreenRect;
            // Shape 0 is drawn by the box and other values by the ring.
            var shape = Widget.Of(popup.FindInTree(row.Shape == 0 ? "ShapeBox" : "ShapeRing")!);
            for (int frame = 0; frame < 45; frame++, Host.Step())
            {
                var lit = shape.ScreenRect;
                // A union equal to the outer rectangle means that the inner one lies within it. A
                // span of 0 to 10 joined with 2 to 8 stays 0 to 10, but joined with 2 to 12 it
                // grows and the check fails.
                Assert.True(lit.Union(hole) == lit, $"{row.ID}: {lit} does not hold the hole {hole}");
                Assert.True(lit.Union(screen) == screen, $"{row.ID}: {lit} leaves the screen");
            }
            TutorialPopupScene.Hide();
            Host.Step(2);
        }
    }

    [Theory]
    [InlineData(nameof(TutorialBase.OnEntryStage1_1), TutorialBattleScene.SceneName)]
    [InlineData("", BattleScene.SceneName)]
    public void A_tap_in_the_hole_starts_one_battle_by_the_step_or_else_by_the_button_under_it(
        string sendMessage,
        string battleScene
    )
    {
        var finger = DataStorage.Find<TutorialEventFingerData>(StartFinger)!;
        // Ties the first case to the value in the table, so that it tests the finger as players
        // get it.
        Assert.Equal(nameof(TutorialBase.OnEntryStage1_1), finger.SendMessage);
        // The row is rebuilt with another SendMessage. When that is empty, the tap has to reach
        // the button named by ObjName.
        DataStorage.Store.Set(
            new TutorialEventFingerData
            {
                ID = StartFinger,
                X = finger.X,
                Y = finger.Y,
                Width = finger.Width,
                Height = finger.Height,
                ObjName = finger.ObjName,
                SendMessage = sendMessage,
            }
        );
        Answer("api/battle/begin", new BeginBattleResponseT { UserInfo = User() });
        // The formation screen must be up before the finger, since the start button under the hole
        // belongs to it.
        MainBattleFormationScene.MoveBattleFormationScene(10101);
        Settle();
        Host.Step(3);

        TutorialPopupScene.Show(StartFinger);
        Host.Run(1);
        var hole = Widget.Of(TutorialPopupScene.Instance!.Object.FindInTree("TutorialFingerHole")!).ScreenRect.Center;
        Mouse.ReportMove(hole);
        Mouse.ReportButton(true);
        // A step between press and release lets the press be seen in a frame of its own.
        Host.Step();
        Mouse.ReportButton(false);
        Assert.True(Host.RunUntil(() => OpenScenes.Contains(battleScene), 10));
        // Leaves time for a second begin to show, in case the step and the button both answered
        // the tap.
        Host.Run(1);

        Assert.Single(Paths, path => path == "api/battle/begin");
        Assert.Equal(10101, Sent<BeginBattleRequestT>("battle/begin").StageId);
        Assert.DoesNotContain(
            battleScene == BattleScene.SceneName ? TutorialBattleScene.SceneName : BattleScene.SceneName,
            OpenScenes
        );
        TakeErrors();
    }
}
