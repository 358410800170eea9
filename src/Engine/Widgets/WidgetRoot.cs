using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Quillane.Engine.Physics;

namespace Quillane.Engine.Widgets;

/// <summary>
/// The top of a tree of widgets: it lays them out, orders them and draws them through one camera. Particles, sprites and
/// skeletons in the tree are drawn among them, in tree order, clipped and faded like them.
/// </summary>
public sealed class WidgetRoot : Renderer
{
    /// <summary>World units for each screen unit: a screen is two world units high.</summary>
    public const float UnitSize = 2f / Screen.Height;

    static readonly List<WidgetRoot> s_live = [];
    static readonly List<WidgetRoot> s_shown = [];
    static readonly WidgetCanvas s_canvas = new();

    [NotCopied]
    readonly List<WidgetItem> _items = [];

    [NotCopied]
    Matrix3x2 _projection;

    [NotCopied]
    Camera? _projectedBy;

    [NotCopied]
    ProjectionInputs _projectedFrom;

    /// <summary>What <see cref="Projection"/> is worked out from besides its camera; nothing in it holds a reference.</summary>
    readonly record struct ProjectionInputs(
        Matrix4x4 Root,
        Vector3 Eye,
        Quaternion Turn,
        Rect Viewport,
        int Orthographic,
        float Size,
        float FieldOfView,
        float Near
    )
    {
        public bool SameAs(in ProjectionInputs other) =>
            MemoryMarshal
                .AsBytes(new ReadOnlySpan<ProjectionInputs>(in this))
                .SequenceEqual(MemoryMarshal.AsBytes(new ReadOnlySpan<ProjectionInputs>(in other)));
    }

    /// <summary>The camera that shows the tree; by default the first one in it.</summary>
    public Camera? Camera
    {
        get => field ??= GetInChildren<Camera>(includeInactive: true);
        set;
    }

    public EventCamera? EventCamera => Camera?.Get<EventCamera>();

    /// <summary>From back to front, as of the last frame.</summary>
    internal List<WidgetItem> Items => _items;

    /// <summary>After everything that may still move a widget.</summary>
    protected override int StepOrder => 10_000;

    bool IsShown => Camera is { IsLive: true } camera && camera.Sees(Object);

    /// <summary>Makes an object the root of a whole screen: it gets a panel of the screen's size, and a camera as its first child.</summary>
    public static WidgetRoot Create(SceneObject top, float cameraDepth = 0)
    {
        (top.Layer, top.LocalScale) = (Layers.UI, new(UnitSize));
        var eye = new SceneObject("Camera") { Layer = Layers.UI };
        eye.Add(
            new Camera
            {
                Orthographic = true,
                OrthographicSize = 1,
                Near = -10,
                Far = 10,
                Depth = cameraDepth,
                CullingMask = 1 << Layers.UI,
            }
        );
        eye.Add<EventCamera>();
        eye.SetParent(top);
        eye.SiblingIndex = 0;
        top.Add(new Panel { Size = Screen.Size });
        return top.Add<WidgetRoot>();
    }

    /// <summary>The roots that show, the one drawn last first. The list is reused by the next call.</summary>
    internal static List<WidgetRoot> FrontToBack()
    {
        s_shown.Clear();
        var cameras = Camera.All;
        for (int i = cameras.Count - 1; i >= 0; i--)
        for (int j = s_live.Count - 1; j >= 0; j--)
            if (s_live[j].Camera == cameras[i] && s_live[j].IsShown)
                s_shown.Add(s_live[j]);
        return s_shown;
    }

    /// <summary>From an object's space into screen units.</summary>
    // Run every frame: compiled fully at its first call, since the runtime keeps the code compiled ahead of time for it.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal static Matrix3x2 ToScreen(SceneObject node) =>
        RootOn(node) is { } root ? root.Projection()
        : node.Parent is { } parent ? LocalPose(node) * ToScreen(parent)
        : LocalPose(node);

