/*
 * Answers the arena's requests from the arena state on the account and from simulated opponents
 * built out of table rows. Most routes first call ArenaNow, which renews the day's challenges,
 * plays the attacks that are due and draws opponents if there are none. A battle takes two
 * requests: Begin checks the opponent and the deck, charges through Admit and stores the fight,
 * then End matches its request to that fight, moves points and stores its answer in it. Opponents'
 * points are shifted in the player's own arena state, so ranks are worked out again from there
 * whenever they are needed.
 */
using Quillane.LocalServer.Accounts;
using Quillane.LocalServer.Battles;
using Quillane.LocalServer.Characters;
using Quillane.LocalServer.Decks;
using Quillane.LocalServer.Economy;
using Quillane.LocalServer.Limiters;
using Quillane.LocalServer.Routing;

namespace Quillane.LocalServer.Arena;

/// <summary>The arena: the opponents, the day's challenges and their battles. The server calls the arena "carnival".</summary>
static class ArenaRoutes
{
    /// <summary>
    /// Shows the player's standing, the challenges left and both countdowns. ResetCost is the price
    /// of the next top-up, not of the last: with a setting of 50 and one top-up made today it is
    /// 100.
    /// </summary>
    [Route(Api.CarnivalBattleEnterQuery)]
    public static CarnivalBattleEnterResponseT Enter(Player player, CarnivalBattleEnterRequestT request)
    {
        // Has to come before the standing is read, because it gives a new player the starting
        // points; without them the rank would be worked out from 0.
        var arena = player.ArenaNow();
        // The rank counts from 1 and the rate is rounded up to a whole per cent: third among 41 is
        // 7.3, sent as 8.
        var (rank, rate) = player.Standing();
        return new()
        {
            OwnRankingPos = rank,
            OwnRankingRate = rate,
            OwnRankingPoint = arena.RankPoint ?? 0,
            OwnCarnivalPoints = player.Balance(Currency.ArenaPoints),
            OwnCarnivalRemains = arena.ChallengesLeft,
            OwnCarnivalRemainMax = player.Tables.Setting(ArenaRules.ChallengesKey),
            OwnTopUpCount = arena.TopUps,
            OwnRestTime = player.PeriodRestSeconds(),
            OwnRefreshTime = player.RefreshRestSeconds(),
            ResetCount = arena.TopUps,
            ResetCost = player.TopUpCost(),
        };
    }

    /// <summary>
    /// Beaten opponents stay in the list, marked as won, until a new draw replaces them.
    /// </summary>
    [Route(Api.CarnivalBattleListupQuery)]
    public static CarnivalBattleListupResponseT List(Player player, CarnivalBattleListupRequestT request) =>
        new() { CarnivalDecks = player.OpponentDecks() };

    /// <summary>A paid refresh costs gems; a free one waits for its countdown. Either starts the countdown again.</summary>
    [Route(Api.CarnivalBattleRefreshQuery)]
    public static CarnivalBattleRefreshResponseT Refresh(Player player, CarnivalBattleRefreshRequestT request)
    {
        var arena = player.ArenaNow();
        // Payment or countdown is settled before anything is drawn, so a refused refresh leaves
        // the old opponents and the old countdown in place.
        if (request.RubyRefresh)
            player.Pay(Currency.Gems, player.Tables.Setting("pvp_refresh_time_cash"));
        else
            Refusal.Unless(player.RefreshRestSeconds() == 0, ArenaErrors.NotYet);
        // Replaces the whole list, and the marks of beaten opponents go with it, so a ranker who
        // is drawn again can be challenged again.
        player.DrawOpponents();
        // Set before the reply is built, so that RemainRefreshTime gives the full new wait.
        arena.RefreshedAt = player.Now;
        return new()
        {
            CarnivalDecks = player.OpponentDecks(),
            RemainCash = player.Balance(Currency.Gems),
            RemainGold = player.Balance(Currency.Gold),
            RemainCarnivalPoint = player.Balance(Currency.ArenaPoints),
            RemainRefreshTime = player.RefreshRestSeconds(),
        };
    }

    /// <summary>
    /// Sells another day's worth of challenges for gems. ArenaNow runs first, so on a new day the
    /// count of top-ups, and the price with it, starts over.
    /// </summary>
    [Route(Api.CarnivalBattleChallengeCountQuery)]
    public static CarnivalBattlePointTopupResponseT TopUp(Player player, CarnivalBattlePointTopupRequestT request)
    {
        var arena = player.ArenaNow();
        // The price depends on TopUps, so it is paid before the count goes up. At a setting of 50
        // the first top-up costs 50, and the reply then quotes 100 for the next.
        player.Pay(Currency.Gems, player.TopUpCost());
        arena.TopUps++;
        // Added to what is left, not set: with a setting of 5 and 2 challenges left, the player
        // has 7.
        arena.ChallengesLeft += player.Tables.Setting(ArenaRules.ChallengesKey);
        return new()
        {
            RemainBattle = arena.ChallengesLeft,
            RemainHardCoin = player.Balance(Currency.Gems),
            TodayTopUpCount = arena.TopUps,
            ResetCount = arena.TopUps,
            ResetCost = player.TopUpCost(),
        };
    }

