using Quillane.LocalServer.Accounts;
using Quillane.LocalServer.Guide;
using Quillane.LocalServer.Missions;

namespace Quillane.LocalServer.Missions;

/// <summary>
/// Counts what the routes report toward the missions. A route that sees something a mission counts calls
/// <see cref="Count"/>; the reply then names the mission that this made claimable, where it has room to.
/// </summary>
static class MissionTracker
{
    /// <summary>Mission ids below this are daily missions, the others achievements.</summary>
    public const int AchieveID = 20000;

    /// <summary>The daily mission whose reward waits for every other daily's.</summary>
    public const int AllDailiesID = 10101;

    /// <summary>Uids start above 32 bits, so that a client which keeps fewer would claim the wrong mission.</summary>
    const ulong FirstUid = 1UL << 32;

    /// <summary>The server's state numbers.</summary>
    public const int Running = 1,
        Claimable = 2,
        Claimed = 3;

    public static void Count(this Player player, MissionEvent what, int amount = 1)
    {
        if (amount <= 0)
            return;
        player.CountGuide((GuideTask)what, amount);
        foreach (var (row, record) in player.Missions())
        {
            if (row.TypeGroup != (int)what || record.Claimed || record.Count >= row.CompleteNum)
                continue;
            record.Count = (int)Math.Min((long)record.Count + amount, row.CompleteNum);
            if (record.Count >= row.CompleteNum && player.CompletedMission == 0)
                player.CompletedMission = row.ID;
        }
    }

    /// <summary>Runs whenever an account is loaded, so that every rule sees the missions of this day.</summary>
    public static void RenewMissions(this Player player)
    {
        foreach (var _ in player.Missions()) { }
    }

    /// <summary>Every mission of both tables with its record, dailies first; renews the dailies of a past day.</summary>
    public static IEnumerable<(IMissionData Row, MissionRecord Record)> Missions(this Player player)
    {
        var records = player.Account.Missions;
        IEnumerable<IMissionData> rows =
        [
            .. player.Tables.All<MissionDailyData>(),
            .. player.Tables.All<MissionAchieveData>(),
        ];
        foreach (var row in rows)
        {
            if (!records.TryGetValue(row.ID, out var record))
                records[row.ID] = record = new() { Uid = player.NextMissionUid(), Day = player.Today };
            else if (IsDaily(row.ID) && record.Day != player.Today)
                (record.Uid, record.Count, record.Claimed, record.Day) = (
                    player.NextMissionUid(),
                    0,
                    false,
                    player.Today
                );
            yield return (row, record);
        }
    }

    public static int StateOf(IMissionData row, MissionRecord record) =>
        record.Claimed ? Claimed
        : record.Count >= row.CompleteNum ? Claimable
        : Running;

    public static int ClaimableCount(this Player player) =>
        player.Missions().Count(mission => StateOf(mission.Row, mission.Record) == Claimable);

    public static bool IsDaily(int missionId) => missionId < AchieveID;

    static ulong NextMissionUid(this Player player) => FirstUid + player.Account.NextUid();
}
