/*
 * Runs the opening of the first run as a chain in which each stage starts the next. Play shows the
 * blind; its end starts the countdown, which brings in the guide through PlaySpine and Dissolve
 * together. Events from m_SpineEvent move her through m_Triggers until FinishState sends the root
 * tween off, and FinishSpineTween then opens the typed dialogue. The last tap starts the closing
 * blind, and FinishBlindEnd calls m_CloseAction. The model may arrive at any point through
 * AttachModel, so the animator and renderer can be null throughout.
 */
using System.Globalization;
using Quillane.Client.Core;

namespace Quillane.Client.Story;

/// <summary>
/// The values are indexes into m_Shaders, so the two must keep the same order.
/// </summary>
public enum eShaderType
{
    Dissolve = 0,
    Spine = 1,
}

/// <summary>
/// The opening of the first run: a blind with lightning, a count-down, the guide dissolving into view and walked
/// through her states, the background speeding up as she settles, and her typed lines.
/// </summary>
public sealed class SoulmateIntroFlow : Script
{
    public static readonly Vector3 RootSpinePos = new(0, 170, 0);
    public const float FinishTime = 0.5f;

    public SceneObject m_BlindStart = null!;
    public SceneObject m_BlindStartBoltTexture = null!;
    public AlphaTween m_BlindStartText = null!;
    public SceneObject m_BlindEnd = null!;
    public SceneObject m_Skip = null!;
    public Label m_LightEffectCountText = null!;
    public float FinishLightEffectTime = 1;
    public float m_LightEffect;
    public Animator? m_Animator;
    public Renderer? m_MeshRenderer;
    public SceneObject m_SpineHolder = null!;
    public SoulmateIntroSpineEvent m_SpineEvent = null!;
    public SceneObject m_SpineUI = null!;
    /// <summary>
    /// The length matters as well as the names: EventState compares it with the state to tell when
    /// the guide has reached her last one.
    /// </summary>
    public string[] m_Triggers = ["Touch", "Touch", "Touch"];
    public int m_CurrentSpineState;
    public PositionTween m_RootSpine = null!;
    public float m_SpineDownDelay = 2;
    public float m_SpineDownDuration = 1;
    public Shader[] m_Shaders = [Shader.Dissolve, Shader.Unlit];
    public float FinishDissolveTime = 1;
    public SceneObject m_ShaderEffect = null!;
    public float m_DissolveDelay = 1 / 30f;
    public float m_Dissolve;
    public SceneObject[] m_EffectObjs = [];
    public float m_SpeedEffectBGs = 10;
    public SceneObject m_RootEffectBG = null!;
    public List<WidgetTween> m_EffectBGs = [];
    public SceneObject m_Touch = null!;
    public ScaleTween m_Bubble = null!;
    public Label m_TypeText = null!;
    public Typewriter m_Type = null!;
    public int m_CurrentText;
    public Action? m_CloseAction;
    public SoulmateFlowText m_Text = null!;

    /// <summary>
    /// The durations as laid out, recorded in OnWake before any change of speed, so that
    /// SetParticleSpeed can always start from them.
    /// </summary>
    readonly Dictionary<WidgetTween, float> m_BaseDurations = [];

    public void PlayByScene(Action closeAction)
    {
        m_CloseAction = closeAction;
        Play();
    }

    public void Init(Action closeAction) => PlayByScene(closeAction);

    public void Play()
    {
        ResetObjs();
        ApplyShader(eShaderType.Dissolve);
        m_CurrentSpineState = 0;
        m_SpineHolder.Active = false;
        m_SpineUI.Active = false;
        BlindStart();
    }

    /// <summary>
    /// Jumps straight to a state, with no blind, countdown or dissolve: the guide is fully visible
    /// at once. The blind has to be hidden again because ResetObjs switches it on.
    /// </summary>
    public void PlayEvent(int index)
    {
        ResetObjs();
        ApplyShader(eShaderType.Spine);
        m_CurrentSpineState = index;
        PlaySpine();
        ApplyDissolve(1);
        m_BlindStart.Active = false;
        m_BlindStartBoltTexture.Active = false;
    }

    public void PlayEnd() => StartRoutine(BlindEnd());

    /// <summary>The end of the opening blind's tween.</summary>
    public void FinishBlindStart() => StartRoutine(LightEffect());

    public void FinishLightEffect()
    {
        m_LightEffectCountText.Object.Active = false;
        PlaySpine();
        StartRoutine(Dissolve());
    }

    /// <summary>The end of the root's tween: the guide has settled and speaks.</summary>
    public void FinishSpineTween()
    {
        m_Bubble.Restart();
        // Brings the background back to its normal pace after the rush that FinishState set off.
        SetParticleSpeed(1);
        m_Touch.Active = true;
        m_Type.Enabled = true;
        m_CurrentText = 0;
        OnClickType();
    }

