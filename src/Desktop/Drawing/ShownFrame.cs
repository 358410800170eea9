using System.Runtime.InteropServices;

namespace Quillane.Desktop;

/// <summary>
/// What the window shows, kept so that a frame which would draw the same pixels again is not drawn. A screen that waits
/// for a press draws nothing then, which on a driver without a graphics card is most of the processor a frame takes.
/// </summary>
sealed class ShownFrame
{
    byte[] _vertices = [];
    byte[] _indices = [];
    byte[] _posed = [];
    int _vertexBytes;
    int _indexBytes;
    int _posedBytes;
    List<CallLook> _calls = [];
    List<CallLook> _nextCalls = [];
    readonly List<PassLook> _passes = [];
    Letterbox _letterbox;
    long _paintings;
    bool _isKnown;

    /// <summary>
    /// Whether the list draws what the window shows already, in a window of the same size, with no picture drawn into
    /// since; otherwise it is kept as what the window will show. A list whose cameras draw into pictures of their own
    /// is always new, since those pictures change with their drawing.
    /// </summary>
    /// <param name="paintings">How many times pictures have been drawn into so far.</param>
    public bool IsShown(DrawList list, Letterbox letterbox, long paintings) =>
        Compare(list, letterbox, paintings, canvasSize: default) is { IsEmpty: true };

    /// <summary>
    /// The part of the canvas that the list draws otherwise than the frame shown, in its pixels: empty when it draws
    /// the same, null when the whole frame is to be drawn. Only a frame of flat pictures whose triangles are those of
    /// the one before, some of them moved, recoloured or turned, is drawn in part; the list is kept as what the window
    /// will show either way.
    /// </summary>
    /// <param name="canvasSize">The size of the canvas, upside down as the device draws it.</param>
    public Rect? Compare(DrawList list, Letterbox letterbox, long paintings, Vector2 canvasSize)
    {
        var passes = list.Passes;
        var drawsIntoPictures = false;
        foreach (var pass in passes)
            drawsIntoPictures |= pass.Camera.Target is not null;

        _nextCalls.Clear();
        AddCalls(list.SolidCalls);
        AddCalls(list.TranslucentCalls);
        var sameCalls =
            _isKnown
            && !drawsIntoPictures
            && letterbox == _letterbox
            && paintings == _paintings
            && passes.Length == _passes.Count
            && Matches(passes)
            && CollectionsMarshal.AsSpan(_nextCalls).SequenceEqual(CollectionsMarshal.AsSpan(_calls))
            && Bytes(list.Indices).SequenceEqual(_indices.AsSpan(0, _indexBytes))
            && Bytes(list.PosedVertices).SequenceEqual(_posed.AsSpan(0, _posedBytes));
        if (sameCalls && Bytes(list.Vertices).SequenceEqual(_vertices.AsSpan(0, _vertexBytes)))
            return default(Rect);
        var changed = sameCalls ? Moved(list, canvasSize) : null;
        (_calls, _nextCalls) = (_nextCalls, _calls);
        _passes.Clear();
        foreach (var pass in passes)
            _passes.Add(new(pass));
        _vertexBytes = Keep(Bytes(list.Vertices), ref _vertices);
        _indexBytes = Keep(Bytes(list.Indices), ref _indices);
        _posedBytes = Keep(Bytes(list.PosedVertices), ref _posed);
        (_letterbox, _paintings, _isKnown) = (letterbox, paintings, true);
        return changed;
    }

    /// <summary>Where the triangles that have a corner moved since the frame shown lay then and lie now.</summary>
    Rect? Moved(DrawList list, Vector2 canvasSize)
    {
        var vertices = list.Vertices;
        var earlier = MemoryMarshal.Cast<byte, Vertex>(_vertices.AsSpan(0, _vertexBytes));
        if (canvasSize == default || !list.SolidCalls.IsEmpty || earlier.Length != vertices.Length)
            return null;
        foreach (var pass in list.Passes)
            if (!pass.Camera.Orthographic)
                return null;
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        var indices = list.Indices;
        // Each triangle through the camera of the pass that draws it, and where its call places it: another pass's
        // camera would put it where it is not drawn, and the box would grow to hold both.
        foreach (var pass in list.Passes)
        {
            var toPixels = ToPixels(pass.Camera, canvasSize);
            foreach (ref readonly var call in list.TranslucentCalls[pass.TranslucentCalls])
            {
                if (call.Mesh is not null)
                    continue;
                var toCanvas = ToFlat(call.World) * toPixels;
                var end = Math.Min(call.FirstIndex + call.IndexCount, indices.Length);
                for (var i = call.FirstIndex; i + 2 < end; i += 3)
                {
                    var (a, b, c) = (indices[i], indices[i + 1], indices[i + 2]);
                    if (vertices[a] == earlier[a] && vertices[b] == earlier[b] && vertices[c] == earlier[c])
                        continue;
                    foreach (var corner in (ReadOnlySpan<int>)[a, b, c])
                    foreach (
                        var position in (ReadOnlySpan<Vector3>)[vertices[corner].Position, earlier[corner].Position]
                    )
                    {
                        var point = Vector2.Transform(position.XY, toCanvas);
                        (low, high) = (Vector2.Min(low, point), Vector2.Max(high, point));
                    }
                }
            }
        }
        if (low.X > high.X)
            return default(Rect);
        // A pixel or two around, for the edges that filtering and smoothing spread.
        low = Vector2.Max(new Vector2(MathF.Floor(low.X), MathF.Floor(low.Y)) - new Vector2(Margin), Vector2.Zero);
        high = Vector2.Min(new Vector2(MathF.Ceiling(high.X), MathF.Ceiling(high.Y)) + new Vector2(Margin), canvasSize);
        return high.X <= low.X || high.Y <= low.Y ? default(Rect) : Rect.FromCorners(low, high);
    }

