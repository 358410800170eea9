namespace Quillane.Engine.Animation;

/// <summary>A node of an <see cref="AnimatorGraph"/>: a clip, its behaviours and the ways out, tested in order.</summary>
public sealed class AnimatorState
{
    internal AnimatorState(int index, string name, MotionClip? clip, string tag, float fade, float speed) =>
        (Index, Name, Clip, Tag, Fade, Speed) = (index, name, clip, tag, fade, speed);

    public string Name { get; }
    public MotionClip? Clip { get; }
    public string Tag { get; }

    /// <summary>The seconds over which a transition blends into this state.</summary>
    public float Fade { get; }
    public float Speed { get; }

    internal int Index { get; }
    internal List<Transition> Transitions { get; } = [];
    internal List<Func<StateBehaviour>> Behaviours { get; } = [];

    public AnimatorState With<T>()
        where T : StateBehaviour, new() => With(() => new T());

    /// <summary>Adds a behaviour; <paramref name="create"/> runs once for every animator.</summary>
    public AnimatorState With(Func<StateBehaviour> create)
    {
        Behaviours.Add(create);
        return this;
    }

    /// <summary>Leaves for <paramref name="target"/> as soon as all conditions hold.</summary>
    public AnimatorState To(string target, params When[] conditions) => Then(target, 0, conditions);

    /// <summary>Leaves for <paramref name="target"/> from the normalised time <paramref name="at"/> on, once all conditions hold.</summary>
    public AnimatorState Then(string target, float at = 1, params When[] conditions)
    {
        Transitions.Add(new(target, at, conditions));
        return this;
    }
}
