using System.Runtime.CompilerServices;

namespace Quillane.Engine.Scenes;

public sealed partial class SceneObject
{
    Vector3 _localPosition;
    Quaternion _localRotation = Quaternion.Identity;
    Vector3 _localScale = Vector3.One;
    Matrix4x4 _world;
    bool _worldIsStale = true;

    // The world rotation and scale as last worked out, the same products from the root down, kept like the matrix.
    Quaternion _rotation;
    Vector3 _worldScale;
    bool _rotationIsStale = true;
    bool _worldScaleIsStale = true;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set => SetPose(ref _localPosition, value);
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set => SetPose(ref _localRotation, value);
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set => SetPose(ref _localScale, value);
    }

    public Vector3 LocalEulerAngles
    {
        get => LocalRotation.EulerAngles;
        set => LocalRotation = Quaternion.Euler(value);
    }

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Parent?.PointToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get
        {
            if (_rotationIsStale)
                (_rotation, _rotationIsStale) = (
                    Parent is null ? _localRotation : Parent.Rotation * _localRotation,
                    false
                );
            return _rotation;
        }
        set =>
            LocalRotation = Quaternion.Normalize(Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value);
    }

    public Vector3 EulerAngles
    {
        get => Rotation.EulerAngles;
        set => Rotation = Quaternion.Euler(value);
    }

    /// <summary>The product of the scales from the root down; it ignores skew.</summary>
    public Vector3 WorldScale
    {
        get
        {
            if (_worldScaleIsStale)
                (_worldScale, _worldScaleIsStale) = (
                    Parent is null ? _localScale : Parent.WorldScale * _localScale,
                    false
                );
            return _worldScale;
        }
        set => LocalScale = Unscale(value, Parent?.WorldScale ?? Vector3.One);
    }

    public Vector3 Forward
    {
        get => Rotation.Rotate(Vector3.UnitZ);
        set => Rotation = Quaternion.Looking(value);
    }

    public Vector3 Up => Rotation.Rotate(Vector3.UnitY);
    public Vector3 Right => Rotation.Rotate(Vector3.UnitX);

    /// <summary>From local to world space, for row vectors.</summary>
    public ref readonly Matrix4x4 WorldMatrix
    {
        get
        {
            if (_worldIsStale)
                UpdateWorld();
            return ref _world;
        }
    }

    public Vector3 PointToWorld(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    // Run every frame: compiled fully at its first call, since the runtime keeps the code compiled ahead of time for it.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Vector3 PointToLocal(Vector3 world) =>
        Unscale(
            Quaternion.Inverse(_localRotation).Rotate((Parent?.PointToLocal(world) ?? world) - _localPosition),
            _localScale
        );

    public Vector3 DirectionToWorld(Vector3 local) => Rotation.Rotate(local);

    public Vector3 DirectionToLocal(Vector3 world) => Quaternion.Inverse(Rotation).Rotate(world);

    public void LookAt(Vector3 point, Vector3? up = null)
    {
        if ((point - Position).Normalized != Vector3.Zero)
            Rotation = Quaternion.Looking(point - Position, up);
    }

    /// <summary>Moves along the object's own axes, by world units.</summary>
    public void Translate(Vector3 offset) => Position += DirectionToWorld(offset);

    /// <summary>Turns about the object's own axes, by degrees.</summary>
    public void Rotate(Vector3 angles) =>
        LocalRotation = Quaternion.Normalize(_localRotation * Quaternion.Euler(angles));

    /// <summary>Turns by degrees about the object's own axes or about the world's.</summary>
    public void Rotate(Vector3 angles, RotationSpace space)
    {
        if (space == RotationSpace.Self)
            Rotate(angles);
        else
            Rotation = Quaternion.Euler(angles) * Rotation;
    }

    public void ResetLocalPose() =>
        (LocalPosition, LocalRotation, LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);

    /// <summary>An axis that is scaled to nothing cannot be undone, and is left as it is.</summary>
    static Vector3 Unscale(Vector3 value, Vector3 scale) =>
        value / Vector3.ConditionalSelect(Vector3.Equals(scale, Vector3.Zero), Vector3.One, scale);

    void SetPose<T>(ref T part, T value)
        where T : IEquatable<T>
    {
        if (part.Equals(value))
            return;
        part = value;
        InvalidatePose();
    }

    void InvalidatePose()
    {
        // Each of them is worked out from the one above, so a stale one has only stale ones beneath it.
        if (_worldIsStale && _rotationIsStale && _worldScaleIsStale)
            return;
        (_worldIsStale, _rotationIsStale, _worldScaleIsStale) = (true, true, true);
        foreach (var child in _children)
            child.InvalidatePose();
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void UpdateWorld()
    {
        var local = Matrix4x4.CreateFromQuaternion(_localRotation);
        local.X *= _localScale.X;
        local.Y *= _localScale.Y;
        local.Z *= _localScale.Z;
        local.Translation = _localPosition;
        _world = Parent is null ? local : local * Parent.WorldMatrix;
        _worldIsStale = false;
    }
}
