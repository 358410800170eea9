using Quillane.LocalServer.Accounts;
using Quillane.LocalServer.Battles;
using Quillane.LocalServer.Characters;
using Quillane.LocalServer.Decks;
using Quillane.LocalServer.Economy;
using Quillane.LocalServer.Equipment;
using Quillane.LocalServer.Friends;
using Quillane.LocalServer.Limiters;
using Quillane.LocalServer.Missions;
using Quillane.LocalServer.Routing;

namespace Quillane.LocalServer.Challenge;

/// <summary>
/// The day's bonus stages (mode 3) and strategy stages (mode 4): the list of the day's group, its battles, which each
/// take a play, the sweep of a won stage and the reset of the plays for gems once they are spent.
/// </summary>
static class BonusRoutes
{
    public const int BonusMode = (int)BattleMode.BonusMode;
    public const int StrategyMode = (int)BattleMode.StrategyMode;

    [Route(Api.ListupBonusStage)]
    public static ListupBonusStageResponseT List(Player player, ListupBonusStageRequestT request)
    {
        int mode = DayMode(request.StageMode);
        var day = player.DayOf(mode);
        Refusal.Unless(day is not null, ErrorKey.NotAvailable);
        return player.Listing(mode, day!);
    }

    [Route(Api.BeginBonusBattle)]
    public static BeginBonusBattleResponseT Begin(Player player, BeginBonusBattleRequestT request)
    {
        var stage = player.Tables.Requested<BonusStageData>(request.BattleStageID);
        var (mode, day) = player.DayOfStage(stage);
        Refusal.Unless(player.WeekOf(day) == request.BattleWeek, SideModeErrors.NeedListup);
        Refusal.Unless(player.IsOpen(mode, stage), ErrorKey.Locked);
        Refusal.Unless(day.PlaysLeft > 0, SideModeErrors.NoPlays);
        var deck = player.FightingDeck(request.BattleDeckUID);
        player.CheckRoomForSpoils();
        player.Pay(Currency.Energy, stage.APCost);
        day.PlaysLeft--;

        var party = player.BeginBattle((BattleMode)mode, stage, deck);
        player.Account.Battle!.Promised = player.DaysRewards(mode, day, stage);

        return new()
        {
            FriendInfo = player.BorrowFriend(request.FriendUserId, request.FriendCharId),
            PlayerInfos = party,
            BattleTime = player.Clock.Stamp(player.Now),
            BattleSeed = player.RollSeed(),
            ClearPass = (ClearCondition)stage.ClearCondition,
            VantorelAttributes = player.AttributeSegments(),
            RemainPlay = day.PlaysLeft,
            UserInfo = player.UserInfo(),
        };
    }

    /// <summary>A lost battle; its play stays spent.</summary>
    [Route(Api.EndBonusBattle)]
    public static EndBonusBattleResponseT Lose(Player player, EndBonusBattleRequestT request)
    {
        player.LoseBattle(player.ModeOfBattle(request.StageID), request.StageID);
        return new() { AttractID = request.AttractID };
    }

    /// <summary>A win pays the stage's clear and, in the strategy stages, the day's rewards, once.</summary>
    [Route(Api.BonusBattleReward)]
    public static BattleRewardResponseT Win(Player player, BattleRewardRequestT request)
    {
        var stage = player.Tables.Requested<BonusStageData>(request.StageId);
        var mode = player.ModeOfBattle(stage.ID);
        List<Goods> daysRewards = [];
        var reply = player.ClaimWin(
            mode,
            stage,
            request,
            () =>
            {
                // A promise saved before random pieces were rolled as the battle began is rolled now, once.
                daysRewards = player.Rolled(
                    player.Account.Battle!.Promised ?? player.LastListedDaysRewards((int)mode, stage)
                );
                player.Grant(daysRewards);
                return player.Account.SideModes.Cleared.Add(stage.ID);
            }
        );
        if (daysRewards.Count > 0)
        {
            player.KeepWithWin(mode, stage.ID, daysRewards);
            reply.RewardBattle.AddRange(daysRewards.ToSegments(player.Tables));
        }
        return reply;
    }

    /// <summary>A stage won before is won again at once, for a play and a sweep ticket.</summary>
    [Route(Api.BonusBattleSweep)]
    public static BonusBattleSweepResponseT Sweep(Player player, BonusBattleSweepRequestT request)
    {
        var stage = player.Tables.Requested<BonusStageData>(request.BattleStageID);
        var (mode, day) = player.DayOfStage(stage);
        Refusal.Unless(player.Account.SideModes.Cleared.Contains(stage.ID), ErrorKey.Locked);
        Refusal.Unless(day.PlaysLeft > 0, SideModeErrors.NoPlays);
        var deck = player.FightingDeck(request.BattleDeckUID);
        player.CheckRoomForSpoils();
        player.Pay(Currency.SweepTickets, 1);
        player.Pay(Currency.Energy, stage.APCost);
        day.PlaysLeft--;

        player.Count(MissionEvent.Wins);
        var daysRewards = player.DaysRewards(mode, day, stage);
        player.Grant(daysRewards);
        var spoils = player.PayForClear(stage, player.PartyOf(deck), isFirstClear: false);
        return new()
        {
            Rewards = spoils.Drops.Append(spoils.Bonus).OfType<Goods>().Concat(daysRewards).ToSegments(player.Tables),
            ExtraReward = new(),
            RewardLevelup = spoils.LevelUpGifts.ToSegments(player.Tables),
            GoldReward = spoils.Gold,
            CharExpReward = spoils.CharacterExp,
            UserExpReward = spoils.PlayerExp,
            RemainPlay = day.PlaysLeft,
            CompleteMissionID = player.CompletedMission,
            Characters = player.CharacterSegments(),
            Equipments = player.EquipmentSegments(),
            UserInfo = player.UserInfo(),
        };
    }

