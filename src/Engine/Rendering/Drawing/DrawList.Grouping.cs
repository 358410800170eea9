namespace Quillane.Engine.Rendering;

public sealed partial class DrawList
{
    /// <summary>How many calls back a batched picture looks for one that it may join.</summary>
    const int GroupingReach = 64;

    /// <summary>Each run of batched triangles added in this frame, with the box on the viewport around it.</summary>
    readonly GrowingBuffer<Piece> _pieces = new();
    readonly GrowingBuffer<CallGroup> _groups = new();
    readonly GrowingBuffer<int> _nextInGroup = new();
    readonly GrowingBuffer<int> _groupedIndices = new();
    readonly GrowingBuffer<DrawCall> _groupedCalls = new();

    void AddPiece(ReadOnlySpan<Vertex> batched, int indexCount) =>
        _pieces.Add(new(_translucentCalls.Count - 1, _indices.Count, indexCount, ScreenBounds(batched)));

    /// <summary>The box around the vertices on the viewport; all of it when any lies behind the eye.</summary>
    ScreenBox ScreenBounds(ReadOnlySpan<Vertex> vertices)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (ref readonly var vertex in vertices)
        {
            var point = _lens.ToViewport(vertex.Position);
            if (!Camera.Orthographic && point.Z <= 0)
                return ScreenBox.Everywhere;
            (min, max) = (Vector2.Min(min, point.XY), Vector2.Max(max, point.XY));
        }
        return new(min, max);
    }

    /// <summary>
    /// Moves each batched picture of the pass into an earlier call of the same texture, material and clip, when no
    /// picture drawn between them covers any of its place: drawn in either order, the screen comes out the same. A
    /// mesh joins nothing and lets nothing past it.
    /// </summary>
    void GroupBatches(int firstCall, int firstPiece)
    {
        var calls = _translucentCalls.Items[firstCall..];
        var pieces = _pieces.Items[firstPiece..];
        if (pieces.Length < 3)
            return;
        _groups.Clear();
        _nextInGroup.Clear();
        var next = _nextInGroup.Append(pieces.Length);
        var (p, moved) = (0, false);
        for (var c = 0; c < calls.Length; c++)
        {
            if (calls[c].Mesh is not null)
                _groups.Add(new(firstCall + c, -1, -1, default));
            for (; p < pieces.Length && pieces[p].Call == firstCall + c; p++)
            {
                next[p] = -1;
                var joined = TryJoin(p, pieces, next);
                if (joined < 0)
                    _groups.Add(new(firstCall + c, p, p, pieces[p].Bounds));
                moved |= joined >= 0 && joined < _groups.Count - 1;
            }
        }
        if (!moved)
            return;

        // The pass's batched indices follow one another from its first picture's; they are laid out group by group.
        var start = pieces[0].FirstIndex;
        var indices = _indices.Items[start..];
        _groupedIndices.Clear();
        var grouped = _groupedIndices.Append(indices.Length);
        var written = 0;
        foreach (var group in _groups.Items)
        {
            var call = _translucentCalls.Items[group.Call];
            if (group.First >= 0)
            {
                (call.FirstIndex, call.IndexCount) = (start + written, 0);
                for (var i = group.First; i >= 0; i = next[i])
                {
                    indices.Slice(pieces[i].FirstIndex - start, pieces[i].IndexCount).CopyTo(grouped[written..]);
                    (written, call.IndexCount) = (
                        written + pieces[i].IndexCount,
                        call.IndexCount + pieces[i].IndexCount
                    );
                }
            }
            _groupedCalls.Add(call);
        }
        var kept = _groupedCalls.Count;
        grouped.CopyTo(indices);
        _groupedCalls.Items.CopyTo(calls);
        _groupedCalls.Items.Clear();
        _groupedCalls.Clear();
        calls[kept..].Clear();
        _translucentCalls.RemoveLast(calls.Length - kept);
    }

    /// <summary>Adds the picture to the earliest group that it may join and tells which, or -1.</summary>
    int TryJoin(int p, ReadOnlySpan<Piece> pieces, Span<int> next)
    {
        ref readonly var piece = ref pieces[p];
        ref readonly var call = ref _translucentCalls.Items[piece.Call];
        var groups = _groups.Items;
        var found = -1;
        for (var g = groups.Length - 1; g >= Math.Max(groups.Length - GroupingReach, 0); g--)
        {
            ref readonly var group = ref groups[g];
            if (group.First < 0)
                break;
            ref readonly var head = ref _translucentCalls.Items[group.Call];
            var isAlike = head.Texture == call.Texture && head.Material == call.Material && head.Clip == call.Clip;
            if (isAlike)
                found = g;
            // Joining an earlier group would put the picture under this one's too.
            if (Covers(group, piece.Bounds, pieces, next))
                break;
        }
        if (found >= 0)
        {
            ref var group = ref groups[found];
            next[group.Last] = p;
            group = group with { Last = p, Bounds = group.Bounds.Union(piece.Bounds) };
        }
        return found;
    }

    static bool Covers(in CallGroup group, ScreenBox bounds, ReadOnlySpan<Piece> pieces, ReadOnlySpan<int> next)
    {
        if (group.Bounds.Overlaps(bounds))
            for (var i = group.First; i >= 0; i = next[i])
                if (pieces[i].Bounds.Overlaps(bounds))
                    return true;
        return false;
    }

    readonly record struct Piece(int Call, int FirstIndex, int IndexCount, ScreenBox Bounds);

    /// <summary>The call that a group draws into, and its first and last picture; a mesh's call has none.</summary>
    readonly record struct CallGroup(int Call, int First, int Last, ScreenBox Bounds);

    /// <summary>A box on the viewport; boxes that only touch count as overlapping, since they may share edge pixels.</summary>
    readonly record struct ScreenBox(Vector2 Min, Vector2 Max)
    {
        public static ScreenBox Everywhere => new(new(float.MinValue), new(float.MaxValue));

        public bool Overlaps(ScreenBox other) =>
            Min.X <= other.Max.X && other.Min.X <= Max.X && Min.Y <= other.Max.Y && other.Min.Y <= Max.Y;

        public ScreenBox Union(ScreenBox other) => new(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));
    }
}
