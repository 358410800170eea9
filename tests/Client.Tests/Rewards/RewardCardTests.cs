/*
 * Checks a single reward card: which label carries its number, how it empties itself, its stars,
 * and what a tap on it opens for each kind of item. ShownCard puts the card on screen inside the
 * received-item popup, so taps go through the real input path. The detail popups keep their
 * list-button actions in static members; small derived classes at the end expose these, so that a
 * test can run or inspect an action without finding the button.
 */
using Quillane.Client.Items;

namespace Quillane.Client.Tests.Rewards;

public sealed class RewardCardTests : GameTest
{
    [Theory]
    [InlineData(1001, 2000, "", "2000")] // gold shows as an amount
    [InlineData(1002, 50, "", "50")] // and so do gems
    [InlineData(1010, 3, "3", "")] // any other kind as a count
    [InlineData(1010, 0, "", "")] // and a count of 0 as nothing
    public void A_currency_shows_its_amount_and_anything_else_its_count(
        int id,
        int count,
        string itemCount,
        string amount
    )
    {
        var card = ShownCard(id, count);

        Assert.Equal((itemCount, amount), (CountText(card, 0), CountText(card, 1)));
        Assert.Equal(id, card.DatasetId);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-4)]
    [InlineData(777777)]
    public void An_id_without_an_item_leaves_the_card_empty(int id)
    {
        // Starts from a filled card, so that the zeros below are the work of UpdateInformation. An
        // id of 777777 is positive but has no item, and the count of 5 passed with it must be
        // dropped as well.
        var card = ShownCard(1002, 50);
        card.UpdateInformation(id, 5);

        Assert.Equal((0, 0, 0, 0), (card.DatasetId, card.Grade, card.ItemCount, card.Amount));
        Assert.True(card.Object.FindInTree("Image")!.Active, "the empty frame is shown");
    }

    [Fact]
    public void A_grade_lights_so_many_stars_and_grade_zero_hides_the_row()
    {
        var card = ShownCard(80031, 1);
        var stars = card.Object.FindInTree("Stars")!;
        Assert.Equal(3, stars.Children.Count(star => star.Active));

        // Set on the card directly, with no new item, so the property itself has to refresh the
        // row of stars.
        card.Grade = 0;
        Assert.False(stars.Active);
    }

    [Fact]
    public void A_tap_on_an_ordinary_item_shows_its_name_and_always_runs_the_action()
    {
        var card = ShownCard(1010, 3);
        var taps = 0;
        card.OnClick = _ => taps++;

        Click("RewardCard");
        Assert.Contains(ItemInfoPopupScene.SceneName, OpenScenes);
        // Closes the item popup, so that its absence after the next tap is due to EnabledPopupInfo
        // alone.
        Click("OK");

        card.EnabledPopupInfo = false;
        Click("RewardCard");
        Assert.DoesNotContain(ItemInfoPopupScene.SceneName, OpenScenes);
        // One tap with the popup enabled and one without: the action ran both times.
        Assert.Equal(2, taps);
    }

    [Fact]
    public void A_card_without_its_collider_keeps_its_colours_and_leaves_the_tap_to_what_is_under_it()
    {
        var card = ShownCard(1010, 3);
        card.Collider = false;
        Settle();

        Assert.DoesNotContain(card.Object.GetAllInChildren<Widget>(includeInactive: true), widget => widget.Grey);
        // Picks at the centre of the card. The hit may be nothing or something behind the card;
        // either passes, as long as no RewardCard is among its parents.
        var (hit, _) = EventCamera.Pick(Widget.Of(card.Object).ScreenRect.Center);
        Assert.Null(hit?.GetInParents<RewardCard>());
    }

    [Fact]
    public void A_tap_on_a_material_says_that_it_has_no_stats()
    {
        ShownCard(80011, 1);
        Click("RewardCard");

        Assert.Contains(CommonPopupScene.SceneName, OpenScenes);
        Assert.Contains("ui_msg_character_cant_info_check_1".FindDescription(), Texts);
    }

    [Fact]
    public void A_currency_opens_no_detail()
    {
        ShownCard(1001, 10);
        Click("RewardCard");

        // The whole list of open scenes is compared, so a popup of any kind on top of the card's
        // own would fail.
        Assert.Equal([FirstScreen, RewardItemPopupScene.SceneName], OpenScenes);
    }

    [Fact]
    public void A_tap_on_a_set_item_opens_its_detail_whose_list_button_shows_the_same_items_set()
    {
        // Static, so an earlier tap may have left an action here. Clearing it makes sure that the
        // one run below was set by this tap.
        EquipmentSetDetailPopupScene.OnClickSetList = null;
        ShownCard(32101, 1);
        Click("RewardCard");

        Assert.Equal("EquipmentSetDetailPopup", EquipmentPopupScene.SceneName);
        // Runs the action directly, as the list button would; if the tap had set none, the test
        // fails here.
        SetDetail.SetList!();
        Assert.Equal("EquipmentSetInfoPopup", EquipmentSetInfoPopupScene.SceneName);
        Assert.Equal(32101, SetInfo.Item?.EquipmentId);
        // Takes the errors logged on the way and drops them, as this test does not judge them.
        TakeErrors();
    }

    [Fact]
    public void A_tap_on_an_exclusive_item_opens_its_detail_whose_list_button_shows_who_may_wear_it()
    {
        EquipmentExclusiveDetailPopupScene.OnClickCharacterList = null;
        ShownCard(35101, 1);
        Click("RewardCard");

        Assert.Equal("EquipmentExclusiveDetailPopup", EquipmentPopupScene.SceneName);
        Assert.NotNull(ExclusiveDetail.CharacterList);
        TakeErrors();
    }

    /// <summary>Reads the actions that a tap leaves for the detail popups' list buttons.</summary>
    abstract class SetDetail : EquipmentSetDetailPopupScene
    {
        /// <summary>
        /// Reads an inherited static member, which is the reason for deriving from the popup; the
        /// class is abstract because no instance is needed.
        /// </summary>
        public static Action? SetList => m_OnClickSetList;
    }

    abstract class SetInfo : EquipmentSetInfoPopupScene
    {
        public static EquipmentInformation? Item => m_EquipmentInfo;
    }

    abstract class ExclusiveDetail : EquipmentExclusiveDetailPopupScene
    {
        public static Action? CharacterList => m_OnClickCharacterList;
    }

    /// <summary>
    /// Returns the first card under the popup's first root. Settle has to come before the search,
    /// so that the popup has finished opening and the card can be tapped.
    /// </summary>
    RewardCard ShownCard(int id, int count)
    {
        RewardItemPopupScene.Show(id, count);
        Settle();
        return SceneDirector.FindScene(RewardItemPopupScene.SceneName)!.Roots[0].GetInChildren<RewardCard>()!;
    }

    /// <summary>
    /// Picks among the labels named "Value" in tree order: 0 is the item count, 1 the currency
    /// amount. Hidden ones are included to keep those positions fixed, and a position that does not
    /// exist throws.
    /// </summary>
    static string CountText(RewardCard card, int which) =>
        card
            .Object.GetAllInChildren<Label>(includeInactive: true)
            .Where(label => label.Object.Name == "Value")
            .ElementAt(which)
            .Text;
}
