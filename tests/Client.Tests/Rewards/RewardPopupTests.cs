/*
 * Checks the popups that show rewards outside the battle results, along with the attribute popup
 * that can be opened during a battle. Each is opened by its static Show and judged by its cards,
 * the visible texts, the open scenes or the logged errors. Close actions and the clock's speed are
 * static, so the tests also check that one showing leaves nothing behind for the next.
 */
namespace Quillane.Client.Tests.Rewards;

public sealed class RewardPopupTests : GameTest
{
    /// <summary>
    /// The popup has four cards. With 2 items the other two are hidden; with 5 none is filled, yet
    /// all four stay visible.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 2)]
    [InlineData(4, 4, 4)]
    [InlineData(5, 0, 4)] // more than fit fill none
    public void The_list_popup_fills_a_card_for_each_item_and_hides_the_rest(int items, int filled, int shown)
    {
        CommonRewardListPopupScene.Show(Info(items));
        Settle();
        var cards = Popup<CommonRewardListPopupScene>().RewardCards;

        Assert.Equal(filled, cards.Count(card => card.DatasetId > 0));
        Assert.Equal(shown, cards.Count(card => card.Object.Active));
    }

    /// <summary>
    /// One below and one above the exact number, to show that the pair is never filled in part.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 2)]
    [InlineData(3, 0)]
    public void The_pair_popup_fills_its_cards_only_for_exactly_two_items(int items, int filled)
    {
        CommonRewardPopupScene.Show(Info(items));
        Settle();

        Assert.Equal(filled, Popup<CommonRewardPopupScene>().RewardCards.Count(card => card.DatasetId > 0));
        Assert.Contains("Title", Texts);
    }

    /// <summary>
    /// Ids 4, 5 and 6 belong to one group, so each of them must bring up the same three items in
    /// the same order.
    /// </summary>
    [Theory]
    [InlineData(4, new[] { 1001, 1010, 2001 })]
    [InlineData(5, new[] { 1001, 1010, 2001 })]
    [InlineData(6, new[] { 1001, 1010, 2001 })]
    public void The_streak_popup_shows_the_three_days_of_the_group(int id, int[] items)
    {
        ContinuityRewardPopupScene.Show(id);
        Settle();
        var cards = SceneDirector
            .FindScene(ContinuityRewardPopupScene.SceneName)!
            .Roots[0]
            .GetAllInChildren<RewardCard>();

        Assert.Equal(items, cards.Select(card => card.DatasetId));
    }

    [Fact]
    public void A_missing_streak_row_is_logged()
    {
        ContinuityRewardPopupScene.Show(9999);
        Settle();

        // A missing row is reported in the log and does not throw, and this must be the one error
        // logged.
        Assert.Equal(["not found ContinuityRewardData id = [9999]"], TakeErrors());
    }

    [Fact]
    public void The_received_item_popup_runs_its_close_action_once_and_not_for_the_next_show()
    {
        var closed = 0;
        RewardItemPopupScene.Show(1010, 2, () => closed++);
        Click("OK");
        // Shown again without an action and closed with the back button instead of OK. Had the
        // first action been kept, closed would be 2.
        RewardItemPopupScene.Show(1010, 2);
        Settle();
        Assert.Contains("item_sweep_name".FindDescription(), Texts);
        PressBack();

        Assert.Equal(1, closed);
        Assert.Equal([FirstScreen], OpenScenes);
    }

    [Fact]
    public void The_attribute_popup_pauses_the_battle_and_gives_it_back_its_speed()
    {
        // The popup takes its advice from the current stage, so the stage is set before Show.
        Quillane.Client.Battle.InGameController.StageId = 10101;
        Clock.Scale = 2;
        PropertyInformationPopupScene.Show();
        Assert.Equal(0, Clock.Scale);
        Settle();
        Assert.Contains(string.Format("attribute_advice_3".FindDescription(), 120), Texts);

        // Set by hand, so that the check after the click proves that OK releases it.
        SceneBase.Updater.HoldOn = true;
        Click("OKButton");
        Assert.Equal(2, Clock.Scale);
        Assert.False(SceneBase.Updater.HoldOn);
        Clock.Scale = 1;
        Quillane.Client.Battle.InGameController.StageId = 0;
    }

    /// <summary>
    /// Builds a popup of so many equal items. The id and count lists have the same length, as each
    /// count belongs to the id at its position.
    /// </summary>
    static CommonRewardPopupInfo Info(int items) =>
        new()
        {
            Title = "Title",
            Description = "What it is for",
            ItemIDs = [.. Enumerable.Repeat(1010, items)],
            ItemCounts = [.. Enumerable.Repeat(2, items)],
        };
}
