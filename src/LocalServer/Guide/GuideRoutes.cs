/*
 * Serves the guide's state and pays the rewards of its steps and groups. CurrentGuide supplies the
 * step's row with the account's record, and Begin moves that record to the next step once a reward
 * is paid. Leaving a group marks it complete in the record's Groups, which is what GroupReward
 * later asks for. Each route answers with the state after its own changes.
 */
using Quillane.LocalServer.Accounts;
using Quillane.LocalServer.Economy;
using Quillane.LocalServer.Routing;

namespace Quillane.LocalServer.Guide;

/// <summary>
/// The graded guide: its one current step, the reward of a finished step, which brings the next, and the reward of a
/// group whose last step is behind the player. Each reward is paid once.
/// </summary>
static class GuideRoutes
{
    /// <summary>
    /// Not a pure read: GuideInfo goes through CurrentGuide, which starts a guide that has not
    /// begun.
    /// </summary>
    [Route(Api.GuideListupQuery)]
    public static GuideListupResponseT List(Player player, GuideListupRequestT request) =>
        new() { Currentguide = player.GuideInfo(), Groups = player.GroupInfos() };

    [Route(Api.GuideRewardQuery)]
    public static GuideRewardResponseT Reward(Player player, GuideRewardRequestT request)
    {
        var current = player.CurrentGuide();
        // After a claim the record stands on the next step, so a repeated request for the old one
        // is refused here.
        Refusal.Unless(current is not null && current.Value.Row.ID == request.GuideId, ErrorKey.NotEarned);
        var (row, record) = current!.Value;
        Refusal.Unless(record.State != GuideState.receive, ErrorKey.AlreadyReceived);
        Refusal.Unless(record.State == GuideState.complete, ErrorKey.NotEarned);
        if (player.Tables.Find<GuideRewardData>(row.RewardID) is { } reward)
            player.Grant(Goods.Of(reward.RewardIDs, reward.Values));

        var next = player.Tables.Find<GuideData>(row.NextID);
        // A group ends where the next step belongs to another group, or where there is no next
        // step.
        if (next is null || next.GroupID != row.GroupID)
            record.Groups[row.GroupID] = GuideState.complete;
        // The last step stays current and is marked as received, which refuses a second claim.
        // Otherwise Begin replaces the step, and the new one may be complete at once if enough was
        // done ahead.
        if (next is null)
            record.State = GuideState.receive;
        else
            player.Begin(row, next);
        return new()
        {
            GuideId = row.ID,
            Mailcount = player.Account.Mail.Count,
            Currentguide = player.GuideInfo(),
            Groups = player.GroupInfos(),
        };
    }

    [Route(Api.GuideGroupRewardQuery)]
    public static GuideGroupRewardResponseT GroupReward(Player player, GuideGroupRewardRequestT request)
    {
        var group = player.Tables.Requested<GuideGroupData>(request.GroupId);
        var groups = player.Account.Guide.Groups;
        // A group without an entry counts as in progress, so its reward is refused as not earned.
        var state = groups.GetValueOrDefault(group.ID, GuideState.progress);
        Refusal.Unless(state != GuideState.receive, ErrorKey.AlreadyReceived);
        Refusal.Unless(state == GuideState.complete, ErrorKey.NotEarned);
        groups[group.ID] = GuideState.receive;
        player.Grant(Goods.Of([group.RewardID], [group.RewardValue]));
        return new()
        {
            GroupId = group.ID,
            Mailcount = player.Account.Mail.Count,
            Currentguide = player.GuideInfo(),
            Groups = player.GroupInfos(),
        };
    }

    /// <summary>
    /// An empty info stands for a guide that has no step to start with.
    /// </summary>
    static GuideInfoT GuideInfo(this Player player) =>
        player.CurrentGuide() is var (row, record)
            ? new()
            {
                GuideId = row.ID,
                GuideState = record.State,
                CurrentCount = record.Count,
            }
            : new();

    /// <summary>
    /// Sorted by group id, as a dictionary promises no order.
    /// </summary>
    static List<GuideGroupInfoT> GroupInfos(this Player player) =>
        [
            .. player
                .Account.Guide.Groups.OrderBy(group => group.Key)
                .Select(group => new GuideGroupInfoT { GroupId = group.Key, GroupState = group.Value }),
        ];
}
