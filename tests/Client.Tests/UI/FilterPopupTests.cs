/*
 * Drives the character arrange popup by its buttons, over small rosters that differ in grade
 * alone. Confirmed lists gather in _confirmed through the callback given to Display, and the
 * choices are read back from PrefsStore under keys that begin with the requester's name. Those
 * stored choices carry over from one opening to the next within a test.
 */
using Quillane.Client.Characters;
using Quillane.Tables;

namespace Quillane.Client.Tests.UI;

public sealed class FilterPopupTests : GameTest
{
    readonly List<CharacterInformation[]> _confirmed = [];

    static List<CharacterInformation> Roster(params int[] grades)
    {
        var id = DataStorage.FindAll<CharacterData>(_ => true)![0].ID;
        return [.. grades.Select(grade => new CharacterInformation(id, grade, 1))];
    }

    [Fact]
    public void OK_keeps_what_matches_every_criterion_and_stores_the_choices_for_that_screen_only()
    {
        Open("Roster", 1, 2, 3, 2);
        // Left at the starting 0 changes nothing, so the clicks go 0, 0, 1, 2; a wrap-around would
        // end elsewhere.
        Click("SortA_Left");
        Click("SortA_Right");
        Click("SortA_Right");
        Click("OK");

        Assert.Equal([2, 2], _confirmed.Single().Select(character => character.Grade));
        Assert.Equal(2, PrefsStore.GetInt("Roster.Grade"));
        Assert.Equal(0, PrefsStore.GetInt("Deck.Grade"));

        // The stored grade 2 applies again here and matches neither 1 nor 3, so the callback still
        // runs, with an empty array.
        Open("Roster", 1, 3);
        Assert.Contains("★★", Texts);
        Click("OK");
        Assert.Empty(_confirmed[^1]);
    }

    [Fact]
    public void Cancel_stores_nothing_and_runs_no_earlier_action()
    {
        Open("Roster", 1, 2);
        Click("SortB_Right");
        Click("Cancel");
        Assert.Equal(0, PrefsStore.GetInt("Roster.Job"));

        CharacterArrangePopupScene.Display("Roster", Roster(4), null, null);
        Settle();
        var popup = AdditiveScene.FindOpen<CharacterArrangePopupScene>(CharacterArrangePopupScene.SceneName)!;
        // Nine presses overrun the choices, and the stored value stops at 3.
        for (var i = 0; i < 9; i++)
            popup.OnClickCharacterSortD_Right();
        Click("OK");
        Assert.Empty(_confirmed);
        Assert.Equal(3, PrefsStore.GetInt("Roster.ArousalType"));
    }

    void Open(string requester, params int[] grades)
    {
        CharacterArrangePopupScene.Display(requester, Roster(grades), _confirmed.Add, null);
        Settle();
    }
}
