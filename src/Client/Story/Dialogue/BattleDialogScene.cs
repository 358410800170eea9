/*
 * Opens, plays and closes a story dialogue, and puts the music back afterwards. The static Show
 * leaves the first line's id and the close action in static fields of the base class and asks for
 * the scene; OnStart then applies that line, and the base class calls ApplyDialogData again for
 * each line that follows. Closing goes through OnClose, where the base runs the close action
 * before Hide clears the static state and takes the scene away.
 */
using Quillane.Client.Core;

namespace Quillane.Client.Story;

/// <summary>The story dialogue: every piece that a line can carry, over the screen that asked for it.</summary>
public sealed partial class BattleDialogScene : DialogAdditiveScene
{
    public const string BattleDialogSceneName = "BattleDialog";

    /// <summary>
    /// The clip that played when Show was called, kept so that Hide can start it again after the
    /// lines' own music.
    /// </summary>
    static Sound? m_CurrentClip;

    SceneObject m_StoryBlind = null!;
    /// <summary>
    /// Taken in OnAwake, before the first line switches the player to the scene music, and returned
    /// to in OnClose.
    /// </summary>
    BGMSnapType m_CurrentSnapType;

    public static BattleDialogScene? Instance { get; private set; }

    /// <summary>The story flag of the last show: a story replayed outside a battle.</summary>
    public static bool IsShowStoy { get; private set; }

    static BattleDialogScene() =>
        Runtime.Defaults(() =>
        {
            m_CurrentClip = null;
            Instance = null;
            IsShowStoy = false;
        });

    public override string AdditiveName => BattleDialogSceneName;

    /// <summary>Plays the dialogue from that line, or runs the action at once when there is none; either way the action runs once.</summary>
    public static void Show(int dialogId, Action? onCloseAction, bool isShowStory)
    {
        ObjectPoolSpine.Instance.CachingDialog(dialogId);
        m_CurrentClip = BGMPlayer.CurrentClip;
        if (dialogId > 0 && Defines.UseDialogScreen)
        {
            if (onCloseAction is not null)
                m_CloseAction = onCloseAction;
            SceneName = BattleDialogSceneName;
            Show(BattleDialogSceneName);
            // OnStart reads this id for its first line, so it has to be set before the scene
            // starts.
            m_DialogId = dialogId;
            Conversation = true;
        }
        else
            onCloseAction?.Invoke();
        IsShowStoy = isShowStory;
    }

    public static void Hide()
    {
        // The remembered clip is started only if it is not already playing as the title music, so
        // that it does not begin again from the top.
        if (
            m_CurrentClip is not null
            && !(BGMPlayer.CurrentClip == m_CurrentClip && BGMPlayer.IsPlay(BGMSnapType.Title))
        )
            BGMPlayer.Play(BGMSnapType.Title, m_CurrentClip, true, Defines.BGMTransitionTime);
        Conversation = false;
        m_DialogId = 0;
        m_CloseAction = null;
        ObjectPoolHouse.Spines.ResetWithCache = false;
        ObjectPoolHouse.Spines.Reset();
        Hide(BattleDialogSceneName);
    }

    /// <summary>
    /// The base must come first: it runs m_CloseAction, which Hide sets to null.
    /// </summary>
    public override void OnClose()
    {
        base.OnClose();
        Hide();
        BGMPlayer.TransitionTo(m_CurrentSnapType, 0.1f);
    }

    public override void ApplyDialogData()
    {
        // An id without data closes the dialogue, so the close action still runs and the caller is
        // not left waiting.
        if (DialogueExtensions.FindDialogData(m_DialogId, m_DialogType) is not { } line)
        {
            Debug.LogErrorFormat("Dialogue Data id is invalid. [{0}]", m_DialogId);
            OnClose();
            return;
        }
        BGMPlayer.Play(BGMSnapType.Scene, line.BgmSound, true, Defines.BGMTransitionTime);
        // Both arrays hold MaxPlayerSticker entries, which ApplyPlayerStickers indexes without a
        // check.
        string[] icons = [line.Icon1, line.Icon2, line.Icon3, line.Icon4];
        string[] faces = [line.IconFace1, line.IconFace2, line.IconFace3, line.IconFace4];
        ApplyCutInEffect(line.CutType, line.CutEffect);
        ApplyEffectSound(line.FxSound);
        ApplyEffect(line.FxEffect);
        ApplyCharacterEffect(line.CharFxEffect, line.CharPosition, line.FxEffect, line.IllustResource);
        ApplyChararacterInfo(
            line.CharPosition,
            line.CharNick.FindDescription(),
            line.CharName.FindDescription(),
            line.CharID
        );
        ApplyIllust(line.IllustResource, line.CharPosition, line.CharFace, line.CharEffect, line.CharDelay);
        ApplyBackground(line.Gyro, line.Background, line.BackgroundEffect, line.BeginScreenEffect());
        ApplyPlayerStickers(icons, faces);
        // The bubble comes after the character info because it has the last word on the name
        // plate: bubble 4 hides a plate that was shown just above.
        ApplySpeechBubble(line.SpeechBubble, line.Dialogue.FindDescription(), line.CharPosition);
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        m_CurrentSnapType = BGMPlayer.CurrentSnap;
        // Each lookup of a line needs this type, so it is set here, before OnStart asks for the
        // first one.
        m_DialogType = eDialogType.BattleDialogue;
        Instance = this;
    }

    protected override void OnStart()
    {
        base.OnStart();
        // The base's OnStart has set the player's name by now, which the speaker's name and the
        // text are formatted with.
        ApplyDialogData();
        m_StoryBlind.ApplyActive(IsShowStoy);
    }

    protected override void OnCombinedDestroy()
    {
        base.OnCombinedDestroy();
        // A newer scene may have taken the place already, and its reference must survive this
        // one's end.
        if (Instance == this)
            Instance = null;
        Conversation = false;
    }
}
