/*
 * Runs love mode from entry to the start of a talk. OnStart asks the server to enter; the reply
 * goes into LoveManager, and InitData then fills every component and gives them their callbacks.
 * The greeting follows, or is skipped on the way from the sub world map, and leads to an event
 * dialogue or to the default interface. A tap on the talk button sends a second request, whose
 * reply either opens a dialogue or reports that points are lacking.
 */
using Quillane.Client.Core;
using Quillane.Client.Lobby;
using Quillane.Client.Net;
using Quillane.Client.UI;

namespace Quillane.Client.Story;

/// <summary>
/// Love mode with one heroine: her greeting, talks that cost a talk point, answers that raise her love, stigmata
/// stages, her costumes and the way to her side story.
/// </summary>
public sealed partial class LoveModeScene : CommonScene
{
    public const string SceneName = "LoveMode";
    public const float DelayDialogStigmataTime = 0.2f;

    /// <summary>Its pre-load step has nothing to fetch: the love manager listed the bonds before it came here.</summary>
    public static SceneData Info = null!;

    /// <summary>
    /// Static so that State can be read without a scene instance; it therefore outlives the scene.
    /// </summary>
    static eLoveUIState m_State;

    /// <summary>
    /// Gives the starting values of both statics as one delegate, so that they can be set again
    /// together.
    /// </summary>
    static LoveModeScene() => Runtime.Defaults(() => (m_State, Info) = (eLoveUIState.Default, new SceneData()));

    /// <summary>
    /// One stigmata stage: the love level that reaches it and the dialogue that belongs to it.
    /// </summary>
    public sealed record StigmataInfo(int Level, int DialogID);

    /// <summary>The love level that opens her side story; the setting's, when there is one.</summary>
    public int LimiteEnterBehindStoryLevel = 5;

    /// <summary>The levels at which a side-story episode opens: those of the stigmata stages that open one.</summary>
    public int[] m_BehindEffectLevels = [5, 10, 20];

    List<StigmataInfo> m_StigmataInfos = [];
    string m_NoticeExitDialog = "";
    bool m_IsObtainStigmata;
    bool m_IsBehindFirstOpen;

    public static eLoveUIState State => m_State;

    /// <summary>
    /// Works on objects that Layout creates, so Layout must have run before. Every state panel
    /// starts off.
    /// </summary>
    protected override void OnAwake()
    {
        base.OnAwake();
        m_StoryOpenAlarm.Deactivate();
        m_StateObjs.ForEach(state => state.Deactivate());
        m_ButtonBehind.ApplyActive(Defines.UseBehind);
    }

    protected override void OnStart()
    {
        base.OnStart();
        RequestListup();
    }

    protected override void OnCombinedDestroy()
    {
        base.OnCombinedDestroy();
        // TopMainMenu is reached statically, so the exit confirmation has to be cleared here or it
        // would remain after the scene.
        TopMainMenu.ApplyConfirm(false, "");
    }

    /// <summary>
    /// Without a current heroine the id is 0. An id with no row in the data is logged and no
    /// request is sent.
    /// </summary>
    public void RequestListup()
    {
        var attractId = LoveManager.CurrentLoveInfo?.AttractID ?? 0;
        if (DataStorage.Find<CharacterAttractGroupData>(attractId) is null)
        {
            Debug.LogFormat("not found attract id: {0}", attractId);
            return;
        }
        Networker.Do.AttractEnter(
            attractId,
            (ok, values, _) =>
            {
                if (!ok)
                {
                    Debug.LogError("love mode enter is failure.");
                    SceneLoader.LoadPrevLevel(false);
                    return;
                }
                // An exception from a reply that is too short, or from InitData, ends here as a
                // logged warning.
                try
                {
                    // The reply holds the talk points, the time for the next one and the event
                    // dialogue's id, in that order.
                    LoveManager.TalkPointInfo = new(values[0], values[1]);
                    LoveManager.EventDialogID = values[2];
                    InitData();
                }
                catch (Exception error)
                {
                    Debug.LogWarningFormat("love mode enter exception. [{0}]", error.Message);
                }
            }
        );
    }

