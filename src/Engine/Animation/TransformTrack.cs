namespace Quillane.Engine.Animation;

/// <summary>Moves one object's local transform. The empty target is the animator's own object.</summary>
/// <param name="Target">The name of an object anywhere under the animator.</param>
public sealed record TransformTrack(
    string Target,
    Keyframes<Vector3>? Position = null,
    Keyframes<Quaternion>? Rotation = null,
    Keyframes<Vector3>? Scale = null
);
