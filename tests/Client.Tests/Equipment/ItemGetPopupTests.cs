/*
 * Checks the popups that announce a received item or an exchanged stigma: what they show, when
 * they refuse to open, and that their closing action runs exactly once. The item popup takes its
 * data either from a table id or from static fields filled beforehand, so a test that uses the
 * fields sets them before calling Display. The tests count or record the action's runs to tell
 * which call took effect.
 */
using Quillane.Client.Items;
using Quillane.Client.Net;

namespace Quillane.Client.Tests.Equipment;

public sealed class ItemGetPopupTests : GameTest
{
    /// <summary>
    /// The actions add 1, 10 and 100, so the total tells which of them ran. Id 0 and an empty icon
    /// must open nothing and must not replace the first action; the final 1 also shows that the
    /// second OK did not run it again.
    /// </summary>
    [Fact]
    public void Nothing_opens_without_an_item_and_the_earlier_action_is_kept()
    {
        int done = 0;
        CommonItemGetPopupScene.Display(1001, "first", () => done++);
        CommonItemGetPopupScene.Display(0, "none", () => done += 10);
        (CommonItemGetPopupScene.ItemIcon, CommonItemGetPopupScene.Grade) = ("", 3);
        CommonItemGetPopupScene.Display("no icon", () => done += 100);
        Settle();

        Assert.Contains("first", Texts);
        var popup = Popup<CommonItemGetPopupScene>();
        popup.OnClickOk();
        popup.OnClickOk();
        Settle();
        Assert.Equal(1, done);
        Assert.DoesNotContain(CommonItemGetPopupScene.SceneName, OpenScenes);
    }

    [Fact]
    public void An_item_of_the_table_shows_its_row_after_an_item_given_directly()
    {
        (CommonItemGetPopupScene.ItemIcon, CommonItemGetPopupScene.Grade) = (
            "sword_1@ui_equipment_icon@equipment_bg_1",
            2
        );
        (CommonItemGetPopupScene.ItemName, CommonItemGetPopupScene.ItemDesc) = ("Given sabre", "Handed over");
        CommonItemGetPopupScene.Display("direct", null);
        Settle();
        Assert.Contains("Given sabre", Texts);
        Click("OK");

        // The static fields still hold the sabre from the first half, so its absence below proves
        // that an id takes its texts from the table row.
        CommonItemGetPopupScene.Display(1001, "from the table", null);
        Settle();
        Assert.Contains("item_gold_name".FindDescription(), Texts);
        Assert.DoesNotContain("Given sabre", Texts);
        Click("OK");
    }

    [Fact]
    public void An_item_without_a_row_shows_only_its_explanation()
    {
        CommonItemGetPopupScene.Display(987654, "only this line", null);
        Settle();
        Assert.Contains("only this line", Texts);
        Click("OK");
    }

    /// <summary>
    /// The first action opens the same popup again while the first one is closing. The second must
    /// survive that close, show its own text, and leave no popup open after its own OK.
    /// </summary>
    [Fact]
    public void The_action_may_announce_the_next_item_in_a_popup_of_the_same_name()
    {
        List<string> seen = [];
        CommonItemGetPopupScene.Display(
            1001,
            "one of two",
            () => CommonItemGetPopupScene.Display(31101, "two of two", () => seen.Add("end"))
        );
        Settle();
        Assert.Contains("one of two", Texts);
        Click("OK");
        Assert.Contains("two of two", Texts);
        Click("OK");
        Assert.Equal(["end"], seen);
        Assert.DoesNotContain(CommonItemGetPopupScene.SceneName, OpenScenes);
    }

    [Fact]
    public void The_tutorials_OK_closes_the_item_popup_and_runs_its_action_once()
    {
        int done = 0;
        CommonItemGetPopupScene.Display(1001, "tutorial", () => done++);
        Settle();
        // Pressed twice through separate objects, so a guard kept in the TutorialBase instance
        // could not explain a count of 1.
        new TutorialBase().OnClickCloseCommonItemPopup();
        new TutorialBase().OnClickCloseCommonItemPopup();
        Settle();
        Assert.Equal(1, done);
        Assert.DoesNotContain(CommonItemGetPopupScene.SceneName, OpenScenes);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_exchanged_stigma_shows_the_effect_of_its_kind(bool special)
    {
        var row = DataStorage.All<StigmaData>()[0];
        var stigma = new StigmaInformation(
            new StigmaPacket
            {
                StigmaUId = 7,
                DatasetId = row.ID,
                ColorType = 1,
            }
        );
        int done = 0;
        // Without a stigma nothing may open. Had this action run, the count below would be 10 or
        // 11 and not 1.
        ExchangeItemGetPopupScene.Display(null, special, () => done += 10);
        ExchangeItemGetPopupScene.Display(stigma, special, () => done++);
        Settle();

        Assert.Contains(stigma.Name, Texts);
        Assert.Equal((special, !special), (Shown("SpecialEffect"), Shown("NormalEffect")));
        Click("OK");
        Assert.Equal(1, done);
    }

    /// <summary>
    /// Searches every loaded scene, and Single fails if the name is missing or used twice.
    /// ActiveInTree also reports false when only a parent is switched off.
    /// </summary>
    static bool Shown(string name) =>
        SceneDirector
            .Scenes.SelectMany(scene => scene.Roots)
            .SelectMany(root => root.Tree())
            .Single(member => member.Name == name)
            .ActiveInTree;
}