    /// <summary>
    /// Costs one of the day's challenges, or an arena ticket once they are spent, against an opponent on offer or an
    /// attacker of the defence deck.
    /// </summary>
    [Route(Api.CarnivalBattleBeginQuery)]
    public static CarnivalBattleBeginResponseT Begin(Player player, CarnivalBattleBeginRequestT request)
    {
        var arena = player.ArenaNow();
        // Refuses with NoOpponent when no simulated player has this uid.
        var ranker = player.RankerOf(request.OtherUserUID);
        Refusal.Unless(ranker.DeckUid == request.OtherDefenceDeckUID, ArenaErrors.NoOpponent);
        // A revenge needs a recorded attack by this same ranker with result 1, a lost defence.
        // Winning the revenge turns it into 2, so each attack can be revenged successfully once.
        // Any other battle needs an opponent on offer who is not yet beaten.
        if (request.BattleRevengeUID != 0)
            Refusal.Unless(
                arena.History.Exists(entry =>
                    entry.Uid == request.BattleRevengeUID && entry.RankerId == ranker.Row.ID && entry.Result == 1
                ),
                ArenaErrors.NoOpponent
            );
        else
            Refusal.Unless(
                arena.Opponents.Exists(opponent => opponent.RankerId == ranker.Row.ID && !opponent.Win),
                ArenaErrors.NoOpponent
            );
        // The arena's formation fights with the defence deck, which it edits; the other fighting decks serve too.
        var deck = player.Account.Decks.Owned(request.OwnBattleDeckUID);
        // The type pattern binds tighter than the &&, so a leader is required for all three deck
        // types.
        Refusal.Unless(
            deck.Type is DeckType.Defence or DeckType.Normal or DeckType.Battle && deck.LeaderUid != 0,
            ErrorKey.InvalidDeck
        );
        // The places as the formation sent them: the deck's own members, each once, and 0 for an empty place.
        var places = request.OwnBattleDeck ?? [];
        // Sorting both sides compares the members regardless of place: a deck of 7, 0, 9 accepts
        // 9, 7, 0 but neither 7, 7, 9 nor 7, 0, 0. A missing list counts as an empty one.
        Refusal.Unless(
            places.Count == Deck.Size
                && places.Where(uid => uid != 0).Order().SequenceEqual(deck.Places.Where(uid => uid != 0).Order()),
            ErrorKey.InvalidDeck
        );
        var members = player.FightersOf(deck);
        var leader = deck.LeaderAmong(members);
        // Charged only after the checks above, so a refused request costs nothing, and before the
        // reply, which shows the challenges and balances that remain.
        player.Admit(ranker.Row.ID, deck.Uid, request.BattleRevengeUID);

        // Keeps the order of members, since the reply pairs the two lists by index.
        var sheets = members.ConvertAll(member => player.SheetOf(member, arena: true));
        var tables = player.Tables;
        return new()
        {
            OwnCarnivalRemains = arena.ChallengesLeft,
            OwnCarnivalWins = arena.Wins,
            OwnCarnivalLoses = arena.Losses,
            OwnUserInfo = player.UserInfo(),
            // A heroine out on a mission stays behind, and her place stays empty.
            OwnDeck = ArenaSegments.LineUp(
                deck.Uid,
                deck.Type,
                [.. places.Select(uid => members.Exists(member => member.Uid == uid) ? uid : 0)],
                leader,
                sheets.Sum(sheet => sheet.CombatPower)
            ),
            OwnPlayers =
            [
                .. members.Select((member, i) => Battlefield.Combatant(member, sheets[i], member.Uid == leader)),
            ],
            OwnVantorelAttrs = player.AttributeSegments(),
            // A simulated player's record follows from their row, so that it stays the same from battle to battle.
            OtherCarnivalWins = ranker.Row.UserLevel / 2,
            OtherCarnivalLoses = ranker.Row.UserLevel / 5,
            OtherUserInfo = new() { Level = ranker.Row.UserLevel, LimiterId = ranker.LimiterUid },
            OtherDeck = ArenaSegments.LineUp(
                ranker.DeckUid,
                DeckType.Defence,
                [.. ranker.Members.Select(member => member.Uid)],
                ranker.Members.FirstOrDefault()?.Uid ?? 0,
                ranker.Power
            ),
            OtherPlayers =
            [
                .. ranker.Members.Select(
                    (member, i) => Battlefield.Combatant(member, member.BareSheet(tables), isLeader: i == 0)
                ),
            ],
            OtherLimiters = [new() { LimiterId = ranker.LimiterUid, DatasetId = ranker.Row.LimiterCharacter }],
        };
    }