    /// <summary>
    /// Needs CurrentLoveInfo and the values of the enter reply. The callbacks are handed out before
    /// the greeting starts, because its end may open a dialogue at once.
    /// </summary>
    public void InitData()
    {
        var love = LoveManager.CurrentLoveInfo!;
        InitDataTable();
        m_NameText.Text = DataStorage.Find<CharacterAttractGroupData>(love.AttractID)?.Name.FindDescription() ?? "";
        m_LoveBG.Display(love.Level);
        m_LoveGaugeLevel.InitData(love.Level, love.Exp);
        m_LoveGaugeState.UpdateGauge(love.State, love.Level);
        m_LoveCharacterControl.InitData();
        m_LoveDialog.InitData(
            m_LoveAnswerList.Show,
            ChangeStateDefault,
            ChangeStateDefaultWithEvent,
            ChangeStateDefaultWithStigmata
        );
        m_LoveAnswerList.InitData(RequestAnswer);
        var points = LoveManager.TalkPointInfo ?? new();
        m_LoveButtonDialog.InitData(points.TalkPoint, points.TalkTime, RequestStartDialogID);
        if (LoveManager.IsEnterFromSubWorldMap)
        {
            // The flag counts for one entry only; cleared here, it lets the next entry play the
            // greeting.
            LoveManager.IsEnterFromSubWorldMap = false;
            StartActionSkip();
        }
        else
            StartAction();
    }

    public void InitDataTable()
    {
        m_UICamera.Activate();
        m_NoticeExitDialog = "attract_notice_exit_dialog".FindDescription();
        var attractId = LoveManager.CurrentLoveInfo!.AttractID;
        // Keeps only the rows of this heroine.
        m_StigmataInfos =
        [
            .. DataStorage
                .All<CharacterAttractStigmaData>(row => row.AttractID == attractId)
                .Select(row => new StigmataInfo(row.SpecLevel, row.DialogID)),
        ];
        // A missing setting, or one with ID 0, leaves the default level of 5 in place.
        if (DataStorage.FindSetting("attract_behindstory_level") is { ID: not 0 } row)
            LimiteEnterBehindStoryLevel = row.Value1;
    }

    public void StartAction() => m_LoveStartAction.InitData(LoveManager.EventDialogID, StartActionFinished);

    /// <summary>
    /// Removes the cover and the greeting and shows the interface directly, without passing through
    /// StartActionFinished.
    /// </summary>
    public void StartActionSkip()
    {
        m_LoveStartAction.Hide();
        m_LoveUIControl.DisplayUIWithButton(true);
    }

    /// <summary>
    /// With an event id above 0 the dialogue opens and the interface stays back; with 0 the
    /// interface is shown right away.
    /// </summary>
    public void StartActionFinished()
    {
        Debug.Log("StartEventDialog");
        if (LoveManager.EventDialogID > 0)
        {
            DisplayObjDialog(true);
            m_LoveDialog.StartDialog(LoveManager.EventDialogID, eLoveDialog.Event);
            // Cleared once used, so that the same event does not start again.
            LoveManager.EventDialogID = 0;
            return;
        }
        m_LoveUIControl.DisplayUIWithButton(true);
    }

    public void RequestStartDialogID()
    {
        SimpleLoading.Show();
        Networker.Do.AttractDialog(
            LoveManager.CurrentLoveInfo!.AttractID,
            (ok, values, enabled, response) =>
            {
                // Comes before every branch, so the loading sign goes away on failure too.
                SimpleLoading.Hide();
                if (!ok)
                {
                    Debug.LogError("attractDialog request is failure.");
                    ShowFailureToLobby(response);
                    return;
                }
                try
                {
                    var (points, seconds, dialog) = (values[0], values[1], values[2]);
                    // The request worked but no talk is granted: the points and the time are
                    // refreshed, and the state stays as it was.
                    if (!enabled)
                    {
                        m_LoveButtonDialog.UpdateData(points, seconds);
                        LackTalkPoint();
                        return;
                    }
                    m_LoveButtonDialog.DisplayDeductPoint();
                    // The state changes before StartDialog, so that the dialogue's panel, switched
                    // off in OnAwake, is up when the lines begin.
                    ChangeState(eLoveUIState.Dialog);
                    m_LoveButtonDialog.UpdateData(points, seconds);
                    m_LoveDialog.StartDialog(dialog, eLoveDialog.Default);
                }
                catch (Exception error)
                {
                    Debug.LogWarningFormat("attractDialog exception. [{0}]", error.Message);
                }
            }
        );
    }
}
