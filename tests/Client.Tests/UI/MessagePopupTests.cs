using System.Text;
using Quillane.Client.Gacha;
using Quillane.Client.Net;
using Quillane.Client.Tests.Net;

namespace Quillane.Client.Tests.UI;

public sealed class MessagePopupTests : GameTest
{
    readonly List<string> _ran = [];

    [Theory]
    [InlineData("Yes", "first ok")]
    [InlineData("Cancel", "first cancel")]
    [InlineData(null, "first cancel")]
    public void OneActionRunsOnceAndNothingIsLeftForTheNextPopup(string? button, string expected)
    {
        Ask("first");
        if (button is null)
            PressBack();
        else
            Click(button);
        CommonPopupScene.DisplayMultiMessagePopup("plain");
        Click("OK");

        Assert.Equal([expected], _ran);
        Assert.Equal([FirstScreen], OpenScenes);
    }

    [Fact]
    public void AnActionCanAskAgain()
    {
        CommonPopupScene.OnClickOK = () => Ask("second");
        CommonPopupScene.DisplaySingleMessagePopup("first");
        Click("OK");
        Click("Yes");

        Assert.Equal(["second ok"], _ran);
    }

    [Fact]
    public void AnOpenPopupAlwaysDoesWhatItShows()
    {
        Ask("first");
        CommonPopupScene.DisplaySingleMessagePopup("only a message");
        Settle();
        Assert.Contains("first", Texts);

        CommonPopupScene.OnClickOK = () => _ran.Add("second ok");
        CommonPopupScene.DisplaySingleMessagePopup("second");
        Settle();
        Assert.Equal((true, false), (Texts.Contains("second"), Texts.Contains("Cancel")));
        Click("OK");

        Assert.Equal(["second ok"], _ran);
    }

    [Fact]
    public void AnActionSetForALaterPopupIsNotRunByTheOpenOne()
    {
        Ask("first");
        CommonPopupScene.OnClickOK = () => _ran.Add("not shown");
        Click("Yes");

        Assert.Equal(["first ok"], _ran);
    }

    [Fact]
    public void APopupThatWentWithItsScreenTakesItsActionsAlong()
    {
        Ask("first");
        Open(FirstScreen);
        CommonPopupScene.DisplaySingleMessagePopup("plain");
        Click("OK");

        Assert.Empty(_ran);
    }

    [Fact]
    public void TheBigPopupKeepsItsOwnActionUnderAMessage()
    {
        CommonPopupScene.OnClickOK = () => _ran.Add("big");
        CommonBigPopupScene.DisplaySingleMessagePopup("Title", "Long text");
        Settle();
        Ask("small");
        Click("Yes");
        Click("OK");

        Assert.Equal(["small ok", "big"], _ran);
        Assert.Equal([FirstScreen], OpenScenes);
    }

    [Fact]
    public void ALostSessionIsClickableAboveTheBusyOverlayAndLeadsToTheStartScreen()
    {
        AddScreens(CoverFlowScene.SceneName);
        using var server = Refusing(407, "session over");
        SimpleLoading.Show();
        Networker.Do.ListupMail(null);

        Click("OK");

        Assert.Equal([CoverFlowScene.SceneName], OpenScenes);
    }

    [Fact]
    public void AFullInventoryOffersSlotsAndTooFewGemsLeadToTheShop()
    {
        AddScreens(ShopScene.SceneName);
        using var server = Refusing(400, "server_error_lack_hardcoin");
        Networker.Data.Store(DataKeys.UserRingSlot, 30);

        DevelopExtensions.DisplayServerErrorMessage("server_error_lack_slot_equipment_ring");
        Settle();
        Assert.Subset(Texts.ToHashSet(), new HashSet<string> { "Make room for more rings?", "30", "40", "50" });
        Click("Buy");
        Click("OK");

        Assert.Equal([ShopScene.SceneName], OpenScenes);
        Assert.Equal(eShopTapType.Gem, ShopScene.CurrentTap);
        Assert.Contains("extend equipment request is failure.", TakeErrors());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_refusal_shown_by_the_replies_is_its_text_with_one_button_after_its_line(bool keyInHand)
    {
        AddScreens(ShopScene.SceneName);
        const string key = "server_error_lack_hardcoin";
        if (keyInHand)
            Replies.ShowFailure(key, "buy product request is failure.");
        else
            Replies.ShowFailure(new Response(400, Encoding.UTF8.GetBytes(key)));
        Settle();

        Assert.Equal(
            (true, false),
            (Texts.Contains(key.FindDescription(eStringType.Server)), Texts.Contains("Cancel"))
        );
        string[] lines = keyInHand ? ["buy product request is failure."] : [];
        Assert.Equal(lines, TakeErrors());
        Click("OK");
        Assert.Equal([FirstScreen], OpenScenes);
    }

    [Fact]
    public void ACouponWithoutACouponServiceIsRefusedWithoutAWait()
    {
        Networker.Data.Store(DataKeys.UserId, 7ul);
        CommonCouponPopupScene.DisplayPopup();

        Click("Redeem");

        Assert.Equal([FirstScreen, CommonCouponPopupScene.SceneName, CommonPopupScene.SceneName], OpenScenes);
    }

    [Fact]
    public void AToastReplacesTheLastOneAndGoesAway()
    {
        Notice.DisplayMessage("first");
        Host.Run(1.5f);
        Notice.DisplayMessage("second");
        Host.Run(1.5f);
        Assert.Equal(["second"], Texts);

        Host.Run(2);
        Assert.Empty(Texts);
    }

    [Fact]
    public void AToastGoesOnceItIsOutOfDate()
    {
        // A popup that opens over a toast puts it away.
        Notice.DisplayMessage("first");
        Host.Step(2);
        CommonPopupScene.DisplaySingleMessagePopup("question");
        Settle();
        Assert.DoesNotContain("first", Texts);

        // One that the popup shows stays over it, until the next press.
        Notice.DisplayMessage("second");
        Host.Run(0.5f);
        Assert.Contains("second", Texts);
        Click("OK");
        Assert.DoesNotContain("second", Texts);

        // A press that brings a toast shows it.
        CommonPopupScene.OnClickOK = () => Notice.DisplayMessage("third");
        CommonPopupScene.DisplaySingleMessagePopup("again");
        Click("OK");
        Assert.Contains("third", Texts);
    }

    static StubServer Refusing(int status, string text)
    {
        var server = new StubServer { Answer = new(status, System.Text.Encoding.UTF8.GetBytes(text)) };
        Networker.Do.Requester.Address = server.Address;
        return server;
    }

    void Ask(string question)
    {
        CommonPopupScene.OnClickOK = () => _ran.Add($"{question} ok");
        CommonPopupScene.OnClickCancel = () => _ran.Add($"{question} cancel");
        CommonPopupScene.YesButtonText = "Yes";
        CommonPopupScene.DisplayMultiMessagePopup(question);
        Settle();
    }
}