    /// <summary>
    /// Opens the battle for a challenge of the day, or for a ticket once they are spent. The same battle begun again
    /// before its end, as a request is sent again after a reply that was cut off, is the one already paid for.
    /// </summary>
    static void Admit(this Player player, int rankerId, ulong deckUid, ulong revengeUid)
    {
        // Relies on Begin having called ArenaNow, so that ChallengesLeft already belongs to today.
        var arena = player.Account.Arena;
        // The pattern fails both when there is no fight and when the last one is settled. A
        // different opponent, deck or revenge is a new battle: it is charged, and it replaces the
        // open one, which can then no longer be ended.
        if (
            arena.Fight is { Settled: null } open
            && (open.RankerId, open.DeckUid, open.RevengeUid) == (rankerId, deckUid, revengeUid)
        )
            return;
        if (arena.ChallengesLeft > 0)
            arena.ChallengesLeft--;
        else
        {
            // Checked ahead of the payment so that the refusal speaks of missing challenges.
            Refusal.Unless(player.Balance(Currency.Tickets) > 0, ArenaErrors.LackChallenges);
            player.Pay(Currency.Tickets, 1);
        }
        arena.Fight = new(rankerId, deckUid, revengeUid);
    }

    /// <summary>
    /// Settles the begun battle once: a win takes ranking points from the opponent, a loss (also an abandoned battle,
    /// result 0) costs some. A repeated end gets the same answer.
    /// </summary>
    [Route(Api.CarnivalBattleEndQuery)]
    public static CarnivalBattleEndResponseT End(Player player, CarnivalBattleEndRequestT request)
    {
        var arena = player.ArenaNow();
        var fight = arena.Fight ?? throw new Refusal(ErrorKey.NoBattle);
        var ranker = player.RankerOf(request.DefenceUID);
        // The request must name the very battle that Begin stored: opponent, both decks and
        // revenge. A repeated end has to pass this too.
        Refusal.Unless(
            fight.RankerId == ranker.Row.ID
                && ranker.DeckUid == request.DefenceDeckUID
                && fight.DeckUid == request.AttackDeckUID
                && fight.RevengeUid == request.BattleRevengeUID,
            ErrorKey.NoBattle
        );
        // Returns before any points, wins or rewards change, so a repeated end cannot pay twice.
        if (fight.Settled is { } settled)
            return settled;

        bool won = request.BattleResult == 1;
        // The ranks and points from before the battle are taken now, because ranks are worked out
        // from the points that change below.
        var (ownRank, _) = player.Standing();
        int ownPoints = arena.RankPoint ?? 0;
        int otherRank = player.RankOf(ranker);
        int otherPoints = ranker.Points;

        // The loser gives no more than they have, so points do not fall below 0: an opponent with
        // 12 loses 12 instead of 20, and a player with 4 loses 4 instead of 10.
        int moved = won ? Math.Min(ArenaRules.WinPoints, otherPoints) : Math.Min(ArenaRules.LossPoints, ownPoints);
        arena.RankPoint = ownPoints + (won ? moved : -moved);
        // Shifts add up over battles with the same ranker, who gains on the player's loss just
        // what the player gives up. A first battle starts from 0.
        arena.RankerShifts[ranker.Row.ID] =
            arena.RankerShifts.GetValueOrDefault(ranker.Row.ID) + (won ? -moved : moved);
        int reward = player.Tables.Setting(won ? "pvp_battle_win_pvppoint" : "pvp_battle_lose_pvppoint");
        int setBonus = 0;
        if (won)
        {
            arena.Wins++;
            // The third win in a row pays the bonus of 30 and sets the count back to 0, so the
            // next bonus takes three more wins. A loss also sets it to 0.
            if (++arena.SetWins >= ArenaRules.SetLength)
                (setBonus, arena.SetWins) = (ArenaRules.SetBonus, 0);
            // The history keeps only the newest attacks: one revenged while it fell out of them has nothing to mark.
            if (fight.RevengeUid != 0)
            {
                // Result 2 marks the attack as revenged, which Begin no longer accepts.
                if (arena.History.Find(entry => entry.Uid == fight.RevengeUid) is { } revenged)
                    revenged.Result = 2;
            }
            else if (arena.Opponents.Find(opponent => opponent.RankerId == ranker.Row.ID) is { } beaten)
                beaten.Win = true;
        }
        else
            (arena.Losses, arena.SetWins) = (arena.Losses + 1, 0);
        // A loss earns its own reward too; the bonus is 0 unless this win completed a set.
        player.Earn(Currency.ArenaPoints, reward + setBonus);

        // Looked up again now that the shift is stored, to get the opponent's points and rank
        // after the battle.
        var after = player.RankerOf(ranker.UserUid);
        // Kept on the fight as the answer to a repeated end; it also marks the fight as settled,
        // so the next Begin is charged as a new battle.
        fight.Settled = new()
        {
            OwnReward = reward,
            OwnUserUID = player.Account.Id,
            OwnBeforeRank = ownRank,
            OwnAfterRank = player.Standing().Rank,
            OwnBeforeRankPoint = ownPoints,
            OwnAfterRankPoint = arena.RankPoint.Value,
            OwnSetWinPoint = setBonus,
            OwnSetWinCount = arena.SetWins,
            OtherUserUID = ranker.UserUid,
            OtherBeforeRank = otherRank,
            OtherAfterRank = player.RankOf(after),
            OtherBeforeRankPoint = otherPoints,
            OtherAfterRankPoint = after.Points,
        };
        return fight.Settled;
    }

