using Quillane.Client.Theme;

namespace Quillane.Client.Story;

public sealed partial class ProloguePopupScene
{
    /// <summary>The message box's width: clear of the battle's buttons down the left side.</summary>
    const float MessageBoxWidth = 720 - 2 * Space.Margin - 72;

    /// <summary>The room that the box keeps from what the battle shows, and the step of its search down the screen.</summary>
    const float MessageBoxGap = Space.Small;

    /// <summary>How far the hand of an upward slide travels over its finger's area.</summary>
    const float SlideReach = 220;

    /// <summary>
    /// The message box stands as high on the screen as it can without covering anything that the battle shows: the
    /// top bar, the boss's panel, the actors' plates and the enemies' marks, the buttons and the cards, and the finger
    /// of its own step with the way its hand slides. Where no place is clear, it takes the one that covers least.
    /// </summary>
    void PlaceMessageBox(ProloguePopupData data)
    {
        var height = MessageBoxHeight();
        var shown = ShownBelow().Append(FingerArea(data)).ToList();
        var (best, covered) = (Space.Margin, float.MaxValue);
        for (var top = Space.Margin; top + height <= Screen.Height - Space.Margin; top += MessageBoxGap)
        {
            var box = new Rect(
                Screen.Width - Space.Margin - MessageBoxWidth - MessageBoxGap,
                Screen.Height - top - height - MessageBoxGap,
                MessageBoxWidth + 2 * MessageBoxGap,
                height + 2 * MessageBoxGap
            );
            var under = shown.Sum(rect =>
                rect.Intersect(box) is { IsEmpty: false } part ? part.Width * part.Height : 0
            );
            if (under < covered)
                (best, covered) = (top, under);
            if (under == 0)
                break;
        }
        Widget.Of(m_MessageBoxRoot).Anchor(Anchor.TopRight, Space.Margin, best);
    }

    /// <summary>The box's height, with its title and its message laid out at its width.</summary>
    float MessageBoxHeight()
    {
        var box = Widget.Of(m_MessageBoxRoot);
        box.LayoutNow();
        return box.Size.Y;
    }

    /// <summary>The finger's area on the screen, with the way that its hand slides up.</summary>
    Rect FingerArea(ProloguePopupData data)
    {
        var size = Widget.Of(m_FingerCollider).Size;
        var area = Rect.Around(Screen.Size / 2 + data.FingerPosition, size);
        return data.PrologueType == eProloguePopupType.UPSliderFinger
            ? area with
            {
                Height = area.Height + SlideReach,
            }
            : area;
    }

    /// <summary>
    /// What the screens under the popup show, on the screen: every text and picture that can be seen, but those as
    /// large as a quarter of the screen, which are backdrops and shades.
    /// </summary>
    IEnumerable<Rect> ShownBelow()
    {
        var screen = new Rect(0, 0, Screen.Width, Screen.Height);
        foreach (var root in SceneDirector.Roots)
        {
            if (root == Object.Root || !root.ActiveInTree)
                continue;
            foreach (var widget in root.GetAllInChildren<Widget>())
            {
                if (!widget.IsLive || !IsSeen(widget))
                    continue;
                var rect = widget.ScreenRect.Intersect(screen);
                if (!rect.IsEmpty && rect.Width * rect.Height < screen.Width * screen.Height / 4)
                    yield return rect;
            }
        }
    }

    static bool IsSeen(Widget widget)
    {
        var seen = widget switch
        {
            Label label => label.PlainText.Trim() != "" && label.Color.A > 0.05f,
            Graphic graphic => graphic.Color.A > 0.05f,
            _ => false,
        };
        for (var node = widget.Object; seen && node is not null; node = node.Parent)
            seen = node.Get<Widget>() is not { } holder || holder.Alpha > 0.05f;
        return seen;
    }
}
