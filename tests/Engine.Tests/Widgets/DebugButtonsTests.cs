/*
 * Follows one immediate-mode button through its life: a script asks for it in each frame, and the
 * test looks up the scene object this made, presses it and then stops the asking.
 */
using Quillane.Engine.Widgets;

namespace Quillane.Engine.Tests.Widgets;

public sealed class DebugButtonsTests : WidgetTest
{
    [Fact]
    public void A_debug_button_answers_its_click_once_and_leaves_when_it_is_no_longer_asked_for()
    {
        var asker = new SceneObject("Asker").Spawn().Add(new Asker(Trace));
        Host.Step();
        var button = SceneDirector.FindObject("DebugButton")!;
        // ScreenRect counts Y up from the bottom: 10 down plus 50 high puts the lower edge 60
        // below the top.
        var area = Widget.Of(button).ScreenRect;
        // Placed from the top left: 10 across and 10 down, 150 by 50.
        Assert.Equal(new Rect(10, Screen.Height - 60, 150, 50), area);
        Assert.Equal("Show", button.GetInChildren<Label>()!.Text);

        Press(button);
        Host.Step();
        Assert.Equal("clicked", TakeTrace());

        asker.Enabled = false;
        Host.Step();
        Assert.False(button.ActiveInTree);
    }

    sealed class Asker(List<string> trace) : Script
    {
        protected override void OnFrame()
        {
            if (DebugButtons.Button(new(10, 10, 150, 50), "Show"))
                trace.Add("clicked");
        }
    }
}
