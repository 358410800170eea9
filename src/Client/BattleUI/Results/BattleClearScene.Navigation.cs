/*
 * Labels the three exits of the victory screen and sends each press to its destination, with
 * BattleFormationScene.SceneType choosing both caption and route. Outside the abyss, a press hands
 * its real work to ResultNavigation.ListupStageInfo as a callback, so stage lookups and scene
 * loads happen only when that callback runs. The abyss modes of the left and right buttons skip
 * that step and check the next level at once. The routes share BattleFormationScene.StageId,
 * InGameController.StageId and the loader's level history, so ids are set before the load that
 * relies on them.
 */
using Quillane.Client.Battle;
using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.Stages;
using Quillane.Client.UI;

namespace Quillane.Client.BattleUI;

// The buttons that lead out of a victory: try again, to the list or map, and on to the next stage.
public sealed partial class BattleClearScene
{
    /// <summary>
    /// Each arm yields a caption key and a sub key for the top, left and right buttons. A null top
    /// means the mode has no such button.
    /// </summary>
    public void DisplayButton()
    {
        // The cast null in the BonusStory arm gives the first element its nullable pair type; the
        // bare null of the BehindStory arm has no type of its own and relies on it.
        var (top, left, right) = BattleFormationScene.SceneType switch
        {
            eBattleFormationSceneType.BehindStory => (
                null,
                ("ui_try_again", "Reward_button3"),
                ("ui_battle_14", "ui_battle_14_eng")
            ),
            eBattleFormationSceneType.BonusStory => (
                ((string, string)?)null,
                ("ui_try_again", "Reward_button3"),
                ("ui_bonus_exit_button", "ui_bonus_exit_button_eng")
            ),
            eBattleFormationSceneType.StrategyMode or eBattleFormationSceneType.EventMode => (
                ("ui_bonus_exit_button", "ui_bonus_exit_button_eng"),
                ("ui_try_again", "Reward_button3"),
                ("ui_next_battle", "NEXT")
            ),
            eBattleFormationSceneType.AbyssMode => (
                ("ui_abyss_29", "ui_abyss_30"),
                ("ui_abyss_35", "ui_formation_10"),
                ("ui_abyss_31", "ui_abyss_36")
            ),
            _ => (
                ("ui_story_text_1", "ui_story_text_2"),
                ("ui_try_again", "Reward_button3"),
                ("ui_next_battle", "NEXT")
            ),
        };
        // This state is also what OnBackKey reads, so hiding the button redirects the back key as
        // well. A hidden button gets no new text.
        m_TopButton.ApplyActive(top is not null);
        if (top is { } shown)
            Write(m_TopButtonTexts, shown);
        Write(m_LeftButtonTexts, left);
        Write(m_RightButtonTexts, right);
    }

    /// <summary>Try again: the same stage's formation screen, or the next abyss level's.</summary>
    /// <summary>The back key leaves by the way back to the mode's stages: the top button, or the right one without it.</summary>
    void OnBackKey()
    {
        // BehindStory and BonusStory have no top button, so there the back key acts as the right
        // button, which also ends a repeat series.
        if (m_TopButton.Active)
            OnClickMiddle();
        else
            OnClickRight();
    }

    /// <summary>
    /// Besides the tap, a repeat series presses this by itself through the callback that
    /// EnableButtonsNext sets.
    /// </summary>
    public void OnClickLeft()
    {
        if (BattleFormationScene.SceneType == eBattleFormationSceneType.AbyssMode)
        {
            // The abyss moves up instead of replaying, so it needs both a data row for the level
            // just won and permission to enter the next one. Failing either, a notice appears and
            // the screen stays open.
            if (
                DataStorage.Find<AbyssStageData>(InGameController.StageId) is not { } abyss
                || !ResultNavigation.EnableAbyssNextStage(abyss)
            )
            {
                Notice.DisplayMessage("ui_disable_next_battle".FindDescription());
                return;
            }
            // Both ids move to the next level before the load, so that the formation screen and
            // the battle code agree on the stage.
            Hide();
            (BattleFormationScene.StageId, InGameController.StageId) = (abyss.NextStageID, abyss.NextStageID);
            SceneLoader.LoadPrevLevel(false);
            return;
        }
        // Neither stage id is touched here, which is why the formation screen comes back with the
        // same stage.
        ResultNavigation.ListupStageInfo(() =>
        {
            Hide();
            SceneLoader.LoadPrevLevel(false);
        });
    }

