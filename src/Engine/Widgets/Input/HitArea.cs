using System.Runtime.CompilerServices;
using Quillane.Engine.Physics;

namespace Quillane.Engine.Widgets;

/// <summary>The collider of a widget: it keeps the widget's size and stops the pointer. Only as a trigger does physics see it.</summary>
public sealed class HitArea : BoxCollider
{
    /// <summary>Grows the area of a widget that is smaller than this.</summary>
    public Vector2 MinSize { get; set; }

    /// <summary>Also keeps the back key from everything drawn under it, as the shade behind a popup does.</summary>
    public bool IsModal { get; set; }

    // Run every frame: compiled fully at its first call, since the runtime keeps the code compiled ahead of time for it.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal void Follow(Widget? widget)
    {
        if (widget is not null)
            (Center, Size) = (
                widget.VisibleRect.Center.WithZ(0),
                Vector2.Max(widget.VisibleRect.Size, MinSize).WithZ(1)
            );
    }

    protected override void OnEnabled()
    {
        Follow(Get<Widget>());
        if (IsTrigger)
            base.OnEnabled();
    }
}
