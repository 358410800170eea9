/*
 * Tests the shared bosses' tab with a stub server placed between the client and the real local
 * server. The stub answers the list, the ranking and the reward from lists that a test fills, and
 * passes other requests on, so sign-in data and the rest of the game stay real. A test sets its
 * sort choices, enters the tab with bosses made by Boss, and drives cards, panel, map and popups
 * from there. Entering a boss needs a raid room: a listener that stays silent holds the join open,
 * and the tests then run RaidManager.JoinAction themselves. Sort choices, raid type, join action
 * and calendar are static, so tests set them before use or put them back after.
 */
using protocols;
using Quillane.Client.ArenaRaid;
using Quillane.Client.Lobby;
using Quillane.Client.Net;
using Quillane.Client.Stages;
using Quillane.Client.Tests.Net;
using Quillane.Client.Theme;
using Quillane.Engine.Widgets;
using Quillane.LocalServer;
using Quillane.LocalServer.Prepared;
using Quillane.Protocol;

namespace Quillane.Client.Tests.ArenaRaid;

/// <summary>The shared bosses' tab, its map and its popups, on bosses that the test's server answers.</summary>
public sealed class RaidDovuCrashTests : GameTest, IDisposable
{
    /// <summary>
    /// The real local server: it signs the player in, and afterwards gets the requests that the
    /// stub passes on.
    /// </summary>
    readonly GameServer _game;
    readonly StubServer _server = new();
    /// <summary>
    /// Route reads these lists when a request comes in, so a test may replace one at any moment and
    /// the next reply carries it.
    /// </summary>
    List<RaidCrushInfoT> _bosses = [];
    List<RaidCrushResultT> _results = [];
    List<RaidDovuRewardT> _rewards = [];

    // Left out of the reward's reply unless a test sets it.
    UserInfoT? _purse;
    string _player = "";

