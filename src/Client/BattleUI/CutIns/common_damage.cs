#pragma warning disable CS8981, IDE1006 // The cut-ins keep the names that the character rows know them by.
using Quillane.Client.Battle;

namespace Quillane.Client.BattleUI;

/// <summary>
/// The cut-in of a heroine whose costume breaks: game time stands still while her illustration plays, and the
/// cut-in stays open for as long as its slow-motion stretch lasts on top of its own time.
/// </summary>
public partial class common_damage : AdditiveIllustScene
{
    public static string SceneName = "common_damage";
    static Action? m_CloseAction;

    static common_damage() => Runtime.Resetting += () => (SceneName, m_CloseAction) = ("common_damage", null);

    /// <summary>Real-time seconds until the illustration appears.</summary>
    public float m_ShowDelayTime = 0.1f;
    public SceneObject[] m_Objects = [];

    /// <summary>Real-time seconds until it closes itself.</summary>
    public float m_AutoCloseDelayTime = 0.8f;
    protected float m_CurrentTimeScale = 1;
    protected SpineEventController? m_SpineEventController;

    public SceneObject[] Objects
    {
        get => m_Objects;
        set => m_Objects = value;
    }

    public float AutoCloseDelayTime
    {
        get => m_AutoCloseDelayTime;
        set => m_AutoCloseDelayTime = value;
    }

    public override string AdditiveName => SceneName;

    public override AdditiveHistory AdditiveHistory
    {
        get
        {
            var history = base.AdditiveHistory;
            (history.CanOverlay, history.IsChangeCameraDepth, history.IsChangePanelDepth) = (true, false, false);
            return history;
        }
    }

    public static void Show(string sceneName, Action? onCloseAction)
    {
        SceneName = sceneName;
        if (!sceneName.IsValidText() || !Defines.UseSkillIllustScreen)
        {
            onCloseAction?.Invoke();
            return;
        }
        if (onCloseAction is not null)
            m_CloseAction = onCloseAction;
        CutInResources.LoadScene(
            sceneName,
            () =>
            {
                Show(sceneName);
                Displaying = true;
            }
        );
    }

    public void OnClose()
    {
        var close = m_CloseAction;
        m_CloseAction = null;
        close?.Invoke();
        Hide();
        Clock.Scale = m_CurrentTimeScale;
    }

    public static void Hide()
    {
        Displaying = false;
        Hide(SceneName);
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        // Widgets move by their offset; both kinds of tween are position tweens here.
        var tweens = m_Objects
            .SelectMany(o => o.GetAllInChildren<WidgetTween>(includeInactive: true))
            .Where(tween => tween is PositionTween or OffsetTween)
            .ToList();
        foreach (var holder in m_Objects)
        {
            if (holder.GetInChildren<SpineEventController>(includeInactive: true) is { } found)
                m_SpineEventController = found;
        }
        if (m_SpineEventController?.Object.Get<Animator>()?.Graph is not { } graph)
            return;
        if (graph.States.LastOrDefault(state => state.Clip?.Name == "damage")?.Clip is not { } clip)
            return;
        var (begin, end, speed) = SlowStretch(clip);
        float slow = (end - begin) / speed;
        m_AutoCloseDelayTime += slow;
        foreach (var tween in tweens)
        {
            if (tween.Delay > 0)
                tween.Delay += slow * 0.5f;
        }
        Debug.LogFormat("{0} / {1} / {2} / {3}", begin, end, speed, slow);
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (m_AutoCloseDelayTime > 0)
            RealTimeDelayAction(m_AutoCloseDelayTime, OnClose);
        RealTimeDelayAction(
            m_ShowDelayTime,
            () =>
            {
                foreach (var holder in m_Objects)
                    holder.Active = true;
                m_CurrentTimeScale = Clock.Scale;
                Clock.Scale = 0;
            }
        );
    }

    /// <summary>The begin and end of the clip's slow-motion stretch, and its speed; 0, 0 and 1 without one.</summary>
    public static (float Begin, float End, float Speed) SlowStretch(MotionClip clip)
    {
        float begin = 0,
            end = 0,
            speed = 1;
        foreach (var marker in clip.AnimationEvents)
        {
            var name = marker.Object switch
            {
                SceneObject holder => holder.Name,
                EngineObject other => other.ToString() ?? "",
                _ => "",
            };
            if (!name.Contains("SlowEvent", StringComparison.Ordinal))
                continue;
            if (name == "BeginSlowEvent")
            {
                begin = marker.Time;
                if (marker.Object is SceneObject holder && holder.Get<SpineSpeedEventClip>() is { } clipSpeed)
                    speed = clipSpeed.AnimationSpeed;
            }
            else if (name == "EndSlowEvent")
                end = marker.Time;
        }
        return (begin, end, speed);
    }
}
