namespace Quillane.Engine.Widgets;

/// <summary>A widget that can clip what is under it and lift it above other panels.</summary>
public class Panel : Widget
{
    /// <summary>Higher panels draw later, whatever their widgets' depths. A panel is never lower than the one around it.</summary>
    public new int Depth { get; set; }

    public bool Clips { get; set; }

    /// <summary>How far in from the window's sides, and from its top and bottom, the content fades.</summary>
    public Vector2 Softness { get; set; }

    /// <summary>How far beyond its rectangle the content still shows.</summary>
    public float Bleed { get; set; }

    /// <summary>Moves the clipping window without moving the content.</summary>
    public Vector2 ClipOffset { get; set; }

    public override Rect VisibleRect => Rect.Around(Rect.Center + ClipOffset, Rect.Size);

    internal Rect Window => ((Insets)(-Bleed)).Shrink(VisibleRect);
}
