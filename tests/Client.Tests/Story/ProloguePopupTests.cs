using Quillane.Client.Story;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Tests.Story;

public sealed class ProloguePopupTests : GameTest
{
    int _completed;

    public ProloguePopupTests() => ProloguePopupScene.OnComplete = () => _completed++;

    static ProloguePopupScene Popup => ProloguePopupScene.Instance!;

    [Fact]
    public void It_has_a_step_for_every_moment_of_the_battle()
    {
        ProloguePopupScene.Show(0);
        Settle();

        Assert.True(Popup.PrologueDatas.Count >= 12);
    }

    [Fact]
    public void A_tap_while_the_character_leaves_is_ignored_so_no_step_is_passed_over()
    {
        ProloguePopupScene.Show(0);
        Settle();
        Popup.OnClickOKButton(); // completes the line
        Host.Step(8);
        Popup.OnClickOKButton(); // she leaves, which takes half a second
        Host.Step(9);
        Popup.OnClickOKButton(); // after the short hold, but before she has gone
        Host.Step(30);

        Assert.Equal(1, ProloguePopupScene.Step);
        Assert.Equal(0, _completed);
        Popup.OnClickOKButton(); // the finger step needs no gesture without the battle's handlers
        Host.Step(3);
        Assert.Equal(1, _completed);
        Assert.Null(ProloguePopupScene.Instance);
    }

    [Fact]
    public void A_step_beyond_the_list_closes_at_once()
    {
        ProloguePopupScene.Show(40);
        Settle();

        Assert.Equal(1, _completed);
        Assert.DoesNotContain(ProloguePopupScene.SceneName, OpenScenes);
    }

    [Fact]
    public void On_a_sliding_step_a_tap_does_nothing_and_every_release_is_reported()
    {
        var (pressed, released) = (0, 0);
        ProloguePopupScene.OnPressAction = _ => pressed++;
        ProloguePopupScene.OnReleaseAction = _ => released++;
        ProloguePopupScene.Show(3);
        Settle();
        Popup.OnClickOKButton();
        Host.Step(10);
        Assert.Equal(3, ProloguePopupScene.Step);

        Quillane.Engine.Input.Mouse.ReportMove(new(700, 1200)); // far from the finger
        Popup.OnPressEvent();
        Popup.OnReleaseEvent();
        Assert.Equal((0, 1), (pressed, released));

        ProloguePopupScene.PlayNextStep(); // the battle saw the gesture
        Host.Step(3);
        Assert.Equal(1, _completed);
    }

    [Fact]
    public void A_finger_steps_message_box_stands_clear_of_the_battles_bar_and_marks_and_of_its_finger()
    {
        // A bar along the top, and an enemy's mark where the field floats one under it.
        var screen = SceneObject.Create("Battle").Add<SceneRoot>();
        ScreenRoot(
            screen,
            Solid(Palette.Surface).Size(600, 90).Anchor(Anchor.Top).Named("TopBar"),
            Icon("ui_circle", 38).Anchor(Anchor.TopRight, 200, 330).Named("Mark")
        );
        Host.Step(2);

        ProloguePopupScene.Show(4); // the second skill's slide, which has a title and a message
        Settle();

        var box = Widget.Of(SceneDirector.FindObject("MessageBox")!).ScreenRect;
        foreach (var shown in new[] { "TopBar", "Mark", "FingerArea" })
            Assert.False(box.Overlaps(Widget.Of(SceneDirector.FindObject(shown)!).ScreenRect), $"It covers {shown}.");
        Assert.Contains("Second skill", Texts);
    }
}
