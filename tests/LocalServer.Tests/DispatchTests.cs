/*
 * Checks dispatch missions, in which heroines are sent to a city for a while, from outside through
 * requests and from inside through the server's own state. Requests go through the signed-in
 * caller, which either gets a typed reply or expects a named refusal, while Arrange reads or
 * plants state on the player that a request could not set up. A typical test picks a team with
 * StrongTeam or Free, sends it with Begin, moves the test clock, then completes or cancels and
 * compares the reply with the table rows. The team has to be picked before it is sent, because
 * heroines who are out no longer count as free. Further tests weigh the cost of fast clears
 * against what cities and supply boxes give.
 */
using Quillane.LocalServer.Accounts;
using Quillane.LocalServer.Characters;
using Quillane.LocalServer.Decks;
using Quillane.LocalServer.Dispatch;
using Quillane.Tables.Formulas;

namespace Quillane.LocalServer.Tests;

public class DispatchTests : ServerTest
{
    const int FirstCity = 101;

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case signs in its own
    /// veteran and starts with no mission out.
    /// </summary>
    readonly Caller caller;

    public DispatchTests() => caller = SignedIn(PreparedAccount.Veteran);

    /// <summary>
    /// The fixed table row of a city, with its limits, times and rewards; CityState gives the
    /// player's side of the same city.
    /// </summary>
    static DispatchCityData City(int id) => Rows.Get<DispatchCityData>(id);

    DispatchListupResponseT Map() => caller.Ask<DispatchListupResponseT>(new DispatchListupRequestT());

    /// <summary>
    /// Asks for the map anew on each call, so the state and the remaining time are those of the
    /// current test clock. Single also fails the test when the city is missing or listed twice.
    /// </summary>
    DispatchCityT CityState(int id) => Map().Citys.Single(city => city.CityId == id);

    /// <summary>
    /// Reads the balance in the server's own state rather than from a reply, so a test can compare
    /// what was stored with what was told. The local is filled by the callback, which has to have
    /// run by the time Arrange returns.
    /// </summary>
    int Balance(Currency currency)
    {
        int balance = 0;
        Arrange(caller, player => balance = player.Balance(currency));
        return balance;
    }

    /// <summary>Heroines free to go, one of each heroine, strongest first.</summary>
    List<(ulong Uid, int Power)> Free()
    {
        List<(ulong, int)> free = [];
        Arrange(
            caller,
            player => free.AddRange(FreeHeroines(player).Select(heroine => (heroine.Heroine.Uid, heroine.Power)))
        );
        return free;
    }

    /// <summary>
    /// The player's heroines free to go, in no deck but the abyss's and not out on a mission, one of each heroine,
    /// strongest first, with their power.
    /// </summary>
    internal static List<(OwnedCharacter Heroine, int Power)> FreeHeroines(Player player)
    {
        // Collects the uids in all decks but the abyss ones, whose members the server lets go.
        // Empty places put a 0 in the set as well, the same 0 that stands for nobody in a request.
        var decked = player
            .Account.Decks.Where(deck => deck.Type != DeckType.Abyss)
            .SelectMany(deck => deck.Places)
            .ToHashSet();
        // The sort has to come before DistinctBy, which keeps the first entry of each key: that
        // way the strongest version of a heroine stays. With versions of 900 and 700 power, the
        // one of 900 is kept.
        return
        [
            .. player
                .Account.Characters.Where(character =>
                    !decked.Contains(character.Uid)
                    && !player.IsOut(character.Uid)
                    && character.RowIn(player.Tables).CanFight()
                )
                .Select(character => (character, player.SheetOf(character).CombatPower))
                .OrderByDescending(free => free.CombatPower)
                .DistinctBy(free => free.character.RowIn(player.Tables).VersionCharIndex),
        ];
    }

