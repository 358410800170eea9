using Quillane.Client.Core;

namespace Quillane.Client.Battle;

/// <summary>
/// A unit's slow camera: a moment of slow motion with the battle camera drawn in on the field. Its animator plays the
/// sequence that the unit asks for ("Play" with "SlowCameraType", or "PlayCrash" for a boss), in real time, and the
/// sequence's events reach the <see cref="SlowEventController"/> beside it: they slow the game, hold the battle, give
/// both back and switch the camera off.
/// </summary>
public class SlowCamera : MonoBase
{
    public const string TypeParameter = "SlowCameraType";
    public const string PlayTrigger = "Play";
    public const string CrashTrigger = "PlayCrash";

    Camera? m_Camera;
    float m_BaseView;

    /// <summary>The share of the field camera's view that the sequence keeps; its animation drives it.</summary>
    public float View
    {
        set
        {
            if (m_Camera.Exists() && m_BaseView > 0)
                m_Camera.FieldOfView = m_BaseView * value;
        }
    }

    /// <summary>The camera object, switched off, with its animator and event receiver, for the given unit.</summary>
    public static SlowCamera Create(SceneObject holder, Zedazar owner)
    {
        var obj = SceneObject.Create("SlowCamera", holder);
        obj.Active = false;
        obj.Add(new Animator { Graph = SlowCameraGraph.Graph, UsesRealTime = true });
        obj.Add(new SlowEventController { Character = owner });
        return obj.Add<SlowCamera>();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        m_Camera = BattleExecutor.CurrentField?.FieldCamera;
        m_BaseView = m_Camera.Exists() ? m_Camera.FieldOfView : 0;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        View = 1;
        m_Camera = null;
    }
}

/// <summary>The slow camera's sequences: the last blow of a battle, any other slow moment, and a boss's costume crash.</summary>
public static class SlowCameraGraph
{
    /// <summary>The time scale of the slow moment.</summary>
    public const float SlowScale = 0.25f;

    /// <summary>The sequence of a skill's blow that fells the last of a side.</summary>
    public const int SkillMoment = 1;

    public static readonly AnimatorGraph Graph = Build();

    static AnimatorGraph Build()
    {
        var graph = new AnimatorGraph();
        var rest = graph.State("rest", new MotionClip("slow_rest", 1, loops: true));
        rest.To("last_attack", When.Trigger(SlowCamera.PlayTrigger), When.Is(SlowCamera.TypeParameter, 0))
            .To("slow", When.Trigger(SlowCamera.PlayTrigger), When.Above(SlowCamera.TypeParameter, 0))
            .To("crash", When.Trigger(SlowCamera.CrashTrigger));
        graph.State("last_attack", Sequence("slow_last_attack", 1.3f, 0.84f));
        graph.State("slow", Sequence("slow_moment", 1.1f, 0.88f));
        graph.State("crash", Sequence("slow_crash", 1.2f, 0.8f));
        return graph;
    }

    /// <summary>Slows and holds at once, draws in, lets go of the speed, then of the battle, then switches off.</summary>
    static MotionClip Sequence(string name, float seconds, float closest)
    {
        float release = seconds - 0.3f;
        return new MotionClip(name, seconds + 0.1f)
            .Drive(
                "",
                static (obj, share) => obj.Get<SlowCamera>()?.View = share,
                (0, 1),
                (0.35f, closest),
                (release, closest),
                (seconds - 0.05f, 1)
            )
            .With([
                new ClipEvent(0, nameof(SlowEventController.SaveTimeScale)),
                new ClipEvent(0, nameof(SlowEventController.TimeScale), Float: SlowScale),
                new ClipEvent(0, nameof(SlowEventController.SceneHoldOn)),
                new ClipEvent(release, nameof(SlowEventController.LoadTimeScale)),
                new ClipEvent(seconds - 0.1f, nameof(SlowEventController.SceneHoldOff)),
                new ClipEvent(seconds, nameof(SlowEventController.HideSlowCamera)),
            ]);
    }
}
