/*
 * Handles a lost battle: OnStart writes the stage name and button captions, reports the loss
 * through Networker, then either retries at once in a repeat series or offers the package popup.
 * BattleFormationScene.SceneType chooses the message sent, the captions and where the side buttons
 * lead, so a new mode needs a case in SendEndBattle, UpdateBattleDefeat and OnClickRight alike.
 * Defines.UseRepeatBattle marks a running series; OnClickRight clears it before leaving.
 */
using System.Globalization;
using Quillane.Client.Battle;
using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.Stages;
using Quillane.Client.Story;
using Quillane.Client.UI;

namespace Quillane.Client.BattleUI;

/// <summary>The defeat screen of the story-like modes. It reports the loss itself, and in a repeat series goes straight back.</summary>
public sealed partial class BattleDefeatScene : BattleDefeat
{
    public const string SceneName = "BattleDefeat";

    public static BattleDefeatScene? Instance { get; private set; }

    static BattleDefeatScene() => Runtime.Defaults(() => Instance = null);

    public override string AdditiveName => SceneName;

    public static void Show() => Show(SceneName);

    public static void Hide() => Hide(SceneName);

    /// <summary>Reports the loss of the current mode; nothing waits for the answer.</summary>
    public static void SendEndBattle()
    {
        var stageId = InGameController.StageId;
        // A mode without a case here sends nothing.
        switch (BattleFormationScene.SceneType)
        {
            case eBattleFormationSceneType.MainStory:
                Networker.Do.EndBattle(stageId);
                // Nothing here reads the server's answer, so the local loss count is raised by
                // hand. A stage missing from the local list matches nothing and is skipped.
                if (
                    Networker.Data.FindOrEmpty(DataKeys.Stages).FirstOrDefault(s => s.DatasetId == stageId) is { } stage
                )
                    stage.LoseCount++;
                break;
            case eBattleFormationSceneType.BehindStory:
                // With no current love info the report still goes out, with 0 in place of
                // AttractID.
                Networker.Do.EndSubBattle(LoveManager.CurrentLoveInfo?.AttractID ?? 0, stageId);
                break;
            case eBattleFormationSceneType.BonusStory or eBattleFormationSceneType.StrategyMode:
                Networker.Do.EndBonusBattle(0, stageId);
                break;
            case eBattleFormationSceneType.AbyssMode:
                Networker.Do.EndAbyssBattle(false, 0, stageId);
                break;
            case eBattleFormationSceneType.EventMode:
                Networker.Do.EndEventBattle(0, stageId);
                break;
        }
    }

    /// <summary>Back to the formation screen of the same stage.</summary>
    public void OnRetry() => SceneLoader.LoadPrevLevel(false);

    public void UpdateBattleDefeat(int againJewelCount)
    {
        m_AgainJewelCount.Text = againJewelCount.ToString(CultureInfo.InvariantCulture);
        switch (BattleFormationScene.SceneType)
        {
            case eBattleFormationSceneType.MainStory:
                Write(m_LeftButtonTexts, "ui_try_again", "Reward_button3");
                Write(m_RightButtonTexts, "ui_story_text_1", "ui_story_text_2");
                break;
            case eBattleFormationSceneType.BehindStory:
                Write(m_LeftButtonTexts, "ui_try_again", "Reward_button3");
                Write(m_RightButtonTexts, "ui_battle_14", "ui_battle_14_eng");
                break;
            case eBattleFormationSceneType.BonusStory
            or eBattleFormationSceneType.StrategyMode
            or eBattleFormationSceneType.EventMode:
                Write(m_LeftButtonTexts, "ui_try_again", "Reward_button3");
                Write(m_RightButtonTexts, "ui_bonus_exit_button", "ui_bonus_exit_button_eng");
                break;
            case eBattleFormationSceneType.AbyssMode:
                Write(m_LeftButtonTexts, "ui_abyss_29", "ui_abyss_30");
                Write(m_RightButtonTexts, "ui_abyss_35", "ui_formation_10");
                // Abyss mode alone hides the top button, and no case here activates it again.
                m_TopButton.Deactivate();
                break;
        }
    }

