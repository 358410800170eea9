/*
 * Plays story dialogues by id and checks how taps, fades, shakes, cut-ins and delayed
 * illustrations move them on. Each test opens a dialogue with Open, completes the current line
 * with Finish and advances with OnNextDialog, which obeys the rules for a tap, or with NextDialog,
 * which goes straight to the next line. Host.Step then moves time by a few frames, so the number
 * of steps decides whether a delay or hold is still running. Results are read from the visible
 * texts, the figures in the scenes and _closed.
 */
using Quillane.Client.Net;
using Quillane.Client.Stages;
using Quillane.Client.Story;
using Quillane.Engine.Rendering;
using Quillane.Engine.Skeletal;

namespace Quillane.Client.Tests.Story;

public sealed class DialogueTests : Quillane.Client.Tests.Rewards.ResultTest
{
    /// <summary>
    /// The text under this key has a place for the player's name, so it must be formatted with
    /// "Aster", the name Open stores, before it is compared.
    /// </summary>
    const string Welcome = "dlg_1_1_02";
    /// <summary>
    /// Counts the runs of the close action. xUnit makes a new instance for each test, so it starts
    /// at 0.
    /// </summary>
    int _closed;

    public DialogueTests() => BattleFormationScene.SceneType = eBattleFormationSceneType.MainStory;

    static BattleDialogScene Dialogue => BattleDialogScene.Instance!;

    [Fact]
    public void With_nothing_to_show_the_action_runs_at_once()
    {
        // Id 0 names no dialogue, and the second call has a real id but the dialogue screens
        // switched off. Both must run the action themselves, which gives the count of 2, or the
        // caller would wait forever.
        BattleDialogScene.Show(0, () => _closed++, true);
        Defines.UseDialogScreen = false;
        BattleDialogScene.Show(10101, () => _closed++, false);
        Settle();

        Assert.Equal(2, _closed);
        Assert.False(BattleDialogScene.IsShowStoy);
        Assert.Equal([FirstScreen], OpenScenes);
    }

    [Fact]
    public void A_tap_first_finishes_the_line_and_only_then_moves_on()
    {
        Open(10121);
        Dialogue.OnNextDialog(); // finishes the scrolling cut-in and the line
        Host.Step(10);
        Assert.DoesNotContain(Text("dlg_1_2_02"), Texts);

        Dialogue.OnNextDialog();
        Host.Step();
        Assert.Contains(Text("dlg_1_2_02"), Texts);
    }

    [Fact]
    public void The_scrolling_cut_in_pans_across_the_whole_screen_and_rests_on_its_second_picture()
    {
        Open(10121);
        var cutIn = Dialogue.Object.GetAllInChildren<CutInAutoScroll>().Single();
        Assert.True(Host.RunUntil(() => cutIn.IsFinishedCutIn, 4));
        Host.Step();

        // The parent of the moving object is the window through which the pictures are seen. The
        // second picture has to fill it exactly once the pan is over.
        var window = cutIn.m_TweenObj.Parent!.Get<Widget>()!.ScreenRect;
        Assert.Equal(new Rect(0, 0, Screen.Width, Screen.Height), window);
        Assert.Equal(window, cutIn.m_Textures[1].ScreenRect);
    }

    [Fact]
    public void Two_taps_within_the_hold_move_on_once()
    {
        Open(10101);
        Finish();
        Dialogue.OnNextDialog();
        Host.Step();
        // The bubbles are finished directly, because the eight steps in Finish would let the hold
        // run out between the two taps.
        Dialogue.Object.GetAllInChildren<ScriptBubble>().ForEach(bubble => bubble.FinishText());
        Dialogue.OnNextDialog();
        Host.Step();

        // The welcome is the second line, so seeing it means that the two taps moved on by one
        // line and not by two.
        Assert.Contains(string.Format(Text(Welcome), "Aster"), Texts);
    }

    [Fact]
    public void A_begin_fade_does_not_move_on_but_an_end_fade_does()
    {
        Open(10101); // opens with a fade out of black
        Host.Step(60);
        Assert.Contains(Text("dlg_1_1_01"), Texts);

        Open(10105); // ends with a fade into black
        Finish();
        Dialogue.OnNextDialog();
        // The tap only starts the closing fade. The action must not run until the screen has gone
        // black.
        Assert.Equal(0, _closed);
        Assert.True(Host.RunUntil(() => _closed == 1, 4));
        Host.Step(10);
        Assert.DoesNotContain(BattleDialogScene.BattleDialogSceneName, OpenScenes);
        Assert.False(DialogAdditiveScene.Conversation);
    }

    [Fact]
    public void A_shake_moves_on_when_it_has_shaken()
    {
        Open(10104);
        Finish();
        Dialogue.OnNextDialog();
        // Ten steps are too few for the shake to end, so the next line may not show yet.
        Host.Step(10);
        Assert.DoesNotContain(Text("dlg_1_1_05"), Texts);

        Assert.True(Host.RunUntil(() => Texts.Contains(Text("dlg_1_1_05")), 3));
    }

