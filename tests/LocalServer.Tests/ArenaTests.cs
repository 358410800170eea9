/*
 * Drives the arena of the local server through requests and checks its replies: opponents,
 * battles, revenge, ranking and the arena shop. Each test talks through one signed-in caller, sets
 * balances or shop state directly with Arrange where a case needs them, and moves the shared Clock
 * forward instead of waiting. A battle takes two calls, built by Begin and End, and it has to be
 * ended before a begin can open the next one. Expected prices, counts and waits are mostly read
 * from the same data rows and settings, so the tests follow a change of that data.
 */
namespace Quillane.LocalServer.Tests;

public class ArenaTests : ServerTest
{
    readonly Caller caller;

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each test signs in anew and none
    /// leans on the order in which the tests run.
    /// </summary>
    public ArenaTests() => caller = SignedIn(PreparedAccount.Veteran);

    static int Setting(string key) => Rows.Setting(key);

    int Challenges => Setting("pvp_challenge_count");

    CarnivalBattleEnterResponseT Enter() => caller.Ask<CarnivalBattleEnterResponseT>(new CarnivalBattleEnterRequestT());

    /// <summary>
    /// Asks the server anew at each call, so a win or a refresh made in between shows in the next
    /// list. Keep the first result where a test must go on with the same opponent.
    /// </summary>
    List<CarnivalBattleDeckT> Opponents() =>
        caller.Ask<CarnivalBattleListupResponseT>(new CarnivalBattleListupRequestT()).CarnivalDecks;

    /// <summary>
    /// The deck of the defence type also serves as the attacking deck in these tests. First throws
    /// if the account has none.
    /// </summary>
    BattleDeckT FightingDeck => caller.Account.BattleDecks.First(deck => deck.DeckType == DeckType.Defence);

    /// <summary>
    /// Only builds the request, so that a test can send it with Ask, expect its refusal with
    /// Refused, or spoil a field first. Of the opponent it reads just the two UIDs. A revenge of 0
    /// means an ordinary battle; otherwise it is the CarnivalBattleUID of an attack in the defence
    /// history.
    /// </summary>
    CarnivalBattleBeginRequestT Begin(CarnivalBattleDeckT opponent, ulong revenge = 0) =>
        new()
        {
            OwnBattleDeckUID = FightingDeck.DeckUID,
            OwnBattleDeck =
            [
                FightingDeck.CharId1,
                FightingDeck.CharId2,
                FightingDeck.CharId3,
                FightingDeck.CharId4,
                FightingDeck.CharId5,
            ],
            OtherUserUID = opponent.UserUID,
            OtherDefenceDeckUID = opponent.DeckUID,
            BattleRevengeUID = revenge,
        };

    /// <summary>
    /// A result of 1 reports a win and 0 a loss. The UIDs and the revenge are to match those of the
    /// begin that opened the battle.
    /// </summary>
    CarnivalBattleEndRequestT End(CarnivalBattleDeckT opponent, int result, ulong revenge = 0) =>
        new()
        {
            AttackUID = caller.UserId,
            AttackDeckUID = FightingDeck.DeckUID,
            DefenceUID = opponent.UserUID,
            DefenceDeckUID = opponent.DeckUID,
            BattleResult = result,
            BattleRevengeUID = revenge,
        };

    int Balance(Func<UserInfoT, ulong> of) => (int)of(caller.Account.UserInfo);

    [Fact]
    public void Challenge_hub_counts_the_days_arena_challenges()
    {
        var remains = caller.Ask<EnterChallengeModeResponseT>(new EnterChallengeModeRequestT()).Remains;

        var arena = Assert.Single(remains, mode => mode.Mode == BattleMode.PvpBattle);
        Assert.Equal((BattleMode.PvpBattle, Challenges, Challenges), (arena.Mode, arena.Remains, arena.MaxRemains));
    }

