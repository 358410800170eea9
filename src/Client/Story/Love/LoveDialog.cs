/*
 * Runs a talk as a small state machine in which m_CloseAction holds what ending or skipping means
 * at the moment. InitData hands over the screen's callbacks, and StartDialog picks the dialogue
 * table, shows the first line and sets the state. An ordinary talk goes from AnswerPrev through
 * ShowAnswer to Answer, and StartDialogAnswerNext then plays the reaction. HideDialog ends the
 * talk and, in AnswerNext, calls the callback that fits the talk's kind. ApplyDialogData turns the
 * row of the current line into music, effects, bubble text and face.
 */
using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.Startup;

namespace Quillane.Client.Story;

/// <summary>
/// Love mode's dialogue on the love screen's own panel: her lines, then the answers, then her reaction. It is no popup,
/// and keeps the screen's background and model.
/// </summary>
public sealed partial class LoveDialog : DialogAdditiveScene
{
    /// <summary>The server's reaction id when an answer has none.</summary>
    public const int EmptyDialogID = -1;

    public enum State
    {
        /// <summary>
        /// Her opening lines; closing or skipping them leads to the answers.
        /// </summary>
        AnswerPrev = 0,
        /// <summary>
        /// The player is choosing; there is no close action, so closing does nothing.
        /// </summary>
        Answer = 1,
        /// <summary>
        /// The reaction, or a whole event or stigmata talk; closing it ends the talk.
        /// </summary>
        AnswerNext = 2,
    }

    public LoveCharacterControl m_CharacterControl = null!;

    State m_State;
    /// <summary>
    /// Kept apart from m_DialogId, which moves on with the lines, because ShowAnswer must pass on
    /// the id that the talk began with.
    /// </summary>
    int m_StartDialogID;
    Action<int>? m_ActionAnswer;
    Action? m_LoveModeDefault;
    Action? m_LoveModeDefaultWithEvent;
    Action? m_LoveModeDefaultWithStigmata;
    eLoveDialog m_LoveDialogType;

    public State DialogState => m_State;
    public eLoveDialog DialogKind => m_LoveDialogType;
    public static int CurrentDialogId => m_DialogId;

    /// <summary>
    /// Call it before a talk starts: a callback that is not set is silently passed over, and the
    /// screen would not hear that the talk has ended.
    /// </summary>
    public void InitData(
        Action<int> actionAnswer,
        Action loveModeDefault,
        Action loveModeDefaultWithEvent,
        Action loveModeDefaultWithStigmata
    ) =>
        (m_ActionAnswer, m_LoveModeDefault, m_LoveModeDefaultWithEvent, m_LoveModeDefaultWithStigmata) = (
            actionAnswer,
            loveModeDefault,
            loveModeDefaultWithEvent,
            loveModeDefaultWithStigmata
        );

    public void StartDialog(int dialogID, eLoveDialog type)
    {
        m_LoveDialogType = type;
        // Set before ShowDialog, which looks up the first line in the table of this type.
        m_DialogType = type switch
        {
            eLoveDialog.Event => eDialogType.AttractDialogueEvent,
            eLoveDialog.Stigmata => eDialogType.AttractDialogueStigma,
            _ => eDialogType.AttractDialogue,
        };
        ShowDialog(dialogID);
        // Event and stigmata talks have no answers, so they start in AnswerNext and their end
        // leads straight to HideDialog.
        ApplyDialogState(type == eLoveDialog.Default ? State.AnswerPrev : State.AnswerNext);
    }

    /// <summary>The reaction to an answer, from the talk's own table.</summary>
    public void StartDialogAnswerNext(int dialogID)
    {
        if (dialogID == EmptyDialogID)
        {
            // HideDialog calls the screen back in AnswerNext alone. Left in Answer, an answer
            // without a reaction would clear the talk but never return the screen to its default
            // state.
            m_State = State.AnswerNext;
            HideDialog();
            return;
        }
        ShowDialog(dialogID);
        ApplyDialogState(State.AnswerNext);
    }

    public void ShowDialog(int startDialogID)
    {
        // A talk played before any sign-in, such as a developer's sample, keeps the name it has.
        if (!Networker.Data.HasEntry(DataKeys.UserName))
            Debug.LogWarning($"The talk has no player's name yet. [{DataKeys.UserName.Name}]");
        else
            try
            {
                m_UserName = Networker.Data.Find(DataKeys.UserName);
            }
            catch (Exception error)
            {
                // A name that cannot be read costs a warning, and the talk goes on.
                Debug.LogWarning(error.Message);
            }
        m_EnableTouch = true;
        m_StartDialogID = startDialogID;
        m_DialogId = startDialogID;
        EnableMoveNextDialog();
        ApplyDialogData();
    }

