#pragma warning disable CS8981, IDE1006 // The cut-ins keep the names that the character rows know them by.
using Quillane.Client.Battle;
using Quillane.Client.Core;

namespace Quillane.Client.BattleUI;

/// <summary>
/// The cut-in of a heroine whose costume breaks: game time stands still while her illustration plays, and the
/// cut-in stays open for as long as its slow-motion stretch lasts on top of its own time.
/// </summary>
public partial class common_damage : CutInScene<common_damage>
{
    /// <summary>Real-time seconds until the illustration appears.</summary>
    public float m_ShowDelayTime = 0.1f;
    public SceneObject[] m_Objects = [];
    protected float m_CurrentTimeScale = 1;
    protected SpineEventController? m_SpineEventController;

    /// <summary>Real-time seconds until it closes itself, to which its slow-motion stretch is added.</summary>
    public common_damage() => m_AutoCloseDelayTime = 0.8f;

    public SceneObject[] Objects
    {
        get => m_Objects;
        set => m_Objects = value;
    }

    /// <summary>True from the moment the illustration stops game time until it closes.</summary>
    public static bool HoldsTime { get; private set; }

    static common_damage() => Runtime.Defaults(() => HoldsTime = false);

    /// <summary>
    /// Game time runs again at the battle display's speed step, which a speed press during the illustration may have
    /// changed; without a display, at the speed it had when the illustration came.
    /// </summary>
    public override void OnClose()
    {
        base.OnClose();
        HoldsTime = false;
        Clock.Scale = UserScreen.Instance.Exists()
            ? UserScreen.Instance.CurrentBattleSpeedStepValue
            : m_CurrentTimeScale;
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

    protected override void OnCombinedDestroy()
    {
        base.OnCombinedDestroy();
        HoldsTime = false;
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
                HoldsTime = true;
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
