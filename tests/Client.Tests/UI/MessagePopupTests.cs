/*
 * Tests the message popups, the refusals shown after server replies, and the toasts.
 * CommonPopupScene takes its actions and button text from static members that are set before a
 * display call, so much of this checks which popup an action belongs to and that it is not left
 * over for another. Actions write to _ran, which gives both their order and their number. Tests
 * that need a refusing server point the shared requester at a local stub first.
 */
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
    public void One_action_runs_once_and_nothing_is_left_for_the_next_popup(string? button, string expected)
    {
        Ask("first");
        if (button is null)
            PressBack();
        else
            Click(button);
        // Sets no actions of its own, so its OK would add a second entry to _ran if the first
        // popup had left any behind.
        CommonPopupScene.DisplayMultiMessagePopup("plain");
        Click("OK");

        Assert.Equal([expected], _ran);
        Assert.Equal([FirstScreen], OpenScenes);
    }

    [Fact]
    public void An_action_can_ask_again()
    {
        // This action sets new static actions and asks again while the first click is still being
        // handled. Clearing the actions after running this one would lose those of the second
        // question.
        CommonPopupScene.OnClickOK = () => Ask("second");
        CommonPopupScene.DisplaySingleMessagePopup("first");
        Click("OK");
        Click("Yes");

        Assert.Equal(["second ok"], _ran);
    }

    [Fact]
    public void An_open_popup_always_does_what_it_shows()
    {
        Ask("first");
        // A message without actions does not replace an open question, so the text stays and still
        // fits the buttons.
        CommonPopupScene.DisplaySingleMessagePopup("only a message");
        Settle();
        Assert.Contains("first", Texts);

        // With an action set, the new message does take over the open popup: text, buttons and
        // action change together, and the Cancel button goes.
        CommonPopupScene.OnClickOK = () => _ran.Add("second ok");
        CommonPopupScene.DisplaySingleMessagePopup("second");
        Settle();
        Assert.Equal((true, false), (Texts.Contains("second"), Texts.Contains("Cancel")));
        Click("OK");

        Assert.Equal(["second ok"], _ran);
    }

    [Fact]
    public void An_action_set_for_a_later_popup_is_not_run_by_the_open_one()
    {
        Ask("first");
        // The open popup took its actions when it was displayed, so changing the static member now
        // has no effect on the Yes click.
        CommonPopupScene.OnClickOK = () => _ran.Add("not shown");
        Click("Yes");

        Assert.Equal(["first ok"], _ran);
    }

    [Fact]
    public void A_popup_that_went_with_its_screen_takes_its_actions_along()
    {
        Ask("first");
        // Loading the screen anew removes the popup without a click. Its actions must go too, or
        // the OK below would run one.
        Open(FirstScreen);
        CommonPopupScene.DisplaySingleMessagePopup("plain");
        Click("OK");

        Assert.Empty(_ran);
    }

    [Fact]
    public void The_big_popup_keeps_its_own_action_under_a_message()
    {
        CommonPopupScene.OnClickOK = () => _ran.Add("big");
        CommonBigPopupScene.DisplaySingleMessagePopup("Title", "Long text");
        Settle();
        // The question lies above the big popup. Yes answers it first, and OK then reaches the big
        // popup, whose action was set before Ask replaced the static ones.
        Ask("small");
        Click("Yes");
        Click("OK");

        Assert.Equal(["small ok", "big"], _ran);
        Assert.Equal([FirstScreen], OpenScenes);
    }

    [Fact]
    public void A_lost_session_is_clickable_above_the_busy_overlay_and_leads_to_the_start_screen()
    {
        AddScreens(CoverFlowScene.SceneName);
        using var server = Refusing(407, "session over");
        // The busy overlay is up before the request fails, so the click works only if the popup
        // lies above it.
        SimpleLoading.Show();
        Networker.Do.ListupMail(null);

        Click("OK");

        Assert.Equal([CoverFlowScene.SceneName], OpenScenes);
    }

    [Fact]
    public void A_full_inventory_offers_slots_and_too_few_gems_lead_to_the_shop()
    {
        AddScreens(ShopScene.SceneName);
        // The stub refuses the purchase itself, so the path is: slot offer, Buy, refusal for lack
        // of gems, OK, shop on its Gem tab.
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
        // Only the overload that is given a log line writes one. The other takes the key from the
        // response body and logs nothing, yet both show the same text.
        string[] lines = keyInHand ? ["buy product request is failure."] : [];
        Assert.Equal(lines, TakeErrors());
        Click("OK");
        Assert.Equal([FirstScreen], OpenScenes);
    }

    [Fact]
    public void A_coupon_without_a_coupon_service_is_refused_without_a_wait()
    {
        Networker.Data.Store(DataKeys.UserId, 7ul);
        CommonCouponPopupScene.DisplayPopup();

        Click("Redeem");

        // Checked right after the click, with no Settle, so a refusal that waited for a reply
        // would fail here.
        Assert.Equal([FirstScreen, CommonCouponPopupScene.SceneName, CommonPopupScene.SceneName], OpenScenes);
    }

    [Fact]
    public void A_toast_replaces_the_last_one_and_goes_away()
    {
        Notice.DisplayMessage("first");
        Host.Run(1.5f);
        Notice.DisplayMessage("second");
        // At this point the first toast would be 3 seconds old and the second is 1.5. Two more
        // seconds bring the second to 3.5, by which time it is gone.
        Host.Run(1.5f);
        Assert.Equal(["second"], Texts);

        Host.Run(2);
        Assert.Empty(Texts);
    }

    [Fact]
    public void A_toast_goes_once_it_is_out_of_date()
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

    /// <summary>
    /// Sends the game's requests to a stub that gives this one answer. The caller owns the server
    /// and disposes of it.
    /// </summary>
    static StubServer Refusing(int status, string text)
    {
        var server = new StubServer { Answer = new(status, System.Text.Encoding.UTF8.GetBytes(text)) };
        Networker.Do.Requester.Address = server.Address;
        return server;
    }

    /// <summary>
    /// Sets the static members before displaying, since the popup takes them at that moment. An
    /// answer is recorded as the question followed by ok or cancel.
    /// </summary>
    void Ask(string question)
    {
        CommonPopupScene.OnClickOK = () => _ran.Add($"{question} ok");
        CommonPopupScene.OnClickCancel = () => _ran.Add($"{question} cancel");
        CommonPopupScene.YesButtonText = "Yes";
        CommonPopupScene.DisplayMultiMessagePopup(question);
        Settle();
    }
}