    /// <summary>
    /// Serves both as the close action of AnswerNext and as the way out when a line's row is
    /// missing.
    /// </summary>
    public void HideDialog()
    {
        Conversation = false;
        m_DialogId = 0;
        // Cleared before the callbacks below, so that a close action set by one of them would not
        // be wiped.
        m_CloseAction = null;
        foreach (var bubble in m_ScriptBubbles)
            bubble.Deactivate();
        HideCharacterInfo();
        // Before the reaction the talk is merely cleared; the screen is not told that it is over.
        if (m_State != State.AnswerNext)
            return;
        switch (m_LoveDialogType)
        {
            case eLoveDialog.Stigmata:
                m_LoveModeDefaultWithStigmata?.Invoke();
                break;
            case eLoveDialog.Event:
                m_LoveModeDefaultWithEvent?.Invoke();
                break;
            default:
                m_LoveModeDefault?.Invoke();
                // The tutorial step follows an ordinary talk, not an event or stigmata one.
                TutorialManager.Instance?.DirectTutorial("KeyLoveButtonHome");
                break;
        }
        m_CharacterControl.ResetEmotion();
    }

    /// <summary>
    /// Changes the state, the skip button and the close action together; setting m_State alone
    /// would leave the other two at the previous step.
    /// </summary>
    public void ApplyDialogState(State state)
    {
        m_State = state;
        switch (state)
        {
            case State.AnswerPrev:
                DisplaySkipButton(true);
                ApplyCloseAction(ShowAnswer);
                break;
            case State.Answer:
                DisplaySkipButton(false);
                ApplyCloseAction(null);
                break;
            case State.AnswerNext:
                DisplaySkipButton(true);
                ApplyCloseAction(HideDialog);
                break;
        }
    }

    public void ApplyCloseAction(Action? action) => m_CloseAction = action;

    public void DisplaySkipButton(bool isShow) => m_SkipButton.ApplyActive(isShow);

    public void ShowAnswer()
    {
        // Applied before the callback, so the close action is already null when the answers appear
        // and a skip cannot ask for them twice.
        ApplyDialogState(State.Answer);
        m_ActionAnswer?.Invoke(m_StartDialogID);
    }

    /// <summary>Reads the talk to its end, then shows the answers; no code of the game calls it.</summary>
    public void ShowAnswerBySkip()
    {
        // Stops at id 0 or at an id without a row, and relies on NextDialog to move m_DialogId on
        // each pass.
        while (m_DialogId != 0 && DialogueExtensions.FindDialogData(m_DialogId, m_DialogType) is not null)
            NextDialog();
        ShowAnswer();
    }

    public void ApplyEmotion(int charFace)
    {
        // Without an emotioner on the model the face is skipped and the line still plays.
        if (m_CharacterControl.FindSpineEmotioner() is { } emotioner)
            emotioner.EmotionType = charFace;
    }

    /// <summary>Before the answers it jumps straight to them; after the answer it ends the talk.</summary>
    public void OnClickSkip() => m_CloseAction?.Invoke();

    protected override void OnAwake()
    {
        base.OnAwake();
        m_DialogType = eDialogType.AttractDialogue;
    }

    // It lives on the love screen: nothing to push on the popup history.
    protected override void OnStart() { }

    /// <summary>Runs the close action once; the screen keeps its model and panels.</summary>
    public override void OnClose()
    {
        // Taken out and cleared before the call, because ShowAnswer sets a new close action by
        // itself; clearing afterwards could wipe it. A second close finds null and does nothing.
        var close = m_CloseAction;
        m_CloseAction = null;
        close?.Invoke();
    }

    public override void ApplyDialogData()
    {
        // An id without a row logs her love data for diagnosis and ends the talk, so the player is
        // not left on an empty bubble.
        if (DialogueExtensions.FindDialogData(m_DialogId, m_DialogType) is not { } line)
        {
            Debug.LogErrorFormat("dialogue data id is invalid. [{0}]", m_DialogId);
            var love = LoveManager.CurrentLoveInfo;
            Debug.LogErrorFormat(
                "ID: {0} // Lv: {1} / P: {2} / dialogID: {3} ",
                love?.AttractID ?? 0,
                love?.Level ?? 0,
                love?.Exp ?? 0,
                m_DialogId
            );
            HideDialog();
            return;
        }
        // A line without a music name leaves the current music alone.
        if (line.BgmSound.IsValidText())
            BGMPlayer.Play(BGMSnapType.Scene, line.BgmSound, true, Defines.BGMTransitionTime);
        ApplyCutInEffect(line.CutType, line.CutEffect);
        ApplyEffectSound(line.FxSound);
        ApplyEffect(line.FxEffect);
        ShowNamePlate();
        // The row's bubble number is clamped to the list. Layout makes one bubble, so a row that
        // asks for 2 gets Clamp(2, 0, 0), which is bubble 0.
        ApplySpeechBubble(
            Math.Clamp(line.SpeechBubble, 0, m_ScriptBubbles.Length - 1),
            line.Dialogue.FindDescription(),
            line.CharPosition
        );
        ApplyEmotion(line.CharFace);
    }

    /// <summary>Her name, under the name of her love state.</summary>
    void ShowNamePlate()
    {
        // With no current heroine the plate keeps its last texts.
        if (LoveManager.CurrentLoveInfo is not { } love)
            return;
        m_CharNickname.Text = LoveManager.FindAttractStateToString(love.State);
        m_CharName.Text = DataStorage.Find<CharacterAttractGroupData>(love.AttractID)?.Name.FindDescription() ?? "";
    }
}