    /// <summary>
    /// The own rank may be one past the number of ranker rows, since the player is ranked together
    /// with them: with 100 rows the last place is 101.
    /// </summary>
    [Fact]
    public void Opponents_are_simulated_players_around_the_players_power_and_fill_the_page()
    {
        var entered = Enter();
        var opponents = Opponents();

        Assert.Equal(4, opponents.Count);
        Assert.All(opponents, opponent => Assert.StartsWith("Bot ", opponent.UserName));
        Assert.Equal(4, opponents.Select(opponent => opponent.UserUID).Distinct().Count());
        Assert.All(opponents, opponent => Assert.Equal(5, opponent.CarnivalPlayers.Count));
        Assert.Equal((Challenges, Setting("pvp_topup_cash")), (entered.OwnCarnivalRemains, entered.ResetCost));
        Assert.InRange(entered.OwnRankingPos, 1, Rows.All<CarnivalRankerData>().Length + 1);
    }

    [Fact]
    public void A_begin_costs_a_challenge_and_a_top_up_costs_rising_gems()
    {
        var opponent = Opponents()[0];
        // The reply counts what is left after this begin: with 5 challenges, the first begin tells
        // 4 and the fifth 0. The end inside the loop is needed, as a begin repeated before it
        // would be the same battle and cost nothing.
        for (int i = 0; i < Challenges; i++)
        {
            Assert.Equal(
                Challenges - i - 1,
                caller.Ask<CarnivalBattleBeginResponseT>(Begin(opponent)).OwnCarnivalRemains
            );
            caller.Ask<CarnivalBattleEndResponseT>(End(opponent, 0));
        }
        // This refusal also needs the prepared account to hold no ticket, since a ticket would
        // admit to one more match.
        caller.Refused("server_error_lack_challenge_count", Begin(opponent));

        var gems = Balance(user => user.Hardcoin);
        var first = caller.Ask<CarnivalBattlePointTopupResponseT>(new CarnivalBattlePointTopupRequestT());
        var second = caller.Ask<CarnivalBattlePointTopupResponseT>(new CarnivalBattlePointTopupRequestT());

        int price = Setting("pvp_topup_cash");
        // ResetCost is the price of the next top-up, not of the one just paid: after the first, at
        // the plain price, it tells twice that.
        Assert.Equal((Challenges, 1, 2 * price), (first.RemainBattle, first.TodayTopUpCount, first.ResetCost));
        // The top-ups cost 1 and 2 times the price, 3 together; at a price of 10 the gems fall by
        // 30. The challenges add up, as none is spent in between.
        Assert.Equal((2 * Challenges, gems - 3 * price), (second.RemainBattle, second.RemainHardCoin));
        // By the same steps the third top-up costs 3 times the price, so this balance is one gem
        // short of it.
        Arrange(caller, player => player.Account.Balances[Currency.Gems] = 3 * price - 1);
        caller.Refused(ErrorKey.LackGems, new CarnivalBattlePointTopupRequestT());

        // A new day brings the day's challenges back, and the price of a top-up down.
        Clock.Now += TimeSpan.FromDays(1);
        // The unspent challenges of both top-ups do not carry over: 2 * Challenges falls back to
        // Challenges.
        Assert.Equal((Challenges, 0, price), (Enter().OwnCarnivalRemains, Enter().OwnTopUpCount, Enter().ResetCost));
    }

    [Fact]
    public void A_ticket_admits_to_one_match_once_the_days_challenges_are_spent_and_a_repeated_begin_pays_once()
    {
        var opponent = Opponents()[0];
        Arrange(caller, player => player.Account.Balances[Currency.Tickets] = 2);
        (int Challenges, int Tickets) Admit()
        {
            var begun = caller.Ask<CarnivalBattleBeginResponseT>(Begin(opponent));
            return (begun.OwnCarnivalRemains, begun.OwnUserInfo.Ticket);
        }

        for (int i = 0; i < Challenges; i++)
        {
            // The tickets stay at 2 while a challenge of the day is left, so the challenges are
            // spent first.
            Assert.Equal((Challenges - i - 1, 2), Admit());
            // Sent again before its end, as after a reply that was cut off, the battle is the same one.
            Assert.Equal((Challenges - i - 1, 2), Admit());
            caller.Ask<CarnivalBattleEndResponseT>(End(opponent, 0));
        }
        // With no challenge left, the begin takes a ticket, 2 to 1. The repeat on the next line
        // must leave it at 1, and only the begin after the end takes the second.
        Assert.Equal((0, 1), Admit());
        Assert.Equal((0, 1), Admit());
        caller.Ask<CarnivalBattleEndResponseT>(End(opponent, 0));
        Assert.Equal((0, 0), Admit());
        caller.Ask<CarnivalBattleEndResponseT>(End(opponent, 0));

        caller.Refused("server_error_lack_challenge_count", Begin(opponent));
    }

