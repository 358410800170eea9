namespace Quillane.Engine.Widgets;

/// <summary>Where a widget's width or height comes from.</summary>
public enum Sizing
{
    /// <summary>Its content; it fills its parent when something in it wants to.</summary>
    Content,

    /// <summary>Its content, even when something in it would take more.</summary>
    Tight,
    Fixed,

    /// <summary>The room that its parent has to spare.</summary>
    Fill,
}
