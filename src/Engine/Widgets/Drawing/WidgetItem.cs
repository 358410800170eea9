namespace Quillane.Engine.Widgets;

/// <summary>A widget, collider, key binding or nested renderer of a root, with all that it inherits from the tree above it.</summary>
struct WidgetItem : IComparable<WidgetItem>
{
    public Component Part;

    /// <summary>Into screen units, as hits see it.</summary>
    public Matrix3x2 Pose;

    /// <summary>Applied after <see cref="Pose"/> when drawing.</summary>
    public Matrix3x2 Swell;
    public Rect Clip;
    public Vector2 Softness;
    public float Alpha,
        Brightness;
    public bool Grey;
    public int PanelDepth,
        Depth,
        TreeOrder;

    public readonly int CompareTo(WidgetItem other) =>
        (PanelDepth, Depth, TreeOrder).CompareTo((other.PanelDepth, other.Depth, other.TreeOrder));
}