    [Fact]
    public void A_begin_is_refused_for_an_opponent_not_on_offer_or_another_deck()
    {
        var opponent = Opponents()[0];
        // Makes a UID from a ranker row, 2,100,000,000 plus its ID, so row 7 gives 2,100,000,007,
        // and takes the first that is not among the opponents offered. The refusal is thus for not
        // being on offer.
        var stranger = Rows.All<CarnivalRankerData>()
            .Select(row => 2_100_000_000UL + (ulong)row.ID)
            .First(uid => Opponents().TrueForAll(offered => offered.UserUID != uid));
        caller.Refused("server_error_no_opponent", Begin(new() { UserUID = stranger, DeckUID = stranger }));
        // The opponent is on offer here but the deck UID is not his, so both must match.
        caller.Refused("server_error_no_opponent", Begin(new() { UserUID = opponent.UserUID, DeckUID = 1 }));
        var foreign = Begin(opponent);
        // The deck UID stays the player's own and only one character is changed, which shows that
        // the characters sent are checked too.
        foreign.OwnBattleDeck[0] = 987_654_321;
        caller.Refused(ErrorKey.InvalidDeck, foreign);
        // No refused begin may leave a battle open, so there is nothing for this end to settle.
        caller.Refused(ErrorKey.NoBattle, End(opponent, 1));
    }

    [Fact]
    public void An_end_is_settled_once_and_a_win_marks_the_opponent_until_a_refresh()
    {
        var opponent = Opponents()[0];
        var points = Balance(user => user.Pvpcoin);
        var begun = caller.Ask<CarnivalBattleBeginResponseT>(Begin(opponent));
        Assert.Equal(opponent.CarnivalPlayers.Count, begun.OtherPlayers.Count);
        Assert.NotEmpty(begun.OwnPlayers);

        var won = caller.Ask<CarnivalBattleEndResponseT>(End(opponent, 1));
        // The second end reports the opposite result on purpose. The packed replies must still be
        // equal, so the first settlement is told again and the later result is ignored.
        var again = caller.Ask<CarnivalBattleEndResponseT>(End(opponent, 0));

        Assert.Equal(Wire.Pack(won), Wire.Pack(again));
        Assert.Equal(won.OwnBeforeRankPoint + 20, won.OwnAfterRankPoint);
        Assert.Equal(won.OtherBeforeRankPoint - 20, won.OtherAfterRankPoint);
        // A smaller rank is a better one. It may stay equal, as 20 points need not be enough to
        // pass the next in the ranking.
        Assert.True(won.OwnAfterRank <= won.OwnBeforeRank);
        Assert.Equal((1, 0), (won.OwnSetWinCount, won.OwnSetWinPoint));
        // The balance is read after both ends, so a second payment would show here as twice the
        // win's points.
        Assert.Equal(points + Setting("pvp_battle_win_pvppoint"), Balance(user => user.Pvpcoin));
        Assert.True(Opponents().Single(offered => offered.UserUID == opponent.UserUID).Win);
        caller.Refused("server_error_no_opponent", Begin(opponent));

        // The paid kind of refresh is used because it does not wait for the countdown.
        caller.Ask<CarnivalBattleRefreshResponseT>(new CarnivalBattleRefreshRequestT { RubyRefresh = true });
        Assert.DoesNotContain(Opponents(), offered => offered.Win);
    }