    public void OnClickLeft()
    {
        // Abyss mode swaps the sides: its left button lists the stages and loads the abyss screen,
        // while its right button goes to the previous level.
        if (BattleFormationScene.SceneType != eBattleFormationSceneType.AbyssMode)
        {
            SceneLoader.LoadPrevLevel(false);
            return;
        }
        ResultNavigation.ListupStageInfo(() =>
        {
            SceneLoader.LoadLevel(ResultScreens.AbyssMode);
            SceneLoader.ClearLoadedLevelInfos();
        });
    }

    public void OnClickMiddle() => Notice.DisplayTableText("version_notice");

    public void OnClickRight()
    {
        BGMPlayer.Stop();
        // Leaving this way ends the repeat series; were the flag still set, the next defeat screen
        // would retry by itself in OnStart.
        Defines.UseRepeatBattle = false;
        // Read once before the callback, so a later change of SceneType can't alter the
        // destination.
        var mode = BattleFormationScene.SceneType;
        var quiet =
            mode
            is eBattleFormationSceneType.BonusStory
                or eBattleFormationSceneType.StrategyMode
                or eBattleFormationSceneType.EventMode;
        ResultNavigation.ListupStageInfo(
            () =>
            {
                // The flag picks the LoadLevel overload: both story maps use the one with a second
                // argument, the other scenes the plain one.
                var (scene, preload) = mode switch
                {
                    eBattleFormationSceneType.MainStory => (MainWorldMapScene.SceneName, true),
                    eBattleFormationSceneType.BehindStory => (ResultScreens.BehindStoryWorldMap, true),
                    eBattleFormationSceneType.BonusStory => (ResultScreens.BonusStages, false),
                    eBattleFormationSceneType.StrategyMode => (ResultScreens.Strategy, false),
                    eBattleFormationSceneType.EventMode => (ResultScreens.EventStages, false),
                    _ => ((string?)null, false),
                };
                // This test must precede the null check: abyss mode takes the default arm, so its
                // scene is null too and the button would do nothing. It also returns before the
                // loaded level infos are cleared.
                if (mode == eBattleFormationSceneType.AbyssMode)
                {
                    SceneLoader.LoadPrevLevel(false);
                    return;
                }
                if (scene is null)
                    return;
                if (preload)
                    SceneLoader.LoadLevel(scene, null);
                else
                    SceneLoader.LoadLevel(scene);
                SceneLoader.ClearLoadedLevelInfos();
            },
            logFailure: !quiet
        );
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        Instance = this;
    }

    protected override void OnStart()
    {
        base.OnStart();
        // A null caption fails this pattern and leaves both labels untouched.
        if (ResultScreens.StageCaption() is var (number, name))
            (m_StageInfo.Text, m_StageInfoName.Text) = (number, name);
        UpdateBattleDefeat(0);
        // The report goes out before the retry below, so a series reports each loss before asking
        // for the previous level.
        SendEndBattle();
        if (Defines.UseRepeatBattle)
        {
            if (Defines.BattleOptionDefeatBattle)
                BattleFormationScene.RepeatBattleOptionMessageType = eRepeatBattleOption.DefeatBattle;
            OnRetry();
        }
        // Reached even after OnRetry, so a loss within a series still enters the tally that the
        // summary popup shows.
        if (Defines.UseRepeatBattle)
            Defines.RepeatBattleResultInfo.BattleDefeat++;
        else
            ShowPackageInducePopup();
    }

    protected override void OnCombinedDestroy()
    {
        base.OnCombinedDestroy();
        // If a newer defeat screen has already registered itself, the late destruction of an older
        // one must not clear its reference.
        if (Instance == this)
            Instance = null;
    }

    /// <summary>
    /// Both arrays need at least two labels: the first takes the main caption, the second the line
    /// under it. The arguments are text keys, looked up with FindDescription.
    /// </summary>
    static void Write(Label[] labels, string caption, string sub)
    {
        labels[0].WriteText(caption.FindDescription());
        labels[1].WriteText(sub.FindDescription());
    }
}