    /// <summary>A request to send the team, in its places' order, to the city.</summary>
    internal static DispatchBeginRequestT Begin(int city, params ulong[] team)
    {
        // Five zeros of padding keep the indexes 0 to 4 valid for a team of any size, even an
        // empty one: two members give [a, b, 0, 0, 0, 0, 0]. Members after the fifth are dropped
        // without an error.
        ulong[] places = [.. team, 0, 0, 0, 0, 0];
        // The power claimed is the highest possible, so a refusal for lack of power shows that the
        // server works out the team's power itself.
        return new()
        {
            CityId = city,
            CharId1 = places[0],
            CharId2 = places[1],
            CharId3 = places[2],
            CharId4 = places[3],
            CharId5 = places[4],
            DeckPower = int.MaxValue,
        };
    }

    /// <summary>
    /// The five strongest of those free at the moment of the call. Call it before Begin and keep
    /// the result, since a later call leaves out whoever is away.
    /// </summary>
    ulong[] StrongTeam() => [.. Free().Take(5).Select(member => member.Uid)];

    [Fact]
    public void The_map_has_every_country_and_city_and_a_country_opens_at_its_level_for_its_price()
    {
        var map = caller.Ask<DispatchEnterResponseT>(new DispatchEnterRequestT());

        Assert.Equal([1, 2, 3, 4, 5], map.Countrys.Select(country => country.CountryId));
        Assert.Equal(15, map.Citys.Count);
        // The states are compared in the order of the country ids just checked: the veteran has
        // countries 1 and 2 open, and 3 to 5 closed.
        Assert.Equal(
            [
                DispatchState.Ready,
                DispatchState.Ready,
                DispatchState.Locked,
                DispatchState.Locked,
                DispatchState.Locked,
            ],
            map.Countrys.Select(country => country.CountryState)
        );
        Assert.All(map.Citys, city => Assert.Contains(city.ReqcharDatasetId, City(city.CityId).ZedazarIDs));

        // Three refusals for three reasons: country 1 is open already, country 5 needs a higher
        // level, and country 4 is within reach of the level but not of the gold set below.
        caller.Refused(ErrorKey.AlreadyReceived, new DispatchCountryUnlockRequestT { CountryId = 1 });
        caller.Refused("server_error_low_level", new DispatchCountryUnlockRequestT { CountryId = 5 });
        // The price is tried from both sides: one gold short is refused, and 7 over succeeds and
        // leaves exactly 7, so the price is taken once and in full.
        var price = Rows.Get<DispatchCountryData>(4).PriceTypeValue;
        Arrange(caller, player => player.Account.Balances[Currency.Gold] = price - 1);
        caller.Refused(ErrorKey.LackGold, new DispatchCountryUnlockRequestT { CountryId = 4 });
        Arrange(caller, player => player.Account.Balances[Currency.Gold] = price + 7);

        var unlocked = caller.Ask<DispatchCountryUnlockResponseT>(new DispatchCountryUnlockRequestT { CountryId = 4 });

        Assert.Equal(7, Balance(Currency.Gold));
        Assert.Equal(DispatchState.Ready, unlocked.Countrys.Single(country => country.CountryId == 4).CountryState);
        Assert.All(
            unlocked.Citys.Where(city => city.CountryId == 4),
            city => Assert.Equal(DispatchState.Ready, city.CityState)
        );
        caller.Refused(ErrorKey.AlreadyReceived, new DispatchCountryUnlockRequestT { CountryId = 4 });
    }