    [Fact]
    public void An_abandoned_battle_is_a_loss_and_breaks_the_set()
    {
        var opponents = Opponents();
        var points = Balance(user => user.Pvpcoin);
        // A win comes first so that the set count stands at 1; otherwise the 0 expected after the
        // loss would prove nothing.
        caller.Ask<CarnivalBattleBeginResponseT>(Begin(opponents[0]));
        caller.Ask<CarnivalBattleEndResponseT>(End(opponents[0], 1));
        caller.Ask<CarnivalBattleBeginResponseT>(Begin(opponents[1]));

        var lost = caller.Ask<CarnivalBattleEndResponseT>(End(opponents[1], 0));

        // A loss takes 10 rank points, half of what a win brings, yet it still pays some arena
        // points, as the sum below shows.
        Assert.Equal((lost.OwnBeforeRankPoint - 10, 0), (lost.OwnAfterRankPoint, lost.OwnSetWinCount));
        Assert.Equal(
            points + Setting("pvp_battle_win_pvppoint") + Setting("pvp_battle_lose_pvppoint"),
            Balance(user => user.Pvpcoin)
        );
        Assert.False(Opponents().Single(offered => offered.UserUID == opponents[1].UserUID).Win);
    }

    [Fact]
    public void A_free_refresh_waits_for_its_countdown_and_a_paid_one_costs_gems()
    {
        Enter();
        var gems = Balance(user => user.Hardcoin);
        var paid = caller.Ask<CarnivalBattleRefreshResponseT>(new CarnivalBattleRefreshRequestT { RubyRefresh = true });
        // A paid refresh also starts the countdown again at its full length, which is why the free
        // one right after it is refused.
        Assert.Equal(
            (gems - Setting("pvp_refresh_time_cash"), Setting("pvp_refresh_time")),
            (paid.RemainCash, paid.RemainRefreshTime)
        );

        caller.Refused("server_error_not_yet", new CarnivalBattleRefreshRequestT());
        // Exactly the countdown's length is enough: the free refresh is due at 0 seconds left, not
        // one second later.
        Clock.Now += TimeSpan.FromSeconds(Setting("pvp_refresh_time"));
        Assert.Equal(0, Enter().OwnRefreshTime);
        var free = caller.Ask<CarnivalBattleRefreshResponseT>(new CarnivalBattleRefreshRequestT());
        Assert.Equal(paid.RemainCash, free.RemainCash);
        Arrange(caller, player => player.Account.Balances[Currency.Gems] = 0);
        caller.Refused(ErrorKey.LackGems, new CarnivalBattleRefreshRequestT { RubyRefresh = true });
    }

    [Fact]
    public void The_defence_history_starts_with_the_own_deck_and_gains_attacks_that_may_be_revenged()
    {
        CarnivalDefenceListupResponseT History() =>
            caller.Ask<CarnivalDefenceListupResponseT>(new CarnivalDefenceListupRequestT());

        // Before any time has passed the history holds one entry, the player's own defence deck,
        // which stays first when attacks arrive.
        var own = Assert.Single(History().CarnivalBattles);
        var defence = caller.Account.BattleDecks.First(deck => deck.DeckType == DeckType.Defence);
        Assert.Equal((defence.DeckUID, 1), (own.Carnivaldeck.DeckUID, own.CarnivalLimiterType));

        caller.Ask<PvpDefenceLimiterTypeSaveResponseT>(
            new PvpDefenceLimiterTypeSaveRequestT { DefenceLimiterType = 4 }
        );
        caller.Refused(ErrorKey.BadRequest, new PvpDefenceLimiterTypeSaveRequestT { DefenceLimiterType = 8 });
        Clock.Now += TimeSpan.FromHours(24);
        var history = History().CarnivalBattles;

        Assert.Equal(4, history[0].CarnivalLimiterType);
        // The own deck counts as one entry, so 2 to 21 means between 1 and 20 attacks.
        Assert.InRange(history.Count, 2, 21);
        Assert.All(history.Skip(1), entry => Assert.StartsWith("Bot ", entry.Carnivaldeck.UserName));
        // The attacks are listed newest first, from index 1 on.
        Assert.True(history[1].CarnivalBattleTime >= history[^1].CarnivalBattleTime);
        // Seen from the attacker: 1 is an attack that won, so the player lost and may take
        // revenge; 0 is one that was held off; 2, further down, is one already revenged.
        var lost = history.Skip(1).FirstOrDefault(entry => entry.CarnivalBattleWin == 1);
        var held = history.Skip(1).FirstOrDefault(entry => entry.CarnivalBattleWin == 0);
        Assert.NotNull(lost);
        // A day's attacks may all have been won, so the refusal for a held one is checked only if
        // there is one.
        if (held is not null)
            caller.Refused("server_error_no_opponent", Begin(held.Carnivaldeck, held.CarnivalBattleUID));

        caller.Ask<CarnivalBattleBeginResponseT>(Begin(lost.Carnivaldeck, lost.CarnivalBattleUID));
        caller.Ask<CarnivalBattleEndResponseT>(End(lost.Carnivaldeck, 1, lost.CarnivalBattleUID));

        var revenged = History().CarnivalBattles.Single(entry => entry.CarnivalBattleUID == lost.CarnivalBattleUID);
        Assert.Equal(2, revenged.CarnivalBattleWin);
        // An attack can be revenged once; after the win its UID no longer opens a battle.
        caller.Refused("server_error_no_opponent", Begin(lost.Carnivaldeck, lost.CarnivalBattleUID));
    }