    [Fact]
    public void An_illustration_whose_line_was_passed_before_its_delay_is_never_placed()
    {
        Open(10101);
        Finish();
        // No step runs between the two calls, so Jorra's delay cannot pass before her line is
        // left.
        Dialogue.NextDialog(); // Jorra, after a short delay
        Dialogue.NextDialog(); // Corvanthea, after the same delay
        Host.Step(30);

        // A figure may already exist without being placed; until then its scale is zero.
        var shown = Illustrations().Where(figure => figure.LocalScale != Vector3.Zero).Select(figure => figure.Name);
        Assert.Equal(["corvanthea_basic_normal"], shown);
    }

    [Fact]
    public void Closing_drops_a_pending_illustration()
    {
        Open(10101);
        Finish();
        Dialogue.NextDialog();
        Dialogue.OnClose();
        // Thirty steps outlast the delay, so a figure that was still pending would have appeared
        // by now.
        Host.Step(30);

        Assert.Empty(Illustrations());
        Assert.Equal(1, _closed);
    }

    [Fact]
    public void The_display_drops_the_pictures_of_the_illustrations_that_a_dialogue_showed_by_its_close()
    {
        var device = new Quillane.Client.Tests.Battle.CutInTests.ReleasingDevice();
        Graphics.Device = device;
        // Graphics.Device is static, so it is cleared even when an assertion fails, or later tests
        // would draw to this device.
        try
        {
            Open(10101);
            var shown = new HashSet<Texture>();
            // The limit of 40 lines ends the loop if the dialogue never closes, and the count
            // below then reports it.
            for (var line = 0; _closed == 0 && line < 40; line++)
            {
                Finish();
                // The textures are gathered line by line, because the figures are gone from the
                // scenes once the dialogue has closed.
                shown.UnionWith(Illustrations().SelectMany(Pictures));
                Dialogue.NextDialog();
                Host.Step(30);
            }

            Assert.Equal(1, _closed);
            Assert.True(shown.Count >= 2, "Jorra and Corvanthea both speak.");
            // Assert.Subset takes the larger set first: every texture shown must be among those
            // released, which may include others.
            Assert.Subset(device.Released.ToHashSet(), shown);
        }
        finally
        {
            Graphics.Device = null;
        }
    }

    static List<Texture> Pictures(SceneObject figure) =>
        [
            .. figure
                .GetAllInChildren<SkeletonRenderer>(includeInactive: true)
                .Select(renderer => renderer.Data.Atlas.Texture),
        ];

    [Fact]
    public void A_face_marker_in_a_line_changes_the_speakers_face_as_the_reveal_passes_it_and_never_shows()
    {
        Open(10103);
        var line = "Jorra. Let the commander breathe before you show off the gauntlet.";
        // After three steps the reveal has not reached the marker, so a face that changed at the
        // start of the line would be caught.
        Host.Step(3);
        Assert.DoesNotContain("Dialog ChangeEmotion : 4", Logged);

        Assert.True(Host.RunUntil(() => Logged.Contains("Dialog ChangeEmotion : 4"), 5));
        Assert.Contains(line, Texts);
        Assert.DoesNotContain(Texts, text => text.Contains("[face]", StringComparison.Ordinal));
    }

    [Fact]
    public void The_speaker_keeps_her_place_and_the_narration_hides_the_name_plate()
    {
        Open(10102);
        Host.Step(30);
        Assert.Contains(Text("char_jorra_name"), Texts);
        Assert.Contains("Commander Aster", string.Join(" ", Texts), StringComparison.Ordinal);

        Open(10114);
        Assert.DoesNotContain(Text("char_jorra_name"), Texts);
    }

    /// <summary>
    /// A dialogue still open is hidden first. Hiding does not run its close action, so _closed
    /// stays correct when a test opens two in a row.
    /// </summary>
    void Open(int dialogId)
    {
        if (BattleDialogScene.Instance is not null)
            BattleDialogScene.Hide();
        Settle();
        Networker.Data.Store(DataKeys.UserName, "Aster");
        BattleDialogScene.Show(dialogId, () => _closed++, true);
        Settle();
    }

    /// <summary>
    /// Completes the text in each bubble, then steps past the hold so that the next tap moves on
    /// instead of being ignored.
    /// </summary>
    void Finish()
    {
        foreach (var bubble in Dialogue.Object.GetAllInChildren<ScriptBubble>())
            bubble.FinishText();
        Host.Step(8);
    }

    /// <summary>
    /// Finds figures by the end of their names, including those not yet placed, so callers that
    /// want only visible ones must check the scale.
    /// </summary>
    static List<SceneObject> Illustrations() =>
        [
            .. SceneDirector
                .Scenes.SelectMany(scene => scene.Roots)
                .SelectMany(root => root.Tree())
                .Where(found => found.Name.EndsWith("_normal", StringComparison.Ordinal)),
        ];

    static string Text(string key) => key.FindDescription();
}