    /// <summary>The same as <c>Get&lt;WidgetRoot&gt;()</c>, without a generic search: it is asked of every object in every frame.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static WidgetRoot? RootOn(SceneObject node)
    {
        if (!node.HasWidgetRoot)
            return null;
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is WidgetRoot root)
                return root;
        return null;
    }

    protected override void OnWake() => Widget.Layout(Object);

    protected override void OnEnabled()
    {
        base.OnEnabled();
        s_live.Add(this);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        s_live.Remove(this);
        ForgetItems();
    }

    protected override void OnLateFrame()
    {
        Widget.Layout(Object);
        ForgetItems();
        Collect(
            Object,
            new()
            {
                Pose = Projection(),
                Swell = Matrix3x2.Identity,
                Clip = WidgetCanvas.Unclipped,
                Alpha = 1,
                Brightness = 1,
                PanelDepth = int.MinValue,
            }
        );
        SortByDepth(CollectionsMarshal.AsSpan(_items));
    }

    protected internal override bool MayShowIn(Camera camera) => camera == Camera;

    protected internal override void Draw(DrawList list)
    {
        var camera = list.Camera;
        float distance = camera.WorldToScreen(Object.Position).Z;
        list.Transform =
            Matrix4x4.CreateTranslation((-camera.ScreenRect.Center).WithZ(0))
            * Matrix4x4.CreateScale(WorldPerUnit(camera, distance))
            * Matrix4x4.CreateFromQuaternion(camera.Object.Rotation)
            * Matrix4x4.CreateTranslation(camera.Object.Position + camera.Object.Forward * distance);
        s_canvas.Draw(CollectionsMarshal.AsSpan(_items), list);
    }

    static float WorldPerUnit(Camera camera, float distance) =>
        (
            camera.Orthographic
                ? camera.OrthographicSize
                : distance * MathF.Tan(float.DegreesToRadians(camera.FieldOfView) / 2)
        )
        * 2
        / camera.ScreenRect.Height;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static Matrix3x2 LocalPose(SceneObject node)
    {
        var (x, y) = (Vector2.UnitX, Vector2.UnitY);
        if (!node.LocalRotation.IsIdentity)
            (x, y) = (node.LocalRotation.Rotate(Vector3.UnitX).XY, node.LocalRotation.Rotate(Vector3.UnitY).XY);
        return Matrix3x2.Create(x * node.LocalScale.X, y * node.LocalScale.Y, node.LocalPosition.XY);
    }

    /// <summary>Worked out from directions and not from far-apart points, which would lose precision high up in the popup stack.</summary>
    Matrix3x2 Projection()
    {
        if (Camera is not { } camera)
            return Matrix3x2.CreateTranslation(Screen.Size / 2);
        // Layout and the displays over the units ask for it many times a frame, mostly of a camera and a root that
        // have not moved: it is worked out again only when something that it is made of differs, bit for bit.
        var from = new ProjectionInputs(
            Object.WorldMatrix,
            camera.Object.Position,
            camera.Object.Rotation,
            camera.ScreenRect,
            camera.Orthographic ? 1 : 0,
            camera.OrthographicSize,
            camera.FieldOfView,
            camera.Near
        );
        if (camera == _projectedBy && from.SameAs(_projectedFrom))
            return _projection;
        (_projection, _projectedBy, _projectedFrom) = (Project(camera), camera, from);
        return _projection;
    }

    Matrix3x2 Project(Camera camera)
    {
        var origin = camera.WorldToScreen(Object.Position);
        if (!camera.Orthographic && origin.Z <= camera.Near)
            return default;
        float scale = 1 / WorldPerUnit(camera, origin.Z);
        var x = camera.Object.DirectionToLocal(Object.WorldMatrix.X.AsVector3()).XY * scale;
        var y = camera.Object.DirectionToLocal(Object.WorldMatrix.Y.AsVector3()).XY * scale;
        return Matrix3x2.Create(x, y, origin.XY);
    }

    /// <summary>
    /// Draw order: mostly the tree's, which the items already have, unless a depth lifts some of them. Then the items
    /// are ranked by small keys, and only those out of place are moved, each once, along the cycles of the reordering.
    /// </summary>
    internal static void SortByDepth(Span<WidgetItem> items)
    {
        int first = 1;
        while (first < items.Length && WidgetItem.Compare(items[first - 1], items[first]) < 0)
            first++;
        if (first >= items.Length)
            return;
        if (s_ranks.Length < items.Length)
            s_ranks = new Rank[items.Length * 2];
        // The place of each item, by the item that goes there.
        var ranks = s_ranks.AsSpan(0, items.Length);
        for (int i = 0; i < items.Length; i++)
            ranks[i] = new(items[i].Depths, items[i].TreeOrder, i);
        SortRanks(ranks);
        for (int start = 0; start < ranks.Length; start++)
        {
            if (ranks[start].Item == start)
                continue;
            var held = items[start];
            int place = start;
            while (ranks[place].Item != start)
            {
                int from = ranks[place].Item;
                items[place] = items[from];
                ranks[place] = ranks[place] with { Item = place };
                place = from;
            }
            items[place] = held;
            ranks[place] = ranks[place] with { Item = place };
        }
    }

    static Rank[] s_ranks = [];
    static Rank[] s_merged = [];

    /// <summary>
    /// Merges the runs that are in order already, pair by pair, as few as a frame's lifted items make. It is the
    /// engine's own, where the library's sort over this type would be compiled while the game runs, slowly at first.
    /// No two ranks are equal, so any sort gives the same order.
    /// </summary>
    static void SortRanks(Span<Rank> ranks)
    {
        if (s_merged.Length < ranks.Length)
            s_merged = new Rank[s_ranks.Length];
        Span<Rank> from = ranks,
            to = s_merged.AsSpan(0, ranks.Length);
        while (true)
        {
            int merges = 0;
            for (int start = 0; start < from.Length; merges++)
            {
                int middle = RunEnd(from, start);
                int end = middle < from.Length ? RunEnd(from, middle) : middle;
                Merge(from[start..middle], from[middle..end], to[start..end]);
                start = end;
            }
            // One merge took in the whole: it is in order.
            if (merges <= 1)
            {
                if (to != ranks)
                    to.CopyTo(ranks);
                return;
            }
            var merged = to;
            to = from;
            from = merged;
        }
    }

    static int RunEnd(ReadOnlySpan<Rank> ranks, int start)
    {
        int end = start + 1;
        while (end < ranks.Length && ranks[end - 1].CompareTo(ranks[end]) < 0)
            end++;
        return end;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Merge(ReadOnlySpan<Rank> left, ReadOnlySpan<Rank> right, Span<Rank> into)
    {
        int l = 0,
            r = 0,
            k = 0;
        while (l < left.Length && r < right.Length)
            into[k++] = left[l].CompareTo(right[r]) < 0 ? left[l++] : right[r++];
        left[l..].CopyTo(into[k..]);
        right[r..].CopyTo(into[(k + left.Length - l)..]);
    }

    readonly record struct Rank(long Depths, int TreeOrder, int Item) : IComparable<Rank>
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public int CompareTo(Rank other) =>
            Depths != other.Depths ? Depths.CompareTo(other.Depths) : TreeOrder.CompareTo(other.TreeOrder);
    }

    void ForgetItems()
    {
        foreach (ref var item in CollectionsMarshal.AsSpan(_items))
            if ((item.Part.WidgetRole & RoleDrawn) != 0)
                ((Renderer)item.Part).IsNested = false;
        _items.Clear();
    }

    /// <summary>
    /// Lists the items of a branch, given the state that its object inherits. It runs over every shown object in every
    /// frame: the state goes down by reference and is copied once for each object, and the components' roles, each
    /// child's root and pose are tested in line, where a call apiece was most of the walk's time.
    /// </summary>
    void Collect(SceneObject node, in WidgetItem inherited)
    {
        var state = inherited;
        var widget = node.FirstWidget;
        if (widget is not null)
            Inherit(widget, ref state);

        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var part = components[i];
            if (!part.IsLive)
                continue;
            var role = part.WidgetRole;
            if (role == 0)
                role = RoleOf(part);
            bool nests = (role & RoleNests) != 0 && (node.Layer == Layers.Default || node.Layer == Object.Layer);
            if (!(nests || (role & RoleListed) != 0))
                continue;
            if ((role & RoleDrawn) != 0)
                Unsafe.As<Renderer>(part).IsNested = true;
            if ((role & RoleHit) != 0)
                Unsafe.As<HitArea>(part).Follow(widget);
            (state.Part, state.TreeOrder) = (part, _items.Count);
            _items.Add(state);
        }

        var pose = state.Pose;
        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.Active || (child.HasWidgetRoot && RootOn(child) is not null))
                continue;
            state.Pose = LocalPose(child) * pose;
            Collect(child, in state);
        }
    }

    // What a component is to the walk: a renderer drawn among the widgets, a widget, collider or back key listed as an
    // item, a renderer at all, a hit area, a panel. The first bit says that the others have been worked out.
    const byte RoleKnown = 1,
        RoleNests = 2,
        RoleListed = 4,
        RoleDrawn = 8,
        RoleHit = 16,
        RolePanel = 32;

    static byte RoleOf(Component part)
    {
        var role = part.WidgetRole;
        if (role != 0)
            return role;
        role = RoleKnown;
        if (part is Renderer and not (WidgetRoot or MeshRenderer))
            role |= RoleNests;
        if (part is Widget or BoxCollider or BackKeyBinding)
            role |= RoleListed;
        if (part is Renderer)
            role |= RoleDrawn;
        if (part is HitArea)
            role |= RoleHit;
        if (part is Panel)
            role |= RolePanel;
        return part.WidgetRole = role;
    }

    static void Inherit(Widget widget, ref WidgetItem state)
    {
        state.Alpha *= Math.Clamp(widget.Alpha, 0, 1);
        state.Brightness *= MathF.Min(1, widget.Brightness);
        state.Grey |= widget.Grey;
        state.Depth += widget.Depth;
        if (widget.Swell != 1)
            state.Swell =
                Matrix3x2.CreateScale(widget.Swell, Vector2.Transform(widget.Rect.Center, state.Pose)) * state.Swell;
        if (((widget.WidgetRole is var role and not 0 ? role : RoleOf(widget)) & RolePanel) == 0)
            return;
        var panel = (Panel)widget;
        state.PanelDepth = Math.Max(state.PanelDepth, panel.Depth);
        if (panel.Clips)
            (state.Clip, state.Softness) = (
                state.Clip.Intersect(panel.Window.Transformed(state.Pose * state.Swell)),
                panel.Softness
            );
    }
}