    [Fact]
    public void A_revenge_is_settled_though_its_attack_has_left_the_history_meanwhile()
    {
        CarnivalDefenceListupResponseT History() =>
            caller.Ask<CarnivalDefenceListupResponseT>(new CarnivalDefenceListupRequestT());

        History();
        Clock.Now += TimeSpan.FromHours(24);
        // Skips the own deck, then takes the newest attack that was lost. First throws if the day
        // brought none.
        var lost = History().CarnivalBattles.Skip(1).First(entry => entry.CarnivalBattleWin == 1);
        caller.Ask<CarnivalBattleBeginResponseT>(Begin(lost.Carnivaldeck, lost.CarnivalBattleUID));
        // A long battle: the newer attacks push the revenged one out of the history.
        Clock.Now += TimeSpan.FromDays(3);

        var won = caller.Ask<CarnivalBattleEndResponseT>(End(lost.Carnivaldeck, 1, lost.CarnivalBattleUID));
        // The end is settled from the battle that was begun, for the usual 20 points, and does not
        // need the attack to be still listed.
        Assert.Equal(won.OwnBeforeRankPoint + 20, won.OwnAfterRankPoint);
        Assert.DoesNotContain(History().CarnivalBattles, entry => entry.CarnivalBattleUID == lost.CarnivalBattleUID);
    }

    [Fact]
    public void The_ranking_holds_the_player_and_the_last_periods_reward_is_paid_once()
    {
        var entered = Enter();
        var ranking = caller.Ask<CarnivalRankingListupResponseT>(new CarnivalRankingListupRequestT()).Rankings;
        Assert.Equal(Rows.All<CarnivalRankerData>().Length + 1, ranking.Count);
        // The ranks run from 1 without gaps or shared places, in the order of the list.
        Assert.Equal(Enumerable.Range(1, ranking.Count), ranking.Select(entry => entry.Rank));
        Assert.Equal(entered.OwnRankingPos, ranking.Single(entry => entry.Carnivaldeck.UserUID == caller.UserId).Rank);

        var before = caller.Ask<CarnivalRewardListupResponseT>(new CarnivalRewardListupRequestT());
        // With no finished period behind the player, the rank is 0 and RewardReceived is already
        // 1, so 1 alone does not mean that a reward was paid.
        Assert.Equal((0, 1), (before.RewardRanking, before.RewardReceived));
        caller.Refused(ErrorKey.NotEarned, new CarnivalRewardReceiveRequestT());

        // One second past the rest of the period, so that it has surely ended. No battle was
        // fought, so the reward is due for the rank told on entering.
        Clock.Now += TimeSpan.FromSeconds(entered.OwnRestTime + 1);
        var due = caller.Ask<CarnivalRewardListupResponseT>(new CarnivalRewardListupRequestT());
        Assert.Equal((entered.OwnRankingPos, 0), (due.RewardRanking, due.RewardReceived));
        var gold = Balance(user => user.Softcoin);
        var received = caller.Ask<CarnivalRewardReceiveResponseT>(new CarnivalRewardReceiveRequestT());

        var row = Rows.Get<CarnivalRankRewardData>(received.RewardID);
        Assert.Equal(gold + row.GoldValue, received.RemainGold);
        caller.Refused(ErrorKey.AlreadyReceived, new CarnivalRewardReceiveRequestT());
        Assert.Equal(1, caller.Ask<CarnivalRewardListupResponseT>(new CarnivalRewardListupRequestT()).RewardReceived);
    }

