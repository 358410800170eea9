using Quillane.LocalServer.Accounts;
using Quillane.LocalServer.Battles;
using Quillane.LocalServer.Love;
using Quillane.LocalServer.Routing;

namespace Quillane.LocalServer.Story;

/// <summary>
/// The side stories of love mode's heroines: their stages, battles and star rewards. An episode opens with her love
/// state, and a stage with the win before it.
/// </summary>
static class SubStoryRoutes
{
    const int StartStage = 1;

    [Route(Api.ListupSubStage)]
    public static ListupStageResponseT List(Player player, ListupSubStageRequestT request) =>
        player.ListStory<SubEpisodeData>(player.Account.SubStory);

    [Route(Api.BeginSubBattle)]
    public static BeginSubBattleResponseT Begin(Player player, BeginSubBattleRequestT request)
    {
        var begun = player.BeginStage<SubStageData>(
            BattleMode.BehindStory,
            player.Account.SubStory,
            (request.StageId, request.BattleDeckUID),
            player.IsOpen,
            (stage, _) => stage.APCost,
            (request.WithNpcFriend, request.FriendUserId, request.FriendCharId)
        );
        // The side story's message holds what the main story's does, and room for a finished guide step.
        return new()
        {
            Stage = begun.Stage,
            BattleTime = begun.BattleTime,
            FriendInfo = begun.FriendInfo,
            VantorelAttributes = begun.VantorelAttributes,
            PlayerInfos = begun.PlayerInfos,
            ClearPass = begun.ClearPass,
            BattleSeed = begun.BattleSeed,
            UserInfo = begun.UserInfo,
        };
    }

    [Route(Api.EndSubBattle)]
    public static EndSubBattleResponseT Lose(Player player, EndSubBattleRequestT request)
    {
        player.LoseBattle(BattleMode.BehindStory, request.StageID);
        player.Account.SubStory.RecordOf(request.StageID).Losses++;
        var bond = player.Account.Love.Bonds.GetValueOrDefault(request.AttractID);
        return new()
        {
            AttractID = request.AttractID,
            AttractLevel = bond?.Level ?? 0,
            AttractPoint = bond?.Exp ?? 0,
            ClearSubStageCount = player.ClearedSubStages(request.AttractID),
        };
    }

    [Route(Api.SubBattleReward)]
    public static BattleRewardResponseT Win(Player player, BattleRewardRequestT request)
    {
        var stage = player.Tables.Requested<SubStageData>(request.StageId);
        return player.ClaimWin(
            BattleMode.BehindStory,
            stage,
            request,
            () => player.Account.SubStory.RecordOf(stage.ID).AddWin(request.BattlePoint)
        );
    }

    [Route(Api.SubBattleSweep)]
    public static BattleSweepResponseT Sweep(Player player, BattleSweepRequestT request)
    {
        var stage = player.Tables.Requested<SubStageData>(request.StageId);
        return player.SweepStage(stage, player.Account.SubStory, player.IsOpen(stage), request.BattleDeckUID);
    }

    [Route(Api.SubEpisodeReward)]
    public static EpisodeRewardResponseT ClaimEpisode(Player player, SubEpisodeRewardRequestT request) =>
        player.ClaimEpisode<SubEpisodeData, SubStageData>(player.Account.SubStory, request.EpisodeId);

    public static int ClearedSubStages(this Player player, int attractId) =>
        player
            .Tables.All<SubStageData>(stage => stage.AttractID == attractId)
            .Count(stage => player.Account.SubStory.HasWon(stage.ID));

    /// <summary>
    /// Her first stage, a stage already won, or the successor of a win, in an episode that her love has opened: by
    /// her state, or by the last level, which opens them all.
    /// </summary>
    static bool IsOpen(this Player player, SubStageData stage)
    {
        var bond = player.BondWith(stage.AttractID);
        var episode = player.Tables.Find<SubEpisodeData>(stage.EpisodeID);
        if (episode is null || (bond.State < episode.ClearAttractState && bond.Level < LoveRules.MaxLevel))
            return false;
        var story = player.Account.SubStory;
        return stage.StageStartValue == StartStage || player.IsWonOrNext(story, stage);
    }
}
