namespace Quillane.Engine.Widgets;

/// <summary>
/// A drag scrolls the view around it without any help. On the dragged object or above it, this component names another
/// view, or, while disabled, keeps the drag from scrolling anything.
/// </summary>
public sealed class DragToScroll : Component
{
    public ScrollView? View { get; set; }
}
