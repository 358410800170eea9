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

    public readonly int CompareTo(WidgetItem other) => Compare(this, other);

    public static int Compare(in WidgetItem a, in WidgetItem b) =>
        a.PanelDepth != b.PanelDepth ? a.PanelDepth.CompareTo(b.PanelDepth)
        : a.Depth != b.Depth ? a.Depth.CompareTo(b.Depth)
        : a.TreeOrder.CompareTo(b.TreeOrder);

    /// <summary>The panel's depth and then the widget's, in one number that sorts as the two do.</summary>
    public readonly long Depths => ((long)PanelDepth << 32) | (uint)(Depth ^ int.MinValue);
}