    /// <summary>The player's own defence deck first, then the attacks on it, the newest first.</summary>
    [Route(Api.CarnivalDefenceListupQuery)]
    public static CarnivalDefenceListupResponseT Defence(Player player, CarnivalDefenceListupRequestT request)
    {
        // Plays the attacks that have come due, so they are already in the list below.
        var arena = player.ArenaNow();
        // Attacks whose ranker has no table row any more are left out, which also makes sure that
        // the search of the ranking finds an entry for each attack shown.
        var rankers = player.Rankers().ToDictionary(ranker => ranker.Row.ID);
        var ranking = player.Ranking();
        var own = new CarnivalBattleHistoryT
        {
            CarnivalLimiterType = arena.DefenceLimiterType,
            Carnivaldeck = player.OwnDefenceDeck(),
        };
        return new()
        {
            CarnivalBattles =
            [
                own,
                .. arena
                    .History.Where(entry => rankers.ContainsKey(entry.RankerId))
                    .Reverse<DefenceRecord>()
                    .Select(entry => new CarnivalBattleHistoryT
                    {
                        CarnivalBattleUID = entry.Uid,
                        CarnivalBattleTime = player.Clock.Stamp(entry.Time),
                        CarnivalBattleWin = entry.Result,
                        Carnivaldeck = rankers[entry.RankerId]
                            .Deck(ranking.First(rank => rank.Ranker?.Row.ID == entry.RankerId).Rank, win: false),
                    }),
            ],
        };
    }

    [Route(Api.PvpDefenceLimiterQuery)]
    public static PvpDefenceLimiterTypeSaveResponseT Limiter(Player player, PvpDefenceLimiterTypeSaveRequestT request)
    {
        // Both ends are allowed; -1 and 8 are refused before anything is stored.
        Refusal.Unless(request.DefenceLimiterType is >= 0 and <= 7);
        player.Account.Arena.DefenceLimiterType = request.DefenceLimiterType;
        return new() { DefenceLimiterType = request.DefenceLimiterType };
    }

    [Route(Api.CarnivalRankingListupQuery)]
    public static CarnivalRankingListupResponseT Ranking(Player player, CarnivalRankingListupRequestT request)
    {
        // Called for its effects alone: the ranking below needs the player's starting points to be
        // set.
        player.ArenaNow();
        // Null when no partner is bound, and the player's own entry then sends 0.
        var ownLimiter = player.Account.Limiters.Partners.FirstOrDefault(partner =>
            partner.Uid == player.Account.Limiters.BoundUid
        );
        // The player's entry is the one without a ranker, so each ?? falls through to the player's
        // own limiter and defence deck.
        return new()
        {
            Rankings =
            [
                .. player
                    .Ranking()
                    .Select(entry => new CarnivalBattleRankingT
                    {
                        Rank = entry.Rank,
                        Limiter = entry.Ranker?.Row.LimiterCharacter ?? ownLimiter?.RowId ?? 0,
                        Carnivaldeck = entry.Ranker?.Deck(entry.Rank, win: false) ?? player.OwnDefenceDeck(),
                    }),
            ],
        };
    }

    /// <summary>
    /// Serves both the list and the refresh. The opponents keep the order in which they were drawn,
    /// and those without a table row are skipped.
    /// </summary>
    static List<CarnivalBattleDeckT> OpponentDecks(this Player player)
    {
        var arena = player.ArenaNow();
        var ranking = player.Ranking();
        var rankers = player.Rankers().ToDictionary(ranker => ranker.Row.ID);
        return
        [
            .. arena
                .Opponents.Where(opponent => rankers.ContainsKey(opponent.RankerId))
                .Select(opponent =>
                    rankers[opponent.RankerId]
                        .Deck(ranking.First(rank => rank.Ranker?.Row.ID == opponent.RankerId).Rank, opponent.Win)
                ),
        ];
    }
}
