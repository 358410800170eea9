/*
 * Steps through a table of lessons whose position is the static m_Step. Show sets the step and
 * loads the scene, OnStart plays it, and taps or PlayNextStep lead to NextStep, which plays the
 * following row or hides the popup after a finished one. The callbacks are static too, so the
 * battle can set them before an instance exists. Hud input is switched off by Show and back on by
 * Hide.
 */
using Quillane.Client.BattleUI;
using Quillane.Client.Core;

namespace Quillane.Client.Story;

/// <summary>
/// The overlay that teaches the controls during the prologue battle: a character who speaks a line, or a finger that
/// shows where to tap or how to slide. The battle opens it at a step and goes on when it hides.
/// </summary>
public sealed partial class ProloguePopupScene : AdditiveScene
{
    public const string SceneName = "ProloguePopup";

    /// <summary>How long the character takes to leave; taps wait for it.</summary>
    const float CharacterExitSeconds = 0.5f;

    static ProloguePopupScene? m_Instance;
    static int m_Step;
    static Action? m_OnLoad;
    static Action? m_OnComplete;
    static Action<Vector2>? m_OnPress;
    static Action<Vector2>? m_OnRelease;

    /// <summary>
    /// Puts the static fields back to their starting values; a new static field belongs in this
    /// list too, or it would keep its value when the others are reset.
    /// </summary>
    static ProloguePopupScene() =>
        Runtime.Defaults(() =>
        {
            m_Instance = null;
            m_Step = 0;
            m_OnLoad = null;
            m_OnComplete = null;
            m_OnPress = null;
            m_OnRelease = null;
        });

    public float DelayClickTime = 0.2f;

    ProloguePopupData? m_CurrentData;
    bool m_CanClick = true;

    public static ProloguePopupScene? Instance => m_Instance;

    public static int Step => m_Step;

    public static Action? OnLoad
    {
        set => m_OnLoad = value;
    }

    public static Action? OnComplete
    {
        set => m_OnComplete = value;
    }

    public static Action<Vector2>? OnPressAction
    {
        set => m_OnPress = value;
    }

    public static Action<Vector2>? OnReleaseAction
    {
        set => m_OnRelease = value;
    }

    public IReadOnlyList<ProloguePopupData> PrologueDatas => m_PrologueDatas;

    public override string AdditiveName => SceneName;

    public static void Show(int step)
    {
        EnableHudInput(false);
        m_Step = step;
        Show(SceneName);
    }

    public static void PlayNextStep()
    {
        EnableHudInput(false);
        m_Instance?.NextStep();
    }

    /// <summary>A tap on the popup.</summary>
    public void OnClickOKButton()
    {
        Debug.Log("OnClickOKButton");
        if (!m_CanClick)
            return;
        // Closed before anything else, so a second tap during the delay or the character's exit is
        // dropped.
        m_CanClick = false;
        if (m_CurrentData is not { } data)
            return;
        if (data.PrologueType == eProloguePopupType.Character)
        {
            // The first tap on a line that is still being typed only completes it; a later tap,
            // after DelayClickTime, moves on.
            if (m_TypewriterEffect.IsActive)
            {
                m_TypewriterEffect.Complete();
                AllowClickAfter(DelayClickTime);
                return;
            }
            // Taps wait until the character has left, so that no step is passed over meanwhile.
            if (!HideCharacter(() => NextStepAndAllowClick(DelayClickTime)))
                NextStepAndAllowClick(DelayClickTime);
            return;
        }
        AllowClickAfter(DelayClickTime);
        // With a press or release handler set, a tap alone doesn't end the lesson: the owner of
        // the handler decides when to call PlayNextStep or Hide.
        if (m_OnPress is null && m_OnRelease is null)
            NextStep();
    }

    public void OnPressEvent()
    {
        var point = Mouse.Position;
        // A press has to start inside the finger's area, while a release is reported wherever it
        // happens, because a slide ends away from its start.
        if (m_OnPress is not null && Widget.Of(m_FingerCollider).ScreenRect.Contains(point))
            m_OnPress(point);
    }

    public void OnReleaseEvent() => m_OnRelease?.Invoke(Mouse.Position);

    public void Hide()
    {
        // Deactivated first, so that NextStepAndAllowClick can tell that the popup is gone. The
        // gesture handlers are dropped below, so the next popup doesn't inherit them.
        Object.Deactivate();
        Hide(SceneName);
        Once.Run(ref m_OnComplete);
        (m_OnPress, m_OnRelease) = (null, null);
        EnableHudInput(true);
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_Instance = this;
        m_Camera.Activate();
        PlayStep();
        // Runs after m_Instance is set and the step has been played, so the callback can already
        // use Instance and PlayNextStep.
        Once.Run(ref m_OnLoad);
    }