    [Fact]
    public void A_team_is_refused_when_a_member_cannot_go()
    {
        // The list is taken before the second version is added below, so its indexes keep pointing
        // at the same heroines through the whole test.
        var free = Free();
        ulong decked = 0,
            secondVersion = 0,
            material = 0;
        Arrange(
            caller,
            player =>
            {
                // The first filled place of the first deck, as a place of 0 holds nobody.
                decked = player.Account.Decks[0].Places.First(uid => uid != 0);
                // Builds a second version of the strongest free heroine: another row that can
                // fight and shares her VersionCharIndex. The two have different uids, so only a
                // check by heroine, not by uid, can refuse them together.
                var first = player.Account.Characters.Owned(free[0].Uid);
                var version = first.RowIn(player.Tables).VersionCharIndex;
                var form = player.Tables.All<CharacterData>(row =>
                    row.ID != first.RowId && row.CanFight() && row.VersionCharIndex == version
                )[0];
                secondVersion = player.AddCharacter(form).Uid;
                material = player.Account.Characters.First(other => !other.RowIn(player.Tables).CanFight()).Uid;
            }
        );

        // In each pair but the last two, the strongest free heroine goes with one member who may
        // not, so the expected key names that member's fault. The last two are a team of nobody
        // and a team too weak for city 103.
        foreach (
            var (key, team) in new (string, ulong[])[]
            {
                (ErrorKey.NotOwned, [free[0].Uid, 987654321]),
                (ErrorKey.InDeck, [free[0].Uid, decked]),
                (ErrorKey.InvalidDeck, [free[0].Uid, free[0].Uid]),
                (ErrorKey.InvalidDeck, [free[0].Uid, secondVersion]),
                (ErrorKey.InvalidDeck, [free[0].Uid, material]),
                (ErrorKey.InvalidDeck, []),
                // The request's own power counts for nothing: the weakest alone is below the limit.
                ("server_error_dispatch_power", [free[^1].Uid]),
            }
        )
            caller.Refused(key, Begin(103, team));
        // City 301 exists but cannot be entered yet, while 999 is no city, and the two are told
        // apart by their keys.
        caller.Refused(ErrorKey.Locked, Begin(301, free[0].Uid));
        caller.Refused(ErrorKey.BadRequest, Begin(999, free[0].Uid));

        // The abyss deck's members may go.
        Arrange(
            caller,
            player => player.Account.Decks.First(deck => deck.Type == DeckType.Abyss).Places[0] = free[0].Uid
        );
        caller.Ask<DispatchBeginResponseT>(Begin(FirstCity, free[0].Uid, free[1].Uid));

        // Nobody in this team is out, so the refusal comes from the mission under way and not from
        // the members. The next request goes to city 201 and is refused for its first member, who
        // is out.
        caller.Refused("server_error_dispatch_busy", Begin(102, free[2].Uid, free[3].Uid));
        caller.Refused("server_error_dispatch_out", Begin(201, free[0].Uid, free[4].Uid));
    }

    [Fact]
    public void A_heroine_out_on_a_mission_cannot_be_broken_up_until_she_is_back()
    {
        var team = StrongTeam();
        caller.Ask<DispatchBeginResponseT>(Begin(FirstCity, team));

        // The same request is sent while she is out and after the cancel, so the mission is shown
        // to be the only thing in its way.
        caller.Refused(ErrorKey.OutOnMission, new CharacterBreakupRequestT { CharUID = [team[0]] });

        caller.Ask<DispatchCancelResponseT>(new DispatchCancelRequestT { CityId = FirstCity });
        var reply = caller.Ask<CharacterBreakupResponseT>(new CharacterBreakupRequestT { CharUID = [team[0]] });
        Assert.Equal([team[0]], reply.CharDeleted);
    }

    [Fact]
    public void A_heroine_out_on_a_mission_joins_no_deck_but_the_abyss_one_until_she_is_back()
    {
        var team = StrongTeam();
        caller.Ask<DispatchBeginResponseT>(Begin(FirstCity, team));
        // Taken once for the deck uids, which a save has to name; the saves below change the
        // members of a deck but look it up by the same uid.
        var decks = caller.Account.BattleDecks;
        // Builds a save of a single deck, led by its first member, with the empty places filled
        // with 0 as in Begin. Where a type has several decks, the first one is used.
        BattleDeckSaveRequestT Save(DeckType type, params ulong[] members)
        {
            ulong[] places = [.. members, 0, 0, 0, 0, 0];
            return new()
            {
                Decks =
                [
                    new()
                    {
                        DeckUID = decks.First(deck => deck.DeckType == type).DeckUID,
                        DeckType = type,
                        DeckLeaderUID = places[0],
                        CharId1 = places[0],
                        CharId2 = places[1],
                        CharId3 = places[2],
                        CharId4 = places[3],
                        CharId5 = places[4],
                    },
                ],
            };
        }

        foreach (var type in new[] { DeckType.Normal, DeckType.Defence, DeckType.Raid })
            caller.Refused(ErrorKey.OutOnMission, Save(type, team));
        caller.Ask<BattleDeckSaveResponseT>(Save(DeckType.Abyss, team[0]));

        caller.Ask<DispatchCancelResponseT>(new DispatchCancelRequestT { CityId = FirstCity });
        // The Normal save refused above now succeeds, and the members come back in the places they
        // were sent in.
        var saved = caller.Ask<BattleDeckSaveResponseT>(Save(DeckType.Normal, team)).Decks[0];
        Assert.Equal(team, new[] { saved.CharId1, saved.CharId2, saved.CharId3, saved.CharId4, saved.CharId5 });
    }