    /// <summary>Only once the day's plays are spent; each reset of the day costs the next row's gems.</summary>
    [Route(Api.BonusBattleResetQuery)]
    public static ResetBonusBattleResponseT Reset(Player player, ResetBonusBattleRequestT request)
    {
        int mode = DayMode(request.StageMode);
        var day = player.ListedDay(mode);
        Refusal.Unless(day.PlaysLeft <= 0, SideModeErrors.PlaysLeft);
        var price = player.ResetPrice(mode, day.Resets);
        Refusal.Unless(price is not null, SideModeErrors.NoMoreResets);
        player.Pay(Currency.Gems, price!.Value);
        day.Resets++;
        day.PlaysLeft = player.Tables.Get<ModeDayData>(day.RowId).PlayNum;
        return new()
        {
            ResetCost = player.ResetPrice(mode, day.Resets) ?? 0,
            ResetMax = player.ResetLimit(mode),
            ResetCount = day.Resets,
            RemainRuby = player.Balance(Currency.Gems),
        };
    }

    /// <summary>The plays of the hub's bonus and strategy entries.</summary>
    public static BattleRemainsT Plays(this Player player, int mode)
    {
        var day = player.DayOf(mode);
        return new()
        {
            Mode = (BattleMode)mode,
            Remains = day?.PlaysLeft ?? 0,
            MaxRemains = day is null ? 0 : player.Tables.Get<ModeDayData>(day.RowId).PlayNum,
        };
    }

    static ListupBonusStageResponseT Listing(this Player player, int mode, ModeDay day)
    {
        var story = player.Account.Story;
        return new()
        {
            ResetCost = player.ResetPrice(mode, day.Resets) ?? 0,
            ResetMax = player.ResetLimit(mode),
            ResetCount = day.Resets,
            RemainMax = player.Tables.Get<ModeDayData>(day.RowId).PlayNum,
            RemainPlay = day.PlaysLeft,
            ModeDayID = day.RowId,
            StageGroup = day.StageGroup,
            StageWeek = player.WeekOf(day),
            ClearMainStages =
            [
                .. story.Stages.Where(stage => stage.Value.MostStars > 0).Select(stage => stage.Key).Order(),
            ],
            ClearBonusStages = [.. player.Account.SideModes.Cleared.Order()],
        };
    }

    /// <summary>
    /// The rewards that the strategy screen shows for the day of the stage's group, one of each, but for the gold, which
    /// the stage pays as its own; none in the bonus stages, whose screen shows only the stage's own gold and experience.
    /// </summary>
    static List<Goods> DaysRewards(this Player player, int mode, ModeDay day, BonusStageData stage)
    {
        if (
            mode != StrategyMode
            || day.StageGroup != stage.StageGroup
            || player.Tables.Find<ModeDayData>(day.RowId) is not { } row
        )
            return [];
        var gold = Currency.Gold.AsGoods(0).ItemId;
        return player.Rolled(
            row.ItemReward.Where(item => item > 0 && item != gold).Distinct().Select(item => new Goods(item, 1))
        );
    }

    /// <summary>
    /// For a battle begun before its promise was kept with it: the rewards of the day last listed, as such a battle
    /// was always paid.
    /// </summary>
    static List<Goods> LastListedDaysRewards(this Player player, int mode, BonusStageData stage) =>
        player.Account.SideModes.Days.TryGetValue(mode, out var day) ? player.DaysRewards(mode, day, stage) : [];

    static int DayMode(int stageMode)
    {
        Refusal.Unless(stageMode is BonusMode or StrategyMode);
        return stageMode;
    }

    /// <summary>A stage of the group that today's list of its mode showed, and that mode's day.</summary>
    static (int Mode, ModeDay Day) DayOfStage(this Player player, BonusStageData stage)
    {
        foreach (var mode in new[] { BonusMode, StrategyMode })
        {
            var days = player.Account.SideModes.Days;
            if (days.TryGetValue(mode, out var day) && day.Day == player.Today && day.StageGroup == stage.StageGroup)
                return (mode, day);
        }
        throw new Refusal(SideModeErrors.NeedListup);
    }

    static BattleMode ModeOfBattle(this Player player, int stageId) =>
        player.Account.Battle is { Mode: BattleMode.BonusMode or BattleMode.StrategyMode } battle
        && battle.StageId == stageId
            ? battle.Mode
            : throw new Refusal(ErrorKey.NoBattle);

    /// <summary>
    /// A bonus stage opens with the story stage that it names. A strategy stage opens as the first of its group, by
    /// its own clear, or as the next after a won one.
    /// </summary>
    static bool IsOpen(this Player player, int mode, BonusStageData stage)
    {
        if (mode == BonusMode)
            return stage.OpenTerms <= 0 || player.Account.Story.HasWon(stage.OpenTerms);
        var cleared = player.Account.SideModes.Cleared;
        return stage.Number == 1
            || cleared.Contains(stage.ID)
            || player
                .Tables.All<BonusStageData>(before => before.NextStageID == stage.ID)
                .Any(before => cleared.Contains(before.ID));
    }
}
