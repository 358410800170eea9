using Quillane.Client.Gacha;
using Quillane.Client.Lobby;
using Quillane.Client.Net;
using Quillane.Engine.Input;
using Quillane.LocalServer;
using Quillane.LocalServer.Prepared;

namespace Quillane.Client.Tests.Lobby;

/// <summary>The first entry of a run against the local server: its chain of the day's pages and calendars.</summary>
public sealed class LobbyEntryTests : GameTest
{
    GameServer SignIn(string kind)
    {
        var server = StartServer();
        SignIn(server, kind);
        // The notice page and the event pages were ticked away for today, so the check-in comes first.
        PrefsStore.SetInt("webview_notice", NotToday.Today);
        PrefsStore.SetInt("EventPopupDateTime", NotToday.Today);
        return server;
    }

    /// <summary>A veteran whose day's check-in is done, in the lobby with its single package offer shown.</summary>
    GameServer AtTheFirstOffer()
    {
        var server = SignIn(PreparedAccount.Veteran);
        Defines.ReceivedAttendDailyReward = true;
        Open(MainScene.SceneName);
        Assert.True(Host.RunUntil(() => OpenScenes.Contains(PackageShopOneItemInducePopupScene.SceneName)));
        Settle();
        return server;
    }

    [Fact]
    public void A_failed_check_in_says_why_and_ends_the_entry_there()
    {
        using var server = SignIn(PreparedAccount.Lobby);
        server.FailNext(1, "api/attend/daily");

        Open(MainScene.SceneName);
        Host.Run(3);

        Assert.True(Defines.IsViewNotice);
        Assert.False(Defines.ReceivedAttendDailyReward);
        Assert.Contains(CommonPopupScene.SceneName, OpenScenes);
        Assert.Contains("unknown_error".FindDescription(eStringType.Server), Texts);
        // Neither a calendar nor the offers or the banner of the entry's end follow.
        Host.Run(3);
        Assert.DoesNotContain(Logged, line => line.Contains("finish main"));
        var place = DataStorage.Find<OptionBGData>(Defines.LobbyBGID)!.BGResource;
        Assert.Equal([MainScene.SceneName, place, CommonPopupScene.SceneName], OpenScenes);
        Assert.Equal(["AttendRewardDaily query failure."], TakeErrors().Select(line => line[..line.IndexOf(" [")]));
    }

    [Theory]
    [InlineData("jp")]
    [InlineData("tw")]
    public void No_way_out_of_the_lobby_takes_a_press_while_its_first_entry_runs_and_the_check_in_still_comes(
        string edition
    )
    {
        Defines.CountryCode = edition;
        var server = StartServer();
        SignIn(server, PreparedAccount.Veteran);
        PrefsStore.SetInt("EventPopupDateTime", NotToday.Today);
        Open(MainScene.SceneName);
        Host.Run(3);
        var lobby = SceneDirector.FindAll<MainScene>()[0].Object;
        var hold = lobby.FindInTree("EntryHold")!;

        // The notice page is closed: the lobby lies open between two steps of the entry.
        Assert.Contains("99.CommonWebviewCheckPopup", OpenScenes);
        Click("CloseButton");
        Assert.True(hold.Active);
        // Every press that the lobby would take, the top bar's and the back key's among them, meets the hold.
        hold.Active = false;
        var ways = WidgetQuery.Targets().Where(target => target.Object.IsWithin(lobby)).ToList();
        hold.Active = true;
        Assert.Contains(ways, way => way.Object.Name == "GemButton");
        Assert.Contains(ways, way => way.Object.Name == "MailButton");
        Assert.Contains(ways, way => way.Object.Name == "QuitKey");
        Assert.All(
            ways,
            way => Assert.True(EventCamera.Pick(way.Point).Target is not { } hit || hit == hold || !hit.IsWithin(lobby))
        );
        Assert.DoesNotContain(WidgetQuery.Targets(), target => target.Object.IsWithin(lobby) && target.Object != hold);

        foreach (var name in new[] { "GemButton", "MailButton" })
        {
            Mouse.ReportMove(ways.First(way => way.Object.Name == name).Point);
            Mouse.ReportButton(true);
            Host.Step();
            Mouse.ReportButton(false);
            Host.Step();
        }
        Keys.ReportKey(Key.Escape, true);
        Host.Step();
        Keys.ReportKey(Key.Escape, false);

        Assert.True(Host.RunUntil(() => Defines.ReceivedAttendDailyReward));
        Settle();
        Assert.Equal(MainScene.SceneName, SceneLoader.CurrentLevelName);
        Assert.DoesNotContain(CommonPopupScene.SceneName, OpenScenes);
        // The entry goes on to its offers, and the lobby takes presses again.
        Assert.Contains("PackageSale", OpenScenes);
        Assert.False(hold.Active);
    }

