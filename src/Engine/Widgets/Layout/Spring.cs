namespace Quillane.Engine.Widgets;

/// <summary>An empty widget that takes the spare room along its row or column, and none across it.</summary>
public sealed class Spring : Widget
{
    protected override Extent MeasureContent(int axis) =>
        new(0, 0, Flexible: Object.Parent?.Get<StackLayout>() is { } stack && stack.Vertical == (axis == 1));
}
