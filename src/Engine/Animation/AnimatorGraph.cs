namespace Quillane.Engine.Animation;

/// <summary>The states and transitions that animators run. The first state is the default. Complete it before use.</summary>
[OutlivesReset("A graph is made once; each animator that plays it keeps its own state.")]
public sealed class AnimatorGraph : Asset
{
    readonly Dictionary<string, AnimatorState> _byName = [];
    readonly List<AnimatorState> _states = [];

    public IReadOnlyList<AnimatorState> States => _states;
    internal List<Transition> AnyStateTransitions { get; } = [];

    /// <summary>A graph with one state for each clip, named after it, and no transitions.</summary>
    public static AnimatorGraph Of(params IEnumerable<MotionClip> clips)
    {
        var graph = new AnimatorGraph();
        foreach (var clip in clips)
            graph.State(clip.Name, clip);
        return graph;
    }

    /// <summary>Adds a state. <paramref name="fade"/> is the seconds over which transitions blend into it.</summary>
    public AnimatorState State(
        string name,
        MotionClip? clip = null,
        string tag = "",
        float fade = 0.1f,
        float speed = 1
    )
    {
        var state = new AnimatorState(_states.Count, name, clip, tag, fade, speed);
        _byName.Add(name, state);
        _states.Add(state);
        return state;
    }

    /// <summary>
    /// Adds a transition from every state, tested before the state's own. It restarts its own target only when one
    /// of its conditions is a trigger.
    /// </summary>
    public AnimatorGraph FromAny(string target, params When[] conditions)
    {
        AnyStateTransitions.Add(new(target, 0, conditions));
        return this;
    }

    public AnimatorState? Find(string name) => _byName.GetValueOrDefault(name);

    /// <summary>Throws on a transition that leads nowhere, so that a slip shows at once and not mid-battle.</summary>
    internal void Validate()
    {
        foreach (var transition in _states.SelectMany(state => state.Transitions).Concat(AnyStateTransitions))
        {
            if (!_byName.ContainsKey(transition.Target))
                throw new InvalidOperationException(
                    $"A transition leads to the unknown state \"{transition.Target}\"."
                );
        }
    }
}