    protected override void OnCombinedDestroy()
    {
        base.OnCombinedDestroy();
        // If a newer popup has registered itself meanwhile, the late destruction of this one must
        // not clear it.
        if (m_Instance == this)
            m_Instance = null;
    }

    void PlayStep()
    {
        // With twelve rows, steps 0 to 11 play; -1 or 12 hides the popup, which still runs the
        // completion callback and gives input back.
        if (m_Step < 0 || m_Step >= m_PrologueDatas.Length)
        {
            Hide();
            return;
        }
        // Clears what the step before may have shown. The character is left out, because
        // HideCharacter ends her and a held one has to stay.
        m_FingerRoot.Deactivate();
        m_FingerClick.Deactivate();
        m_UpFinger.Deactivate();
        m_DownFinger.Deactivate();
        m_MessageBoxRoot.Deactivate();
        var data = m_CurrentData = m_PrologueDatas[m_Step];
        switch (data.PrologueType)
        {
            case eProloguePopupType.Character:
                m_CharacterRoot.Activate();
                // The flag is read from the step being entered: it skips her entry here, and
                // HideCharacter reads it again when this step is left.
                if (!data.IsHoldCharacter)
                    m_CharacterRoot.ResetTweenAndPlay();
                m_CharacterTextureRoot.LocalPosition = new(data.CharacterOffset.X, data.CharacterOffset.Y, 0);
                m_CharacterNameText.Text = data.CharacterName.FindDescription();
                m_CharacterNickNameText.Text = data.CharacterNickName.FindDescription();
                m_CharacterMessageText.Text = data.Message.FindDescription();
                if (Resources.Find<Texture>(data.CharacterTexturePath) is { } portrait)
                {
                    m_CharacterTexture.Texture = portrait;
                    m_CharacterTexture.MakePixelPerfect();
                }
                PlaySound(data.SoundPath);
                m_TypewriterEffect.ResetToBeginning();
                break;
            case eProloguePopupType.Finger or eProloguePopupType.UPSliderFinger or eProloguePopupType.DownSliderFinger:
                // Without both texts there is no box and no sound, but the finger still shows.
                if (data.Title.IsValidText() && data.Message.IsValidText())
                {
                    m_MessageBoxRoot.Activate();
                    m_TitleText.Text = data.Title.FindDescription();
                    m_MessageText.Text = data.Message.FindDescription();
                    // Placed only once the texts are set, since the box's height depends on them.
                    PlaceMessageBox(data);
                    PlaySound(data.SoundPath);
                }
                m_FingerRoot.Activate();
                m_FingerRoot.LocalPosition = new(data.FingerPosition.X, data.FingerPosition.Y, 0);
                (
                    data.PrologueType switch
                    {
                        eProloguePopupType.Finger => m_FingerClick,
                        eProloguePopupType.UPSliderFinger => m_UpFinger,
                        _ => m_DownFinger,
                    }
                ).Activate();
                break;
        }
    }

    /// <summary>False when there is no character to end.</summary>
    bool HideCharacter(Action onComplete)
    {
        if (!m_CharacterRoot.ActiveInTree)
            return false;
        // A held character doesn't leave, so the next step follows at once instead of after the
        // exit time.
        if (m_CurrentData?.IsHoldCharacter == true)
        {
            onComplete();
            return true;
        }
        // With the default delay, a tap at 0 s starts the exit, the next step plays at 0.5 s, and
        // taps count again at 0.7 s.
        m_CharacterRoot.ResetTweenAndReversePlay(false);
        DelayAction(
            CharacterExitSeconds,
            () =>
            {
                m_CharacterRoot.Deactivate();
                onComplete();
            }
        );
        return true;
    }

    void NextStep()
    {
        // The flag belongs to the step being left: step 0 is not finished and leads to 1, which is
        // finished, so the next call hides the popup and leaves m_Step at 1.
        if (m_CurrentData is null or { IsFinished: true })
        {
            Hide();
            return;
        }
        m_Step++;
        PlayStep();
    }

    void NextStepAndAllowClick(float delay)
    {
        NextStep();
        // A step that finished the popup has hidden it; the next popup is a new one, which takes taps from its start.
        if (Object.ActiveInTree)
            AllowClickAfter(delay);
    }

    void AllowClickAfter(float delay) => DelayAction(delay, () => m_CanClick = true);

    void PlaySound(string path)
    {
        if (path.IsValidText() && Resources.Find<Sound>(path) is { } clip)
            m_AudioSource.PlayVioce(clip);
    }

    /// <summary>
    /// Switches the event camera of the battle's screen, so that its buttons don't answer while the
    /// popup teaches; without a UserScreen or its camera it does nothing.
    /// </summary>
    static void EnableHudInput(bool enable)
    {
        if (UserScreen.Instance?.ScreenCamera?.Object.Get<EventCamera>() is { } camera)
            camera.Enabled = enable;
    }
}
