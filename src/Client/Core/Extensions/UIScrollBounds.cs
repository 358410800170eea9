namespace Quillane.Client.Core;

public enum eUIScrollBoundsType
{
    Horizontal,
    Vertical,
}

/// <summary>An invisible widget as long as a recycling list, for a scroll view that must reach beyond the list's own rows.</summary>
public sealed class UIScrollBounds : Script
{
    public RecyclingList wrapContent = null!;
    public Anchor m_Pitvot = Anchor.Top;
    public eUIScrollBoundsType m_BoundsType = eUIScrollBoundsType.Vertical;

    Widget? m_Widget;

    public void UpdateScroll() => Stretch(Math.Abs(wrapContent.MinIndex) + Math.Abs(wrapContent.MaxIndex));

    protected override void OnWake()
    {
        m_Widget = Widget.Of(Object);
        Stretch(wrapContent.Object.Children.Count);
        m_Widget.Pivot = m_Pitvot;
        Object.LocalPosition =
            (m_BoundsType == eUIScrollBoundsType.Vertical ? Vector3.UnitY : Vector3.UnitX)
            * wrapContent.ItemSize.Half();
    }

    void Stretch(int items)
    {
        if (m_BoundsType == eUIScrollBoundsType.Vertical)
            m_Widget?.Height = items * wrapContent.ItemSize;
        else
            m_Widget?.Width = items * wrapContent.ItemSize;
    }
}
