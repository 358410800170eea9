namespace Quillane.Engine.Sequences;

/// <summary>Calls a function.</summary>
public sealed class CallEvent(Action call) : CutSceneEvent
{
    public override void Fire() => call();
}

/// <summary>Switches the track's object on or off.</summary>
public sealed class ActivateEvent(bool active) : CutSceneEvent
{
    bool _wasActive;

    public override void Fire()
    {
        if (AffectedObject.Exists())
            (_wasActive, AffectedObject.Active) = (AffectedObject.Active, active);
    }

    public override void Undo() => AffectedObject.OrNull()?.Active = _wasActive;
}

/// <summary>Hands a function the share of the span that has passed, eased at both ends unless given another curve.</summary>
public sealed class BlendEvent(Action<float> apply, Curve? shape = null) : CutSceneEvent
{
    /// <summary>Carries an object from one local pose to another.</summary>
    public static BlendEvent Move(
        SceneObject target,
        (Vector3 Position, Vector3 Angles) from,
        (Vector3 Position, Vector3 Angles) to,
        Curve? shape = null
    ) =>
        new(
            t =>
            {
                target.LocalPosition = Vector3.Lerp(from.Position, to.Position, t);
                target.LocalRotation = Quaternion.Slerp(Quaternion.Euler(from.Angles), Quaternion.Euler(to.Angles), t);
            },
            shape
        );

    public override void Fire() => Process(0);

    public override void Process(float runningTime)
    {
        var share = Duration > 0 ? runningTime / Duration : 1;
        apply(shape?.Evaluate(share) ?? Maths.SmoothStep(0, 1, share));
    }
}
