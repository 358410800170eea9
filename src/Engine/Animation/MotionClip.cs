namespace Quillane.Engine.Animation;

/// <summary>A stretch of animation: tracks that move objects by name, and events. Any number of animators share one.</summary>
public sealed class MotionClip : Asset
{
    public MotionClip(string name, float length, bool loops = false)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(length);
        Name = name;
        Length = length;
        Loops = loops;
    }

    /// <summary>In seconds.</summary>
    public float Length { get; }
    public bool Loops { get; }
    public List<TransformTrack> Tracks { get; private init; } = [];
    public List<ValueTrack> Values { get; private init; } = [];
    public List<ClipMarker> Markers { get; private init; } = [];

    /// <summary>In order of time; events of one time keep the order in which they were added.</summary>
    internal ClipEvent[] Events { get; private init; } = [];

    /// <summary>The events that the clip carries, in order of time.</summary>
    public IReadOnlyList<ClipEvent> AnimationEvents => Events;

    /// <summary>Returns a clip with the same motion and these events added; this one stays as it is.</summary>
    public MotionClip With(params IEnumerable<ClipEvent> events) =>
        new(Name, Length, Loops)
        {
            Tracks = [.. Tracks],
            Values = [.. Values],
            Markers = [.. Markers],
            Events = [.. Events.Concat(events).Select(WithinClip).OrderBy(e => e.Time)],
        };

    public IEnumerable<ClipMarker> MarkersNamed(string name) => Markers.Where(marker => marker.Name == name);

    /// <summary>Adds an eased track of local positions.</summary>
    public MotionClip Move(string target, params (float Time, Vector3 Position)[] keys) =>
        Add(new(target, Position: Eased(keys)));

    /// <summary>Adds an eased track of local rotations.</summary>
    public MotionClip Turn(string target, params (float Time, Quaternion Rotation)[] keys) =>
        Add(new(target, Rotation: Eased(keys)));

    /// <summary>Adds an eased track of local scales.</summary>
    public MotionClip Resize(string target, params (float Time, Vector3 Scale)[] keys) =>
        Add(new(target, Scale: Eased(keys)));

    /// <summary>Adds an eased track of any number.</summary>
    public MotionClip Drive(string target, Action<SceneObject, float> apply, params (float Time, float Value)[] keys)
    {
        Values.Add(new(target, Eased(keys), apply));
        return this;
    }

    /// <summary>Where in the clip playback stands after <paramref name="elapsed"/> seconds.</summary>
    public float TimeAfter(float elapsed) => Loops ? elapsed % Length : Math.Min(elapsed, Length);

    ClipEvent WithinClip(ClipEvent e) => e with { Time = Math.Clamp(e.Time, 0, Length) };

    MotionClip Add(TransformTrack track)
    {
        Tracks.Add(track);
        return this;
    }

    static Keyframes<T> Eased<T>((float Time, T Value)[] keys) =>
        new([.. keys.Select(key => key.Time)], [.. keys.Select(key => key.Value)], Eased: true);
}
