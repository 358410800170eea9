using Quillane.Engine.Physics;

namespace Quillane.Engine.Widgets;

/// <summary>
/// Beside a camera: lets the pointer reach the widgets that the camera shows, or, if it shows none, the colliders in its
/// view. Cameras are asked from the top down, and the first hit counts.
/// </summary>
public sealed class EventCamera : Component
{
    static EventCamera()
    {
        Runtime.FrameBegun += WidgetInput.Step;
        Runtime.Resetting += WidgetInput.Reset;
    }

    /// <summary>The layers that take input. A tree of widgets counts as lying on its root's layer.</summary>
    public int EventMask { get; set; } = Layers.Everything;

    /// <summary>Whether a second finger is heard. A mouse is one finger either way.</summary>
    public bool AllowMultiTouch { get; set; } = true;

    public Camera Camera => Get<Camera>()!;

    public bool AcceptsInput => IsLive && EventMask != 0;

    /// <summary>The live one whose camera draws last.</summary>
    public static EventCamera? Main
    {
        get
        {
            var cameras = Camera.All;
            for (int i = cameras.Count - 1; i >= 0; i--)
                if (cameras[i].Get<EventCamera>() is { IsLive: true } found)
                    return found;
            return null;
        }
    }

    /// <summary>The object that a press at a screen point would reach.</summary>
    public static (SceneObject? Target, EventCamera? Camera) Pick(Vector2 point)
    {
        var cameras = Camera.All;
        for (int i = cameras.Count - 1; i >= 0; i--)
            if (
                cameras[i].Get<EventCamera>() is { AcceptsInput: true } events
                && cameras[i].ScreenRect.Contains(point)
                && events.Hit(point) is { } target
            )
                return (target, events);
        return default;
    }

    internal static Rect AreaOf(BoxCollider box) => Rect.Around(box.Center.XY, box.Size.XY);

    SceneObject? Hit(Vector2 point)
    {
        bool showsWidgets = false;
        foreach (var root in WidgetRoot.FrontToBack())
        {
            if (root.Camera != Camera)
                continue;
            showsWidgets = true;
            if (Layers.Contains(EventMask, root.Object.Layer) && HitWidget(root, point) is { } target)
                return target;
        }
        return
            (!showsWidgets || !Camera.Orthographic)
            && PhysicsWorld.Raycast(Camera.ScreenRay(point), out var hit, Camera.Far, EventMask & Camera.CullingMask)
            ? hit.Collider.Object
            : null;
    }

    static SceneObject? HitWidget(WidgetRoot root, Vector2 point)
    {
        for (int i = root.Items.Count - 1; i >= 0; i--)
        {
            var item = root.Items[i];
            if (
                item.Part is BoxCollider { IsLive: true } box
                && (item.Alpha > 0.004f || box is HitArea { IsModal: true })
                && item.Clip.Contains(point)
                && Matrix3x2.Invert(item.Pose, out var inverse)
                && AreaOf(box).Contains(Vector2.Transform(point, inverse))
            )
                return box.Object;
        }
        return null;
    }
}
