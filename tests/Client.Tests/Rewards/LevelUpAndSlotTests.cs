/*
 * Checks the level-up popup and the reward slot card by what they put on screen: label texts,
 * active objects and open scenes. The popup works through static state, namely the stored user
 * level, the OnClickOK action and the displaying flag, so its test shows it twice to see what the
 * first round leaves behind. The slot tests need no scene: they build a card from Kit, fill it
 * with DisplayInformation and read the result off its object tree.
 */
using Quillane.Client.BattleUI;
using Quillane.Client.Net;
using Quillane.Client.Theme;

namespace Quillane.Client.Tests.Rewards;

public sealed class LevelUpAndSlotTests : GameTest
{
    [Fact]
    public void The_level_up_popup_shows_both_levels_and_its_OK_runs_once_and_closes()
    {
        // Show is given the old level, 7, and nothing else, so the 8 expected on screen has to
        // come from this stored value, which must be there first.
        Networker.Data.Store(DataKeys.UserLevel, 8);
        var runs = 0;
        LevelUpPopupScene.OnClickOK = () => runs++;
        LevelUpPopupScene.Show(7);
        Settle();

        Assert.True(AdditiveIllustScene.Displaying);
        Assert.Contains("7", Texts);
        Assert.Contains("8", Texts);
        Assert.DoesNotContain("ui_reward_again".FindDescription(), Texts);

        Click("OKButton");
        Assert.Equal(1, runs);
        Assert.False(AdditiveIllustScene.Displaying);
        Assert.DoesNotContain(LevelUpPopupScene.SceneName, OpenScenes);

        // The action is not set again: runs would reach 2 here if the first OK had left it in
        // place.
        LevelUpPopupScene.Show(8);
        Settle();
        Click("OKButton");
        Assert.Equal(1, runs);
    }

    [Theory]
    [InlineData(3, 250, 1, "", "250", 3)] // a currency shows its amount on its own label
    [InlineData(2, 5, 0, "5", "", 2)] // anything else its count
    [InlineData(4, 0, 0, "", "", 4)] // and a count of 0 as nothing
    [InlineData(0, 1, 0, "1", "", 0)] // grade 0 hides the star band
    public void A_slot_shows_one_count_and_so_many_stars(
        int grade,
        int count,
        int value,
        string itemCount,
        string coins,
        int lit
    )
    {
        var card = Kit.Build<RewardItemCard>();
        card.DisplayInformation(true, "icon_gold", grade, count, value);

        // Inactive labels are included so that index 0 stays the count and index 1 the amount when
        // one of them is hidden.
        var labels = card.Object.GetAllInChildren<Label>(includeInactive: true).ToArray();
        Assert.Equal((itemCount, coins), (labels[0].Text, labels[1].Text));
        Assert.Equal("icon_gold", card.IconSprite.SpriteName);
        Assert.True(card.IconSprite.Object.Active);
        var band = card.Object.FindInTree("Stars")!.Parent!;
        Assert.Equal(grade > 0, band.Active);
        if (grade > 0)
            Assert.Equal(lit, band.FindInTree("Stars")!.Children.Count(star => star.Active));
    }

    [Fact]
    public void An_empty_slot_hides_the_icon_and_counts_and_shows_the_empty_frame()
    {
        var card = Kit.Build<RewardItemCard>();
        // Filled first, so that the second call has an icon and a count to clear.
        card.DisplayInformation(true, "icon_gold", 3, 12, 0);
        card.DisplayInformation(false, "", 0, 0, 0);

        Assert.False(card.IconSprite.Object.Active);
        Assert.All(card.Object.GetAllInChildren<Label>(includeInactive: true), label => Assert.Equal("", label.Text));
        Assert.True(card.Object.FindInTree("Image")!.Active, "the empty frame is shown");
    }
}
