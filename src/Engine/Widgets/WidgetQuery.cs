using Quillane.Engine.Physics;

namespace Quillane.Engine.Widgets;

/// <summary>A text on the screen, without markup.</summary>
/// <param name="IsCovered">Whether something modal, such as a popup's shade, lies over it.</param>
public readonly record struct VisibleText(string Text, Rect Area, Label Label, bool IsCovered);

/// <summary>Something that a press at a screen point reaches, with the first text on it.</summary>
public readonly record struct VisibleTarget(SceneObject Object, Vector2 Point, string Text);

/// <summary>What a player would see and could press, as of the last frame: for tools and tests, and for what the game places clear of it.</summary>
public static class WidgetQuery
{
    /// <summary>The tag of a label that shows table keys on purpose, as a developer's tool does.</summary>
    public const string TextKeysTag = "TextKeys";

    /// <summary>From front to back, and within one tree in reading order.</summary>
    public static List<VisibleText> Texts()
    {
        var texts = new List<VisibleText>();
        foreach (var (item, covered) in Shown())
            if (
                item.Part is Label label
                && label.Color.A > 0.05f
                && label.PlainText.Trim() is { Length: > 0 } text
                && OnScreen(label.TextRect, item) is { IsEmpty: false } area
            )
                texts.Add(new(text, area, label, covered));
        return texts;
    }

    /// <summary>Every collider that the pointer can reach.</summary>
    public static List<VisibleTarget> Targets()
    {
        var targets = new List<VisibleTarget>();
        foreach (var (item, _) in Shown())
            if (
                item.Part is BoxCollider box
                && Reach(OnScreen(EventCamera.AreaOf(box), item), hit => hit == box.Object) is { } point
            )
                targets.Add(
                    new(
                        box.Object,
                        point,
                        box is HitArea { IsModal: true } || box.Get<ScrollView>() is not null
                            ? ""
                            : FirstText(box.Object)
                    )
                );
        return targets;
    }

    /// <summary>Where to press an uncovered text. One on something that takes the press wins over one that only shows.</summary>
    public static Vector2? FindText(string text)
    {
        var matches = Texts().FindAll(seen => !seen.IsCovered && seen.Text.ReplaceLineEndings(" ") == text);
        return matches
                .Select(seen => Reach(seen.Area, hit => seen.Label.Object.IsWithin(hit) && IsControl(hit)))
                .FirstOrDefault(point => point is not null)
            ?? matches
                .Select(seen =>
                    Reach(
                        seen.Area,
                        hit => hit.Root == seen.Label.Object.Root && !IsUnreachableControl(seen.Label, hit)
                    )
                )
                .FirstOrDefault(point => point is not null);
    }

    /// <summary>Where to press the object with this name, or something in it or around it that takes the press.</summary>
    public static Vector2? FindObject(string name)
    {
        foreach (var (item, covered) in Shown())
        {
            var node = item.Part.Object;
            var rect = item.Part switch
            {
                BoxCollider box => EventCamera.AreaOf(box),
                Widget widget => widget.VisibleRect,
                _ => default,
            };
            if (
                !covered
                && node.Name == name
                && Reach(
                    OnScreen(rect, item),
                    hit => hit.IsWithin(node) || (node.IsWithin(hit) && node.Get<Collider>() is null)
                )
                    is { } point
            )
                return point;
        }
        return null;
    }

    /// <summary>
    /// The screen areas of what a player reads or presses now, uncovered, outside <paramref name="apart"/>: the texts,
    /// and the pictures and controls no larger than <paramref name="mostArea"/> (a backdrop, a popup's shade, a list's
    /// or a screen's ground that takes a press anywhere is none).
    /// </summary>
    public static List<Rect> Occupied(SceneObject apart, float mostArea)
    {
        var areas = new List<Rect>();
        foreach (var (item, covered) in Shown())
        {
            if (covered || item.Part.Object.IsWithin(apart))
                continue;
            var area = item.Part switch
            {
                Label label when label.Color.A > 0.05f && label.PlainText.Trim() != "" => OnScreen(
                    label.TextRect,
                    item
                ),
                Sprite or Picture when ((Widget)item.Part).Color.A > 0.05f => OnScreen(
                    ((Widget)item.Part).VisibleRect,
                    item
                ),
                BoxCollider box
                    when box is not HitArea { IsModal: true }
                        && box.Get<ScrollView>() is null
                        && IsControl(box.Object) => OnScreen(EventCamera.AreaOf(box), item),
                _ => default,
            };
            if (!area.IsEmpty && area.Width * area.Height <= mostArea)
                areas.Add(area);
        }
        return areas;
    }

