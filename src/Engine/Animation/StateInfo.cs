namespace Quillane.Engine.Animation;

/// <summary>A state of an animator and the seconds of its clip that have been played. The default is no state.</summary>
public readonly record struct StateInfo(AnimatorState? State, float Elapsed)
{
    public string Name => State?.Name ?? "";
    public MotionClip? Clip => State?.Clip;

    /// <summary>In seconds; a state without a clip counts as one second long.</summary>
    public float Length => Clip?.Length ?? 1;

    /// <summary>Completed plays plus the fraction of the current one. It runs past 1, looping or not.</summary>
    public float NormalizedTime => Elapsed / Length;

    /// <summary>Where in the clip the pose is taken, in seconds.</summary>
    public float ClipTime => Clip?.TimeAfter(Elapsed) ?? 0;

    public bool IsName(string name) => State?.Name == name;

    public bool IsTag(string tag) => State?.Tag == tag;
}
