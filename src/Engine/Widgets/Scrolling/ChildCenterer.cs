using Quillane.Engine.Tweens;

namespace Quillane.Engine.Widgets;

/// <summary>On the row, grid or recycling list inside a scroll view: makes the view come to rest with one child in the middle.</summary>
public class ChildCenterer : Component
{
    public float SpringStrength { get; set; } = 10;

    /// <summary>Told the child as soon as it is chosen.</summary>
    public Action<SceneObject>? Centered { get; set; }

    /// <summary>When the view has arrived.</summary>
    public CallbackList Finished { get; } = new();

    [field: NotCopied]
    public SceneObject? CenteredObject { get; private set; }

    ScrollView? View => GetInParents<ScrollView>();

    public void CenterOn(SceneObject child, bool immediately = false)
    {
        if (View is not { } view)
            return;
        view.LayoutNow();
        CenteredObject = child;
        float along = view.Centring(child);
        if (immediately)
            view.Position = view.Horizontal ? new(along, 0) : new(0, along);
        view.SpringAlong(along, SpringStrength, Finished.Invoke);
        Log.Guard(Centered, child);
    }

    /// <summary>Centres the child that is nearest to the middle.</summary>
    public void Recenter()
    {
        if (View is not { } view)
            return;
        view.LayoutNow();
        if (Nearest(view, view.Position[view.Horizontal ? 0 : 1]) is { } child)
            CenterOn(child);
    }

    /// <summary>Centres the next child (1) or the one before (-1), if there is one.</summary>
    public void Step(int direction)
    {
        if (View is not { } view)
            return;
        var order = Candidates().OrderBy(child => view.Centring(child) * (view.Horizontal ? -1 : 1)).ToList();
        int index = order.IndexOf(CenteredObject!) + direction;
        if (order.Count > 0)
            CenterOn(order[Math.Clamp(index, 0, order.Count - 1)]);
    }

    /// <summary>Ends a drag. A flick that would not quite reach the next child still turns to it.</summary>
    internal void Settle(float along, float coast)
    {
        var view = View!;
        var child = Nearest(view, along);
        if (child is not null && child == CenteredObject && MathF.Abs(coast) > 40)
            Step(coast < 0 == view.Horizontal ? 1 : -1);
        else if (child is not null)
            CenterOn(child);
    }

    /// <summary>The lowest and highest position at which a child is centred.</summary>
    internal (float Low, float High) Range()
    {
        var (view, low, high) = (View!, float.MaxValue, float.MinValue);
        for (int i = 0; i < Object.Children.Count; i++)
        {
            if (!Object.Children[i].Active)
                continue;
            float along = view.Centring(Object.Children[i]);
            (low, high) = (MathF.Min(low, along), MathF.Max(high, along));
        }
        return low <= high ? (low, high) : (0, 0);
    }

    protected override void OnEnabled() => View?.Centerer = this;

    protected override void OnLateFrame()
    {
        if (!CenteredObject.Exists() && Object.Children.Count > 0 && View is { IsMoving: false })
            Recenter();
    }

    IEnumerable<SceneObject> Candidates() => Object.Children.Where(child => child.Active);

    SceneObject? Nearest(ScrollView view, float along) =>
        Candidates().MinBy(child => MathF.Abs(view.Centring(child) - along));
}
