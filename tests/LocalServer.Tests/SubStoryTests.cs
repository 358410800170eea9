/*
 * Plays the heroine side story through HTTP requests: which stages may be begun, what a win opens,
 * when the episode reward is paid and how a loss ends a battle. xUnit builds the class anew for
 * each test, so the constructor signs in a caller and notes a deck for every one. Tests find their
 * stages in the data rows, change the account through Arrange where play alone would not get
 * there, then begin battles with Begin or play them through with Win. A battle must be begun
 * before its reward or its end is asked for.
 */
using Quillane.LocalServer.Love;

namespace Quillane.LocalServer.Tests;

public class SubStoryTests : ServerTest
{
    /// <summary>
    /// Her key among the bonds and her AttractID; episode ids are built on it, so her first is 2 *
    /// 100 + 1 = 201.
    /// </summary>
    const int Jorra = 2;

    readonly Caller caller;
    readonly ulong deck;

    public SubStoryTests()
    {
        caller = SignedIn(PreparedAccount.Bonded);
        ulong uid = 0;
        // The uid goes through a local because C# forbids assigning a readonly field inside a
        // lambda, even in the constructor.
        Arrange(caller, player => uid = player.Account.Decks[0].Uid);
        deck = uid;
    }

    /// <summary>
    /// Keeps the order of Rows.All, and the tests rely on it: index 0 is taken as the episode's
    /// opening stage and index 1 as the one after.
    /// </summary>
    static SubStageData[] StagesOf(int episode) => Rows.All<SubStageData>(stage => stage.EpisodeID == episode);

    BeginSubBattleRequestT Begin(int stageId) => new() { StageId = stageId, BattleDeckUID = deck };

    /// <summary>The reward route shares its request with the main story's, so it is asked by its path.</summary>
    BattleRewardResponseT Win(int stageId)
    {
        caller.Ask<BeginSubBattleResponseT>(Begin(stageId));
        var (status, body) = caller.Send(
            "GET",
            "api/subbattle/reward",
            Wire.Pack(new BattleRewardRequestT { StageId = stageId, BattlePoint = 3 })
        );
        Assert.Equal(200, status);
        return Wire.Unpack<BattleRewardResponseT>(body)!;
    }

    [Fact]
    public void Only_her_first_stage_is_open_and_a_win_opens_the_next_even_in_the_next_episode()
    {
        var (first, second) = (StagesOf(Jorra * 100 + 1)[0], StagesOf(Jorra * 100 + 1)[1]);
        Assert.Equal((int)eStageStartType.StartStage, first.StageStartValue);
        caller.Refused(ErrorKey.Locked, Begin(second.ID));

        Win(first.ID);
        Assert.True(Win(second.ID).IsFirstCleared);

        // The next episode's first stage follows the win, but her love state has not opened its episode yet.
        Assert.Equal(Jorra * 100 + 2, second.NextEpisodeID);
        caller.Refused(ErrorKey.Locked, Begin(second.NextStageID));
        Arrange(caller, player => player.SetLoveLevel(player.Bonds()[Jorra], 10));
        caller.Ask<BeginSubBattleResponseT>(Begin(second.NextStageID));

        var listed = caller.Ask<ListupSubStageResponseT>(new ListupSubStageRequestT());
        // The third stage was begun but not won, so it must not appear among the wins.
        Assert.Equal(
            [first.ID, second.ID],
            listed.Stages.Where(stage => stage.WinCount > 0).Select(stage => stage.DatasetId)
        );
        Assert.Equal(
            2,
            caller
                .Ask<ListupAttractResponseT>(new ListupAttractRequestT())
                .Attracts.Single(set => set.AttractID == Jorra)
                .ClearStageCount
        );
    }

    [Fact]
    public void At_the_last_level_every_episode_is_open_whatever_her_state()
    {
        var later = StagesOf(Jorra * 100 + 3)[0];
        Arrange(
            caller,
            player =>
            {
                var bond = player.Bonds()[Jorra];
                player.SetLoveLevel(bond, LoveRules.MaxLevel);
                // Set after the level, so the account is left with state 1 whatever the level
                // change does to it.
                bond.State = 1;
                // Wins on each stage that leads to this one meet the previous-stage condition,
                // leaving her level and state to decide.
                foreach (var stage in Rows.All<SubStageData>(stage => stage.NextStageID == later.ID))
                    player.Account.SubStory.RecordOf(stage.ID).AddWin(3);
            }
        );

        caller.Ask<BeginSubBattleResponseT>(Begin(later.ID));
    }

    [Fact]
    public void A_heroine_not_in_the_squad_has_no_side_story_to_enter()
    {
        // A starting stage needs no earlier win, so the refusal is for the missing heroine, not
        // for a locked stage.
        var stranger = Rows.All<SubStageData>(stage => stage.AttractID == 5 && stage.StageStartValue == 1)[0];

        caller.Refused(ErrorKey.NotOwned, Begin(stranger.ID));
    }

    [Fact]
    public void The_episode_reward_waits_for_every_star_and_is_paid_once()
    {
        var episode = Jorra * 100 + 1;
        var request = new SubEpisodeRewardRequestT { EpisodeId = episode };
        var stages = StagesOf(episode);
        Win(stages[0].ID);
        // One stage won with 3 points is not enough while the other is unplayed.
        caller.Refused(ErrorKey.NotEarned, request);
        Win(stages[1].ID);

        var reward = caller.Ask<SubEpisodeRewardResponseT>(request);

        var row = Rows.Get<SubEpisodeData>(episode);
        Assert.Equal(row.StarScoreCompensationValue[0], reward.CashReward);
        caller.Refused(ErrorKey.AlreadyReceived, request);
        var listed = caller.Ask<ListupSubStageResponseT>(new ListupSubStageRequestT());
        Assert.Equal(0, listed.Episodes.Single(item => item.EpisodeID == episode).Rewards);
    }

    [Fact]
    public void A_loss_is_recorded_and_ends_the_battle()
    {
        var first = StagesOf(Jorra * 100 + 1)[0];
        caller.Ask<BeginSubBattleResponseT>(Begin(first.ID));

        var lost = caller.Ask<EndSubBattleResponseT>(
            new EndSubBattleRequestT { AttractID = Jorra, StageID = first.ID }
        );

        // Nothing here changes her level, so 5 is what the prepared account starts with, unchanged
        // by the loss.
        Assert.Equal((Jorra, 5), (lost.AttractID, lost.AttractLevel));
        // The same request again finds no battle, which shows that the first one closed it.
        caller.Refused(ErrorKey.NoBattle, new EndSubBattleRequestT { AttractID = Jorra, StageID = first.ID });
    }
}
