/*
 * Plays the prologue as one routine that walks m_Step through the steps. OnStart starts PlayStep
 * after a second; for each step it shows the object, runs PlayCaptions on the group of the same
 * index, then plays a fade and waits until OnFinishedFadeIn clears m_PlayFade. Past the last step,
 * FinishedStep picks the level to load. Touches reach the routine through m_ReleasedFrame, and
 * Layout must have filled the arrays before the routine runs.
 */
using Quillane.Client.Core;
using Quillane.Client.Services;
using Quillane.Client.Stages;
using Quillane.Client.UI;

namespace Quillane.Client.Story;

/// <summary>
/// The story before the prologue battle: steps of captions with voices and music, each closed by a fade. On the first
/// run it leads into the battle; as a replay it leaves the battle out.
/// </summary>
public partial class PrologueScene : CommonScene
{
    public const string SceneName = "Prologue";
    public const string BattleSceneName = "PrologueBattle";

    /// <summary>The step at which the funnel event of the prologue is logged.</summary>
    public const int FinishRinsoldeDovu = 1;

    /// <summary>
    /// This array, m_PrologueStepDataGroups and m_StepFadeTypes run in parallel: PlayStep indexes
    /// all three by m_Step, so they need the same length.
    /// </summary>
    protected SceneObject[] m_PrologueSteps = [];
    protected PrologueStepDataGroup[] m_PrologueStepDataGroups = [];
    protected SceneObject m_FadeRoot = null!;
    protected SceneObject[] m_FadeTypes = [];
    protected int[] m_StepFadeTypes = [];
    /// <summary>
    /// When false, taps don't move the captions on and a caption ends by its delay alone, so every
    /// caption then needs IsAutoNext.
    /// </summary>
    protected bool m_IsTouch = true;
    protected bool m_PlayFade;
    protected bool m_UseReplayPrologue;
    protected SoundSource? m_AudioSource;
    protected int m_Step;
    protected Routine? m_Coroutine;

    // The frame of the last release of a touch on the screen.
    int m_ReleasedFrame = -1;

    /// <summary>
    /// Assigning stops the running routine and plays the given step from its first caption. It
    /// doesn't hide the step already on screen, which is the work of StopStep. A value of MaxStep
    /// or more goes straight to FinishedStep.
    /// </summary>
    public int Step
    {
        get => m_Step;
        set
        {
            m_Step = value;
            StopRoutine(m_Coroutine);
            m_Coroutine = StartRoutine(PlayStep());
        }
    }

    public int MaxStep => m_PrologueSteps.Length;

    public Routine? CoroutineStep => m_Coroutine;

    public PrologueStepDataGroup[] PrologueStepDataGroups
    {
        get => m_PrologueStepDataGroups;
        set => m_PrologueStepDataGroups = value;
    }

    /// <summary>
    /// Keeps m_Step, so the same step can be started again by assigning Step.
    /// </summary>
    public void StopStep()
    {
        StopRoutine(m_Coroutine);
        foreach (var step in m_PrologueSteps)
            step.Deactivate();
    }

    public void OnClickSkipButton()
    {
        Debug.Log("OnClickSkipButton");
        BGMPlayer.Stop();
        // A replay, or this scene under another level name, leaves at once without asking.
        if (SceneLoader.CurrentLevelName != SceneName || m_UseReplayPrologue)
        {
            FinishedStep();
            return;
        }
        CommonPopupScene.YesButtonText = "prologue_skip_popup_button02".FindDescription();
        CommonPopupScene.NoButtonText = "prologue_skip_popup_button01".FindDescription();
        // Both answers leave the story: this one goes on through FinishedStep, while cancel loads
        // the finish scene. Each sets the clock running again first, because it stands at 0 while
        // the popup is open.
        CommonPopupScene.OnClickOK = () =>
        {
            Clock.Scale = 1;
            FinishedStep();
        };
        CommonPopupScene.OnClickCancel = () =>
        {
            Clock.Scale = 1;
            SceneLoader.LoadLevel(PrologueFinishScene.FinishSceneName);
        };
        CommonPopupScene.DisplayMultiMessagePopup("prologue_skip_popup".FindDescription());
        Clock.Scale = 0;
    }