    public RaidDovuCrashTests()
    {
        _game = Preparing(() => StartServer());
        // Sign-in goes straight to the real server. It has to come before the requester's address
        // is turned to the stub, and before the player's name can be read.
        Preparing(() => SignIn(_game, PreparedAccount.Veteran));
        _player = Networker.Data.Find(DataKeys.UserName);
        Networker.Do.Requester.Address = _server.Address;
        // The request line is matched by its end, so the method in front does not matter. Null
        // means that the route has no answer, and the request then goes to Otherwise.
        _server.Route = line =>
            line switch
            {
                _ when line.EndsWith("api/raid/crush/listup") => Packed(
                    new RaidCrushListupResponseT
                    {
                        SeasonYear = 2027,
                        SeasonCount = 3,
                        SeasonPeriod = 14,
                        SeasonEndTime = new DateTimeOffset(2027, 1, 10, 15, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds(),
                        Raids = _bosses,
                    }
                ),
                _ when line.EndsWith("api/raid/crush/result") => Packed(
                    new RaidCrushResultResponseT { RaidResult = _results }
                ),
                _ when line.EndsWith("api/raid/crush/reward") => Packed(
                    new RaidCrushRewardResponseT { Rewards = _rewards, UserInfo = _purse }
                ),
                _ => null,
            };
        _server.Otherwise = Forward;
        RaidManager.RaidType = eRaidType.DovuCrash;
    }

    static readonly HttpClient s_Http = new();

    /// <summary>A raid server that takes the connection and never answers, so that an entry waits for its room.</summary>
    static readonly System.Net.Sockets.TcpListener s_SilentRoom = Silent();

    /// <summary>
    /// Port 0 lets the system choose a free port. Once started, the listener's backlog completes
    /// connections without an accept, so a client connects and then hears nothing.
    /// </summary>
    static System.Net.Sockets.TcpListener Silent()
    {
        var listener = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        listener.Start();
        return listener;
    }

    /// <summary>
    /// The port is known only after the listener has started, so it is read from the bound
    /// endpoint.
    /// </summary>
    static int SilentRoomPort => ((System.Net.IPEndPoint)s_SilentRoom.LocalEndpoint).Port;

    /// <summary>Everything but the shared bosses goes to the real server.</summary>
    StubServer.Reply Forward(StubServer.Request request)
    {
        // A line such as "POST path" splits at its first space into method and path; a line
        // without a space is taken as the path of a GET.
        var (method, path) = request.Line.Split(' ', 2) is [var m, var p] ? (m, p) : ("GET", request.Line);
        using var message = new HttpRequestMessage(new HttpMethod(method), _game.Address + path);
        message.Content = new ByteArrayContent(request.Body);
        // Of the headers, the authorization and the content type are carried over. The content
        // type belongs to the body in HttpClient, which refuses it among the message's own
        // headers, so the content is set first.
        foreach (var (name, value) in request.Headers)
            if (name is "Authorization")
                message.Headers.TryAddWithoutValidation(name, value);
            else if (name is "Content-Type")
                message.Content.Headers.TryAddWithoutValidation(name, value);
        try
        {
            using var reply = s_Http.Send(message);
            return new((int)reply.StatusCode, reply.Content.ReadAsByteArrayAsync().Result);
        }
        catch (HttpRequestException)
        {
            // The real server has stopped, as it does when a test ends while the game still asks: answer as a server
            // that is gone, rather than end the stub's thread, and with it the whole test process.
            return new(503, []);
        }
    }

    /// <summary>
    /// The cast to dynamic picks the overload of Wire.Pack by the reply's type at run time; inside
    /// a generic method the compiler would have to choose one for every T.
    /// </summary>
    static StubServer.Reply Packed<T>(T reply)
        where T : class => new(200, Wire.Pack((dynamic)reply));

    /// <summary>
    /// Makes a boss as the list reply describes it: by default open, with an hour left and 5000 of
    /// 8000 health. Damage above zero also fills PlayerUID, so one argument makes a boss fought or
    /// not fought. Without a port the room is the silent one.
    /// </summary>
    RaidCrushInfoT Boss(
        ulong uid,
        int hp = 5000,
        int seconds = 3600,
        RaidState state = RaidState.RaidAccepted,
        int damage = 0,
        int level = 10,
        string owner = "Bot Ilsa",
        bool reward = false,
        int? port = null
    ) =>
        new()
        {
            RaidUID = uid,
            RaidID = 1,
            OwnerName = owner,
            RaidState = state,
            RemainSecond = seconds,
            DovuLevel = level,
            DovuHpRemain = hp,
            DovuHpFull = 8000,
            Users = 4,
            PlayerUID = damage > 0 ? 7ul : 0ul,
            PlayerDamage = damage,
            PlayerBattles = 3,
            PlayerRewards = reward ? 1 : 0,
            PlayCost = 12,
            RaidAddr = "127.0.0.1",
            RaidPort = (ushort)(port ?? SilentRoomPort),
        };

    /// <summary>Enter on the tab's boss, and the room's join, which opens the formation with the boss's clock.</summary>
    void OpenFormation(RaidDovuCrash tab)
    {
        // Cleared first, so that the wait sees the action of this entry and not one left from
        // before. The silent room does not confirm the join, so the action is then run by hand.
        RaidManager.JoinAction = null;
        tab.ProgressView.Rect.OnClickButtonEnter();
        Assert.True(Host.RunUntil(() => RaidManager.JoinAction is not null));
        RaidManager.JoinAction!();
        Assert.True(Host.RunUntil(() => SceneDirector.Find<BattleFormationRaidList>() is { RemainTimeKey: not "" }));
    }

    /// <summary>
    /// Sets the stub's bosses before the scene asks for them, and returns once the tab holds as
    /// many as were given.
    /// </summary>
    RaidDovuCrash EnterTab(params RaidCrushInfoT[] bosses)
    {
        _bosses = [.. bosses];
        Open(RaidModeScene.SceneName);
        var tab = RaidModeScene.Instance!.DovuCrash;
        Assert.True(Host.RunUntil(() => tab.ProgressView.WholeInfos.Count == bosses.Length));
        Settle();
        return tab;
    }

    /// <summary>
    /// Infos is the list after filter and sorting, as the player sees it; WholeInfos, used
    /// elsewhere, keeps the bosses that the filter hides.
    /// </summary>
    static ulong[] Shown(RaidDovuCrash tab) => [.. tab.ProgressView.Infos.Select(info => info.DovuInfo.UID)];

    /// <summary>
    /// Writes the three stored choices: the filter, what to sort by, and the direction, where 1 is
    /// lowest first and 0 the reverse. An open tab follows them when it is displayed again.
    /// </summary>
    static void Sort(int filter, int standard, int order)
    {
        PrefsStore.SetInt(RaidManager.SortKeys[0], filter);
        PrefsStore.SetInt(RaidManager.SortKeys[1], standard);
        PrefsStore.SetInt(RaidManager.SortKeys[2], order);
    }

    [Fact]
    public void The_tab_lists_the_bosses_with_their_points_and_chooses_the_first()
    {
        // Choice 7 has no sort key, so with direction 1 the bosses stay in the reply's order and
        // uid 1 comes first.
        Sort(0, 7, 1);
        var tab = EnterTab([.. Enumerable.Range(1, 13).Select(i => Boss((ulong)i, seconds: 600 * i))]);

        Assert.Equal(RaidDovuCrash.MaxTab, (int)eRaidTab.Last);
        // The map has eleven points, 0 to 10. The bosses take them in turn, and the twelfth and
        // thirteenth share the last point with the eleventh.
        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 10, 10], tab.ProgressView.WholeInfos.Select(i => i.MapIndex));
        Assert.True(Host.RunUntil(() => tab.ProgressView.Rect.Info?.DovuInfo.UID == 1));
        Assert.True(tab.ProgressView.Infos[0].IsSelect);
        // The hour of a day's 24, with no morning or afternoon beside it.
        var end = new DateTimeOffset(2027, 1, 10, 15, 0, 0, TimeSpan.Zero).LocalDateTime;
        Assert.Equal($"Ends {end.Month}/{end.Day}, {end.Hour:00}:00", tab.Season.EndDayText.Text);
        Assert.Equal("Season 2027-3", tab.Season.TitleText.Text);
        Assert.Contains("4/51", Texts);
        var card = tab.ProgressView.Cards.First(card => card.Info?.DovuInfo.UID == 2);
        // Boss 2 starts with 1200 seconds, which is 00:20:00, so a running clock soon reads 00:19
        // and some seconds.
        Assert.True(Host.RunUntil(() => card.TimeText.Text.StartsWith("00:19:")));
        Assert.Equal(11, tab.ProgressView.ScreenWorldMap.PointCount);
    }

    [Theory]
    [InlineData(0, 1, 1, new ulong[] { 3, 1, 2, 4 })] // by health, lowest first
    [InlineData(0, 1, 0, new ulong[] { 4, 2, 1, 3 })] // highest first: equal health in reverse reply order
    [InlineData(0, 7, 0, new ulong[] { 4, 3, 2, 1 })] // no sort key: the reply's order reversed
    [InlineData(1, 2, 1, new ulong[] { 4, 2 })] // fought, by the player's damage, lowest first
    [InlineData(2, 3, 1, new ulong[] { 3, 1 })] // not fought, by level
    [InlineData(3, 0, 1, new ulong[] { 4 })] // found by the player
    [InlineData(5, 0, 1, new ulong[] { })] // an option that the popup does not have
    public void The_sort_choices_filter_and_order_the_list(int filter, int standard, int order, ulong[] shown)
    {
        // The tab opens under other choices, so the order checked below comes from the second
        // display and not from the first.
        Sort(0, 0, 0);
        var tab = EnterTab(
            Boss(1, hp: 4000, level: 30),
            Boss(2, hp: 4000, damage: 900),
            Boss(3, hp: 100, level: 20),
            Boss(4, hp: 6000, damage: 300, owner: _player)
        );

        // Lowest health first gives 3 (100), 1 and 2 (4000 each, in reply order), 4 (6000).
        // Highest first is that list turned round, 4, 2, 1, 3, which is why the equal pair changes
        // places too.
        Sort(filter, standard, order);
        tab.ProgressViewDisplay();

        Assert.Equal(shown, Shown(tab));
        Host.Step(3);
        // An empty result shows the empty notice and hides the boss panel; with a boss in the list
        // it is the other way round.
        Assert.Equal(shown.Length == 0, tab.ProgressView.EmptyList.Active);
        Assert.Equal(shown.Length > 0, tab.ProgressView.Rect.Body.Active);
        // A second pass over the same choices shows the same list.
        tab.ProgressViewDisplay();
        Assert.Equal(shown, Shown(tab));
    }

    [Fact]
    public void Cards_show_state_discovery_and_reward()
    {
        Sort(0, 7, 1);
        var tab = EnterTab(
            Boss(1, owner: _player),
            Boss(2, state: RaidState.RaidReward, owner: _player, reward: true),
            Boss(3, state: RaidState.RaidDrawback)
        );
        RaidDovuCrashCard Card(ulong uid) => tab.ProgressView.Cards.First(card => card.Info?.DovuInfo.UID == uid);
        // Cards are filled over some frames, and a card without a boss has a null Info, so the
        // checks wait for three filled ones.
        Assert.True(Host.RunUntil(() => tab.ProgressView.Cards.Count(card => card.Info is not null) == 3));

        Assert.True(Card(1).UserOccurMark.Active);
        Assert.False(Card(1).RewardButton.Active);
        // The player found this boss too, but it is over, and the discovery mark is for bosses
        // still being fought.
        Assert.False(Card(2).UserOccurMark.Active);
        Assert.True(Card(2).RewardButton.Active);
        Assert.True(Card(2).StateObjs[(int)eRaidDovuCardState.CompleteSuccess].Active);
        Assert.True(Card(3).StateObjs[(int)eRaidDovuCardState.CompleteFail].Active);
        Assert.False(Card(3).StateObjs[(int)eRaidDovuCardState.OnGoing].Active);
    }

    /// <summary>
    /// The cases circle the limit of five seconds: 5.0 is refused and 5.1 enters. A reward state or
    /// zero health refuses as well, however much time is left. A boss that is merely created does
    /// neither: no message and no join.
    /// </summary>
    [Theory]
    [InlineData(RaidState.RaidReward, 5000, 600f, true, false)]
    [InlineData(RaidState.RaidAccepted, 0, 600f, true, false)]
    [InlineData(RaidState.RaidAccepted, 5000, 5.0f, true, false)]
    [InlineData(RaidState.RaidAccepted, 5000, 5.1f, false, true)]
    [InlineData(RaidState.RaidCreated, 5000, 600f, false, false)]
    public void Enter_refuses_a_boss_that_is_over(RaidState state, int hp, float seconds, bool refused, bool enters)
    {
        var tab = EnterTab(Boss(1, hp: hp, state: state));
        var info = tab.ProgressView.Infos[0];
        // Overwrites the countdown under the boss's own key, since entry is judged by the running
        // clock and not by the seconds in the reply.
        tab.RTime.RegisterTime(info.RemainTimeKey, seconds);
        RaidManager.JoinAction = null;

        tab.ProgressView.Rect.OnClickButtonEnter();
        Host.Step();

        // Where no refusal is expected, the poll runs to its limit of 10 and gives false, which
        // also shows that the message does not come late.
        Assert.Equal(refused, Host.RunUntil(() => Texts.Contains("This boss can no longer be fought."), 10));
        Assert.Equal(enters, RaidManager.JoinAction is not null);
        if (enters)
            Assert.Same(info.DovuInfo, RaidManager.DovuInfo);
    }

    [Fact]
    public void A_boss_entered_once_keeps_its_countdown_and_can_be_entered_again()
    {
        var tab = EnterTab(Boss(1, seconds: 3600));
        var info = tab.ProgressView.Infos[0];
        tab.ProgressView.Rect.OnClickButtonEnter();
        Assert.True(Host.RunUntil(() => RaidManager.JoinAction is not null));
        // Becoming the current boss gives the record the plain key, which the tab never registered.
        Assert.Equal(RaidManager.DovuInfoRemainTimeKey, info.DovuInfo.RemainTimeKey);
        // The tab stops its countdowns while the formation opens, so the clock can be judged only
        // after they run again.
        Assert.True(Host.RunUntil(() => RaidModeScene.Instance!.IsUpdateRemainTime));
        var card = tab.ProgressView.Cards.First(card => card.Info == info);

        Host.Step(3);
        // An hour less a few seconds reads 00:59 and some seconds. A lookup under the plain key
        // would not find the time that the tab registered.
        Assert.StartsWith("00:59:", card.TimeText.Text);
        RaidManager.JoinAction = null;
        tab.ProgressView.Rect.OnClickButtonEnter();
        Assert.True(Host.RunUntil(() => RaidManager.JoinAction is not null));
        Assert.DoesNotContain("This boss can no longer be fought.", Texts);
    }

    [Fact]
    public void An_entry_whose_raid_server_cannot_be_reached_leaves_no_formation_waiting_for_a_later_join()
    {
        // Nothing listens on the discard port.
        var tab = EnterTab(Boss(1, port: 9));
        // Failures are counted through the network's event, so the test can tell a join that
        // failed from one still waiting.
        var failures = 0;
        RaidNetworkManager.Instance.Network.JoinFailed += () => failures++;
        RaidManager.JoinAction = null;

        tab.ProgressView.Rect.OnClickButtonEnter();

        // The boss becomes the current one before the connection is tried to its end, so this wait
        // proves that the entry was under way and not refused.
        Assert.True(
            Host.RunUntil(() => RaidManager.HasDovuInfo && RaidManager.DovuInfo == tab.ProgressView.Infos[0].DovuInfo)
        );
        Assert.True(Host.RunUntil(() => failures > 0));
        // One more frame, so that an action set in answer to the failure would show up in the
        // check.
        Host.Step();
        Assert.Null(RaidManager.JoinAction);
    }

    [Fact]
    public void The_countdowns_stand_still_while_the_formation_opens()
    {
        var tab = EnterTab(Boss(1, seconds: 3600));
        var card = tab.ProgressView.Cards.First(card => card.Info is not null);
        // Two seconds of running clock first, so that the text is known to change before it is
        // expected to stand still.
        Host.Run(2);
        tab.ProgressView.Rect.OnClickButtonEnter();
        Host.Step(2);
        var frozen = card.TimeText.Text;
        Assert.False(RaidModeScene.Instance!.IsUpdateRemainTime);

        Host.Run(1);
        // A whole second passes with the text unchanged; a running clock would have moved by one.
        Assert.Equal(frozen, card.TimeText.Text);
        Assert.True(Host.RunUntil(() => RaidModeScene.Instance!.IsUpdateRemainTime));
        Host.Step(2);
        Assert.NotEqual(frozen, card.TimeText.Text);
    }

    [Fact]
    public void A_jump_of_the_calendar_runs_the_countdowns_down_to_a_boss_that_cannot_be_entered()
    {
        var tab = EnterTab(Boss(1, seconds: 3000), Boss(2, seconds: 7200));
        var start = Clock.CalendarOffset;
        try
        {
            // The hour takes 3600 seconds from both countdowns: 3000 ends at 0 and not at -600,
            // and 7200 leaves 3600.
            Clock.CalendarOffset += TimeSpan.FromHours(1);
            Host.Step();
        }
        finally
        {
            // The offset is static and would reach other tests, so it is put back even when the
            // step throws. The countdowns are read right after, before another frame runs.
            Clock.CalendarOffset = start;
        }

        var times = tab.ProgressView.WholeInfos.Select(info => tab.RTime.FindTimeValue(info.RemainTimeKey)).ToArray();
        Assert.Equal(0, times[0]);
        Assert.InRange(times[1], 3590, 3600);
        // Puts the boss that has run out on the panel, so that the Enter tapped below is for that
        // one.
        tab.ProgressView.InitDataRect(tab.ProgressView.WholeInfos[0]);
        RaidManager.JoinAction = null;
        tab.ProgressView.Rect.OnClickButtonEnter();
        Assert.True(Host.RunUntil(() => Texts.Contains("This boss can no longer be fought.")));
        Assert.Null(RaidManager.JoinAction);
    }

    [Fact]
    public void A_boss_whose_time_runs_out_shows_as_over_on_its_card_and_the_panel_at_once()
    {
        Sort(0, 7, 1);
        var tab = EnterTab(Boss(1, seconds: 3, owner: _player), Boss(2, seconds: 3600));
        var view = tab.ProgressView;
        RaidDovuCrashCard Card(ulong uid) => view.Cards.First(card => card.Info?.DovuInfo.UID == uid);
        // The panel must show boss 1 and its card must be filled, within the three seconds that
        // the boss has.
        Assert.True(Host.RunUntil(() => view.Rect.Info?.DovuInfo.UID == 1 && Card(1).Info is not null));
        Assert.True(Card(1).StateObjs[(int)eRaidDovuCardState.OnGoing].Active);
        Assert.True(Card(1).UserOccurMark.Active);
        Assert.False(view.Rect.OverState.Active);
        Assert.Contains("Battles left", Texts);

        Assert.True(Host.RunUntil(() => Card(1).TimeText.Text == "00:00:00", 10));
        // The clock's text reaches zero first; one more frame lets the card and the panel change
        // their state.
        Host.Step();

        var over = Card(1);
        // The reply still calls this boss open with 5000 health, so the client itself works out
        // the escape from the clock.
        Assert.True(over.StateObjs[(int)eRaidDovuCardState.CompleteFail].Active);
        Assert.False(over.StateObjs[(int)eRaidDovuCardState.OnGoing].Active);
        Assert.False(over.UserOccurMark.Active);
        Assert.True(view.Rect.OverState.Active);
        Assert.True(view.Rect.EnterButton.Get<Widget>()!.Grey);
        Assert.Contains("Escaped", Texts);
        Assert.DoesNotContain("Battles left", Texts);
        // The boss with time left stands as it was, and shows so when chosen.
        Assert.True(Card(2).StateObjs[(int)eRaidDovuCardState.OnGoing].Active);
        // Choosing the other boss must undo the over state and the grey button, since one panel
        // serves the bosses in turn.
        view.InitDataRect(Card(2).Info!);
        Assert.False(view.Rect.OverState.Active);
        Assert.False(view.Rect.EnterButton.Get<Widget>()!.Grey);

        view.InitDataRect(over.Info!);
        RaidManager.JoinAction = null;
        view.Rect.OnClickButtonEnter();
        Assert.True(Host.RunUntil(() => Texts.Contains("This boss can no longer be fought.")));
        Assert.Null(RaidManager.JoinAction);
    }

    [Theory]
    [InlineData(true, 0, true)] // the finder's reward
    [InlineData(false, 700, true)] // the reward of one who hit it
    [InlineData(false, 0, false)] // nothing for one who took no part
    public void A_boss_that_runs_out_offers_its_reward_to_whoever_found_or_hit_it(bool found, int damage, bool reward)
    {
        Sort(0, 7, 1);
        // The reply offers no reward for this boss, so one that appears after the clock runs out
        // is the client's own finding, from the owner's name and the damage.
        var tab = EnterTab(Boss(1, seconds: 3, damage: damage, owner: found ? _player : "Bot Ilsa"));
        var card = tab.ProgressView.Cards.First(card => card.Info?.DovuInfo.UID == 1);
        Assert.False(card.RewardButton.Active);

        Assert.True(Host.RunUntil(() => card.StateObjs[(int)eRaidDovuCardState.CompleteFail].Active, 10));

        // The button on the card and the flag on the record must agree, because the ranking opened
        // from the card reads the same record.
        Assert.Equal(reward, card.RewardButton.Active);
        Assert.Equal(reward, card.Info!.DovuInfo.IsDovuCrashReward);
    }

    [Fact]
    public void The_ranking_and_the_formation_count_down_from_the_time_left_not_from_the_list()
    {
        Sort(0, 0, 0);
        var tab = EnterTab(Boss(1, seconds: 7200));
        var start = Clock.CalendarOffset;
        try
        {
            Clock.CalendarOffset += TimeSpan.FromHours(1);
            Host.Step();
            var info = tab.ProgressView.WholeInfos[0];
            // After the jump the running clock holds 3600 of the 7200 seconds, while the list's
            // reply still said 7200. A popup that started from the reply would show twice the
            // time.
            Assert.InRange(tab.RTime.FindTimeValue(info.RemainTimeKey), 3590, 3600);

            tab.ProgressView.Cards.First(card => card.Info == info).OnLongPress();
            Assert.True(Host.RunUntil(() => OpenScenes.Contains(RaidPopupRank.SceneName)));
            var rank = Popup<RaidPopupRank>();
            Assert.True(Host.RunUntil(() => rank.Dovu.Info is not null));
            Assert.InRange(rank.Dovu.RTime.FindTimeValue(rank.Dovu.RemainTimeKey), 3590, 3600);
            Click("RankCloseButton");

            // Stays inside the try, because the formation must open while the calendar is still an
            // hour ahead.
            OpenFormation(tab);
            Assert.InRange(SceneDirector.Find<BattleFormationRaidList>()!.FindRemainTime(), 3590, 3600);
        }
        finally
        {
            RaidManager.JoinAction = null;
            Clock.CalendarOffset = start;
        }
        TakeErrors();
    }

    [Theory]
    [InlineData(0, RaidState.RaidReward, "0/8000")]
    [InlineData(5000, RaidState.RaidDrawback, "5000/8000")]
    public void A_start_refused_as_over_shows_the_boss_on_the_panel_as_the_server_has_it(
        int hp,
        RaidState state,
        string health
    )
    {
        var tab = EnterTab(Boss(1, seconds: 3600));
        try
        {
            OpenFormation(tab);
            Settle();
            var scene = SceneDirector.Find<RaidBattleFormationScene>()!;
            var panel = scene.RaidList;
            // The panel starts with the health of the first list, so a later change must come from
            // a new answer of the server.
            Assert.Equal("5000/8000", panel.m_HPValue.Text);
            // The boss ended while the formation was open, and no word of the room told the panel.
            _bosses = [Boss(1, hp: hp, seconds: 0, state: state)];
            // A few seconds are left on the panel's clock, so the boss has not already run out
            // there when the start is asked for.
            panel.RTime.RegisterTime(panel.RemainTimeKey, 3);

            // The start leaves its work in JoinAction, as the entry does, and the next line runs
            // it in place of the room's answer.
            scene.BeginRaidDovuCrashBattle();
            RaidManager.JoinAction!();

            Assert.True(Host.RunUntil(() => panel.m_FelledState.Active || panel.m_EscapedState.Active));
            Assert.Contains("This boss can no longer be fought.", Texts);
            // One of the two marks shows: felled for the reward state, escaped for the drawback
            // state.
            Assert.Equal(state == RaidState.RaidReward, panel.m_FelledState.Active);
            Assert.Equal(health, panel.m_HPValue.Text);
            Assert.Equal(0, panel.RTime.FindTimeValue(panel.RemainTimeKey));
        }
        finally
        {
            RaidManager.JoinAction = null;
        }
        TakeErrors();
    }

    /// <summary>
    /// The hours beside noon and midnight: 11 is still AM, 12 already PM, and 0 counts as AM.
    /// </summary>
    [Theory]
    [InlineData(11, "AM")]
    [InlineData(12, "PM")]
    [InlineData(0, "AM")]
    [InlineData(23, "PM")]
    public void The_season_end_says_AM_or_PM_by_its_hour(int hour, string marker) =>
        Assert.Equal(marker, RaidDovuCrashSeason.Meridiem(new DateTime(2027, 1, 10, hour, 30, 0)));

    [Fact]
    public void The_ranking_shows_the_best_three_in_order_and_the_players_own_line()
    {
        var tab = EnterTab(Boss(1, reward: true));
        ulong me = Networker.Data.Find(DataKeys.UserId);
        // The lines come out of order, and the damage runs against the ranks, so the order on
        // screen can only follow Ranking. The player's own line carries the user's id, and the
        // rival lines leave it unset.
        _results =
        [
            new()
            {
                Ranking = 3,
                UserName = "Bot C",
                Damage = 3,
                DatasetID = 10011,
                CharGrade = 3,
                CharLevel = 9,
            },
            new()
            {
                Ranking = 1,
                UserName = "Bot A",
                Damage = 1,
                DatasetID = 10011,
                CharGrade = 3,
                CharLevel = 9,
            },
            new()
            {
                Ranking = 2,
                UserName = "Bot B",
                Damage = 2,
                DatasetID = 10011,
                CharGrade = 3,
                CharLevel = 9,
            },
            new()
            {
                Ranking = 4,
                UserUID = me,
                UserName = _player,
                Damage = 1000,
                RaidBattles = 2,
                DatasetID = 10011,
                CharGrade = 3,
                CharLevel = 9,
            },
        ];
        var boss = tab.ProgressView.Infos[0].DovuInfo;
        // A maximum of 8 gives shares that end in a half: 1 of 8 is 12.5% and shows as 12, 3 of 8
        // is 37.5% and shows as 38. Halves go to the even number.
        boss.HPMax = 8;

        var rank = RankingOf(boss);
        // The fourth item is the player's own line, below the best three; once it is filled the
        // results have arrived.
        Assert.True(Host.RunUntil(() => rank.Items[3].Info is not null));

        Assert.Equal(["Bot A", "Bot B", "Bot C"], rank.Items.Take(3).Select(item => item.Info!.UserName));
        Assert.Equal("1 (12%)", rank.Items[0].CumulateValueText.Text);
        Assert.Equal("3 (38%)", rank.Items[2].CumulateValueText.Text);
        Assert.False(rank.NoParticipation.Active);
        Assert.Equal(4, rank.Rank);
        Assert.True(rank.RewardButtonObject.Active);
        Assert.Contains("4/51", Texts);
    }

    [Theory]
    [InlineData(true, 0)] // the player's line without damage
    [InlineData(false, 0)] // no line of the player's
    public void A_player_without_damage_is_marked_as_not_taking_part(bool ownLine, int damage)
    {
        var tab = EnterTab(Boss(1));
        // The first form has the player's line with zero damage, the second has only another
        // player's line. The popup must treat the two alike.
        _results = ownLine
            ?
            [
                new()
                {
                    Ranking = 1,
                    UserUID = Networker.Data.Find(DataKeys.UserId),
                    UserName = _player,
                    Damage = damage,
                },
            ]
            :
            [
                new()
                {
                    Ranking = 1,
                    UserName = "Bot A",
                    Damage = 5,
                },
            ];

        var rank = RankingOf(tab.ProgressView.Infos[0].DovuInfo);
        Assert.True(Host.RunUntil(() => rank.NoParticipation.Active));
        // The player's own line is hidden and the not-taking-part mark stands in its place.
        Assert.False(rank.Items[3].Object.Active);
        Assert.False(rank.RewardButtonObject.Active);
    }

    /// <summary>Opens the boss's ranking, as the tab's button does.</summary>
    RaidPopupRank RankingOf(RaidDovuInfo boss)
    {
        // Show loads a scene, so the popup object can be fetched only after that scene is open.
        RaidPopupRank.Show(boss);
        Assert.True(Host.RunUntil(() => OpenScenes.Contains(RaidPopupRank.SceneName)));
        return Popup<RaidPopupRank>();
    }

    /// <summary>Claims the boss's reward on its ranking, once the button shows, and waits for the rewards to open.</summary>
    RaidPopupRank Claimed(RaidDovuInfo boss)
    {
        var rank = RankingOf(boss);
        // The button appears when the ranking's answer has come, so a claim before this wait would
        // come too early.
        Assert.True(Host.RunUntil(() => rank.RewardButtonObject.Active));
        rank.OnClickReward();
        Assert.True(Host.RunUntil(() => OpenScenes.Contains(RaidPopupRewards.SceneName)));
        return rank;
    }

    [Fact]
    public void A_claimed_reward_lists_three_rewards_under_their_reasons_and_lists_the_tab_again()
    {
        var tab = EnterTab(Boss(1, reward: true));
        var boss = tab.ProgressView.Infos[0].DovuInfo;
        _results =
        [
            new()
            {
                Ranking = 2,
                UserUID = Networker.Data.Find(DataKeys.UserId),
                UserName = _player,
                Damage = 40,
            },
        ];
        // Four rewards against three places in the popup. State 1 is titled as the finder's and
        // state 3 by the rank, here 2; state 0 gets an empty title. The fourth reward, with state
        // 2, is not listed.
        _rewards =
        [
            new()
            {
                ItemID = 1,
                ItemCount = 100,
                RewardState = 1,
            },
            new()
            {
                ItemID = 1,
                ItemCount = 50,
                RewardState = 3,
            },
            new()
            {
                ItemID = 1,
                ItemCount = 5,
                RewardState = 0,
            },
            new()
            {
                ItemID = 1,
                ItemCount = 9,
                RewardState = 2,
            },
        ];
        var rank = Claimed(boss);
        Settle();
        var rewards = Popup<RaidPopupRewards>();
        Assert.Equal(["For finding the boss", "For rank 2", ""], rewards.Items.Select(item => item.TitleText.Text));
        // The reward with the empty title must still be shown, as the title is all that it lacks.
        Assert.All(rewards.Items, item => Assert.True(item.Object.Active));
        Assert.False(rank.RewardButtonObject.Active);
        // The claim clears the mark on the shared record, so the boss does not offer its reward
        // again.
        Assert.False(boss.IsDovuCrashReward);

        // Counted before the tap on OK, so that a listing made earlier cannot pass for the one
        // that closing the popup must cause.
        int listed = _server.Requests.Count(request => request.Line.EndsWith("api/raid/crush/listup"));
        Click("RewardsOKButton");
        Assert.True(Host.RunUntil(() => !OpenScenes.Contains(RaidPopupRewards.SceneName)));
        Assert.True(
            Host.RunUntil(() => _server.Requests.Count(r => r.Line.EndsWith("api/raid/crush/listup")) > listed)
        );
        Assert.Contains(RaidPopupRank.SceneName, OpenScenes);
    }

    /// <summary>
    /// The finder's gold and the place's gems show on the resource bar once the reward is paid. The reply's player
    /// snapshot is not read: a snapshot unlike the purse leaves the purse as the claim counted it.
    /// </summary>
    [Fact]
    public void A_claimed_reward_is_counted_onto_the_purse_and_the_replys_snapshot_is_left_unread()
    {
        var tab = EnterTab(Boss(1, reward: true));
        var boss = tab.ProgressView.Infos[0].DovuInfo;
        var bar = TopMainMenu.Instance!;
        // The expected totals are worked out before the claim: the purse at that moment plus the
        // 3500 and the 12 that the reply will hand out.
        var gold = Networker.Data.Find(DataKeys.UserSoftCoin) + 3500;
        var gems = Networker.Data.Find(DataKeys.UserHardCoin) + 12;
        var level = Networker.Data.Find(DataKeys.UserLevel);
        // The figures are far from the real purse, and the level is five too high, so reading the
        // snapshot would fail the checks below.
        _purse = new UserInfoT
        {
            Softcoin = 1,
            Hardcoin = 2,
            Level = level + 5,
        };
        // As the checks below expect, item 1001 is counted as gold and item 1002 as gems.
        _rewards =
        [
            new()
            {
                ItemID = 1001,
                ItemCount = 3500,
                RewardState = 1,
            },
            new()
            {
                ItemID = 1002,
                ItemCount = 12,
                RewardState = 3,
            },
        ];
        // Returns when the rewards popup has opened, by which time the purse must already be
        // counted up.
        Claimed(boss);

        Assert.Equal(gold, Networker.Data.Find(DataKeys.UserSoftCoin));
        Assert.Equal(gems, Networker.Data.Find(DataKeys.UserHardCoin));
        Assert.Equal(level, Networker.Data.Find(DataKeys.UserLevel));
        Assert.Equal($"{gold}", bar.Object.FindInTree("GoldButton")!.GetInChildren<Label>()!.Text);
        Assert.Equal($"{gems}", bar.Object.FindInTree("GemButton")!.GetInChildren<Label>()!.Text);
    }

    [Fact]
    public void A_claim_with_nothing_left_says_so()
    {
        // The list still promises a reward, so the button shows, while the claim's answer will be
        // empty.
        var tab = EnterTab(Boss(1, reward: true));
        _rewards = [];
        var rank = RankingOf(tab.ProgressView.Infos[0].DovuInfo);
        Assert.True(Host.RunUntil(() => rank.RewardButtonObject.Active));

        rank.OnClickReward();

        Assert.True(Host.RunUntil(() => Texts.Contains("There was no reward left to claim.")));
        // The empty answer also takes the button away, so the player cannot go on claiming
        // nothing.
        Assert.False(rank.RewardButtonObject.Active);
        Assert.DoesNotContain(RaidPopupRewards.SceneName, OpenScenes);
    }

    [Fact]
    public void The_sort_popup_steps_round_its_choices_and_lists_again_on_closing()
    {
        Sort(0, 0, 0);
        var tab = EnterTab(Boss(1, hp: 100), Boss(2, hp: 300), Boss(3, hp: 200));
        // Choice 0 is no sort key either, so direction 0 turns the reply's order round.
        Assert.Equal([3ul, 2, 1], Shown(tab));
        PrefsStore.DeleteKey(RaidManager.SortKeys[1]);

        tab.OnClickSort();
        Assert.True(Host.RunUntil(() => OpenScenes.Contains(RaidPopupSort.SceneName)));
        Settle();
        var sort = Popup<RaidPopupSort>();
        Assert.Equal(0, sort.Lines[1].Current);
        // The key was deleted, and the default of -1 would show that it is still missing. Reading
        // 0 means that opening the popup stored the first choice.
        Assert.Equal(0, PrefsStore.GetInt(RaidManager.SortKeys[1], -1));
        Click("SortLeft0");
        // A step left from 0 goes round to 3, the last of the four filters, and the step right
        // returns to 0.
        Assert.Equal(3, PrefsStore.GetInt(RaidManager.SortKeys[0]));
        Click("SortRight0");
        Assert.Equal(0, PrefsStore.GetInt(RaidManager.SortKeys[0]));
        Click("SortRight1");
        Assert.Equal("HP", sort.Lines[1].TypeText.Text);
        Click("SortRight2");
        Click("SortRight2");
        // Two steps right bring the direction back to 0, as it has two choices, so the list below
        // is highest first.
        Assert.Equal(0, PrefsStore.GetInt(RaidManager.SortKeys[2]));

        Click("SortCloseButton");
        Assert.True(Host.RunUntil(() => !OpenScenes.Contains(RaidPopupSort.SceneName)));
        // By health, highest first: 300, 200, 100. The tab follows the new choices when the popup
        // closes, without being displayed again by the test.
        Assert.Equal([2ul, 3, 1], Shown(tab));
    }

    [Fact]
    public void The_map_flies_to_one_point_at_a_time_with_the_helicopter_facing_the_way()
    {
        Sort(0, 7, 1);
        var tab = EnterTab(Boss(1), Boss(2), Boss(3), Boss(4));
        var map = tab.ProgressView.ScreenWorldMap;
        // The tab flies to its first boss on opening. The map takes a new flight once that one has
        // ended, and the circle marks the arrival.
        Assert.True(Host.RunUntil(() => map.CanMove && map.FXCircle.Active));
        var heli = map.Helicopter.Object;
        // The first flight starts from point 0, so a first boss there turns the helicopter round.
        Assert.Equal(0, map.PrevIndex);
        Assert.Equal(RaidDovuCrashHelicopter.VectorReverse, heli.LocalScale);

        map.Move(3);
        Assert.Equal(Vector3.One, heli.LocalScale);
        // Asked for while the flight to point 3 is still on, so it is ignored: PrevIndex stays 3
        // and the helicopter keeps its direction.
        map.Move(1);
        Assert.Equal(3, map.PrevIndex);
        Assert.Equal(Vector3.One, heli.LocalScale);
        Assert.False(map.FXCircle.Active);
        Assert.True(Host.RunUntil(() => map.CanMove));
        var point = map.MapPoints[3];
        // The map moves under the helicopter and not the other way, so arrival means that the
        // point lies at the middle of the map's object.
        Assert.True(Vector3.Distance(point.Position, map.Object.Position) < 2, "point 3 is not in the middle");

        // A flight to the point where the helicopter already is turns it round, as the first
        // flight from 0 to 0 did.
        map.Move(3);
        Assert.Equal(RaidDovuCrashHelicopter.VectorReverse, heli.LocalScale);
    }

    [Fact]
    public void The_rotor_turns_one_frame_each_rendered_frame()
    {
        var tab = EnterTab(Boss(1));
        var heli = tab.ProgressView.ScreenWorldMap.Helicopter;
        int before = heli.Index;
        Host.Step();
        // The frame number goes round at the end of the list: with four sprites, 3 is followed by
        // 0.
        Assert.Equal((before + 1) % heli.m_SpriteNames.Count, heli.Index);
        Assert.Equal(heli.m_SpriteNames[heli.Index], heli.Body.SpriteName);
    }

    [Fact]
    public void A_request_that_comes_after_the_real_server_has_stopped_is_answered_as_by_a_server_that_is_gone()
    {
        // Only the real server is stopped. The stub lives on and passes the request below to an
        // address where nobody answers.
        _game.Dispose();
        using var http = new HttpClient();

        // Twice: the stub still answers once it has answered so.
        for (var i = 0; i < 2; i++)
        {
            using var reply = http.Send(new HttpRequestMessage(HttpMethod.Get, $"{_server.Address}api/user/info"));
            Assert.Equal(System.Net.HttpStatusCode.ServiceUnavailable, reply.StatusCode);
        }
    }

    /// <summary>
    /// The class names IDisposable again, so a call through the interface lands here and not in the
    /// base class; the base's cleanup must therefore be called from here. The raid type is static
    /// and is put back for the tests that follow.
    /// </summary>
    void IDisposable.Dispose()
    {
        RaidManager.RaidType = eRaidType.Simulation;
        _server.Dispose();
        base.Dispose();
    }
}
