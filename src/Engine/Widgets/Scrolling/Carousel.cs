namespace Quillane.Engine.Widgets;

/// <summary>A fan of covers with one at the front. Dragging, the wheel or a tap on a cover at the side brings another forward.</summary>
public class Carousel : Component, IPointerListener
{
    const float Spring = 9;
    const float SideCovers = 3;

    float _position;
    float _speed;
    int? _target;

    /// <summary>A detached widget with a <see cref="Picture"/> on or in it.</summary>
    public Widget CoverTemplate { get; set; } = null!;

    /// <summary>From the front cover to its neighbour; those further out stand closer.</summary>
    public float Spacing { get; set; } = 200;

    public List<SceneObject> Covers { get; } = [];
    public int CurrentIndex => Math.Clamp((int)MathF.Round(_position), 0, Math.Max(0, Covers.Count - 1));

    public event Action? DragStarted;

    /// <summary>Told the front cover's index when a drag has settled or a move has ended.</summary>
    public event Action<int>? DragEnded;

    bool IPointerListener.TakesDrags => true;

    public void ChangeCoverCount(int count)
    {
        while (Covers.Count > count)
        {
            Covers[^1].Destroy();
            Covers.RemoveAt(Covers.Count - 1);
        }
        while (Covers.Count < count)
        {
            var cover = CoverTemplate.Object.CopyDetached();
            (cover.Name, Widget.Of(cover).IsFree) = ($"Cover{Covers.Count}", true);
            cover.GetOrAdd<HitArea>();
            cover.Add(new CarouselCover { Carousel = this, Index = Covers.Count });
            cover.SetParent(Object);
            Covers.Add(cover);
        }
        (_position, _target) = (CurrentIndex, null);
    }

    public void SetTexture(int index, Texture? texture) =>
        Covers[index].GetInChildren<Picture>(includeInactive: true)!.Texture = texture;

    public void MoveTo(int index)
    {
        if (Covers.Count > 0)
            _target = Math.Clamp(index, 0, Covers.Count - 1);
    }

    public void OnDragStart()
    {
        (_target, _speed) = (null, 0);
        WidgetInput.CancelClick();
        Log.Raise(DragStarted);
    }

    public void OnDrag(Vector2 delta)
    {
        _position = Math.Clamp(_position - delta.X / Spacing, -0.4f, Math.Max(0, Covers.Count - 1) + 0.4f);
        if (Clock.RealDelta > 0)
            _speed = float.Lerp(_speed, -delta.X / Spacing / Clock.RealDelta, 0.5f);
    }

    public void OnDragEnd() => MoveTo((int)MathF.Round(_position + _speed * 0.12f));

    public void OnWheel(float notches) => MoveTo((_target ?? CurrentIndex) - Math.Sign(notches));

    protected override void OnLateFrame()
    {
        _speed *= MathF.Exp(-Spring * Clock.RealDelta);
        if (_target is { } target)
        {
            _position = float.Lerp(_position, target, 1 - MathF.Exp(-Spring * Clock.RealDelta));
            if (MathF.Abs(_position - target) < 0.01f)
            {
                (_position, _target) = (target, null);
                Log.Raise(DragEnded, target);
            }
        }
        for (int i = 0; i < Covers.Count; i++)
            Pose(Covers[i], i - _position);
        if (Covers.Count > 0 && Object.Children[^1] != Covers[CurrentIndex])
            Restack(CurrentIndex);
    }

    /// <summary>Tree order is drawing order, so the covers nearest the front go last.</summary>
    void Restack(int front)
    {
        foreach (var (_, cover) in Covers.Index().OrderByDescending(entry => Math.Abs(entry.Index - front)))
            cover.SiblingIndex = int.MaxValue;
    }

    void Pose(SceneObject cover, float offset)
    {
        float away = MathF.Abs(offset),
            near = MathF.Min(away, 1),
            far = away - near;
        cover.Active = away < SideCovers + 1;
        if (!cover.Active)
            return;
        float scale = 1 - near * 0.22f - far * 0.1f;
        cover.LocalPosition = new(MathF.CopySign(near + far * 0.42f, offset) * Spacing, 0, 0);
        cover.LocalScale = new(scale * (1 - near * 0.12f), scale, 1);
        var widget = Widget.Of(cover);
        widget.Brightness = 1 - near * 0.38f - far * 0.14f;
        widget.Alpha = Math.Clamp(SideCovers + 0.5f - away, 0, 1);
    }
}