    const float Margin = 2;

    /// <summary>A call's placing in the plane of a flat camera.</summary>
    static Matrix3x2 ToFlat(in Matrix4x4 world) =>
        new(world.M11, world.M12, world.M21, world.M22, world.M41, world.M42);

    /// <summary>From a flat camera's world to the pixels of a canvas drawn upside down, as the device draws it.</summary>
    static Matrix3x2 ToPixels(Camera camera, Vector2 canvasSize)
    {
        var viewProjection = camera.View * camera.Projection * Matrix4x4.CreateScale(1, -1, 1);
        var viewport = camera.Viewport;
        var (width, height) = (viewport.Width * canvasSize.X, viewport.Height * canvasSize.Y);
        var (x, y) = (viewport.X * canvasSize.X, (1 - viewport.MaxY) * canvasSize.Y);
        // Clip space x and y from -1 to 1 onto the viewport's pixels; a flat camera's w is 1.
        return new Matrix3x2(
            viewProjection.M11 * width / 2,
            viewProjection.M12 * height / 2,
            viewProjection.M21 * width / 2,
            viewProjection.M22 * height / 2,
            x + (viewProjection.M41 + 1) * width / 2,
            y + (viewProjection.M42 + 1) * height / 2
        );
    }

    /// <summary>The window's picture is lost, as when another window covered it: the next frame is drawn whatever it holds.</summary>
    public void Forget() => _isKnown = false;

    bool Matches(ReadOnlySpan<DrawPass> passes)
    {
        for (var i = 0; i < passes.Length; i++)
            if (new PassLook(passes[i]) != _passes[i])
                return false;
        return true;
    }

    void AddCalls(ReadOnlySpan<DrawCall> calls)
    {
        foreach (ref readonly var call in calls)
            _nextCalls.Add(new(call));
    }

    static ReadOnlySpan<byte> Bytes<T>(ReadOnlySpan<T> items)
        where T : unmanaged => MemoryMarshal.AsBytes(items);

    static int Keep(ReadOnlySpan<byte> bytes, ref byte[] store)
    {
        if (store.Length < bytes.Length)
            store = new byte[Math.Max(bytes.Length, store.Length * 2)];
        bytes.CopyTo(store);
        return bytes.Length;
    }

    /// <summary>A call as the device draws it: its pictures' and mesh's content by their versions.</summary>
    readonly record struct CallLook(
        Material Material,
        int MaterialLook,
        Texture Texture,
        int TextureVersion,
        Mesh? Mesh,
        int MeshVersion,
        Clip Clip,
        int FirstPosedVertex,
        int FirstIndex,
        int IndexCount,
        Matrix4x4 World,
        Color Tint,
        bool Mirrored
    )
    {
        public CallLook(in DrawCall call)
            : this(
                call.Material,
                call.Material.Fingerprint(),
                call.Texture,
                call.Texture.Version,
                call.Mesh,
                call.Mesh?.Version ?? 0,
                call.Clip,
                call.FirstPosedVertex,
                call.FirstIndex,
                call.IndexCount,
                call.World,
                call.Tint,
                call.Mirrored
            ) { }
    }

    /// <summary>A camera's pass as the device draws it: where the camera stands, what it clears and its light.</summary>
    readonly record struct PassLook(
        Camera Camera,
        Matrix4x4 View,
        Matrix4x4 Projection,
        Rect Viewport,
        ClearMode Clear,
        Color Background,
        Range SolidCalls,
        Range TranslucentCalls,
        Atmosphere Atmosphere,
        Vector3? LightDirection,
        (Color Light, Color Shade, Color Rim, Color Fog) Colors,
        (float Start, float End) Fog
    )
    {
        public PassLook(DrawPass pass)
            : this(
                pass.Camera,
                pass.Camera.View,
                pass.Camera.Projection,
                pass.Camera.Viewport,
                pass.Camera.Clear,
                pass.Camera.Background,
                pass.SolidCalls,
                pass.TranslucentCalls,
                pass.Atmosphere,
                pass.Atmosphere.LightDirection,
                (
                    pass.Atmosphere.LightColor,
                    pass.Atmosphere.ShadeColor,
                    pass.Atmosphere.RimColor,
                    pass.Atmosphere.FogColor
                ),
                (pass.Atmosphere.FogStart, pass.Atmosphere.FogEnd)
            ) { }
    }
}
