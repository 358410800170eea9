namespace Quillane.Engine.Sequences;

/// <summary>Something that happens to a track's object at a time of a <see cref="CutScene"/>.</summary>
[Copied]
public abstract class CutSceneEvent
{
    public float FireTime { get; set; }

    /// <summary>Negative for an event that only fires.</summary>
    public float Duration { get; set; } = -1;

    /// <summary>The object of the track that carries the event.</summary>
    public SceneObject? AffectedObject { get; internal set; }

    internal bool HasFired { get; set; }
    internal bool HasEnded { get; set; }

    /// <summary>When playback reaches the fire time.</summary>
    public abstract void Fire();

    /// <summary>On each update within the event's span, with the time since it fired; the last call has the whole duration.</summary>
    public virtual void Process(float runningTime) { }

    /// <summary>When the cut-scene is stopped after the event has fired.</summary>
    public virtual void Stop() => Undo();

    /// <summary>When playback is moved back before the fire time.</summary>
    public virtual void Undo() { }
}
