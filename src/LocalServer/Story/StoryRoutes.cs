/*
 * Answers the main story's requests by handing the account's Story progress and the main story's
 * tables to the shared methods of Storybook, which check, charge and build the replies. A battle
 * opens in Begin and is settled by Lose or Win under the same BattleMode.MainStory. Sweep records
 * a win without a battle and, like Win, fills the raid gauge.
 */
using Quillane.LocalServer.Accounts;
using Quillane.LocalServer.Battles;
using Quillane.LocalServer.Raid;
using Quillane.LocalServer.Routing;

namespace Quillane.LocalServer.Story;

/// <summary>The main story: its stages, their battles and the episodes' star rewards.</summary>
static class StoryRoutes
{
    /// <summary>The one tutorial whose battles cost nothing.</summary>
    const int FreeBattleTutorial = 101;

    [Route(Api.ListupStage)]
    public static ListupStageResponseT List(Player player, ListupStageRequestT request) =>
        player.ListStory<EpisodeData>(player.Account.Story);

    /// <summary>
    /// BeginStage calls the cost function once the stage is known to be open and before it takes
    /// any energy, so a refusal there costs the player nothing.
    /// </summary>
    [Route(Api.BeginBattle)]
    public static BeginBattleResponseT Begin(Player player, BeginBattleRequestT request) =>
        player.BeginStage<StageData>(
            BattleMode.MainStory,
            player.Account.Story,
            (request.StageId, request.BattleDeckUID),
            player.IsOpen,
            (stage, record) =>
            {
                // Only while that tutorial is still ahead of the player: where the tutorials have none, every battle
                // costs.
                var isTutorial =
                    request.TutorialID == FreeBattleTutorial
                    && player.Tables.Find<TutorialFlowData>(FreeBattleTutorial) is not null
                    && !player.Account.Lobby.ClearedTutorials.Contains(FreeBattleTutorial);
                // The client replays a story scene by itself, for free and for no reward.
                Refusal.Unless(stage.Story == 0 || record.Wins == 0, ErrorKey.AlreadyReceived);
                return isTutorial ? 0 : stage.APCost;
            },
            (request.WithNpcFriend, request.FriendUserId, request.FriendCharId)
        );

    [Route(Api.EndBattle)]
    public static EndBattleResponseT Lose(Player player, EndBattleRequestT request)
    {
        player.LoseBattle(BattleMode.MainStory, request.StageId);
        player.Account.Story.RecordOf(request.StageId).Losses++;
        return new();
    }

    [Route(Api.BattleReward)]
    public static BattleRewardResponseT Win(Player player, BattleRewardRequestT request)
    {
        var stage = player.Tables.Requested<StageData>(request.StageId);
        var reply = player.ClaimWin(
            BattleMode.MainStory,
            stage,
            request,
            () =>
            {
                player.FillRaidGauge(BattleMode.MainStory);
                // True only for the stage's first win, because AddWin compares the count after
                // raising it.
                return player.Account.Story.RecordOf(stage.ID).AddWin(request.BattlePoint);
            }
        );
        // Read after ClaimWin, whose callback fills the gauge; read earlier, the reply would miss
        // this win.
        reply.RaidDovuAppear = player.Account.Raid.CrushGauge;
        return reply;
    }

    /// <summary>
    /// A story scene, whose Story is not 0, is refused as locked. IsOpen isn't asked, since
    /// SweepStage already demands a win with every star.
    /// </summary>
    [Route(Api.BattleSweep)]
    public static BattleSweepResponseT Sweep(Player player, BattleSweepRequestT request)
    {
        var stage = player.Tables.Requested<StageData>(request.StageId);
        return player.SweepStage(
            stage,
            player.Account.Story,
            stage.Story == 0,
            request.BattleDeckUID,
            () => player.FillRaidGauge(BattleMode.MainStory)
        );
    }

    [Route(Api.EpisodeReward)]
    public static EpisodeRewardResponseT ClaimEpisode(Player player, EpisodeRewardRequestT request) =>
        player.ClaimEpisode<EpisodeData, StageData>(player.Account.Story, request.EpisodeId);

    static bool IsOpen(this Player player, StageData stage)
    {
        var (story, tables) = (player.Account.Story, player.Tables);
        // Any one of these opens a stage: being the initial one, being won or next after a win, or
        // being the first of a harder tier.
        return stage.ID == tables.Setting("init_openstage")
            || player.IsWonOrNext(story, stage)
            || Opens("hard_openstage")
            || Opens("hell_openstage");

        // For "hard_openstage", the stage with that setting's id opens once the stage named by
        // "hard_openstage_condition" has been won with at least one star.
        bool Opens(string key) => stage.ID == tables.Setting(key) && story.HasWon(tables.Setting($"{key}_condition"));
    }
}