    /// <summary>
    /// The server before this one let a direct request put a heroine out on a mission into a team, and a save keeps
    /// her there: the team is saved as it stands, and fights without her until she is back.
    /// </summary>
    [Fact]
    public void An_older_team_that_holds_a_heroine_out_on_a_mission_saves_and_fights_without_her()
    {
        // The roles are fixed here: the first goes out, the second and third stay home to fight
        // beside her empty place, and the last two only travel with her.
        var free = StrongTeam();
        var (away, mate, raidMate) = (free[0], free[1], free[2]);
        // Two more go with her, for the city's power.
        caller.Ask<DispatchBeginResponseT>(Begin(FirstCity, away, free[3], free[4]));
        var stage = Rows.Setting("init_openstage");
        ulong[] decks = [];
        // Writes the decks straight into the account, because a save request would refuse to put
        // her into them while she is out.
        Arrange(
            caller,
            player =>
            {
                var all = player.Account.Decks;
                (all[0].Places, all[0].LeaderUid) = ([away, mate, 0, 0, 0], away);
                // She leads the first raid deck, and the second is led by a mate in the third
                // place, so both a missing leader and gaps between places are covered.
                var raid = all.FindAll(deck => deck.Type == DeckType.Raid);
                (raid[0].Places, raid[0].LeaderUid) = ([away, raidMate, 0, 0, 0], away);
                (raid[1].Places, raid[1].LeaderUid) = ([0, 0, mate, 0, 0], mate);
                var defence = all.Find(deck => deck.Type == DeckType.Defence)!;
                (defence.Places, defence.LeaderUid) = ([mate, away, 0, 0, 0], mate);
                // The order matters further down: 0 is the stage deck, 1 and 2 are the raid pair
                // and 3 is the defence deck.
                decks = [all[0].Uid, raid[0].Uid, raid[1].Uid, defence.Uid];
            }
        );

        // "Done" on the team, with nothing changed, sends every deck as it stands.
        var saved = caller.Ask<BattleDeckSaveResponseT>(
            new BattleDeckSaveRequestT { Decks = caller.Account.BattleDecks }
        );
        Assert.Equal((away, away), (saved.Decks[0].CharId1, saved.Decks[0].DeckLeaderUID));
        // Changing places inside a deck that holds her already is accepted, whereas adding her to
        // the next deck below is refused.
        var moved = caller.Account.BattleDecks[0];
        (moved.CharId1, moved.CharId2) = (mate, away);
        caller.Ask<BattleDeckSaveResponseT>(new BattleDeckSaveRequestT { Decks = [moved] });
        var other = caller.Account.BattleDecks[1];
        other.CharId5 = away;
        caller.Refused(ErrorKey.OutOnMission, new BattleDeckSaveRequestT { Decks = [other] });

        var begun = caller.Ask<BeginBattleResponseT>(
            new BeginBattleRequestT { StageId = stage, BattleDeckUID = decks[0] }
        );
        // She is still the stored leader of this deck, yet the battle starts with her mate alone
        // and marks the mate as leader.
        Assert.Equal([(mate, true)], begun.PlayerInfos.Select(info => (info.CharId, info.IsLeader)));
        // Level and experience are noted before the reward is claimed, as a pair, since a gain may
        // raise the level and start the experience again.
        var kept = new Dictionary<ulong, (int, int)>();
        Arrange(
            caller,
            player =>
            {
                foreach (
                    var member in player.Account.Characters.Where(member => member.Uid == away || member.Uid == mate)
                )
                    kept[member.Uid] = (member.Level, member.Exp);
            }
        );
        var won = caller.Ask<BattleRewardResponseT>(new BattleRewardRequestT { StageId = stage, BattlePoint = 3 });
        // The experience goes to those who fought.
        var after = won.Characters.ToDictionary(member => member.CharId, member => (member.Level, member.Exp));
        // Without a reward above zero, the unchanged experience of the one who is away would prove
        // nothing.
        Assert.True(won.CharExpReward > 0);
        Assert.Equal(kept[away], after[away]);
        Assert.NotEqual(kept[mate], after[mate]);
        var raidBegun = caller.Ask<RaidSimulationBeginResponseT>(
            new RaidSimulationBeginRequestT
            {
                RaidUID = caller
                    .Ask<RaidSimulationListupResponseT>(new RaidSimulationListupRequestT())
                    .Raids.Single(raid => raid.RaidID == 1)
                    .RaidUID,
                RaidID = 1,
                RaidDeckUID1 = decks[1],
                RaidDeckUID2 = decks[2],
            }
        );
        // The raid also passes the lead on, here to the only member of the first deck who is at
        // home.
        Assert.Equal([(raidMate, true)], raidBegun.PlayerInfos1.Select(info => (info.CharId, info.IsLeader)));
        caller.Ask<CarnivalBattleEnterResponseT>(new CarnivalBattleEnterRequestT());
        var opponent = caller.Ask<CarnivalBattleListupResponseT>(new CarnivalBattleListupRequestT()).CarnivalDecks[0];
        // The request repeats the deck as stored, with her in the second place. The reply has to
        // leave her out of the fighters and show 0 in that place.
        var arenaBegun = caller.Ask<CarnivalBattleBeginResponseT>(
            new CarnivalBattleBeginRequestT
            {
                OwnBattleDeckUID = decks[3],
                OwnBattleDeck = [mate, away, 0, 0, 0],
                OtherUserUID = opponent.UserUID,
                OtherDefenceDeckUID = opponent.DeckUID,
            }
        );
        Assert.Equal([mate], arenaBegun.OwnPlayers.Select(info => info.CharId));
        Assert.Equal((mate, 0ul), (arenaBegun.OwnDeck.CharId1, arenaBegun.OwnDeck.CharId2));
        // The defence deck that the attackers meet, and whose power the others see, is the same line-up without her.
        var defended = caller.Ask<CarnivalDefenceListupResponseT>(new CarnivalDefenceListupRequestT());
        Assert.Equal(arenaBegun.OwnDeck.DeckPower, defended.CarnivalBattles[0].Carnivaldeck.DeckPower);

        // A team of her alone has nobody to fight.
        Arrange(caller, player => player.Account.Decks[0].Places = [0, away, 0, 0, 0]);
        caller.Refused(ErrorKey.OutOnMission, new BeginBattleRequestT { StageId = stage, BattleDeckUID = decks[0] });

        caller.Ask<DispatchCancelResponseT>(new DispatchCancelRequestT { CityId = FirstCity });
        // The deck is not touched between the refusal and this battle. That she fights again shows
        // that she was left out for the battle only and never removed from the stored deck.
        begun = caller.Ask<BeginBattleResponseT>(new BeginBattleRequestT { StageId = stage, BattleDeckUID = decks[0] });
        Assert.Equal([away], begun.PlayerInfos.Select(info => info.CharId));
    }

