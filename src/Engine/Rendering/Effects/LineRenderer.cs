namespace Quillane.Engine.Rendering;

/// <summary>Draws a band through given points: a laser, a bolt, a link.</summary>
public sealed class LineRenderer : RibbonRenderer
{
    public Vector3[] Points { get; set; } = new Vector3[2];

    /// <summary>False takes the points in the object's own space.</summary>
    public bool InWorldSpace { get; set; } = true;

    protected override int PointCount => Points.Length;

    protected override (Vector3 Position, float Along) PointAt(int index) =>
        (InWorldSpace ? Points[index] : Object.PointToWorld(Points[index]), index / (Points.Length - 1f));
}
