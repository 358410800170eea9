using System.Globalization;
using Quillane.LocalServer.Accounts;
using Quillane.LocalServer.Challenge;
using Quillane.LocalServer.Routing;

namespace Quillane.LocalServer.Events;

/// <summary>
/// The one event of this server. It runs in periods of <c>event_period_days</c> days from a Monday: the ranking counts
/// all but the last <c>event_reward_days</c>, in which the period's rank reward is collected.
/// </summary>
static class EventRules
{
    public const int StageMode = 8;
    public const int EventGroup = 1;

    /// <summary>A ranking point for each of these of a won stage's gold.</summary>
    const int GoldPerPoint = 10;

    /// <summary>The Monday on which the first period began, local time.</summary>
    static readonly DateTime Epoch = new(2026, 1, 5);

    public static (DateTime Start, DateTime RankingEnd, DateTime End, int Number) Period(this Player player)
    {
        int days = Math.Max(1, player.Tables.Setting("event_period_days", 7));
        int rewardDays = Math.Clamp(player.Tables.Setting("event_reward_days", 1), 0, days - 1);
        var now = player.Now.DateTime;
        int number = (int)Math.Floor((now - Epoch).TotalDays / days);
        var start = Epoch.AddDays((double)number * days);
        return (start, start.AddDays(days - rewardDays), start.AddDays(days), number);
    }

    public static bool IsRewardTime(this Player player) => player.Now.DateTime >= player.Period().RankingEnd;

    public static int PointsOf(int gold) => Math.Max(1, gold / GoldPerPoint);

    public static string PeriodText(this Player player)
    {
        var (start, _, end, _) = player.Period();
        return string.Format(
            CultureInfo.InvariantCulture,
            "{0:yyyy.MM.dd} - {1:yyyy.MM.dd}",
            start,
            end.AddSeconds(-1)
        );
    }

    /// <summary>The player and the simulated players of the period, best first.</summary>
    public static List<EventRankingUserT> Ranking(this Player player, int period)
    {
        var (start, rankingEnd, _, current) = player.Period();
        // The simulated players gather their points as the ranking time of the current period runs.
        double share =
            period < current
                ? 1
                : Math.Clamp((player.Now.DateTime - start).TotalSeconds / (rankingEnd - start).TotalSeconds, 0.05, 1);
        List<EventRankingUserT> users =
        [
            .. player
                .Tables.All<CarnivalRankerData>()
                .Select(row => new EventRankingUserT
                {
                    Userid = 2_200_000_000UL + (ulong)row.ID,
                    UserName = row.NickName,
                    UserLevel = row.UserLevel,
                    Limiter = row.LimiterCharacter,
                    RankPoint = (int)((300 + row.ID * 170 + (period % 5) * 40) * share),
                }),
        ];
        users.Add(player.OwnRow(period));
        users.Sort(
            (a, b) => b.RankPoint != a.RankPoint ? b.RankPoint.CompareTo(a.RankPoint) : a.Userid.CompareTo(b.Userid)
        );
        for (int index = 0; index < users.Count; index++)
            users[index].Rank = index + 1;
        return users;
    }

    public static EventRankingUserT OwnRow(this Player player, int period)
    {
        var limiters = player.Account.Limiters;
        return new()
        {
            Userid = player.Account.Id,
            UserName = player.Account.Name,
            UserLevel = player.Account.Level,
            Limiter = limiters.Partners.Find(partner => partner.Uid == limiters.BoundUid)?.RowId ?? 0,
            RankPoint = player.Account.Event.Points.GetValueOrDefault(period),
        };
    }

    public static EventRankRewardData? RewardFor(this Player player, int rank) =>
        player
            .Tables.All<EventRankRewardData>(row => row.ID > 0 && row.Rankfrom <= rank && rank <= row.RankTo)
            .FirstOrDefault();

    /// <summary>The first stage of a group, each stage after a won one, and a won stage.</summary>
    public static bool IsOpen(this Player player, EventStageData stage)
    {
        var cleared = player.Account.Event.Cleared;
        return stage.Number == 1
            || cleared.Contains(stage.ID)
            || stage.OpenTerms > 0 && stage.OpenTerms != stage.ID && cleared.Contains(stage.OpenTerms)
            || player
                .Tables.All<EventStageData>(before => before.NextStageID == stage.ID)
                .Any(before => cleared.Contains(before.ID));
    }

    public static ModeDay EventDay(this Player player)
    {
        var day = player.DayOf(StageMode);
        Refusal.Unless(day is not null, ErrorKey.NotAvailable);
        return day!;
    }
}
