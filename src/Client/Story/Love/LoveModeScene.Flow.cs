/*
 * Handles what happens on the love screen after the player acts: answers, level-ups, costume
 * changes, the shop and leaving. RequestAnswer stores the server's new values, and CheckLevelup
 * notes what the new level earned in m_IsObtainStigmata, m_IsBehindFirstOpen and
 * LoveManager.EventDialogID. Those notes are used up later, when ChangeStateDefault starts the
 * stigmata talk and CheckBehindFirstOpen announces the side story. ChangeState and its variants
 * keep m_State, the state objects and the menu lock in step. Failed answer, enter and costume
 * requests lead back to the lobby.
 */
using Quillane.Client.Core;
using Quillane.Client.Gacha;
using Quillane.Client.Lobby;
using Quillane.Client.Modes;
using Quillane.Client.Net;
using Quillane.Client.Stages;
using Quillane.Client.UI;

namespace Quillane.Client.Story;

// Answers, level-ups, the ends of dialogues, the screen's states, costumes and the ways out.
public sealed partial class LoveModeScene
{
    /// <summary>Without a talk point: the popup that leads to the shop's special tab.</summary>
    public void LackTalkPoint()
    {
        // Set before the popup is shown. OK asks the server for the products first and opens the
        // shop only on success; a failure shows its message and the player stays here.
        ShopBuyPopupScene.OnClickOK = () =>
        {
            SimpleLoading.Show();
            Networker.Do.ProductAvailableInfoQuery(
                (ok, response) =>
                {
                    SimpleLoading.Hide();
                    if (!ok)
                    {
                        Replies.ShowFailure(response);
                        return;
                    }
                    // Chosen before the scene loads, so that the shop can open on this tab.
                    ShopScene.CurrentTap = eShopTapType.Special;
                    SceneLoader.LoadLevel(ShopScene.SceneName);
                }
            );
        };
        ShopBuyPopupScene.Show(0, eLackCoinType.LackTalkPoint);
    }

    public void RequestAnswer(string answerID)
    {
        SimpleLoading.Show();
        // Remembered for the reply, so the new values go to the heroine who was asked about.
        // CurrentLoveInfo must be set by now.
        var attractId = LoveManager.CurrentLoveInfo!.AttractID;
        Networker.Do.AttractAnswer(
            attractId,
            answerID,
            (ok, values, response) =>
            {
                SimpleLoading.Hide();
                if (!ok)
                {
                    Debug.LogError("answer request is failure.");
                    ShowFailureToLobby(response);
                    return;
                }
                try
                {
                    // The reply's order is next dialogue, level, experience, state. A shorter
                    // reply throws here, before anything is changed, and ends in the warning
                    // below.
                    var (next, level, exp, state) = (values[0], values[1], values[2], values[3]);
                    // Read before the update, which overwrites the level in the same LoveInfo;
                    // afterwards the old and new level would be equal and no level-up would be
                    // found.
                    var prevLevel = LoveManager.CurrentLoveInfo!.Level;
                    LoveManager.UpdateCurrentLoveInfo(attractId, state, level, exp);
                    // Comes before the reaction, because a reaction id of -1 ends the talk inside
                    // StartDialogAnswerNext, and what the level-up earned must be noted by then.
                    CheckLevelup(prevLevel, level);
                    var love = LoveManager.CurrentLoveInfo!;
                    m_LoveBG.Display(love.Level);
                    m_LoveDialog.StartDialogAnswerNext(next);
                    m_LoveGaugeLevel.UpdateGauge(love.Level, love.Exp);
                    m_LoveGaugeState.UpdateGauge(love.State, love.Level);
                    Debug.LogFormat("PrevLevel:{0}, NewLevel:{1} Exp:{2} ", prevLevel, level, exp);
                    CompletePopupManager.DoComplete();
                }
                catch (Exception error)
                {
                    Debug.LogWarningFormat("answer exception. [{0}]", error.Message);
                }
            }
        );
    }

    /// <summary>Refreshes the talk points, for the talk button's timer.</summary>
    public static void RequestTalkPoint(Action action)
    {
        // Without a current heroine nothing is requested and the action does not run.
        if (LoveManager.CurrentLoveInfo is not { } love)
            return;
        Networker.Do.AttractEnter(
            love.AttractID,
            (ok, values, response) =>
            {
                if (!ok)
                {
                    Debug.LogError("love mode enter is failure.");
                    ShowFailureToLobby(response);
                    return;
                }
                try
                {
                    // Stored before the action runs, so that it can read the new points. A reply
                    // with fewer than two values ends in the warning, without the action.
                    LoveManager.TalkPointInfo = new(values[0], values[1]);
                    action();
                }
                catch (Exception error)
                {
                    Debug.LogWarningFormat("love mode enter exception. [{0}]", error.Message);
                }
            }
        );
    }

