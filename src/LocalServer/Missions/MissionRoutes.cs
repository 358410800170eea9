/*
 * Lists a player's missions with their state and pays out those the client claims. Both routes
 * read MissionTracker.Missions, which creates missing records and renews the dailies of a past day
 * while it is enumerated. A claim checks and marks the record, grants or mails the goods, adds the
 * experience, and reports a daily back to MissionTracker.Count, which may move further missions
 * on.
 */
using Quillane.LocalServer.Accounts;
using Quillane.LocalServer.Characters;
using Quillane.LocalServer.Economy;
using Quillane.LocalServer.Equipment;
using Quillane.LocalServer.Mail;
using Quillane.LocalServer.Routing;

namespace Quillane.LocalServer.Missions;

/// <summary>The daily missions and achievements: their list, and the claim of their rewards.</summary>
static class MissionRoutes
{
    [Route(Api.ListupMission)]
    public static ListupMissionResponseT List(Player player, ListupMissionRequestT request)
    {
        // Dailies run out at the next midnight in the offset of the player's own clock;
        // achievements are sent 0 instead.
        var tomorrow = new DateTimeOffset(player.Today.AddDays(1).ToDateTime(TimeOnly.MinValue), player.Now.Offset);
        return new()
        {
            Missions =
            [
                .. player
                    .Missions()
                    .Select(mission => new MissionSegmentT
                    {
                        MissionUID = mission.Record.Uid,
                        MissionID = mission.Row.ID,
                        MissionState = MissionTracker.StateOf(mission.Row, mission.Record),
                        ClearCount = mission.Record.Count,
                        CompleteCount = mission.Row.CompleteNum,
                        ExpireTime = MissionTracker.IsDaily(mission.Row.ID) ? player.Clock.Stamp(tomorrow) : 0,
                    }),
            ],
        };
    }

    /// <summary>Pays each named mission's reward and its experience. One that is unknown, running or paid refuses all.</summary>
    [Route(Api.MissionReward)]
    public static MissionRewardResponseT Claim(Player player, MissionRewardRequestT request)
    {
        // The list holds the account's own record objects, so counts raised during the loop show
        // for later uids. If the mission of all dailies needs 3 and stands at 0, a request naming
        // three finished dailies and then that mission succeeds; naming it first is refused as
        // NotEarned.
        var missions = player.Missions().ToList();
        List<Goods> levelGifts = [];
        var granted = new Granted();
        foreach (var uid in request.MissionUID)
        {
            // Without a match the pair is the default one, whose record is null.
            var (row, record) = missions.FirstOrDefault(mission => mission.Record.Uid == unchecked((ulong)uid));
            Refusal.Unless(record is not null, ErrorKey.NotAvailable);
            Refusal.Unless(!record!.Claimed, ErrorKey.AlreadyReceived);
            Refusal.Unless(record.Count >= row.CompleteNum, ErrorKey.NotEarned);
            // Marked before anything is paid, so a uid named twice in one request is refused at
            // its second turn.
            record.Claimed = true;
            if (row.RewardID > 0 && row.RewardValue > 0)
            {
                var goods = new Goods(row.RewardID, row.RewardValue);
                // Goods that cannot be granted now go to the mailbox, and the claim still stands.
                if (!player.TryGrant(goods, granted))
                    player.SendMail("mail_reward", goods);
            }
            levelGifts.AddRange(player.GainExp(row.RewardUserExp));
            // The reward of all dailies is a daily's reward too, for the guide's step of the dailies; claimed
            // already, that mission counts nothing more for itself.
            if (MissionTracker.IsDaily(row.ID))
                player.Count(MissionEvent.DailiesClaimed);
        }
        return new()
        {
            Hardcoin = (ulong)player.Balance(Currency.Gems),
            Softcoin = (uint)player.Balance(Currency.Gold),
            Energy = player.Balance(Currency.Energy),
            Ticket = player.Balance(Currency.Tickets),
            UserLevel = player.Account.Level,
            UserExp = player.Account.Exp,
            RewardLevelup = levelGifts.ToSegments(player.Tables),
            Characters = player.CharacterSegments(granted.Characters),
            Equipments = player.EquipmentSegments(granted.Equipment),
        };
    }
}
