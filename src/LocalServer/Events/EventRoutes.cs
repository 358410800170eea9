/*
 * Serves the event's requests by joining the period arithmetic and ranking of EventRules to the
 * player's EventRecord. A battle begins only on a stage of the listed day, spends energy and one
 * play, and ends in Lose or Win. Win records the clear and, until reward time, adds points under
 * the current period's number. Ranking, RewardState and CollectReward read those points back by
 * the same number, and CollectReward marks the period in Rewarded so that it pays once.
 */
using Quillane.LocalServer.Accounts;
using Quillane.LocalServer.Battles;
using Quillane.LocalServer.Challenge;
using Quillane.LocalServer.Decks;
using Quillane.LocalServer.Economy;
using Quillane.LocalServer.Friends;
using Quillane.LocalServer.Limiters;
using Quillane.LocalServer.Mail;
using Quillane.LocalServer.Routing;

namespace Quillane.LocalServer.Events;

/// <summary>
/// The running event: its report to the lobby, the day's stages and their battles, whose wins pay event coins and
/// ranking points, the shop's coins, the ranking among simulated players and the period's rank reward by mail.
/// </summary>
static class EventRoutes
{
    /// <summary>
    /// The item id by which event coins appear in a stage's RepresentativeItems and in replies; the
    /// balance itself is kept under Currency.EventCoins.
    /// </summary>
    const int EventCoin = 1009;

    [Route(Api.EventEnter)]
    public static EventEnterResponseT Enter(Player player, EventEnterRequestT request)
    {
        // The period's bounds are local times without an offset, so the player's current offset is
        // joined to them before they are stamped.
        var (start, _, end, _) = player.Period();
        return new()
        {
            EventHottime = [],
            EventMode =
            [
                new()
                {
                    EventGroup = EventRules.EventGroup,
                    RemainSecond = (int)(end - player.Now.DateTime).TotalSeconds,
                    OpenTime = player.Clock.Stamp(new DateTimeOffset(start, player.Now.Offset)),
                    CloseTime = player.Clock.Stamp(new DateTimeOffset(end, player.Now.Offset)),
                },
            ],
        };
    }

    [Route(Api.ListupEventStage)]
    public static ListupEventStageResponseT List(Player player, ListupEventStageRequestT request)
    {
        // Only the event's own stage mode is answered here; a request for another is refused
        // before the day is looked up.
        Refusal.Unless(request.StageMode == EventRules.StageMode);
        var day = player.EventDay();
        return new()
        {
            RemainMax = player.Tables.Get<EventModeDayData>(day.RowId).PlayNum,
            RemainPlay = day.PlaysLeft,
            ModeDayID = day.RowId,
            StageGroup = day.StageGroup,
            StageWeek = player.WeekOf(day),
            ClearMainStages =
            [
                .. player
                    .Account.Story.Stages.Where(stage => stage.Value.MostStars > 0)
                    .Select(stage => stage.Key)
                    .Order(),
            ],
            ClearEventStages = [.. player.Account.Event.Cleared.Order()],
        };
    }

    [Route(Api.BeginEventBattle)]
    public static BeginEventBattleResponseT Begin(Player player, BeginEventBattleRequestT request)
    {
        var stage = player.Tables.Requested<EventStageData>(request.BattleStageID);
        var day = player.ListedDay(EventRules.StageMode);
        // The stage must belong to the day's group and the request must name the day's week. A
        // client holding an outdated list is told to list the stages again.
        Refusal.Unless(
            day.StageGroup == stage.StageGroup && player.WeekOf(day) == request.BattleWeek,
            SideModeErrors.NeedListup
        );
        Refusal.Unless(player.IsOpen(stage), ErrorKey.Locked);
        Refusal.Unless(day.PlaysLeft > 0, SideModeErrors.NoPlays);
        var deck = player.FightingDeck(request.BattleDeckUID);
        // The last check before anything is spent: a request refused up to here costs neither
        // energy nor a play.
        player.CheckRoomForSpoils();
        player.Pay(Currency.Energy, stage.APCost);
        day.PlaysLeft--;
        return new()
        {
            FriendInfo = player.BorrowFriend(request.FriendUserId, request.FriendCharId),
            PlayerInfos = player.BeginBattle((BattleMode)EventRules.StageMode, stage, deck),
            BattleTime = player.Clock.Stamp(player.Now),
            BattleSeed = player.RollSeed(),
            ClearPass = (ClearCondition)stage.ClearCondition,
            VantorelAttributes = player.AttributeSegments(),
            RemainPlay = day.PlaysLeft,
            UserInfo = player.UserInfo(),
        };
    }

    [Route(Api.EndEventBattle)]
    public static EndEventBattleResponseT Lose(Player player, EndEventBattleRequestT request)
    {
        player.LoseBattle((BattleMode)EventRules.StageMode, request.StageID);
        return new() { AttractID = request.AttractID };
    }