    [Fact]
    public void A_team_comes_back_a_second_before_its_end_with_the_city_set_its_experience_and_supply()
    {
        var team = StrongTeam();
        // Both sides are sorted because the reply's characters need not follow the team's places.
        // Equality means that the whole team, and nobody else, is marked as out.
        var begun = caller.Ask<DispatchBeginResponseT>(Begin(FirstCity, team));
        Assert.Equal(
            team.Order(),
            begun.Characters.Where(character => character.Dispatch).Select(c => c.CharId).Order()
        );

        var city = City(FirstCity);
        var out_ = CityState(FirstCity);
        // The full clear time is still left, since the test clock stands still until a test moves
        // it.
        Assert.Equal((DispatchState.Proceeding, city.ClearTimeSecond), (out_.CityState, out_.RemainTime));
        Assert.Equal([.. team], new[] { out_.CharId1, out_.CharId2, out_.CharId3, out_.CharId4, out_.CharId5 });
        Assert.True(out_.DeckPower >= city.AttackLimit);

        // With two seconds left the team is refused, and one second later, with one second left,
        // it is let in.
        Clock.Now += TimeSpan.FromSeconds(city.ClearTimeSecond - 2);
        caller.Refused("server_error_dispatch_not_back", new DispatchCompleteRequestT { CityId = FirstCity });
        Clock.Now += TimeSpan.FromSeconds(1);
        int gold = Balance(Currency.Gold);

        var back = caller.Ask<DispatchCompleteResponseT>(new DispatchCompleteRequestT { CityId = FirstCity });

        // Great success is rolled at random here, so the expected set, counts and gauge follow
        // what the reply says it was.
        var (ids, counts) = back.IsGreatSuccess
            ? (city.BigItemIDs, city.BigItemCounts)
            : (city.ItemIDs, city.ItemCounts);
        Assert.Equal(ids, back.Rewards.Select(reward => reward.RewardId));
        Assert.Equal(counts, back.Rewards.Select(reward => reward.RewardCount));
        // Item 1001 is gold, and its count is found at the same index as its id. A set without
        // gold would end this line with an exception, so the city needs gold in both sets.
        Assert.Equal(gold + counts[Array.IndexOf(ids, 1001)], Balance(Currency.Gold));
        // Compared with the city's mileage alone, as the veteran's gauge starts at zero.
        Assert.Equal(back.IsGreatSuccess ? city.BigMileage : city.Mileage, back.SupplyBoxGage);
        Assert.Equal(city.ClearTime * Rows.Setting("dispatch_character_exp_hour"), back.RewardCharExp);
        Assert.Equal(team.Order(), back.Characters.Select(character => character.CharId).Order());
        Assert.All(back.Characters, character => Assert.False(character.Dispatch));
        Assert.Equal(DispatchState.Ready, back.Citys.Single(c => c.CityId == FirstCity).CityState);
        caller.Refused(ErrorKey.NotAvailable, new DispatchCompleteRequestT { CityId = FirstCity });
    }