    /// <summary>
    /// Whether a widget of the object, or of something in it, is drawn now with some of it on the screen: not faded
    /// out, folded to nothing or clipped away. Something modal over it does not hide it.
    /// </summary>
    public static bool IsDrawn(SceneObject node)
    {
        foreach (var (item, _) in Shown())
            if (
                item.Part is Widget widget
                && widget.Color.A > 0.05f
                && widget.Object.IsWithin(node)
                && !OnScreen(widget.VisibleRect, item).IsEmpty
            )
                return true;
        return false;
    }

    /// <summary>What a careful eye would object to in the uncovered widgets: text cut, tiny, off the screen or over other text, and content larger than its box.</summary>
    public static List<string> Problems()
    {
        var problems = new List<string>();
        foreach (var (item, covered) in Shown())
        {
            if (covered || item.Part is not Widget widget || OnScreen(widget.Rect, item).IsEmpty)
                continue;
            if (widget is not (Label or Panel { Clips: true }) && widget.Overflow is { X: > 2 } or { Y: > 2 })
                problems.Add(
                    $"{widget.Object.Path}: the content is too large by {widget.Overflow.X:0} x {widget.Overflow.Y:0}"
                );
            if (widget is not Label label || label.Text == "")
                continue;
            if (label.IsCutShort || label.FittedFontSize < MathF.Min(label.FontSize, 18))
                problems.Add(
                    $"\"{label.PlainText}\" is {(label.IsCutShort ? "cut short" : $"shrunk to {label.FittedFontSize:0}")} ({label.Object.Path})"
                );
            var box = label.TextRect.Transformed(item.Pose);
            if (
                item.Clip == WidgetCanvas.Unclipped
                && (box.X < -1 || box.MaxX > Screen.Width + 1 || box.Center.Y is < 0 or > Screen.Height)
            )
                problems.Add($"\"{label.PlainText}\" leaves the screen ({label.Object.Path})");
        }

        foreach (var (text, other) in Overlaps())
            problems.Add($"\"{text.Text}\" overlaps \"{other.Text}\"");
        return problems;
    }

    /// <summary>The pairs of uncovered texts of one tree that lie over each other, the first in front.</summary>
    public static List<(VisibleText Text, VisibleText Other)> Overlaps()
    {
        var pairs = new List<(VisibleText, VisibleText)>();
        var texts = Texts().FindAll(text => !text.IsCovered);
        for (int i = 0; i < texts.Count; i++)
            foreach (var other in texts.Skip(i + 1))
                if (
                    texts[i].Area.Intersect(other.Area) is { Width: > 4, Height: > 12 }
                    && texts[i].Label.Object.Root == other.Label.Object.Root
                )
                    pairs.Add((texts[i], other));
        return pairs;
    }

    static bool IsControl(SceneObject hit) => hit.Get<IPointerListener>() is not null;

    /// <summary>A text on a control whose collider is off must not pass for whatever lies behind it.</summary>
    static bool IsUnreachableControl(Label label, SceneObject hit) =>
        label.GetInParents<Button>() is { } button && !hit.IsWithin(button.Object);

    static string FirstText(SceneObject target) =>
        target.GetAllInChildren<Label>().Select(label => label.PlainText.Trim()).FirstOrDefault(text => text != "")
        ?? "";

    /// <summary>
    /// The items one by one, as they are asked for: a list of them all, a thousand large items in a battle, went to
    /// the collector's heap of large objects at every look. The roots are taken first, since a press that is tried on
    /// the way looks for them again; nothing that is done on the way changes the items.
    /// </summary>
    static IEnumerable<(WidgetItem Item, bool IsCovered)> Shown()
    {
        var roots = WidgetRoot.FrontToBack().ToArray();
        bool covered = false;
        foreach (var root in roots)
        {
            var items = root.Items;
            int shade = items.FindLastIndex(item => item.Part is HitArea { IsLive: true, IsModal: true });
            for (int index = 0; index < items.Count; index++)
                if (items[index] is var item && item.Part.IsLive && item.Alpha > 0.05f)
                    yield return (item, covered || index < shade);
            covered |= shade >= 0;
        }
    }

    static Rect OnScreen(Rect rect, in WidgetItem item) =>
        rect.Transformed(item.Pose).Intersect(item.Clip).Intersect(new(0, 0, Screen.Width, Screen.Height));

    /// <summary>The middle of the area if a press there is accepted, or else another point of it.</summary>
    static Vector2? Reach(Rect area, Func<SceneObject, bool> accepts)
    {
        if (area.IsEmpty)
            return null;
        float[] shares = [0.5f, 0.25f, 0.75f, 0.05f, 0.95f];
        foreach (float y in shares)
        foreach (float x in shares)
            if (
                area.Min + area.Size * new Vector2(x, y) is var point
                && EventCamera.Pick(point).Target is { } hit
                && accepts(hit)
            )
                return point;
        return null;
    }
}
