using System.Runtime.CompilerServices;

namespace Quillane.Engine.Rendering;

/// <summary>What a camera wipes from its viewport before it draws.</summary>
public enum ClearMode
{
    /// <summary>Only depth: it draws over the cameras before it.</summary>
    Depth,
    Color,
    Nothing,
}

/// <summary>
/// Looks along its object's z axis and draws what lies between its clipping distances. Its object's scale has no
/// effect. Screen points are in screen units from the bottom left, with the distance ahead of the camera as z.
/// </summary>
public sealed class Camera : Component
{
    public const string MainTag = "MainCamera";

    static readonly List<Camera> s_live = [];

    /// <summary>The live cameras in drawing order: by depth, then in the order in which they were enabled.</summary>
    public static IReadOnlyList<Camera> All
    {
        get
        {
            for (var i = 1; i < s_live.Count; i++)
            for (var j = i; j > 0 && s_live[j].Depth < s_live[j - 1].Depth; j--)
                (s_live[j], s_live[j - 1]) = (s_live[j - 1], s_live[j]);
            return s_live;
        }
    }

    /// <summary>The first live camera whose object is tagged <see cref="MainTag"/>.</summary>
    public static Camera? Main => s_live.Find(static camera => camera.Object.Tag == MainTag);

    /// <summary>A camera of greater depth draws later, on top.</summary>
    public float Depth { get; set; }

    public int CullingMask { get; set; } = Layers.Everything;
    public ClearMode Clear { get; set; }
    public Color Background { get; set; } = Color.Black;

    /// <summary>Its share of the screen or the target, from 0 to 1, measured from the bottom left.</summary>
    public Rect Viewport { get; set; } = Rect.Unit;

    public bool Orthographic { get; set; }

    /// <summary>Half the height that it sees when orthographic.</summary>
    public float OrthographicSize { get; set; } = 5;

    /// <summary>From the bottom of the view to its top, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    public float Near { get; set; } = 0.3f;
    public float Far { get; set; } = 1000;

    /// <summary>Null draws on the screen.</summary>
    public RenderTexture? Target { get; set; }

    /// <summary>Its viewport in screen units, or in the target's pixels.</summary>
    public Rect ScreenRect
    {
        get
        {
            var size = Target?.Size ?? Screen.Size;
            return Rect.FromCorners(Viewport.Min * size, Viewport.Max * size);
        }
    }

    public float Aspect => ScreenRect.Width / ScreenRect.Height;

    public Matrix4x4 View =>
        Matrix4x4.CreateTranslation(-Object.Position)
        * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Object.Rotation));

    /// <summary>Into a space where x, y and depth each run from -1 to 1.</summary>
    public Matrix4x4 Projection
    {
        get
        {
            var scale = Vector2.One / HalfExtentsAt(1);
            var range = Far - Near;
            return Orthographic
                ? new(scale.X, 0, 0, 0, 0, scale.Y, 0, 0, 0, 0, 2 / range, 0, 0, 0, -(Far + Near) / range, 1)
                : new(
                    scale.X,
                    0,
                    0,
                    0,
                    0,
                    scale.Y,
                    0,
                    0,
                    0,
                    0,
                    (Far + Near) / range,
                    1,
                    0,
                    0,
                    -2 * Far * Near / range,
                    0
                );
        }
    }

    /// <summary>Whether the object's layer is in the culling mask.</summary>
    public bool Sees(SceneObject candidate) => Layers.Contains(CullingMask, candidate.Layer);

    /// <summary>False when a sphere is sure to lie outside the view.</summary>
    public bool MayShow(Vector3 center, float radius)
    {
        var local = Object.DirectionToLocal(center - Object.Position);
        return local.Z + radius >= Near
            && local.Z - radius <= Far
            && Vector2.LessThanOrEqualAll(Vector2.Abs(local.XY), HalfExtentsAt(local.Z + radius) + new Vector2(radius));
    }

    public Vector3 WorldToViewport(Vector3 world) => new Lens(this).ToViewport(world);

    public Vector3 ViewportToWorld(Vector3 point) =>
        Object.Position + Object.DirectionToWorld(new((point.XY * 2 - Vector2.One) * HalfExtentsAt(point.Z), point.Z));

    public Vector3 ViewportToScreen(Vector3 point) => new(ScreenRect.Min + point.XY * ScreenRect.Size, point.Z);

    public Vector3 ScreenToViewport(Vector3 point) => new((point.XY - ScreenRect.Min) / ScreenRect.Size, point.Z);

    public Vector3 WorldToScreen(Vector3 world) => ViewportToScreen(WorldToViewport(world));

    public Vector3 ScreenToWorld(Vector3 point) => ViewportToWorld(ScreenToViewport(point));

    /// <summary>The line of sight through a screen point, from the near clipping distance.</summary>
    public Ray ScreenRay(Vector2 point) => ViewportRay(ScreenToViewport(point.WithZ(0)).XY);

    public Ray ViewportRay(Vector2 point)
    {
        var slope = Orthographic ? Vector2.Zero : (point * 2 - Vector2.One) * HalfExtentsAt(1);
        return new(ViewportToWorld(point.WithZ(Near)), Object.DirectionToWorld(slope.WithZ(1)));
    }

    /// <summary>Draws into <see cref="Target"/> at once, whether or not the camera is enabled.</summary>
    public void Render() => Graphics.Render(this);

    protected override void OnEnabled() => s_live.Add(this);

    protected override void OnDisabled() => s_live.Remove(this);

    Vector2 HalfExtentsAt(float distance) =>
        new Vector2(Aspect, 1)
        * (Orthographic ? OrthographicSize : distance * MathF.Tan(FieldOfView * Maths.ToRadians / 2));

    /// <summary>
    /// The camera's way into its viewport as it stands, for many points at once: finding the pose of its object, which
    /// may be deep in the tree, costs far more than mapping a point.
    /// </summary>
    internal readonly struct Lens(Camera camera)
    {
        readonly Vector3 _eye = camera.Object.Position;
        readonly Quaternion _toLocal = Quaternion.Inverse(camera.Object.Rotation);
        readonly Vector2 _aspect = new(camera.Aspect, 1);
        readonly bool _orthographic = camera.Orthographic;
        readonly float _size = camera.OrthographicSize;
        readonly float _slope = MathF.Tan(camera.FieldOfView * Maths.ToRadians / 2);

        /// <inheritdoc cref="WorldToViewport"/>
        // Run every frame: compiled fully at its first call, since the runtime keeps the code compiled ahead of time for it.
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public Vector3 ToViewport(Vector3 world)
        {
            var local = _toLocal.Rotate(world - _eye);
            var extents = _aspect * (_orthographic ? _size : local.Z * _slope);
            return new(extents.Y == 0 ? Vector2.Zero : (local.XY / extents + Vector2.One) / 2, local.Z);
        }
    }
}