    /// <summary>
    /// The game counts down from the whole seconds told, rounded up, and shows the price of its count: near an hour's
    /// end that is an hour's price more than the seconds truly left would cost, and the price charged is the one shown.
    /// </summary>
    [Theory]
    // Seconds left when the map is told, seconds until the fast clear, and the started hours shown and charged.
    [InlineData(3599.4, 0, 2)]
    [InlineData(3599.4, 0.3, 2)]
    [InlineData(3599.4, 0.6, 1)]
    [InlineData(3598.4, 0, 1)]
    [InlineData(7199.5, 0, 3)]
    public void A_fast_clear_charges_the_price_that_the_game_shows_for_each_started_hour(
        double left,
        double later,
        int hours
    )
    {
        // The clear time of this city has to be longer than the largest time left in the cases,
        // 7199.5 seconds, or the clock would have to move backwards.
        const int city = 203;
        var team = StrongTeam();
        caller.Ask<DispatchBeginResponseT>(Begin(city, team));
        var quick = City(city).QuickValue;
        Clock.Now += TimeSpan.FromSeconds(City(city).ClearTimeSecond - left);
        var told = CityState(city).RemainTime;
        // 3599.4 seconds left are told as 3600, and 3598.4 as 3599.
        Assert.Equal((int)Math.Ceiling(left), told);
        Clock.Now += TimeSpan.FromSeconds(later);
        // Works out the price from the count on the screen, not from the true time. A count of
        // 3600 or 3599.7 costs two prices, 3599.4 or 3599 costs one, and 7200 costs three: a full
        // hour on the count already starts the next.
        Assert.Equal(quick * hours, DispatchOdds.FastClearPrice(quick, told - later));
        int gems = Balance(Currency.Gems);

        var back = caller.Ask<DispatchCompleteResponseT>(
            new DispatchCompleteRequestT { CityId = city, IsImmediately = true }
        );

        // The city may itself give gems, item 1002, which arrive in the same request that takes
        // the price, so they are added back before comparing. The sum is 0 when there are none.
        var won = back.Rewards.Where(reward => reward.RewardId == 1002).Sum(reward => reward.RewardCount);
        Assert.Equal(gems - quick * hours + won, Balance(Currency.Gems));
    }

