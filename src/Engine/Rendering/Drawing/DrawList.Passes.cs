/*
 * Gathers a frame's draw calls camera by camera. AddPass sorts the renderers that the camera sees,
 * has each one draw itself into the list's buffers, and records which runs of solid and
 * translucent calls are the camera's. Passes share those buffers and hold only ranges into them,
 * so Clear empties calls, geometry and passes together.
 */
namespace Quillane.Engine.Rendering;

public sealed partial class DrawList
{
    readonly GrowingBuffer<DrawPass> _passes = new();
    readonly GrowingBuffer<Entry> _entries = new();
    int _firstTranslucentCall;
    int _firstPiece;
    Renderer? _current;

    public ReadOnlySpan<DrawPass> Passes => _passes.Items;

    internal void Clear()
    {
        // Calls are wiped so that they keep no unloaded texture or mesh alive.
        _solidCalls.Items.Clear();
        _translucentCalls.Items.Clear();
        _passes.Items.Clear();
        _solidCalls.Clear();
        _translucentCalls.Clear();
        _passes.Clear();
        _vertices.Clear();
        _indices.Clear();
        _posedVertices.Clear();
        _pieces.Clear();
    }

    internal void AddPass(Camera camera)
    {
        if (camera.Viewport.IsEmpty)
            return;
        (Camera, _lens) = (camera, new(camera));
        var firstSolidCall = _solidCalls.Count;
        _firstTranslucentCall = _translucentCalls.Count;
        _firstPiece = _pieces.Count;

        var (eye, forward) = (camera.Object.Position, camera.Object.Forward);
        foreach (var renderer in Renderer.Live)
            if (!renderer.IsNested && camera.Sees(renderer.Object) && renderer.MayShowIn(camera))
                _entries.Add(
                    new(
                        renderer,
                        SortingLayers.RankOf(renderer.SortingLayer),
                        Vector3.Dot(renderer.SortingPoint - eye, forward)
                    )
                );
        _entries.Items.Sort();
        foreach (var entry in _entries.Items)
            Add(entry.Renderer);
        _entries.Items.Clear();
        _entries.Clear();
        // Grouping may shorten the translucent calls, so it runs before the pass takes their count
        // as its range's end.
        GroupBatches(_firstTranslucentCall, _firstPiece);
        // Copied once the renderers have all drawn, so backdrops come last in the pass's solid
        // range.
        foreach (ref readonly var backdrop in _backdropCalls.Items)
            _solidCalls.Add(backdrop);
        _backdropCalls.Items.Clear();
        _backdropCalls.Clear();

        _passes.Add(
            new(
                camera,
                Atmosphere.SeenBy(camera),
                firstSolidCall.._solidCalls.Count,
                _firstTranslucentCall.._translucentCalls.Count
            )
        );
    }

    void Add(Renderer renderer)
    {
        (_current, _clip, Transform, Tint) = (renderer, Clip.None, Matrix4x4.Identity, Color.White);
        _outerClips.Clear();
        try
        {
            // An exception here is logged and the remaining renderers still draw; any calls added
            // before it stay in the list.
            renderer.Draw(this);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
        _current = null;
    }

    readonly record struct Entry(Renderer Renderer, int Layer, float Distance) : IComparable<Entry>
    {
        /// <summary>
        /// Negated distances put the farther first: 8 ahead gives -8, which sorts before -3. The
        /// serial settles ties, which the sort alone would leave in no fixed order.
        /// </summary>
        public int CompareTo(Entry other) =>
            (Layer, Renderer.SortingOrder, -Distance, Renderer.Serial).CompareTo(
                (other.Layer, other.Renderer.SortingOrder, -other.Distance, other.Renderer.Serial)
            );
    }
}
