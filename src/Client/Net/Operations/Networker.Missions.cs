/*
 * Lists and claims missions and the steps and groups of the guide, and keeps the results in the
 * store rather than passing them to the callbacks. A mission claim's reply carries the new
 * balances, which are stored as they come. A guide claim's does not, so its payment is looked up
 * in the local data tables and passed to CountGranted. The three guide requests share
 * StoreGuideState, which replaces the groups and the current step together.
 */
using protocols;
using Quillane.Protocol;
using static Quillane.Client.Net.Vectors;

namespace Quillane.Client.Net;

// Missions and the graded guide.
public sealed partial class Networker
{
    public void ListupMission(ReplyCallback? onResponse) =>
        Call(Api.ListupMission)
            .Failure("listup mission query failure. [{0} / {1}]")
            .Send(
                onResponse,
                (ListupMissionResponse reply) => Store(DataKeys.Missions, Each(reply.MissionsLength, reply.Missions))
            );

    /// <summary>
    /// Several missions can be claimed in one request; the reply then holds one set of balances for
    /// the whole claim, not one per mission.
    /// </summary>
    public void MissionReward(long[] missionUID, ReplyCallback? onResponse) =>
        Call(Api.MissionReward)
            .Body(new MissionRewardRequestT { MissionUID = [.. missionUID] })
            .Failure("mission reward query failure. [{0} / {1}]")
            .Send(
                onResponse,
                (MissionRewardResponse reply) =>
                {
                    StoreGuide(reply.CompleteGuideID);
                    Store(DataKeys.LevelRewards, Packets(reply.RewardLevelupLength, reply.RewardLevelup));
                    // The balances from here on overwrite the stored ones. Nothing is added up on
                    // this side, so a reward must not be counted again.
                    Store(DataKeys.UserSoftCoin, reply.Softcoin);
                    Store(DataKeys.UserHardCoin, reply.Hardcoin);
                    Store(DataKeys.UserEnergy, reply.Energy);
                    // A daily mission pays in arena tickets, which the arena reads from here.
                    Store(DataKeys.UserTicket, reply.Ticket);
                    // Has to come before the next line, which overwrites the old experience that
                    // this one prints.
                    Log.Info($"userExp: {Repository.Find(DataKeys.UserExp)} > {reply.UserExp}");
                    Store(DataKeys.UserExp, reply.UserExp);
                    Store(DataKeys.UserLevel, reply.UserLevel);
                    AddToInventory(reply, inFront: true);
                }
            );

    /// <summary>
    /// Takes the same two values from its reply as the claims below do, so a listing and a claim
    /// leave the guide's entries in the same form.
    /// </summary>
    public void GuideListupQuery(ReplyCallback? onResponse) =>
        Call(Api.GuideListupQuery)
            .Send(
                onResponse,
                (GuideListupResponse reply) =>
                    StoreGuideState(Each(reply.GroupsLength, reply.Groups), reply.Currentguide)
            );

    public void GuideRewardQuery(int guideID, ReplyCallback? onResponse) =>
        Call(Api.GuideRewardQuery)
            .Body(new GuideRewardRequestT { GuideId = guideID })
            .Failure("guide reward query failure. [{0} / {1}]")
            .Send(
                onResponse,
                (GuideRewardResponse reply) =>
                {
                    StoreGuideState(Each(reply.GroupsLength, reply.Groups), reply.Currentguide);
                    // The step is looked up by the id that was claimed, not by the reply's current
                    // guide, which may already be another step. A missing row, or one whose ID is
                    // 0 or less, counts nothing.
                    if (DataStorage.Find<GuideData>(guideID) is { ID: > 0 } step)
                        CountGuideReward(DataStorage.Find<GuideRewardData>(step.RewardID));
                }
            );

    public void GuideGroupRewardQuery(int groupID, ReplyCallback? onResponse) =>
        Call(Api.GuideGroupRewardQuery)
            .Body(new GuideGroupRewardRequestT { GroupId = groupID })
            .Failure("guide groupreward query failure. [{0} / {1}]")
            .Send(
                onResponse,
                (GuideGroupRewardResponse reply) =>
                {
                    StoreGuide(reply.CompleteGuideID);
                    StoreGuideState(Each(reply.GroupsLength, reply.Groups), reply.Currentguide);
                    // A group's row holds a single reward and value, so no pairing loop is needed
                    // as it is for a step.
                    if (DataStorage.Find<GuideGroupData>(groupID) is { ID: > 0 } group)
                        CountGranted(group.RewardID, group.RewardValue);
                }
            );

    /// <summary>
    /// A guide claim's reply names no reward and carries no purse: what the step's reward row lists is what the
    /// claim paid.
    /// </summary>
    void CountGuideReward(GuideRewardData? reward)
    {
        // The step may point to a reward row that does not exist; then nothing is counted.
        if (reward is null)
            return;
        // Ids and values are paired by index, and the shorter array sets the end: with 3 ids and 2
        // values, two rewards are counted and the third id is passed over.
        for (var k = 0; k < Math.Min(reward.RewardIDs.Length, reward.Values.Length); k++)
            CountGranted(reward.RewardIDs[k], reward.Values[k]);
    }

    /// <summary>
    /// Writes both entries on each call. The current step is assigned even when it is null, so that
    /// a finished step does not linger under its key.
    /// </summary>
    void StoreGuideState(GuideGroupInfo[] groups, GuideInfo? current)
    {
        Store(DataKeys.GuideGroups, groups);
        // Null once the whole guide is done.
        Repository.Items[DataKeys.GuideCurrent] = current;
    }
}