    /// <summary>
    /// Through the routes: a strong team sent to the first city again and again and brought back at once for gems,
    /// with every supply box opened as its gauge fills, brings less gold and fewer gems than the gems it cost.
    /// </summary>
    [Fact]
    public void Gems_spent_on_fast_clears_come_back_as_fewer_gems_through_the_rewards_and_the_supply_boxes()
    {
        var team = StrongTeam();
        var (gold, gems) = (Balance(Currency.Gold), Balance(Currency.Gems));
        var supply = Rows.Get<DispatchSpecialData>(10001);
        var paid = 0;
        for (var sent = 0; sent < 20; sent++)
        {
            caller.Ask<DispatchBeginResponseT>(Begin(FirstCity, team));
            // The price has to be read while the mission is out, because completing it ends the
            // remaining time that the price depends on.
            paid += DispatchOdds.FastClearPrice(City(FirstCity).QuickValue, CityState(FirstCity).RemainTime);
            var back = caller.Ask<DispatchCompleteResponseT>(
                new DispatchCompleteRequestT { CityId = FirstCity, IsImmediately = true }
            );
            // The box is opened as soon as the gauge allows, so what the boxes give is counted
            // among the gains.
            if (back.SupplyBoxGage >= supply.MileageMax)
                caller.Ask<DispatchSupplyRewardResponseT>(new DispatchSupplyRewardRequestT());
        }

        // The balance moved by what was won less what was paid, so adding the payments back leaves
        // the winnings: from 1000 down to 400 after paying 700 means that 100 were won.
        var won = Balance(Currency.Gems) - gems + paid;
        var worth = (Balance(Currency.Gold) - gold) * Rates.GemsAGold + won;
        Assert.True(
            worth < paid,
            $"{paid} gems of fast clears bring {Balance(Currency.Gold) - gold} gold and {won} gems"
        );
    }

    /// <summary>
    /// No city pays more than its fast clear from the start costs, one price for each of its hours: its richer set, in
    /// gems and in gold at the gem tab's best rate, with its share of the supply box at the box's richest draw.
    /// </summary>
    [Fact]
    public void No_city_pays_more_gems_and_gold_than_the_gems_of_its_fast_clear()
    {
        var supply = Rows.Get<DispatchSpecialData>(10001);
        // Values each row as one whole draw, its items together with its bonus, and keeps the
        // dearest row.
        var richestBox = Rows.All<ItemDropboxData>(row => row.GroupIndex == supply.DropBoxGroupID)
            .Max(row =>
                Rates.GemsOf(row.ItemID.Zip(row.RewardCount)) + Rates.GemsOf([(row.BonusItemID, row.BonusRewardCount)])
            );
        // Counts the box by the part of the gauge that the city fills: 20 of a gauge of 100 would
        // add a fifth of the richest draw.
        decimal Worth(int[] items, int[] counts, int mileage) =>
            Rates.GemsOf(items.Zip(counts)) + richestBox * mileage / supply.MileageMax;

        // Lists each city whose better set reaches its price, as text, so that a failure names the
        // cities and their numbers. The whole-number division counts 7200 seconds as two prices,
        // one fewer than a fast clear charges at that count, which makes this limit the stricter
        // one.
        var gains =
            from city in Rows.All<DispatchCityData>()
            let worth = Math.Max(
                Worth(city.ItemIDs, city.ItemCounts, city.Mileage),
                Worth(city.BigItemIDs, city.BigItemCounts, city.BigMileage)
            )
            let price = city.QuickValue * (city.ClearTimeSecond / 3600)
            where worth >= price
            select $"{city.ID}: {worth:0} gems for {price}";
        Assert.Empty(gains.ToArray());
    }

