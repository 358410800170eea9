/*
 * Covers the popups around a series of repeated battles: the options, the reward summary and the
 * finish message. They take their input from static members and hand results back the same way,
 * through the Defines flags, the OnClick actions and Clock.Scale. Each test therefore sets these
 * before it shows a popup and reads them after the click.
 */
using Quillane.Client.BattleUI;
using Quillane.Client.Net;

namespace Quillane.Client.Tests.Rewards;

public sealed class RepeatBattlePopupTests : ResultTest
{
    [Fact]
    public void Every_condition_is_on_until_one_is_turned_off_and_that_is_kept()
    {
        (Defines.BattleOptionDefeatBattle, Defines.BattleOptionZedazarMaxLevel) = (false, false);
        RepeatBattleOptionPopupScene.Display();
        Settle();
        Assert.True(Defines.BattleOptionDefeatBattle && Defines.BattleOptionZedazarMaxLevel);

        var started = 0;
        RepeatBattleOptionPopupScene.OnClickOK = () => started++;
        Click("RaidOption");
        Click("OKButton");
        Assert.Equal(1, started);
        // The default of 1 tells a stored 0 apart from a key that was never written.
        Assert.Equal(0, PrefsStore.GetInt("RepeatBattleOptionOutbreakRaid", 1));

        // Set to the opposite of what was stored, so that it can turn false again only if Load
        // reads the saved value.
        Defines.BattleOptionOutbreakRaid = true;
        RepeatBattleOptionPopupScene.Load();
        Assert.False(Defines.BattleOptionOutbreakRaid);
    }

    [Theory]
    [InlineData(7, 5, 7)] // 20 slots: rows 0 to -4
    [InlineData(25, 6, 25)] // 25 slots: rows 0 to -5, the last all hidden
    public void The_summary_has_rows_for_its_slots_and_hides_what_is_beyond_the_rewards(
        int rewards,
        int rows,
        int shown
    )
    {
        Defines.RepeatBattleResultInfo.RewardPackets.AddRange(
            Enumerable.Range(0, rewards).Select(_ => new RewardPacket { RewardId = 1001, RewardCount = 10 })
        );
        RepeatBattleResultInfoPopupScene.Show(false);
        Settle();
        var popup = SceneDirector
            .FindScene(RepeatBattleResultInfoPopupScene.SceneName)!
            .Roots[0]
            .GetInChildren<RepeatBattleResultInfoPopupScene>()!;

        Assert.Equal(rows, popup.RowCount);
        var row = Quillane.Client.Theme.Kit.Build<RewardCardGroup>();
        // Rows count downwards, so -1 is the second row with slots 5 to 9. With 7 rewards, Min(5,
        // 7 - 5) leaves 2 cards active; with 25 all 5 are.
        popup.OnUpdateItem(row.Object, 0, -1);
        Assert.Equal(
            Math.Min(5, shown - 5),
            row.Object.GetAllInChildren<RewardCard>().Count(card => card.Object.Active)
        );
        // Reward indexes start at 0, so the count itself is the first index past the end.
        Assert.Null(popup.FindRewardInfo(rewards));
    }

    [Fact]
    public void From_a_battle_the_summary_pauses_the_game_until_its_stop_button()
    {
        var stopped = 0;
        // A speed other than 1 shows that the stop button gives back the earlier speed and not
        // just a default.
        Clock.Scale = 2;
        RepeatBattleResultInfoPopupScene.OnClickStopRepeatBattle = () => stopped++;
        RepeatBattleResultInfoPopupScene.Show(true);
        // Checked before any frame has run: the pause must come from Show itself.
        Assert.Equal(0, Clock.Scale);
        Settle();
        Click("StopButton");

        Assert.Equal((1, 2f), (stopped, Clock.Scale));
        Clock.Scale = 1;
    }

    [Fact]
    public void The_stop_popups_result_button_runs_only_its_own_action_once()
    {
        var (ok, result) = (0, 0);
        RepeatBattleFinishPopupScene.OnClickOK = () => ok++;
        RepeatBattleFinishPopupScene.OnClickResult = () => result++;
        RepeatBattleFinishPopupScene.DisplayMessage("Out of energy.");
        Click("ResultButton");
        // Shown again without new actions. The OK action from the first round must be gone too,
        // though it never ran, so ok stays 0.
        RepeatBattleFinishPopupScene.DisplayMessage("Again.");
        Click("OKButton");

        Assert.Equal((0, 1), (ok, result));
    }
}