    public void FinishBlindEnd()
    {
        Debug.Log("end : load scene soulmate select");
        m_CloseAction?.Invoke();
    }

    public void OnClickType()
    {
        if (m_Text.TypeNext(m_TypeText, m_Type, ref m_CurrentText))
            return;
        // The next scene needs the preload, so until it is done the last tap has no effect. The
        // touch area stays active, and a later tap tries again.
        if (SoulmateTable.Instance is not { IsFinishPreload: true })
        {
            Debug.Log("soulmate : not yet download");
            return;
        }
        // Switched off first, so that further taps can't start the closing blind twice.
        m_Touch.Active = false;
        PlayEnd();
    }

    /// <summary>
    /// Loads the select scene directly, without the closing blind or m_CloseAction. OnFrame shows
    /// the button once the preload is finished, so a skip waits for the same condition as the last
    /// tap.
    /// </summary>
    public void OnClickSkip()
    {
        Debug.Log("OnClickSkip");
        SceneLoader.LoadLevel(SoulmateSelectScene.SceneName);
    }

    /// <summary>The guide's model, once it has loaded; her renderer gets materials of her own, for the dissolve.</summary>
    public void AttachModel(SceneObject? template)
    {
        // The load may end after the scene has gone, in which case the model is dropped.
        if (template is null || !m_SpineHolder.Exists())
            return;
        var model = template.CopyDetached();
        model.SetParent(m_SpineHolder);
        model.ResetTransform();
        model.LocalScale = new(0.62f);
        m_Animator = model.Get<Animator>();
        m_MeshRenderer = model.GetInChildren<Renderer>(includeInactive: true);
        // Copied materials keep the shader and dissolve changes off the template, which shares the
        // originals.
        if (m_MeshRenderer is { } renderer)
            renderer.SharedMaterials = [.. renderer.SharedMaterials.Select(material => material.Copy())];
        // Brings a late model into line with the current stage. Before PlaySpine the holder is
        // inactive and she gets the dissolve shader at 0, fully hidden; halfway through she joins
        // at the current amount; once m_Dissolve has passed FinishDissolveTime she gets the plain
        // shader.
        var dissolving = m_SpineHolder.Active && m_Dissolve <= FinishDissolveTime;
        ApplyShader(dissolving || !m_SpineHolder.Active ? eShaderType.Dissolve : eShaderType.Spine);
        ApplyDissolve(m_SpineHolder.Active ? m_Dissolve : 0);
    }

    protected override void OnWake()
    {
        m_SpineEvent.Action = Event;
        m_SpineEvent.FinishAction = EventState;
        // Inactive children are included, because SetParticleSpeed looks up a base duration for
        // each tween in this list.
        m_EffectBGs = m_RootEffectBG.GetAllInChildren<WidgetTween>(includeInactive: true);
        foreach (var tween in m_EffectBGs)
            m_BaseDurations[tween] = tween.Duration;
        ResetObjs();
        m_Skip.Active = false;
    }

    protected override void OnFrame()
    {
        if (SoulmateTable.Instance is { IsFinishPreload: true } && !m_Skip.Active)
            m_Skip.Active = true;
    }

    /// <summary>
    /// Returns the screen to the moment before the blind, with the guide dissolved and the tweens
    /// stopped. It leaves the spine holder, the state and the current line alone, so the callers
    /// set those themselves.
    /// </summary>
    void ResetObjs()
    {
        m_LightEffectCountText.Object.Active = false;
        m_BlindStart.Active = true;
        m_BlindStartBoltTexture.Active = true;
        m_BlindEnd.Active = false;
        m_Touch.Active = false;
        m_ShaderEffect.Active = false;
        m_TypeText.Text = "";
        foreach (var effect in m_EffectObjs)
            effect.Active = false;
        m_Dissolve = 0;
        ApplyDissolve(0);
        m_RootSpine.Object.LocalPosition = RootSpinePos;
        (m_RootSpine.Delay, m_RootSpine.Duration) = (m_SpineDownDelay, m_SpineDownDuration);
        m_RootSpine.Enabled = false;
        m_Bubble.Object.LocalScale = Vector3.Zero;
        m_Bubble.Enabled = false;
    }

    void BlindStart()
    {
        m_BlindStart.Active = true;
        m_BlindStartBoltTexture.Active = true;
        m_BlindStart.ResetTweenAndPlay();
        m_BlindStartBoltTexture.ResetTweenAndPlay();
        m_BlindStartText.Restart();
    }

