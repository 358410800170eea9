/*
 * Follows the shop popup through its caution and back, then opens it for another currency,
 * counting how often the OK action set at the start runs.
 */
using Quillane.Client.Gacha;

namespace Quillane.Client.Tests.Characters;

public sealed class ShopPopupTests : GameTest
{
    static bool Shown(string name) => SceneDirector.FindObject(name) is { ActiveInTree: true };

    [Fact]
    public void A_lack_offers_the_shop_once_and_the_caution_brings_the_popup_back_with_its_action()
    {
        var opened = 0;
        ShopBuyPopupScene.OnClickOK = () => opened++;
        ShopBuyPopupScene.Show(0, eLackCoinType.LackHardCoin);
        Settle();

        Assert.True(Shown("LackMoney"));
        Assert.Contains("Not enough gems", Texts);
        Assert.Contains("Go to the shop", Texts);

        // The caution shares the OKButton name with the popup: the first click below only closes
        // the caution, and the second confirms the purchase.
        Click("CaptionInfoButton");
        Assert.Contains("Before you buy", Texts);
        Click("OKButton");
        Assert.Contains("Not enough gems", Texts);
        Click("OKButton");
        Assert.Equal(1, opened);

        ShopBuyPopupScene.Show(0, eLackCoinType.Ticket);
        Settle();
        Assert.True(Shown("BuyGoods"));
        Assert.Contains("Buy", Texts);
        Click("OKButton");
        // Show was called again without a new action, so the count stays at 1 only if the first
        // use cleared it.
        Assert.Equal(1, opened);
    }
}