    /// <summary>
    /// Random stigma pieces bought in the shop arrive as one colour for their whole count, and the purchase's reply
    /// names that colour, as the point shops' receipts tell it.
    /// </summary>
    [Fact]
    public void Random_stigma_pieces_bought_arrive_as_the_one_colour_that_the_purchase_names()
    {
        var product = Rows.Get<CarnivalShopData>(5);
        // Guards the choice of row 5: if the data changed so that it sold another item, the test
        // would fail here and not further down for an unclear reason.
        Assert.Equal(5000, product.BuyItemID);
        // Listed before the arranging below, which overwrites the first slot and so needs the shop
        // to have one.
        caller.Ask<CarnivalStoreProductListupResponseT>(new CarnivalStoreProductListupRequestT());
        Dictionary<int, int> pieces = [];
        Arrange(
            caller,
            player =>
            {
                var shop = player.Account.Arena.Shop;
                // Puts the wanted product in the first slot with one left, as the shop's own offer
                // need not hold it. The with expression keeps the slot's other values.
                shop[0] = shop[0] with { ProductId = product.ID, Remains = 1 };
                player.Account.Balances[Currency.ArenaPoints] = product.CostItemCount;
                // A copy, not the account's own dictionary, which the purchase changes; a shared
                // one would show no difference afterwards.
                pieces = new(player.Account.StigmaMaterials);
            }
        );

        var bought = caller.Ask<CarnivalStoreProductPurchaseResponseT>(
            new CarnivalStoreProductPurchaseRequestT { CarnivalProductID = product.ID }
        );

        Dictionary<int, int> after = [];
        Arrange(caller, player => after = new(player.Account.StigmaMaterials));
        // Subtracts the earlier count of each colour, taking one not held before as 0: 3 before
        // and 8 after gives 5. Just one colour may differ, so pieces spread over several would
        // fail.
        var (item, count) = Assert.Single(
            after.Select(pair => (Item: pair.Key, Count: pair.Value - pieces.GetValueOrDefault(pair.Key))),
            pair => pair.Count != 0
        );
        Assert.Equal(product.BuyItemCount, count);
        var told = Assert.Single(bought.Items);
        Assert.Equal((item, count), (told.PurchaseItemID, told.PurchaseItemCount));
    }