    /// <summary>A jump of two levels checks the skipped one too; a longer jump only the new one.</summary>
    public void CheckLevelup(int prevLevel, int newLevel)
    {
        if (prevLevel == newLevel)
            return;
        m_LoveCharacterControl.UpdateData();
        Check(newLevel);
        // From level 4 to 6 this checks 6 and then 5; from 4 to 7 it checks 7 alone. If both
        // checked levels have a stigmata stage, the lower one's dialogue is kept, because it is
        // written last.
        if (newLevel == prevLevel + 2)
            Check(newLevel - 1);

        void Check(int level)
        {
            // Set here but not cleared when a level opens nothing, so an earlier opening stays
            // noted until CheckBehindFirstOpen announces it.
            if (FindBehindOpen(level))
                m_IsBehindFirstOpen = true;
            if (m_StigmataInfos.FirstOrDefault(stage => stage.Level == level) is { } stage)
            {
                // The flag makes ChangeStateDefault start another talk, and the id tells
                // DelayDialogStigmata which one.
                m_IsObtainStigmata = true;
                LoveManager.EventDialogID = stage.DialogID;
            }
        }
    }

    public bool FindBehindOpen(int currentLevel) => m_BehindEffectLevels.Contains(currentLevel);

    public void ChangeStateDefault()
    {
        if (m_IsObtainStigmata)
        {
            // Cleared before the talk starts, so the same stigmata is not played again the next
            // time the screen returns to its default state.
            m_IsObtainStigmata = false;
            StartRoutine(DelayDialogStigmata());
            return;
        }
        ChangeState(eLoveUIState.Default);
    }

    public void DialogStigmata() => StartRoutine(DelayDialogStigmata());

    /// <summary>
    /// Waits, then shows the dialogue object directly, leaving m_State as it is.
    /// </summary>
    IEnumerator DelayDialogStigmata()
    {
        yield return Wait.Seconds(DelayDialogStigmataTime);
        DisplayObjDialog(true);
        m_LoveDialog.StartDialog(LoveManager.EventDialogID, eLoveDialog.Stigmata);
        // Reset after StartDialog has taken the id; 0 means that no dialogue is waiting.
        LoveManager.EventDialogID = 0;
    }

    /// <summary>
    /// Hides just the dialogue object instead of calling ChangeState, so the other state objects
    /// stay as they are. The menu lock has to be lifted here as well, or leaving would still ask
    /// for confirmation.
    /// </summary>
    public void ChangeStateDefaultWithEvent()
    {
        m_State = eLoveUIState.Default;
        DisplayObjDialog(false);
        LockTopMainMenu(false);
        m_LoveUIControl.DisplayUIWithButton(true);
    }

    public void ChangeStateDefaultWithStigmata()
    {
        // Restores the screen first, so that the stigmata popup opens over the default state.
        ChangeStateDefaultWithEvent();
        ShowPopupStigmata();
    }

    public void ShowPopupStigmata() => LovePopupStigmata.Show(CheckBehindFirstOpen);

    /// <summary>A side-story level reached without a stigmata stage waits for the next stigmata popup.</summary>
    public void CheckBehindFirstOpen()
    {
        // With the side stories switched off, the flag is left set and nothing is announced.
        if (!m_IsBehindFirstOpen || !Defines.UseBehind)
            return;
        m_IsBehindFirstOpen = false;
        Notice.DisplayMessage("attract_behindstory_open".FindDescription());
        m_StoryOpenAlarm.Activate();
    }

    /// <summary>
    /// Sets m_State before DisplayObj, which picks the object to show from it. Dialog and Default
    /// mirror each other in the controls and the menu lock; the two selection states hand over what
    /// to run on saving and on leaving.
    /// </summary>
    public void ChangeState(eLoveUIState state)
    {
        m_State = state;
        DisplayObj();
        switch (state)
        {
            case eLoveUIState.Default:
                m_LoveUIControl.DisplayForDialog(true);
                LockTopMainMenu(false);
                break;
            case eLoveUIState.Dialog:
                m_LoveUIControl.DisplayForDialog(false);
                LockTopMainMenu(true);
                break;
            case eLoveUIState.SelectCostume:
                m_LoveUIControl.DisplayUIWithButton(false);
                m_LoveSelectCostume.InitData(RequestSaveCostume, ChangeStateDefaultWithCostume);
                break;
            case eLoveUIState.SelectAccesary:
                m_LoveUIControl.DisplayUIWithButton(false);
                m_LoveSelectAccessary.InitData(RequestSaveAccessary, ChangeStateDefaultWithAccessary);
                break;
        }
    }

    public void DisplayObj()
    {
        // All are hidden first so that one state shows at a time. The list must follow the order
        // of eLoveUIState, whose value is the index.
        m_StateObjs.ForEach(state => state.Deactivate());
        m_StateObjs.ElementAtOrDefault((int)m_State).Activate();
    }