    /// <summary>
    /// Counts down from FinishLightEffectTime by each frame's time and stops before a negative
    /// number is shown. From 1, a frame of 1/60 second gives "count : 0.983"; the invariant culture
    /// keeps the decimal point in every language.
    /// </summary>
    IEnumerator LightEffect()
    {
        m_LightEffect = FinishLightEffectTime;
        m_LightEffectCountText.Object.Active = true;
        while (true)
        {
            yield return Wait.EndOfFrame;
            m_LightEffect -= Clock.Delta;
            if (m_LightEffect < 0)
                break;
            m_LightEffectCountText.Text = string.Format(CultureInfo.InvariantCulture, "count : {0:f3}", m_LightEffect);
        }
        FinishLightEffect();
    }

    void PlaySpine()
    {
        m_SpineHolder.Active = true;
        m_SpineUI.Active = true;
        Debug.LogFormat(
            "PlaySpine : CurrentSpineState :{0}, Triggers.Length :{1}",
            m_CurrentSpineState,
            m_Triggers.Length
        );
        // Begin belongs to the first state alone; later states come from the events that it sets
        // going, through EventState.
        if (m_CurrentSpineState == 0)
            m_SpineEvent.Begin();
        // A state past the last trigger is allowed and leaves the animator as it is.
        if (m_CurrentSpineState < m_Triggers.Length)
            m_Animator?.SetTrigger(m_Triggers[m_CurrentSpineState]);
    }

    /// <summary>Grows by one frame's time per wait, so that its length follows the frame rate.</summary>
    IEnumerator Dissolve()
    {
        m_Dissolve = 0;
        ApplyDissolve(m_Dissolve);
        while (true)
        {
            // Each wait lasts m_DissolveDelay but adds a single frame's time. At 60 frames a
            // second a wait of 1/30 second spans about two frames and adds 1/60, so reaching 1
            // takes about two seconds.
            yield return Wait.Seconds(m_DissolveDelay);
            m_Dissolve += Clock.Delta;
            if (m_Dissolve > FinishDissolveTime)
                break;
            ApplyDissolve(m_Dissolve);
        }
        FinishDissolve();
    }

    void FinishDissolve()
    {
        // Switching it off and on restarts the effect even if it was already showing.
        m_ShaderEffect.Active = false;
        m_ShaderEffect.Active = true;
        m_ShaderEffect.ResetTweenAndPlay();
        StartRoutine(After(0.1f, () => ApplyShader(eShaderType.Spine)));
    }

    /// <summary>The engine's dissolve burns a surface away as its amount rises, so the guide appears by its reverse.</summary>
    void ApplyDissolve(float value)
    {
        if (m_MeshRenderer is null)
            return;
        // Value 0 gives an amount of 1, so she is invisible; 0.25 of a FinishDissolveTime of 1
        // gives 0.75; at the full time or beyond, the clamp holds it at 0 and she is whole.
        foreach (var material in m_MeshRenderer.SharedMaterials)
            material?.SetFloat("_DissolveAmount", 1 - Math.Clamp(value / FinishDissolveTime, 0, 1));
    }

    void ApplyShader(eShaderType type)
    {
        if (m_MeshRenderer is null)
            return;
        foreach (var material in m_MeshRenderer.SharedMaterials)
            material.Shader = m_Shaders[(int)type];
    }

    void EventState(int index)
    {
        Debug.LogFormat("EventState : {0}", index);
        // The event names the state that has ended, so the next one is played. With three
        // triggers, index 0 leads to state 1 and nothing more; index 1 leads to state 2, the last,
        // and 3 equals 2 + 1, so FinishState runs.
        m_CurrentSpineState = index + 1;
        PlaySpine();
        if (m_Triggers.Length == m_CurrentSpineState + 1)
            FinishState();
    }

    void FinishState()
    {
        m_RootSpine.Restart();
        // The root tween has the same delay, so the background speeds up just as the guide starts
        // to move, and stays fast until FinishSpineTween.
        StartRoutine(After(m_SpineDownDelay, () => SetParticleSpeed(m_SpeedEffectBGs)));
    }

    void Event(int index)
    {
        Debug.LogFormat("Event : {0}", index);
        // An index past the end of the array, or an empty slot, plays no effect.
        if (index < m_EffectObjs.Length && m_EffectObjs[index] is { } effect)
        {
            effect.Active = false;
            effect.Active = true;
            effect.ResetTweenAndPlay();
        }
    }

    void SetParticleSpeed(float multiplier)
    {
        // Divides the recorded duration, not the current one, so repeated calls don't add up: a
        // loop of 6 seconds takes 0.6 at a multiplier of 10 and is back to 6 at 1. The multiplier
        // must not be 0.
        foreach (var tween in m_EffectBGs)
            tween.Duration = m_BaseDurations[tween] / multiplier;
    }

    IEnumerator BlindEnd()
    {
        // A short pause on the finished dialogue before the closing blind comes down.
        yield return Wait.Seconds(FinishTime);
        m_BlindEnd.Active = true;
        m_BlindEnd.ResetTweenAndPlay();
    }

    static IEnumerator After(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }
}