    [Fact]
    public void The_shop_sells_for_arena_points_until_sold_out_adds_slots_for_gold_and_renews_for_gems()
    {
        CarnivalStoreProductListupResponseT Shop() =>
            caller.Ask<CarnivalStoreProductListupResponseT>(new CarnivalStoreProductListupRequestT());
        // The slots open from the start are the rows with SlotOpenCheck 1; the others have to be
        // bought.
        var opened = Rows.All<CarnivalShopSlotData>().Count(row => row.SlotOpenCheck == 1);
        var shop = Shop();
        Assert.Equal(opened, shop.CarnivalStoreProducts.Count);
        Assert.Equal(Setting("pvp_shop_refresh_time"), shop.CarnivalStoreRemainRefreshSecond);

        var product = shop.CarnivalStoreProducts[0];
        var row = Rows.Get<CarnivalShopData>(product.ProductID);
        // Gives exactly the price of the whole stock, so the balance must end at 0 after the last
        // piece.
        Arrange(
            caller,
            player => player.Account.Balances[Currency.ArenaPoints] = row.CostItemCount * product.ProductRemains
        );
        var purchase = new CarnivalStoreProductPurchaseRequestT { CarnivalProductID = product.ProductID };
        // The request names no count and buys one at a time: with 3 in stock the replies tell 2, 1
        // and 0.
        for (int left = product.ProductRemains - 1; left >= 0; left--)
            Assert.Equal(left, caller.Ask<CarnivalStoreProductPurchaseResponseT>(purchase).ProductRemains);
        Assert.Equal(0, Balance(user => user.Pvpcoin));
        // The points are at 0 here as well, so the refusal also shows that the stock is checked
        // before the balance.
        caller.Refused("server_error_sold_out", purchase);
        var other = Shop().CarnivalStoreProducts[1];
        caller.Refused(
            ErrorKey.LackArenaPoints,
            new CarnivalStoreProductPurchaseRequestT { CarnivalProductID = other.ProductID }
        );

        var gold = Balance(user => user.Softcoin);
        var added = caller.Ask<CarnivalStoreSlotAddResponseT>(new CarnivalStoreSlotAddRequestT());
        Assert.Equal(opened + 1, added.CarnivalStoreProducts.Count);
        // The price stands in the row of the slot being added: with 4 open from the start it is
        // row 105, the fifth when the IDs begin at 101.
        Assert.Equal(gold - Rows.Get<CarnivalShopSlotData>(101 + opened).CostItemCount, added.RemainGoldCoins);
        // Buys slots until each row has its slot, listing the shop anew on every turn; the next
        // add must then be refused.
        while (Shop().CarnivalStoreProducts.Count < Rows.All<CarnivalShopSlotData>().Length)
            caller.Ask<CarnivalStoreSlotAddResponseT>(new CarnivalStoreSlotAddRequestT());
        caller.Refused(ErrorKey.SlotsAtMaximum, new CarnivalStoreSlotAddRequestT());

        var gems = Balance(user => user.Hardcoin);
        var renewed = caller.Ask<CarnivalStoreProductRefreshResponseT>(
            new CarnivalStoreProductRefreshRequestT { RubyRefresh = true }
        );
        // Renewing the shop costs the same setting as refreshing the opponents, though the two
        // countdowns have settings of their own.
        Assert.Equal(gems - Setting("pvp_refresh_time_cash"), renewed.RemainCash);
        Assert.All(renewed.CarnivalStoreProducts, renewedProduct => Assert.True(renewedProduct.ProductRemains > 0));
        Clock.Now += TimeSpan.FromSeconds(Setting("pvp_shop_refresh_time"));
        var free = caller.Ask<CarnivalStoreProductRefreshResponseT>(new CarnivalStoreProductRefreshRequestT());
        Assert.Equal(renewed.RemainCash, free.RemainCash);
        // The free renewal starts the shop's countdown again at its full length.
        Assert.Equal(Setting("pvp_shop_refresh_time"), Shop().CarnivalStoreRemainRefreshSecond);
    }

    [Fact]
    public void A_purchase_of_several_pays_and_grants_each_and_one_beyond_the_stock_is_refused_and_takes_nothing()
    {
        var product = caller
            .Ask<CarnivalStoreProductListupResponseT>(new CarnivalStoreProductListupRequestT())
            .CarnivalStoreProducts[0];
        var row = Rows.Get<CarnivalShopData>(product.ProductID);
        int count = product.ProductRemains;
        Arrange(caller, player => player.Account.Balances[Currency.ArenaPoints] = row.CostItemCount * count);
        // The parameter hides the outer count, so that Buy(count + 1) asks for one more than the
        // stock.
        CarnivalStoreProductPurchaseRequestT Buy(int count) =>
            new() { CarnivalProductID = product.ProductID, CarnivalProductCount = count };

        caller.Refused("server_error_sold_out", Buy(count + 1));
        caller.Refused(ErrorKey.BadRequest, Buy(-1));
        // After both refusals the balance is still whole, so it is enough for exactly the purchase
        // that follows.
        Assert.Equal(row.CostItemCount * count, Balance(user => user.Pvpcoin));

        var bought = caller.Ask<CarnivalStoreProductPurchaseResponseT>(Buy(count));
        var item = Assert.Single(bought.Items);
        // The units arrive as one entry with the counts multiplied: 3 units of 10 pieces are told
        // as 30, with an item UID of 0.
        Assert.Equal(
            (row.BuyItemID, row.BuyItemCount * count, Rows.Get<ItemData>(row.BuyItemID).Grade, 0UL),
            (item.PurchaseItemID, item.PurchaseItemCount, item.PurchaseItemGrade, item.PurchaseItemUID)
        );
        Assert.Equal((product.ProductID, 0, 0UL), (bought.ProductID, bought.ProductRemains, bought.UserInfo.Pvpcoin));
        // The account sent with the purchase must agree with the one held by the server
        // afterwards, here by its gold, which the purchase does not cost.
        Assert.Equal(bought.UserInfo.Softcoin, caller.Account.UserInfo.Softcoin);
    }
}
