/*
 * Writes the pose of a state's clip to scene objects found by name. The constructor walks the tree
 * once, records the rest pose of the objects that tracks move and lists the tracks by state index.
 * Apply lays the clip's keys over the rest pose, blends from the frozen pose while the weight is
 * below 1 and writes the result. Freeze must therefore come before the first Apply of a fade, as
 * it does in Playback.
 */
using System.Runtime.CompilerServices;

namespace Quillane.Engine.Animation;

/// <summary>
/// Ties a graph's tracks to the objects under one animator. A channel that some clip moves goes back to its rest
/// value in the states whose clips do not; a channel that no clip moves is never written.
/// </summary>
internal sealed class PoseBinding
{
    record struct Pose(Vector3 Position, Quaternion Rotation, Vector3 Scale)
    {
        public static Pose Of(SceneObject target) => new(target.LocalPosition, target.LocalRotation, target.LocalScale);
    }

    /// <summary>
    /// One per target name, shared by the tracks of all states, so Rest is taken once, before Apply
    /// has moved anything.
    /// </summary>
    sealed class Joint(SceneObject target)
    {
        public readonly SceneObject Target = target;
        public readonly Pose Rest = Pose.Of(target);
        public Pose Frozen;
        public Pose Wanted;
        public bool Moves;
        public bool Turns;
        public bool Resizes;

        // Where each channel's keys last found the clip's time.
        public int PositionStep,
            RotationStep,
            ScaleStep;
    }

    readonly Joint[] _joints;
    readonly (TransformTrack Track, Joint Joint)[][] _tracksByState;
    readonly (ValueTrack Track, SceneObject Target)[][] _valuesByState;

    public PoseBinding(SceneObject root, AnimatorGraph graph)
    {
        var objects = new Dictionary<string, SceneObject> { [""] = root };
        Collect(root, objects);
        var bound = new Dictionary<string, Joint>();

        (TransformTrack, Joint) Bind(TransformTrack track)
        {
            if (!bound.TryGetValue(track.Target, out var joint))
                bound[track.Target] = joint = new(objects[track.Target]);
            // Gathered over all states: under a clip that only turns a joint, its position still
            // returns to rest if another clip moves it.
            joint.Moves |= track.Position != null;
            joint.Turns |= track.Rotation != null;
            joint.Resizes |= track.Scale != null;
            return (track, joint);
        }

        _tracksByState =
        [
            .. graph.States.Select(state =>
                (state.Clip?.Tracks ?? []).Where(track => objects.ContainsKey(track.Target)).Select(Bind).ToArray()
            ),
        ];
        _valuesByState =
        [
            .. graph.States.Select(state =>
                (state.Clip?.Values ?? [])
                    .Where(track => objects.ContainsKey(track.Target))
                    .Select(track => (track, objects[track.Target]))
                    .ToArray()
            ),
        ];
        // Must follow the track lists, since Bind fills the dictionary while they are built.
        _joints = [.. bound.Values];
    }

    /// <summary>Keeps the pose now shown as the one to fade from, so that an interrupted fade never jumps.</summary>
    public void Freeze()
    {
        foreach (var joint in _joints)
            joint.Frozen = Pose.Of(joint.Target);
    }

    public void Restore()
    {
        foreach (var joint in _joints)
            Write(joint, joint.Rest);
    }

    // Run every frame: compiled fully at its first call, since the runtime keeps the code compiled ahead of time for it.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Apply(StateInfo state, float weight)
    {
        float time = state.ClipTime;
        // Without this, a channel that the current clip has no keys for would keep the last
        // state's value.
        foreach (var joint in _joints)
            joint.Wanted = joint.Rest;

        foreach (var (track, joint) in _tracksByState[state.State!.Index])
        {
            // A missing channel gives null, which the pattern does not match, so Wanted stays at
            // rest. The step may stem from another state's clip; Around checks it against these
            // keys and searches again if it does not fit.
            if (track.Position?.Around(time, ref joint.PositionStep) is var (from, to, amount))
                joint.Wanted.Position = Vector3.Lerp(from, to, amount);
            if (track.Rotation?.Around(time, ref joint.RotationStep) is var (turnFrom, turnTo, turned))
                joint.Wanted.Rotation = Quaternion.Slerp(turnFrom, turnTo, turned);
            if (track.Scale?.Around(time, ref joint.ScaleStep) is var (sizeFrom, sizeTo, grown))
                joint.Wanted.Scale = Vector3.Lerp(sizeFrom, sizeTo, grown);
        }
        // At weight 0.25, a frozen x of 0 and a wanted x of 4 give 1. At weight 1 Frozen is not
        // read, so it need not have been set.
        foreach (var joint in _joints)
            Write(joint, weight < 1 ? Blend(joint.Frozen, joint.Wanted, weight) : joint.Wanted);

        // These have no rest value here: a number keeps what it was last given when a state
        // without its track is entered.
        foreach (var (track, target) in _valuesByState[state.State.Index])
        {
            var (from, to, amount) = track.Keys.Around(time);
            if (target.Exists())
                track.Apply(target, float.Lerp(from, to, amount));
        }
    }

    static Pose Blend(Pose from, Pose to, float weight) =>
        new(
            Vector3.Lerp(from.Position, to.Position, weight),
            Quaternion.Slerp(from.Rotation, to.Rotation, weight),
            Vector3.Lerp(from.Scale, to.Scale, weight)
        );

    static void Write(Joint joint, Pose pose)
    {
        // The binding keeps its joints for as long as it lives, so an object may be gone by now.
        if (!joint.Target.Exists())
            return;
        if (joint.Moves)
            joint.Target.LocalPosition = pose.Position;
        if (joint.Turns)
            joint.Target.LocalRotation = pose.Rotation;
        if (joint.Resizes)
            joint.Target.LocalScale = pose.Scale;
    }

    /// <summary>
    /// Walks depth first, and the first object of a name wins: with children Arm and Hand in that
    /// order, a Hand under Arm is taken, not Arm's sibling.
    /// </summary>
    static void Collect(SceneObject parent, Dictionary<string, SceneObject> objects)
    {
        foreach (var child in parent.Children)
        {
            objects.TryAdd(child.Name, child);
            Collect(child, objects);
        }
    }
}