    /// <summary>The fade of a step reports that the screen is covered; the step is put away under it.</summary>
    public void OnFinishedFadeIn() => m_PlayFade = false;

    public void OnFinishedFadeOut(SceneObject fade) => fade.Destroy();

    /// <summary>A touch released anywhere on the screen.</summary>
    public void OnReleaseTouch() => m_ReleasedFrame = Clock.Frame;

    public virtual void FinishedStep()
    {
        if (m_UseReplayPrologue)
        {
            SceneLoader.LoadLevel(PrologueFinishScene.FinishSceneName);
            return;
        }
        BattleFormationScene.SceneType = eBattleFormationSceneType.PrologueMode;
        SceneLoader.LoadLevel(BattleSceneName);
    }

    public virtual void LogEvent() => AnalyticsManager.LogEvent(SceneName);

    protected override void OnStart()
    {
        base.OnStart();
        m_AudioSource ??= Object.GetInChildren<SoundSource>();
        m_UseReplayPrologue = PrefsStore.GetInt("UseReplayPrologue") != 0;
        DelayAction(1.0f, () => m_Coroutine = StartRoutine(PlayStep()));
        LogEvent();
    }

    /// <summary>
    /// Holds just for the frame of the release, so a tap made while no caption is waiting, such as
    /// during a fade, is dropped and not saved for the next caption.
    /// </summary>
    bool ReleasedThisFrame => m_ReleasedFrame == Clock.Frame;

    IEnumerator PlayStep()
    {
        while (true)
        {
            if (m_Step >= m_PrologueSteps.Length)
            {
                FinishedStep();
                yield break;
            }
            if (m_Step == FinishRinsoldeDovu)
                AnalyticsManager.LogEvent(AnalyticsManager.CR07Prolog);
            var step = m_PrologueSteps[m_Step];
            step.Activate();
            step.ResetTweenAndPlay();
            yield return PlayCaptions(m_PrologueStepDataGroups[m_Step]);

            // The template is copied so that it can close further steps; OnFinishedFadeOut
            // destroys the copy.
            var fade = m_FadeTypes[m_StepFadeTypes[m_Step]].Copy(m_FadeRoot);
            fade.Activate();
            fade.ResetTweenAndPlay();
            m_PlayFade = true;
            while (m_PlayFade)
                yield return null;
            step.Deactivate();
            m_Step++;
        }
    }

    IEnumerator PlayCaptions(PrologueStepDataGroup group)
    {
        DelayAction(group.DelayBGMPlayTime, group.PlayBGM);
        // Tells how the last caption ended, since each way out of the inner loop sets it anew.
        // With taps allowed it is true after a tap and false after the delay ran out.
        var advanced = false;
        foreach (var caption in group.StepDatas)
        {
            caption.Show();
            caption.PlaySound(m_AudioSource);
            var shownAt = Clock.Time;
            yield return null;
            while (true)
            {
                if (m_IsTouch && ReleasedThisFrame)
                {
                    advanced = true;
                    break;
                }
                if (caption.IsAutoNext && Clock.Time - shownAt >= caption.DelayTime)
                {
                    advanced = !m_IsTouch;
                    break;
                }
                yield return null;
            }
            m_AudioSource?.Stop();
            caption.Hide();
            // Lets the frame of the tap pass, so that one release can't dismiss the next caption
            // as well.
            yield return null;
        }
        // A last caption that ended by its delay still holds the step until a tap, and so does a
        // group with no captions. In the first step prologue_03 has no delay, so a tap ends it and
        // the fade follows at once.
        if (advanced || !m_IsTouch)
            yield break;
        while (!ReleasedThisFrame)
            yield return null;
    }
}
