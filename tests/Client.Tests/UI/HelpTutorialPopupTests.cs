/*
 * Opens the help popup in three ways, by a help button, by a direct call with an event number and
 * by a marker that works once, then turns or backs out of it. The outcome is read from the visible
 * texts and the list of open scenes. Components that need a scene are first moved into the first
 * screen and stepped once before they are clicked. The once marker also depends on a stored
 * preference, which its test clears beforehand.
 */
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Tests.UI;

public sealed class HelpTutorialPopupTests : GameTest
{
    static Scene Screen => SceneDirector.FindScene(FirstScreen)!;

    [Fact]
    public void A_help_button_opens_its_pages_and_turning_past_the_last_closes_them()
    {
        var button = SecondaryButton("Helper", "Helper").With(new HelpTutorialButton { m_TutorialHelpID = 603 });
        button.Object.MoveToScene(Screen);
        Host.Step();

        button.OnClick();
        Settle();
        Assert.Contains("help_squad_1".FindDescription(), Texts);
        // The three texts after the Back label are the page number, the slash and the page count,
        // so one page reads 1 / 1.
        Assert.Equal(["1", "/", "1"], Texts.SkipWhile(text => text != "Back").Skip(1).Take(3));
        Click("NextButton");
        Settle();

        Assert.DoesNotContain(HelpTutorialPopupScene.SceneName, OpenScenes);
    }

    [Fact]
    public void The_last_pages_button_says_that_it_closes()
    {
        HelpTutorialPopupScene.Show(601);
        Settle();
        string[] turns = [];
        // Reads the button on three pages but turns only twice, which leaves the last page open
        // for the closing click below.
        for (int page = 0; page < 3; page++)
        {
            turns =
            [
                .. turns,
                Texts.Contains("Close") ? "Close"
                : Texts.Contains("Next") ? "Next"
                : "?",
            ];
            if (page < 2)
                Click("NextButton");
        }

        Assert.Equal(["Next", "Next", "Close"], turns);
        Click("NextButton");
        Assert.DoesNotContain(HelpTutorialPopupScene.SceneName, OpenScenes);
    }

    /// <summary>
    /// Events 0 and -1 stay open with the no-pages text, while 699 has no row and the popup closes
    /// by itself.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(-1, true)]
    [InlineData(699, false)]
    public void An_event_without_pages_shows_only_the_scene_and_a_missing_row_closes_it(int eventID, bool stays)
    {
        HelpTutorialPopupScene.Show(eventID);
        Settle();
        Host.Run(0.5f);

        Assert.Equal(stays, OpenScenes.Contains(HelpTutorialPopupScene.SceneName));
        if (!stays)
            return;
        Assert.Contains("ui_help_no_pages".FindDescription(), Texts);
        PressBack();
        Settle();
        Assert.Equal([FirstScreen], OpenScenes);
    }

    [Fact]
    public void A_once_marker_opens_the_help_once_and_stays_away_afterwards()
    {
        TutorialOnce Marker()
        {
            var once = new TutorialOnce { m_TutorialID = 604 };
            var marker = SecondaryButton("Marker", "Marker").With(once);
            marker.Object.MoveToScene(Screen);
            Host.Step();
            return once;
        }
        // A mark left under this key would make the first marker count as already used.
        PrefsStore.DeleteKey($"{TutorialOnce.TutorialOnceKey}604");
        var first = Marker();
        first.OnClickButton();
        Settle();
        Assert.Contains("help_battle_1".FindDescription(), Texts);
        Assert.False(first.Object.Active);
        PressBack();
        Settle();

        // Has the same tutorial number as the first, so it must go inactive without being clicked.
        var second = Marker();
        Host.Step(2);
        Assert.False(second.Object.Active);
    }
}
