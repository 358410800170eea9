/*
 * Handles the requests around raid battles, but not the battles themselves: opening and listing
 * co-operative rooms, their results and rewards, and listing, resetting, unlocking and claiming
 * the solo bosses. Lists of rooms, bosses and rewards go to the callback, while the season's data
 * and the changed balances go into the store. Creating a room is the one request sent with
 * SendChecked, because a reply without a room has to count as a failure.
 */
using protocols;
using Quillane.Protocol;
using static Quillane.Client.Net.Vectors;

namespace Quillane.Client.Net;

// The rooms of the co-operative boss ("crush") and the solo simulation bosses.
public sealed partial class Networker
{
    /// <summary>Hands over the new room, which may be read only after a success.</summary>
    public void RaidCrushCreateQuery(ReplyCallback<RaidCrushInfo>? onResponse) =>
        Call(Api.RaidCrushCreateQuery)
            .Failure("raid raidcrush/create query failure. [{0} / {1}]")
            .SendChecked(
                onResponse,
                fallback: default,
                (RaidCrushCreateResponse reply) =>
                    Each(reply.RaidsLength, reply.Raids) is [var room, ..] ? (true, room) : (false, default)
            );

    /// <summary>
    /// Two results in one reply: the rooms go to the callback, and the season they belong to goes
    /// into the store.
    /// </summary>
    public void RaidCrushListupQuery(ReplyCallback<List<RaidCrushInfo>>? onResponse) =>
        Call(Api.RaidCrushListupQuery)
            .Failure("raid raidcrush/listup query failure. [{0} / {1}]")
            .Send(
                onResponse,
                fallback: [],
                (RaidCrushListupResponse reply) =>
                {
                    // Year and count are kept under separate keys, next to the season's end and
                    // period, so the four should be replaced together.
                    Store(DataKeys.RaidSeasonYear, reply.SeasonYear);
                    Store(DataKeys.RaidSeasonCount, reply.SeasonCount);
                    Store(DataKeys.RaidSeasonEndTime, reply.SeasonEndTime);
                    Store(DataKeys.RaidSeasonPeriod, reply.SeasonPeriod);
                    return [.. Each(reply.RaidsLength, reply.Raids)];
                }
            );

    /// <summary>
    /// Touches nothing in the store, so it can be asked again for the same room without changing
    /// what other screens read.
    /// </summary>
    public void RaidCrushResultQuery(ulong raidUID, ReplyCallback<List<RaidCrushResult>>? onResponse) =>
        Call(Api.RaidCrushResultQuery)
            .Body(new RaidCrushResultRequestT { RaidUID = raidUID })
            .Failure("raid raidcrush/Result query failure. [{0} / {1}]")
            .Send(
                onResponse,
                fallback: [],
                (RaidCrushResultResponse reply) => [.. Each(reply.RaidResultLength, reply.RaidResult)]
            );

    /// <summary>
    /// The room is named by its unique id, while the solo claim below names the boss by raidID.
    /// </summary>
    public void RaidCrushRewardQuery(ulong raidUID, ReplyCallback<List<RaidDovuReward>>? onResponse) =>
        Call(Api.RaidCrushRewardQuery)
            .Body(new RaidCrushRewardRequestT { RaidUID = raidUID })
            .Failure("raid raidcrush/reward query failure. [{0} / {1}]")
            .Send(
                onResponse,
                fallback: [],
                (RaidCrushRewardResponse reply) =>
                {
                    StoreGuide(reply.CompleteGuideID);
                    // The rewards are handed over as the reply lists them; this handler does not
                    // add them to the inventory or to a balance.
                    return [.. Each(reply.RewardsLength, reply.Rewards)];
                }
            );

    /// <summary>
    /// The reset and unlock requests return a list of this same type, so a caller can treat the
    /// three results alike.
    /// </summary>
    public void RaidSimulationListupQuery(ReplyCallback<List<RaidSimulationInfo>>? onResponse) =>
        Call(Api.RaidSimulationListupQuery)
            .Failure("raid raidsimulation/Listup query failure. [{0} / {1}]")
            .Send(
                onResponse,
                fallback: [],
                (RaidSimulationListupResponse reply) => [.. Each(reply.RaidsLength, reply.Raids)]
            );

    /// <summary>
    /// Resets one boss, yet hands over the list of bosses from the reply, so the caller need not
    /// ask for the listing again.
    /// </summary>
    public void RaidSimulationResetQuery(int raidID, ReplyCallback<List<RaidSimulationInfo>>? onResponse) =>
        Call(Api.RaidSimulationResetQuery)
            .Body(new RaidSimulationResetRequestT { RaidID = raidID })
            .Failure("raid raidsimulation/Reset query failure. [{0} / {1}]")
            .Send(
                onResponse,
                fallback: [],
                (RaidSimulationResetResponse reply) =>
                {
                    StoreGuide(reply.CompleteGuideID);
                    // A reset is settled in gems, and the reply gives what is left rather than the
                    // price.
                    Store(DataKeys.UserHardCoin, reply.RemainRuby);
                    return [.. Each(reply.RaidsLength, reply.Raids)];
                }
            );

    public void RaidSimulationRewardQuery(int raidID, ReplyCallback<List<RaidDovuReward>>? onResponse) =>
        Call(Api.RaidSimulationRewardQuery)
            .Body(new RaidSimulationRewardRequestT { RaidID = raidID })
            .Failure("raid raidsimulation/Reward query failure. [{0} / {1}]")
            .Send(
                onResponse,
                fallback: [],
                (RaidSimulationRewardResponse reply) =>
                {
                    StoreGuide(reply.CompleteGuideID);
                    // The claim renews the user info as a whole, where reset and unlock each store
                    // a single balance. It does not depend on the reward list, which is handed
                    // over for the caller to use.
                    ResetUserInfo(reply.UserInfo);
                    return [.. Each(reply.RewardsLength, reply.Rewards)];
                }
            );

    /// <summary>
    /// Follows the same path as the reset, but the balance it stores is gold.
    /// </summary>
    public void RaidSimulationUnlockQuery(int raidID, ReplyCallback<List<RaidSimulationInfo>>? onResponse) =>
        Call(Api.RaidSimulationUnlockQuery)
            .Body(new RaidSimulationUnlockRequestT { RaidID = raidID })
            .Failure("raid raidsimulation/Unlock query failure. [{0} / {1}]")
            .Send(
                onResponse,
                fallback: [],
                (RaidSimulationUnlockResponse reply) =>
                {
                    StoreGuide(reply.CompleteGuideID);
                    // The gold left after the unlock, written over the stored amount; the price
                    // itself is not in this handler.
                    Store(DataKeys.UserSoftCoin, reply.RemainGold);
                    return [.. Each(reply.RaidsLength, reply.Raids)];
                }
            );
}