    [Fact]
    public void A_way_out_pressed_in_the_pause_between_the_entrys_offers_leaves_the_next_offer_behind_with_the_lobby()
    {
        using var server = AtTheFirstOffer();

        // The single offer is closed, and in the pause before the paged one the player presses gem "+".
        Popup<PackageShopOneItemInducePopupScene>().OnClickOKButton();
        Mouse.ReportMove(WidgetQuery.FindObject("GemButton")!.Value);
        Mouse.ReportButton(true);
        Host.Step();
        Mouse.ReportButton(false);
        Host.Step();

        Assert.True(Host.RunUntil(() => SceneLoader.CurrentLevelName == "Shop" && !SceneDirector.IsLoading));
        Host.Run(1);
        Assert.DoesNotContain(PackageShopMultiItemInducePopupScene.SceneName, OpenScenes);
        Assert.DoesNotContain(Logged, line => line.Contains("finish main"));
    }

    /// <summary>
    /// Gem "+" clicked so many frames after the single offer closes with OK: the pause before the paged offer is three
    /// frames, so these land before it ends, in the frame that it ends and in the frames after, as the paged offer is
    /// asked for and opens.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void A_way_out_clicked_as_the_pause_between_the_entrys_offers_ends_shows_no_offer_over_the_screen_it_goes_to(
        int framesAfterOK
    )
    {
        using var server = AtTheFirstOffer();

        Popup<PackageShopOneItemInducePopupScene>().OnClickOKButton();
        var gem = WidgetQuery.FindObject("GemButton")!.Value;
        Host.Step(framesAfterOK);
        Mouse.ReportMove(gem);
        Mouse.ReportButton(true);
        Host.Step();
        Mouse.ReportButton(false);
        Host.Step();
        Settle();
        Host.Run(1);

        // Either the click went to the shop, and nothing of the lobby's entry follows it there, or the paged offer had
        // opened by then and took the click over the lobby.
        if (SceneLoader.CurrentLevelName == "Shop")
        {
            Assert.DoesNotContain(PackageShopMultiItemInducePopupScene.SceneName, OpenScenes);
            Assert.DoesNotContain(Logged, line => line.Contains("finish main"));
        }
        else
        {
            Assert.Equal(MainScene.SceneName, SceneLoader.CurrentLevelName);
            Assert.Contains(PackageShopMultiItemInducePopupScene.SceneName, OpenScenes);
        }
    }

    /// <summary>
    /// The mail button pressed in the pause between the offers while the server is slow to answer: frames go by on the
    /// wall clock, and the pause ends while the letters are still on their way. The paged offer waits for them: the
    /// mailbox opens with nothing over it, or, when the letters are refused, the paged offer comes once the refusal is
    /// closed.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_mail_pressed_in_the_pause_between_the_entrys_offers_waits_for_a_slow_server_with_the_next_offer(
        bool refused
    )
    {
        using var server = AtTheFirstOffer();
        if (refused)
            server.FailNext(1, "api/mail");
        using var answer = new ManualResetEventSlim();
        using var held = new ManualResetEventSlim();
        var id = Networker.Data.Find(DataKeys.UserId);
        // The player's account held by other work, which his requests wait for.
        var holding = new Thread(() =>
            server.World.Transact(
                null,
                visit =>
                {
                    visit.Find(id);
                    held.Set();
                    answer.Wait();
                    return true;
                }
            )
        );
        holding.Start();
        Assert.True(held.Wait(TimeSpan.FromSeconds(30)));

        Popup<PackageShopOneItemInducePopupScene>().OnClickOKButton();
        Mouse.ReportMove(WidgetQuery.FindObject("MailButton")!.Value);
        Mouse.ReportButton(true);
        Runtime.Tick(Host.FrameSeconds);
        Mouse.ReportButton(false);
        // A second of frames on the wall clock while the answer is held back.
        for (var frame = 0; frame < 30; frame++)
            Runtime.Tick(Host.FrameSeconds);
        var waiting = OpenScenes;
        answer.Set();
        holding.Join();
        Assert.DoesNotContain(PackageShopMultiItemInducePopupScene.SceneName, waiting);

        if (refused)
        {
            Assert.True(Host.RunUntil(() => OpenScenes.Contains(CommonPopupScene.SceneName)));
            Settle();
            Host.Run(1);
            Assert.Equal(CommonPopupScene.SceneName, OpenScenes[^1]);
            Assert.Single(TakeErrors(), line => line == "listup Mail request is failure.");
            Popup<CommonPopupScene>().OnClickOKButton();
            Assert.True(Host.RunUntil(() => OpenScenes.Contains(PackageShopMultiItemInducePopupScene.SceneName)));
            Assert.Equal(MainScene.SceneName, SceneLoader.CurrentLevelName);
            return;
        }
        Assert.True(
            Host.RunUntil(() =>
                SceneLoader.CurrentLevelName == MailManagementScene.SceneName && !SceneDirector.IsLoading
            )
        );
        Host.Run(1);
        Settle();
        Assert.DoesNotContain(PackageShopMultiItemInducePopupScene.SceneName, OpenScenes);
        Assert.DoesNotContain(PackageShopOneItemInducePopupScene.SceneName, OpenScenes);
        Assert.Equal(MailManagementScene.SceneName, OpenScenes[0]);
    }

    /// <summary>
    /// The mail button pressed so many frames after the single offer closes with OK, with the server quick to answer:
    /// the mailbox opens with no offer over it, or its refusal stands alone until it is closed and the paged offer then
    /// comes over the lobby, or the press met the paged offer once it had opened.
    /// </summary>
    [Theory]
    [MemberData(nameof(MailAsThePauseEnds))]
    public void The_mail_pressed_as_the_pause_between_the_entrys_offers_ends_opens_alone_or_its_refusal_does(
        int framesAfterOK,
        bool refused
    )
    {
        using var server = AtTheFirstOffer();
        if (refused)
            server.FailNext(1, "api/mail");

        Popup<PackageShopOneItemInducePopupScene>().OnClickOKButton();
        var mail = WidgetQuery.FindObject("MailButton")!.Value;
        Host.Step(framesAfterOK);
        Mouse.ReportMove(mail);
        Mouse.ReportButton(true);
        Host.Step();
        Mouse.ReportButton(false);
        Host.Run(1);
        Settle();
        Host.Run(1);

        if (SceneLoader.CurrentLevelName == MailManagementScene.SceneName)
        {
            Assert.False(refused);
            Assert.DoesNotContain(PackageShopMultiItemInducePopupScene.SceneName, OpenScenes);
            return;
        }
        Assert.Equal(MainScene.SceneName, SceneLoader.CurrentLevelName);
        if (!OpenScenes.Contains(CommonPopupScene.SceneName))
        {
            // The paged offer had opened by then and took the press.
            Assert.Contains(PackageShopMultiItemInducePopupScene.SceneName, OpenScenes);
            return;
        }
        Assert.True(refused);
        Assert.Equal(CommonPopupScene.SceneName, OpenScenes[^1]);
        Assert.DoesNotContain(PackageShopMultiItemInducePopupScene.SceneName, OpenScenes);
        Assert.Single(TakeErrors(), line => line == "listup Mail request is failure.");
        Popup<CommonPopupScene>().OnClickOKButton();
        Assert.True(Host.RunUntil(() => OpenScenes.Contains(PackageShopMultiItemInducePopupScene.SceneName)));
        Assert.Equal(MainScene.SceneName, SceneLoader.CurrentLevelName);
    }

    public static TheoryData<int, bool> MailAsThePauseEnds()
    {
        var ways = new TheoryData<int, bool>();
        foreach (var refused in new[] { false, true })
            for (var frames = 0; frames <= 5; frames++)
                ways.Add(frames, refused);
        return ways;
    }

    /// <summary>
    /// The back key or the chat button pressed so many frames after the single offer closes with OK: the question
    /// whether to quit, or the chat, stays on top with no offer over it, and once it closes the offers go on.
    /// </summary>
    [Theory]
    [MemberData(nameof(WindowsAsThePauseEnds))]
    public void A_window_opened_as_the_pause_between_the_entrys_offers_ends_stays_on_top(string way, int framesAfterOK)
    {
        using var server = AtTheFirstOffer();

        Popup<PackageShopOneItemInducePopupScene>().OnClickOKButton();
        var chat = WidgetQuery.FindObject("ChatButton")!.Value;
        Host.Step(framesAfterOK);
        if (way == GameClosePopupScene.SceneName)
        {
            Keys.ReportKey(Key.Escape, true);
            Host.Step();
            Keys.ReportKey(Key.Escape, false);
        }
        else
        {
            Mouse.ReportMove(chat);
            Mouse.ReportButton(true);
            Host.Step();
            Mouse.ReportButton(false);
        }
        Host.Run(1);
        Settle();

        // The press either opened its window, or met the paged offer once it had opened.
        if (OpenScenes.Contains(way))
        {
            Assert.Equal(way, OpenScenes[^1]);
            Assert.DoesNotContain(PackageShopMultiItemInducePopupScene.SceneName, OpenScenes);
            if (way == GameClosePopupScene.SceneName)
                Click("CancelButton");
            else
                Popup<ChatWindow>().OnClose();
            Assert.True(Host.RunUntil(() => OpenScenes.Contains(PackageShopMultiItemInducePopupScene.SceneName)));
            Assert.DoesNotContain(way, OpenScenes);
        }
        else
            Assert.Contains(PackageShopMultiItemInducePopupScene.SceneName, OpenScenes);
        Assert.Equal(MainScene.SceneName, SceneLoader.CurrentLevelName);
    }

    public static TheoryData<string, int> WindowsAsThePauseEnds()
    {
        var ways = new TheoryData<string, int>();
        foreach (var way in new[] { GameClosePopupScene.SceneName, ChatWindow.SceneName })
            for (var frames = 0; frames <= 4; frames++)
                ways.Add(way, frames);
        return ways;
    }

    [Fact]
    public void A_check_in_begun_while_another_shows_its_calendars_is_not_begun_twice()
    {
        using var server = SignIn(PreparedAccount.Veteran);
        Defines.ReceivedAttendDailyReward = true;
        Open(MainScene.SceneName);
        Host.Run(3);
        var lobby = SceneDirector.FindAll<MainScene>()[0];
        Networker.Do.Requester.LogRequests = true;
        int CheckIns() => Logged.Count(line => line.Contains("api/attend/daily"));
        string[] Calendars() =>
            [.. OpenScenes.Where(name => name is "ReturnReward" or "EventAttendance" or "DailyReward")];

        lobby.OnClickAttend();
        lobby.OnClickAttend();
        Settle();
        Assert.Equal(1, CheckIns());
        Assert.Equal(["ReturnReward"], Calendars());

        // The pause between two calendars takes taps.
        Click("OKButton");
        lobby.OnClickAttend();
        Host.Run(2);
        Assert.Equal(1, CheckIns());
        Assert.Equal(["EventAttendance"], Calendars());

        Click("OKButton");
        Host.Run(1);
        Assert.Equal(["DailyReward"], Calendars());
        Click("OKButton");
        Assert.Empty(Calendars());

        // Once the last calendar is closed, the button checks in again.
        lobby.OnClickAttend();
        Settle();
        Assert.Equal(2, CheckIns());
        Assert.Equal(["ReturnReward"], Calendars());
    }

    [Fact]
    public void The_gifts_of_the_check_in_and_of_a_claimed_calendar_day_show_on_the_resource_bar_at_once()
    {
        using var server = SignIn(PreparedAccount.Lobby);
        // The account checked in and claimed its calendar's day today: the next day, for the game and its server, brings
        // new gifts.
        Clock.CalendarOffset += TimeSpan.FromDays(1);
        PrefsStore.SetInt("webview_notice", NotToday.Today);
        PrefsStore.SetInt("EventPopupDateTime", NotToday.Today);
        var before = (Networker.Data.Find(DataKeys.UserSoftCoin), Networker.Data.Find(DataKeys.UserHardCoin));
        string[] Calendars() =>
            [.. OpenScenes.Where(name => name is "ReturnReward" or "EventAttendance" or "DailyReward")];

        Open(MainScene.SceneName);
        Assert.True(Host.RunUntil(() => Calendars().Length > 0));
        Host.Run(1.5f);
        Click("Claim");
        for (int turns = 0; turns < 5 && Calendars().Length > 0; turns++)
        {
            Host.Run(1.5f);
            Click("OKButton");
        }
        Assert.Empty(Calendars());
        string[] shown = [.. Texts];

        // What the server holds now, from a reply that carries the whole snapshot.
        Ask(Networker.Do.ChargeEnergy);
        var (gold, gems, energy) = (
            Networker.Data.Find(DataKeys.UserSoftCoin),
            Networker.Data.Find(DataKeys.UserHardCoin),
            Networker.Data.Find(DataKeys.UserEnergy)
        );
        // The second day gives energy with the check-in and gems with the newcomer's calendar.
        Assert.True(gems > before.Item2, $"{before} -> {(gold, gems)}");
        Assert.Contains($"{gold}", shown);
        Assert.Contains($"{gems}", shown);
        Assert.Contains(shown, text => text.StartsWith($"{energy}/"));
    }

    [Fact]
    public void The_event_pages_wait_for_a_notice_page_opened_in_the_pause_and_their_link_then_opens_a_page_over_them()
    {
        using var server = SignIn(PreparedAccount.Lobby);
        Open(MainScene.SceneName);
        Host.Run(3);
        var lobby = SceneDirector.FindAll<MainScene>()[0];
        PrefsStore.DeleteKey("EventPopupDateTime");
        string[] Pages() =>
            [.. OpenScenes.Where(name => name is CommonWebviewPopupScene.PlainSceneName or "EventInformation")];

        // The player taps the notice while the entry's chain is between two of its pages.
        lobby.OnClickNotice();
        lobby.ShowEventPopup(null);
        Settle();
        Host.Run(1);
        Assert.Equal([CommonWebviewPopupScene.PlainSceneName], Pages());

        Popup<CommonWebviewPopupScene>().OnClickClose();
        Settle();
        Assert.Equal(["EventInformation"], Pages());

        Click("LinkButton");
        Host.Run(1);
        Assert.Equal(["EventInformation", CommonWebviewPopupScene.PlainSceneName], Pages());
        Popup<CommonWebviewPopupScene>().OnClickClose();
        Settle();
        Assert.Equal(["EventInformation"], Pages());
    }
}
