namespace Quillane.Engine.Widgets;

/// <summary>On each cover of a carousel: a tap brings the cover to the front, and drags go on to the carousel.</summary>
public sealed class CarouselCover : Component, IPointerListener
{
    public Carousel Carousel { get; init; } = null!;
    public int Index { get; init; }

    bool IPointerListener.TakesDrags => true;

    public void OnClick()
    {
        if (Index != Carousel.CurrentIndex)
            Carousel.MoveTo(Index);
    }

    void IPointerListener.OnDragStart() => Carousel.OnDragStart();

    void IPointerListener.OnDrag(Vector2 delta) => Carousel.OnDrag(delta);

    void IPointerListener.OnDragEnd() => Carousel.OnDragEnd();

    void IPointerListener.OnWheel(float notches) => Carousel.OnWheel(notches);
}