    /// <summary>To the mode's list or map, once both count-ups have finished.</summary>
    public void OnClickMiddle()
    {
        // OnUpdate raises this flag once the player's and the characters' count-ups are both over;
        // until then a press does nothing.
        if (!IsDonePlayIncreaseLevel)
            return;
        ResultNavigation.ListupStageInfo(() =>
        {
            // MainStory gets null because the branch below opens its map instead. BehindStory gets
            // null too and then matches neither branch; DisplayButton hides the top button in that
            // mode.
            var list = BattleFormationScene.SceneType switch
            {
                eBattleFormationSceneType.BonusStory => ResultScreens.BonusStages,
                eBattleFormationSceneType.StrategyMode => ResultScreens.Strategy,
                eBattleFormationSceneType.AbyssMode => ResultScreens.AbyssMode,
                eBattleFormationSceneType.EventMode => ResultScreens.EventStages,
                _ => null,
            };
            if (BattleFormationScene.SceneType == eBattleFormationSceneType.MainStory)
            {
                SceneLoader.LoadLevel(MainWorldMapScene.SceneName, null);
                SceneLoader.ClearLoadedLevelInfos();
            }
            else if (list is not null)
            {
                BGMPlayer.Stop();
                Hide();
                SceneLoader.LoadLevel(list);
                SceneLoader.ClearLoadedLevelInfos();
            }
        });
    }

    /// <summary>On to the next stage; it ends a repeat series.</summary>
    public void OnClickRight()
    {
        // Cleared before the switch, so every mode ends the series, even when the press leads to a
        // notice only. Left set, the flag would make the next victory press the left button by
        // itself.
        Defines.UseRepeatBattle = false;
        switch (BattleFormationScene.SceneType)
        {
            case eBattleFormationSceneType.MainStory:
                ResultNavigation.ListupStageInfo(LoadNextLevel);
                break;
            case eBattleFormationSceneType.BehindStory:
                // Without a side-stage row for the stage just won, the press only ends the repeat
                // series.
                if (DataStorage.Find<SubStageData>(InGameController.StageId) is not null)
                    ResultNavigation.ListupStageInfo(LoadNextLevel);
                break;
            case eBattleFormationSceneType.BonusStory:
                // BonusStory has no step to a next stage: its right button is the exit, and after
                // the listing it takes the OnClickMiddle route, including the wait for the
                // count-ups.
                ResultNavigation.ListupStageInfo(OnClickMiddle);
                break;
            case eBattleFormationSceneType.StrategyMode:
                // The lookup sits inside the callback, so the next stage is judged after the
                // listing. A missing row or a locked next stage becomes 0, which GoToNext answers
                // with the notice.
                ResultNavigation.ListupStageInfo(() =>
                    GoToNext(
                        DataStorage.Find<BonusStageData>(InGameController.StageId) is { } row
                        && ResultNavigation.EnableStrategyNextStage(row)
                            ? row.NextStageID
                            : 0
                    )
                );
                break;
            case eBattleFormationSceneType.EventMode:
                // A missing row gives null and then 0, the same "no next stage" value as in
                // StrategyMode.
                ResultNavigation.ListupStageInfo(() =>
                    GoToNext(DataStorage.Find<EventStageData>(InGameController.StageId)?.NextStageID ?? 0)
                );
                break;
            case eBattleFormationSceneType.AbyssMode:
                BeginNextAbyss();
                break;
        }
    }

    /// <summary>After the listing of the main or side story: the map opens on the next stage, or just the map.</summary>
    public void LoadNextLevel()
    {
        // With no current stage there is nothing to lead on to, so the screen just closes.
        if (ResultNavigation.CurrentStage is not { } stage)
        {
            Hide();
            return;
        }
        var mode = BattleFormationScene.SceneType;
        // Both conditions must hold: a positive next id alone is not enough when its episode does
        // not exist. Otherwise control falls to the second switch, which returns to the mode's map
        // or list.
        if (stage.NextStageID > 0 && ResultNavigation.IsExistMainEpisode(stage))
        {
            switch (mode)
            {
                case eBattleFormationSceneType.BehindStory:
                    // Set before the load, for the map reads it to open on the next stage by
                    // itself; the fallback below loads the same map without it.
                    BehindStoryWorldMapScene.IsAutoClickInfo = true;
                    SceneLoader.LoadLevel(ResultScreens.BehindStoryWorldMap, null);
                    break;
                case eBattleFormationSceneType.MainStory:
                    MainWorldMapScene.IsAutoClickInfo = true;
                    SceneLoader.LoadLevel(MainWorldMapScene.SceneName, null);
                    break;
                default:
                    // OnClickRight brings only the main and side story here; another mode would go
                    // to the formation screen with the next stage chosen.
                    BattleFormationScene.StageId = stage.NextStageID;
                    SceneLoader.LoadPrevLevel(false);
                    break;
            }
            Hide();
            return;
        }
        switch (mode)
        {
            case eBattleFormationSceneType.MainStory:
                SceneLoader.LoadLevel(MainWorldMapScene.SceneName, null);
                break;
            case eBattleFormationSceneType.BehindStory:
                SceneLoader.LoadLevel(ResultScreens.BehindStoryWorldMap, null);
                break;
            case eBattleFormationSceneType.BonusStory or eBattleFormationSceneType.StrategyMode:
                // One flag picks both the request's mode and the scene to open, which keeps the
                // two matched.
                var strategy = mode == eBattleFormationSceneType.StrategyMode;
                SimpleLoading.Show();
                Networker.Do.ListupBonusStage(
                    strategy ? eBonusStageModeType.StrategyMode : eBonusStageModeType.BonusMode,
                    ListedThenLoad(strategy ? ResultScreens.Strategy : ResultScreens.BonusStages)
                );
                break;
            case eBattleFormationSceneType.AbyssMode:
                SceneLoader.LoadLevel(ResultScreens.AbyssMode);
                break;
            case eBattleFormationSceneType.EventMode:
                SimpleLoading.Show();
                Networker.Do.ListupEventStage(eBonusStageModeType.EventMode, ListedThenLoad(ResultScreens.EventStages));
                break;
        }
        SceneLoader.ClearLoadedLevelInfos();
        Hide();
    }