    public void DisplayObjDialog(bool isShow) =>
        m_StateObjs.ElementAtOrDefault((int)eLoveUIState.Dialog).ApplyActive(isShow);

    public void LockTopMainMenu(bool isLock) => TopMainMenu.ApplyConfirm(isLock, m_NoticeExitDialog);

    public void ChangeStateDefaultWithCostume()
    {
        m_State = eLoveUIState.Default;
        DisplayObj();
        m_LoveUIControl.DisplayUIWithButton(true);
        // The way back from accessories has no such step; leaving the costume selection also
        // refreshes the character.
        m_LoveCharacterControl.UpdateData();
    }

    public void ChangeStateDefaultWithAccessary()
    {
        m_State = eLoveUIState.Default;
        DisplayObj();
        m_LoveUIControl.DisplayUIWithButton(true);
    }

    public void OnClickCostume()
    {
        Debug.Log("OnClickCostumeChange");
        ChangeState(eLoveUIState.SelectCostume);
    }

    public void OnClickAccessary() => Debug.Log("OnClickAccessary");

    public void RequestSaveAccessary() => Debug.Log("RequestSaveAccessary");

    public void RequestSaveCostume(int version)
    {
        SimpleLoading.Show();
        // Held for the reply, so the saved costume is written to the heroine it was chosen for.
        var love = LoveManager.CurrentLoveInfo!;
        Networker.Do.AttractCostumeSave(
            love.AttractID,
            version,
            (ok, response) =>
            {
                SimpleLoading.Hide();
                if (!ok)
                {
                    Debug.LogError("costume request is failure.");
                    ShowFailureToLobby(response);
                    return;
                }
                try
                {
                    // Changed only once the server has agreed, and before the model and the worn
                    // mark are refreshed.
                    love.VersionID = version;
                    m_LoveCharacterControl.LoadSpine();
                    m_LoveSelectCostume.UpdateWorn();
                }
                catch (Exception error)
                {
                    Debug.LogWarningFormat("costume exception. [{0}]", error.Message);
                }
            }
        );
    }

    public void OnClickStory()
    {
        Debug.Log("OnClickStory");
        // With no current heroine the level is null and the comparison is false, so the notice
        // appears unless all stages are open.
        if (Defines.OpenAllStage || LoveManager.CurrentLoveInfo?.Level >= LimiteEnterBehindStoryLevel)
            RequestBehindStory();
        else
            Notice.DisplayMessage("attract_limite_enter_behindstory".FindDescription());
    }

    public void RequestBehindStory()
    {
        // Tells the side-story map that the player came from love mode; it must be set before the
        // scene loads.
        BehindStoryWorldMapScene.InflowRoute = eInflowRoute.AttractMode;
        SceneLoader.LoadLevel(BehindStoryWorldMapScene.SceneName, null);
    }

    public void OnClickHome() => Confirm(ClickHome);

    public void ClickHome() => SceneLoader.LoadLevel(SceneLoader.LobbySceneName);

    public void OnClickBack() => Confirm(ClickBack);

    /// <summary>
    /// In a selection state, going back returns to the default view of this screen; otherwise it
    /// leaves for the previous scene. It does nothing while Empty is false.
    /// </summary>
    public void ClickBack()
    {
        if (!Empty)
            return;
        switch (m_State)
        {
            case eLoveUIState.SelectAccesary:
                ChangeStateDefaultWithAccessary();
                break;
            case eLoveUIState.SelectCostume:
                ChangeStateDefaultWithCostume();
                break;
            default:
                SceneLoader.LoadPrevLevel(false);
                break;
        }
    }

    public void UpdateTalkPointInfo(LoveTalkPointInfo info) =>
        m_LoveButtonDialog.UpdateData(info.TalkPoint, info.TalkTime);

    /// <summary>During a talk the player is asked first.</summary>
    void Confirm(Action then)
    {
        if (!TopMainMenu.IsConfirm)
        {
            then();
            return;
        }
        // Stored before the popup is shown, so that leaving happens only when the player presses
        // OK.
        CommonPopupScene.OnClickOK = then;
        CommonPopupScene.DisplayMultiMessagePopup(m_NoticeExitDialog);
    }

    /// <summary>The server's text, whose OK leads back to the lobby with no way back.</summary>
    static void ShowFailureToLobby(Response response)
    {
        // Set before the message is shown. The history is cleared after the load call, so that an
        // entry added by that call would go as well.
        CommonPopupScene.OnClickOK = () =>
        {
            SceneLoader.LoadLevel(SceneLoader.LobbySceneName);
            SceneLoader.ClearLoadedLevelInfos();
        };
        Replies.ShowFailure(response);
    }
}
