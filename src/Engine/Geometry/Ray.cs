namespace Quillane.Engine;

/// <summary>A half-line; its direction has length 1.</summary>
public readonly struct Ray(Vector3 origin, Vector3 direction)
{
    public Vector3 Origin { get; } = origin;
    public Vector3 Direction { get; } = direction.Normalized;

    public Vector3 PointAt(float distance) => Origin + Direction * distance;
}
