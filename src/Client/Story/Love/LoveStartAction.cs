/*
 * Runs love mode's opening as a chain of callbacks. InitData stores the event id and the finish
 * callback and starts the cover's tween, whose end calls OnFinishedStartBlind. That either
 * finishes at once for an event or shows a random greeting, and OnClickClose then hands control
 * back and resets the view.
 */
using Quillane.Client.Core;
using Quillane.Client.Net;

namespace Quillane.Client.Story;

/// <summary>Love mode's opening: a cover, then the heroine's greeting until the player taps it.</summary>
public sealed class LoveStartAction : MonoBase
{
    public SceneObject m_StartBlind = null!;
    public SceneObject m_SpeechBubble = null!;
    public Label m_SpeechText = null!;
    public LoveCharacterControl m_CharacterControl = null!;
    public SoundSource m_AudioSource = null!;

    int m_EventDialogID;
    Action? m_StartActionFinished;

    protected override void OnAwake()
    {
        base.OnAwake();
        m_StartBlind.Activate();
        m_SpeechBubble.Deactivate();
    }

    public void InitData(int eventDialogID, Action startActionFinished)
    {
        (m_EventDialogID, m_StartActionFinished) = (eventDialogID, startActionFinished);
        m_StartBlind.Activate();
        m_StartBlind.ResetTweenAndPlay();
    }

    /// <summary>The cover's animation has ended.</summary>
    public void OnFinishedStartBlind()
    {
        m_StartBlind.Deactivate();
        // A pending event takes the place of the greeting, so the opening ends here just as if the
        // player had tapped.
        if (m_EventDialogID > 0)
        {
            OnClickClose();
            return;
        }
        m_SpeechBubble.Activate();
        if (LoveManager.CurrentLoveInfo is not { } love || LoveManager.FindSetData(love) is not { } set)
            return;
        if (set.LobbySpeech.Length == 0)
            return;

        // One index serves all three arrays, so entries at the same position belong together. The
        // voice and emotion arrays may be shorter: with 3 speeches and 2 voices, index 2 shows its
        // text in silence.
        var i = Rng.Range(0, set.LobbySpeech.Length);
        var voice = LoveManager.FindVoiceType(love.VersionID);
        var name = Networker.Data.HasEntry(DataKeys.UserName.Name) ? Networker.Data.Find(DataKeys.UserName) : "Guest";
        m_SpeechText.Text = string.Format(
            CommonExtensions.CreateSpeechPath(set.LobbySpeech[i], voice).FindDescription(),
            name
        );
        if (
            i < set.LobbyVoice.Length
            && Resources.Find<Sound>(CommonExtensions.CreateVoicePath(set.LobbyVoice[i], voice)) is { } clip
        )
            m_AudioSource.PlayVioce(clip);
        if (
            i < set.LobbyEmotion.Length
            && Enum.TryParse<EmotionType>(set.LobbyEmotion[i], ignoreCase: true, out var face)
        )
            m_CharacterControl.DisplayEmotion(face);
    }

    /// <summary>The player taps the greeting.</summary>
    public void OnClickClose()
    {
        var finished = m_StartActionFinished;
        // Cleared before it runs, so a second tap can't finish the opening twice.
        m_StartActionFinished = null;
        finished?.Invoke();
        Hide();
    }

    public void Hide()
    {
        m_StartBlind.Deactivate();
        m_SpeechBubble.Deactivate();
        m_CharacterControl.DisplayEmotion(EmotionType.Idle);
    }
}