    /// <summary>
    /// The side exits share their code with the defeat screens, which pass false for victory.
    /// </summary>
    public override void OnMoveCharacter() => ResultNavigation.MoveCharacter(victory: true);

    public override void OnMoveEquipment() => ResultNavigation.MoveEquipment(victory: true);

    public override void OnMoveHome() => ResultNavigation.MoveHome();

    /// <summary>
    /// Builds the reply handler for a listing request. The caller shows SimpleLoading first; the
    /// handler takes it down on success and failure alike, and loads the scene only on success.
    /// </summary>
    static ReplyCallback ListedThenLoad(string scene) =>
        (ok, response) =>
        {
            SimpleLoading.Hide();
            if (ok)
                SceneLoader.LoadLevel(scene);
            else
            {
                Replies.ShowFailure(response, "listup stage request is failure.");
            }
        };

    static void GoToNext(int nextStageId)
    {
        // Zero or less stands for "no next stage". Only the formation screen's id is set below, as
        // the player returns there before any battle.
        if (nextStageId <= 0)
        {
            Notice.DisplayMessage("ui_disable_next_battle".FindDescription());
            return;
        }
        BattleFormationScene.StageId = nextStageId;
        SceneLoader.LoadPrevLevel(false);
    }

    /// <summary>
    /// Starts the next level's battle straight away, without the formation screen. It applies the
    /// same entry test as OnClickLeft, then waits for the server's consent before changing any
    /// stage id.
    /// </summary>
    static void BeginNextAbyss()
    {
        if (
            DataStorage.Find<AbyssStageData>(InGameController.StageId) is not { } abyss
            || !ResultNavigation.EnableAbyssNextStage(abyss)
        )
        {
            Notice.DisplayMessage("ui_disable_next_battle".FindDescription());
            return;
        }
        SimpleLoading.Show();
        // Reuses the abyss deck from the cache; when there is no entry, an empty packet goes out
        // in its place.
        var deck = Networker.Data.HasEntry(DataKeys.BattleAbyssBattleDeck)
            ? Networker.Data.Find(DataKeys.BattleAbyssBattleDeck)
            : new BattleDeckPacket();
        Networker.Do.BeginAbyssBattle(
            deck,
            abyss.NextStageID,
            (ok, seed, response) =>
            {
                SimpleLoading.Hide();
                if (ok)
                {
                    try
                    {
                        // The server's seed and both stage ids are in place before the battle
                        // scene loads, so that it starts from them.
                        InGameController.RandomSeed = seed;
                        Hide();
                        (BattleFormationScene.StageId, InGameController.StageId) = (
                            abyss.NextStageID,
                            abyss.NextStageID
                        );
                        SceneLoader.LoadLevel(BattleScene.SceneName);
                    }
                    catch (Exception error)
                    {
                        Debug.LogWarningFormat("begin battle exception. [{0}]", error.Message);
                    }
                    return;
                }
                // This one error means that the abyss listing is needed again, so the popup's OK
                // is pointed at RelistAbyss before the failure is shown. Other errors leave the OK
                // action alone.
                if (response.Text == "server_error_need_listup_abyss")
                    CommonPopupScene.OnClickOK = RelistAbyss;
                Replies.ShowFailure(response);
                Debug.LogError("begin battle request is failure.");
            }
        );
    }

    static void RelistAbyss()
    {
        SimpleLoading.Show();
        Networker.Do.ListupAbyssStage(
            eBonusStageModeType.AbyssMode,
            (ok, response) =>
            {
                SimpleLoading.Hide();
                if (!ok)
                {
                    Replies.ShowFailure(response, "listup stage request is failure.");
                    return;
                }
                SceneLoader.LoadLevel(ResultScreens.AbyssMode);
                SceneLoader.ClearLoadedLevelInfos();
                // Pushed after the clear, which would otherwise act on these entries too. They
                // give the abyss list a way back although the player did not come through those
                // screens.
                SceneLoader.PushPrevLevel(ResultScreens.Main, ResultScreens.ChallengeMode);
            }
        );
    }

    /// <summary>
    /// Expects at least two labels, the caption first and the sub line second. The texts are
    /// description keys, not finished wording.
    /// </summary>
    static void Write(Label[] labels, (string Caption, string Sub) texts)
    {
        labels[0].WriteText(texts.Caption.FindDescription());
        labels[1].WriteText(texts.Sub.FindDescription());
    }
}
