using System.Runtime.CompilerServices;

namespace Quillane.Engine.Widgets;

/// <summary>
/// A rectangle in the interface, measured in screen units. This base draws nothing and lays its children over each other.
/// An object carries at most one widget.
/// </summary>
public partial class Widget : Component
{
    /// <summary>Tints this widget alone.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Fades this widget and everything under it. At 0 they take no input.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>Draws this widget and everything under it without colour.</summary>
    public bool Grey { get; set; }

    /// <summary>Widgets draw in tree order; a depth lifts this one and everything under it out of that order.</summary>
    public int Depth { get; set; }

    /// <summary>Scales how this widget and everything under it is drawn, leaving its object's pose to others.</summary>
    public float Swell { get; set; } = 1;

    /// <summary>Darkens this widget and everything under it when below 1; above 1 this widget glows.</summary>
    public float Brightness { get; set; } = 1;

    /// <summary>Draws with this instead of the plain material, for other blending or a shader.</summary>
    public Material? Material { get; set; }

    /// <summary>Given <see cref="Material"/> just before each drawing with it.</summary>
    public Action<Material>? Rendering { get; set; }

    /// <summary>The rectangle in its object's space, where the pivot is the origin.</summary>
    public Rect Rect => new(-PivotFraction.X * _size.X, -PivotFraction.Y * _size.Y, _size.X, _size.Y);

    /// <summary>The part of <see cref="Rect"/> that shows and takes input.</summary>
    public virtual Rect VisibleRect => Rect;

    /// <summary>Where it is on the screen, ignoring clipping.</summary>
    public Rect ScreenRect => VisibleRect.Transformed(WidgetRoot.ToScreen(Object));

    /// <summary>The object's widget; a plain one is added when it has none.</summary>
    /// <remarks>Asked of many objects in every frame of a battle: the object keeps its first widget, without a search.</remarks>
    public static Widget Of(SceneObject target) => target.FirstWidget ?? target.GetOrAdd<Widget>();

    /// <summary>A screen point in this widget's space.</summary>
    public Vector2 FromScreen(Vector2 point) =>
        Matrix3x2.Invert(WidgetRoot.ToScreen(Object), out var inverse) ? Vector2.Transform(point, inverse) : default;

    /// <summary>The corners of a screen rectangle in this widget's space, the same as two calls of <see cref="FromScreen"/>.</summary>
    // Run every frame: compiled fully at its first call, since the runtime keeps the code compiled ahead of time for it.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public (Vector2 Min, Vector2 Max) CornersFromScreen(Rect screen) =>
        Matrix3x2.Invert(WidgetRoot.ToScreen(Object), out var inverse)
            ? (Vector2.Transform(screen.Min, inverse), Vector2.Transform(screen.Max, inverse))
            : default;

    /// <summary>Draws the widget in its own space; the canvas applies pose, tint and clipping.</summary>
    protected internal virtual void Paint(WidgetCanvas canvas) { }
}
