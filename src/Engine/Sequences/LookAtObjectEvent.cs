namespace Quillane.Engine.Sequences;

/// <summary>Keeps the track's object turned towards another object, on every update of its span.</summary>
public sealed class LookAtObjectEvent : CutSceneEvent
{
    /// <summary>Set before the event fires; without it the event does nothing.</summary>
    public SceneObject? ObjectToLookAt { get; set; }

    /// <summary>A point above the target's origin, in metres, so that a camera aims at a chest rather than the feet.</summary>
    public Vector3 Offset { get; set; }

    public override void Fire() => Process(0);

    public override void Process(float runningTime)
    {
        if (!AffectedObject.Exists() || !ObjectToLookAt.Exists())
            return;
        var toward = ObjectToLookAt.Position + Offset - AffectedObject.Position;
        if (toward.LengthSquared() > 1e-8f)
            AffectedObject.Rotation = Quaternion.Looking(toward);
    }
}