    /// <summary>A win pays event coins besides the stage's drops, and ranking points while the ranking runs.</summary>
    [Route(Api.EventBattleReward)]
    public static BattleRewardResponseT Win(Player player, BattleRewardRequestT request)
    {
        var stage = player.Tables.Requested<EventStageData>(request.StageId);
        var record = player.Account.Event;
        // Declared outside the callback because the callback sets it and the code after ClaimWin
        // reads it. It stays 0 on a first clear.
        int coins = 0;
        var reply = player.ClaimWin(
            (BattleMode)EventRules.StageMode,
            stage,
            request,
            () =>
            {
                // Add is true only when the stage was not yet in the set, so one call both records
                // the clear and tells a first win from a repeat. The callback hands the answer
                // back to ClaimWin.
                var first = record.Cleared.Add(stage.ID);
                // A first clear brings its coins among the stage's fixed rewards.
                if (!first)
                {
                    // The coin's position among the items picks its count from the parallel array:
                    // items [7, 1009] with counts [2, 30] give 30. A stage without the coin, or
                    // with too short a count array, gives 0.
                    coins = stage.RepresentativeItems.Contains(EventCoin)
                        ? stage.RepresentativeItemsNum.ElementAtOrDefault(
                            Array.IndexOf(stage.RepresentativeItems, EventCoin)
                        )
                        : 0;
                    player.Earn(Currency.EventCoins, coins);
                }
                // First and repeat wins alike score, but not in reward time, when the ranking has
                // closed and the ranks must stand still.
                if (!player.IsRewardTime())
                {
                    var period = player.Period().Number;
                    // A period without an entry starts from 0. PointsOf gives a tenth of the
                    // stage's gold, rounded down but at least 1: 1250 gold adds 125 points, 5 gold
                    // adds 1.
                    record.Points[period] =
                        record.Points.GetValueOrDefault(period) + EventRules.PointsOf(stage.GoldCompensation);
                }
                return first;
            }
        );
        // Reached only by a repeat win that paid coins. They are added to the reply's battle
        // rewards, and the user info is read again after the payment.
        if (coins > 0)
        {
            player.KeepWithWin((BattleMode)EventRules.StageMode, stage.ID, [new Goods(EventCoin, coins)]);
            reply.RewardBattle.Add(new Goods(EventCoin, coins).ToSegment(player.Tables));
            reply.UserInfo = player.UserInfo();
        }
        return reply;
    }

    [Route(Api.EventShopEnterQuery)]
    public static EventShopEnterResponseT EnterShop(Player player, EventShopEnterRequestT request) =>
        new() { RemainPoint = player.Balance(Currency.EventCoins), EventPeriod = player.PeriodText() };

    [Route(Api.EventRankingListupQuery)]
    public static EventRankingListupResponseT Ranking(Player player, EventRankingListupRequestT request)
    {
        var period = player.Period().Number;
        var users = player.Ranking(period);
        // Ranking adds the player's own row whatever the points, so the search finds it even at 0
        // points. Equal points are ordered by the lower user id.
        return new() { Myranking = users.Find(user => user.Userid == player.Account.Id), Rankings = users };
    }

    /// <summary>
    /// While the ranking runs the reward is not yet to be had (2); in reward time it waits (0) once the player has
    /// points, and is gone (1) once collected or without any.
    /// </summary>
    [Route(Api.EventRankingRewardListupQuery)]
    public static EventRankingRewardListupResponseT RewardState(Player player, EventRankingRewardListupRequestT request)
    {
        // The remaining time counts to the ranking's end while it runs, and to the period's end in
        // reward time. With 7 days and 1 reward day, the ranking closes as the seventh day begins.
        var (_, rankingEnd, end, number) = player.Period();
        var now = player.Now.DateTime;
        if (!player.IsRewardTime())
            return new() { RewardReceived = 2, RemainTime = (int)(rankingEnd - now).TotalSeconds };
        var record = player.Account.Event;
        bool gone = record.Rewarded.Contains(number) || record.Points.GetValueOrDefault(number) <= 0;
        return new()
        {
            RewardReceived = gone ? 1 : 0,
            RemainTime = (int)(end - now).TotalSeconds,
            IsRewardTime = true,
        };
    }

    /// <summary>Once a period, in its reward time, by the rank at which its ranking closed; the items come by mail.</summary>
    [Route(Api.EventRankingRewardReceiveQuery)]
    public static EventRankingRewardReceiveResponseT CollectReward(
        Player player,
        EventRankingRewardReceiveRequestT request
    )
    {
        // With no reward days the ranking ends together with the period, so this refuses at any
        // time.
        Refusal.Unless(player.IsRewardTime(), ErrorKey.NotEarned);
        // The number changes only when the whole period ends, so in reward time it still names the
        // ranking that has just closed.
        var number = player.Period().Number;
        var record = player.Account.Event;
        Refusal.Unless(record.Points.GetValueOrDefault(number) > 0, ErrorKey.NotEarned);
        Refusal.Unless(!record.Rewarded.Contains(number), ErrorKey.AlreadyReceived);
        // By now the simulated players have their full points and wins add none to the player's,
        // so the rank is the same whenever in reward time it is asked for.
        var own = player.Ranking(number).Find(user => user.Userid == player.Account.Id)!;
        var reward = player.RewardFor(own.Rank);
        // A rank outside every reward row's Rankfrom to RankTo range is refused before the period
        // is marked as collected.
        Refusal.Unless(reward is not null, ErrorKey.NotEarned);
        record.Rewarded.Add(number);
        for (int index = 0; index < reward!.ItemID.Length; index++)
            player.SendMail("mail_event_rank", new(reward.ItemID[index], reward.ItemValue.ElementAtOrDefault(index)));
        return new()
        {
            RewardID = reward.ID,
            RewardRanking = own.Rank,
            RewardRankingPoint = own.RankPoint,
            RewardRating = reward.RankType,
            MailCount = player.Account.Mail.Count,
        };
    }
}