    [Fact]
    public void A_fast_clear_without_the_gems_is_refused_and_the_team_stays_out()
    {
        caller.Ask<DispatchBeginResponseT>(Begin(FirstCity, StrongTeam()));
        // One gem less than the price of a single hour, so too little however much time is left.
        Arrange(caller, player => player.Account.Balances[Currency.Gems] = City(FirstCity).QuickValue - 1);

        caller.Refused(ErrorKey.LackGems, new DispatchCompleteRequestT { CityId = FirstCity, IsImmediately = true });

        // The refused request must not have ended the mission on its way to the price check.
        Assert.Equal(DispatchState.Proceeding, CityState(FirstCity).CityState);
    }

    [Fact]
    public void The_great_success_is_the_rate_fixed_at_the_start_and_rolled_at_the_end()
    {
        var team = StrongTeam();
        caller.Ask<DispatchBeginResponseT>(Begin(FirstCity, team));
        var rate = CityState(FirstCity).GreatSuccessRate;
        Arrange(
            caller,
            player =>
            {
                var mission = player.Account.Dispatch.Missions[0];
                // The rate is worked out again from the team's rows and from the power and
                // preferred character that the mission stored when it began, and must equal the
                // rate shown on the map.
                var members = team.Select(uid => player.Account.Characters.Owned(uid).RowIn(player.Tables));
                Assert.Equal(
                    DispatchOdds.GreatSuccessRate(
                        members,
                        mission.TeamPower,
                        City(FirstCity).AttackLimit,
                        player.Tables.FindCharacter(mission.Preferred)
                    ),
                    rate
                );
            }
        );

        // Rates of 0 and 100 take the chance out of the roll. They are written over the stored
        // rate after the start, so the result follows them only if completing reads that rate
        // rather than working it out afresh.
        foreach (var (chance, great) in new[] { (0, false), (100, true) })
        {
            Arrange(caller, player => player.Account.Dispatch.Missions[0].GreatSuccessRate = chance);
            Clock.Now += TimeSpan.FromDays(1);
            var back = caller.Ask<DispatchCompleteResponseT>(new DispatchCompleteRequestT { CityId = FirstCity });
            Assert.Equal(great, back.IsGreatSuccess);
            // Sends the team again so that the next round finds a mission at index 0 to change.
            caller.Ask<DispatchBeginResponseT>(Begin(FirstCity, team));
        }
    }

    [Fact]
    public void A_cancel_returns_every_character_and_pays_nothing()
    {
        caller.Ask<DispatchBeginResponseT>(Begin(FirstCity, StrongTeam()));
        // Read after the start, so that the comparison covers the cancel alone.
        int gold = Balance(Currency.Gold);

        var cancelled = caller.Ask<DispatchCancelResponseT>(new DispatchCancelRequestT { CityId = FirstCity });

        Assert.All(cancelled.Characters, character => Assert.False(character.Dispatch));
        Assert.Equal(DispatchState.Ready, cancelled.Citys.Single(city => city.CityId == FirstCity).CityState);
        Assert.Equal(gold, Balance(Currency.Gold));
        caller.Refused(ErrorKey.NotAvailable, new DispatchCancelRequestT { CityId = FirstCity });
    }

    [Fact]
    public void A_full_supply_gauge_opens_its_box_and_keeps_what_is_over()
    {
        var supply = Rows.Get<DispatchSpecialData>(10001);
        // The gauge has to be full before a box can be claimed, and the veteran's is not.
        caller.Refused(ErrorKey.NotEarned, new DispatchSupplyRewardRequestT());
        // Puts the gauge 30 over its maximum: opening the box takes one full gauge off and leaves
        // 30, which is too little for the second claim at the end.
        Arrange(caller, player => player.Account.Dispatch.Mileage = supply.MileageMax + 30);

        var box = caller.Ask<DispatchSupplyRewardResponseT>(new DispatchSupplyRewardRequestT());

        Assert.NotEmpty(box.Rewards);
        var drawn = Rows.All<ItemDropboxData>(row => row.GroupIndex == supply.DropBoxGroupID);
        // The reward ids have to match the whole item list of one row in the same order, so a mix
        // drawn from several rows would fail.
        Assert.Contains(drawn, row => row.ItemID.SequenceEqual(box.Rewards.Select(reward => reward.RewardId)));
        Assert.Equal(30, box.SupplyBoxGage);
        caller.Refused(ErrorKey.NotEarned, new DispatchSupplyRewardRequestT());
    }
}
