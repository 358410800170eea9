/*
 * Collects the rectangles and triangles of widgets as vertices and hands them to a DrawList
 * grouped by texture, material and clip. Draw walks the items in order; Quad and Triangle add
 * corners to an open run, EndRun closes it and files it under a batch, and Flush sends the batches
 * out and empties the lists. Paint sets pose, tint and look before a widget paints, so Quad and
 * Triangle count on being called from within that widget's painting.
 */
using System.Runtime.InteropServices;

namespace Quillane.Engine.Widgets;

/// <summary>
/// What widgets paint on. Tree order keeps switching between frames and text, so each piece joins the latest batch with
/// its texture that it can reach without passing behind something that it overlaps.
/// </summary>
public sealed class WidgetCanvas
{
    internal static readonly Rect Unclipped = new(-1e5f, -1e5f, 2e5f, 2e5f);

    /// <summary>Beyond this many batches back, the search costs more than the call that it might save.</summary>
    const int Reach = 16;

    readonly List<Vertex> _vertices = [];
    /// <summary>
    /// The runs of a batch are linked by their indices here, so runs are only ever appended until
    /// Clear.
    /// </summary>
    readonly List<Run> _runs = [];
    readonly List<Batch> _batches = [];

    Matrix3x2 _pose;
    Color _tint;
    Look _look;
    /// <summary>
    /// First vertex of the open run; equal to the vertex count while that run is empty.
    /// </summary>
    int _runStart;
    Vector2 _min,
        _max;

    /// <summary>An upright rectangle. The lowest corner of <paramref name="uv"/> is at its top left.</summary>
    public void Quad(Texture texture, Rect area, Rect uv, Color color) => Quad(texture, area, uv, color, color);

    /// <param name="slant">How far right a point moves for each unit that it lies above the rectangle's middle.</param>
    public void Quad(Texture texture, Rect area, Rect uv, Color top, Color bottom, float slant = 0)
    {
        Use(texture);
        // With a slant of 0.2 and a height of 40, the top edge moves 4 to the right and the bottom
        // edge 4 to the left.
        float lean = slant * area.Height / 2;
        Corner(new(area.X - lean, area.Y), new(uv.X, uv.MaxY), bottom);
        Corner(new(area.X + lean, area.MaxY), uv.Min, top);
        Corner(new(area.MaxX + lean, area.MaxY), new(uv.MaxX, uv.Y), top);
        Corner(new(area.MaxX - lean, area.Y), uv.Max, bottom);
    }

    /// <summary>A triangle cut from a textured rectangle; its corners are fractions of that, from the bottom left.</summary>
    public void Triangle(Texture texture, Rect area, Rect uv, Color color, Vector2 a, Vector2 b, Vector2 c)
    {
        Use(texture);
        // The last corner comes twice because Flush passes each run on as quads, four vertices
        // apiece.
        foreach (var at in (ReadOnlySpan<Vector2>)[a, b, c, c])
            Corner(area.Min + at * area.Size, uv.Min + new Vector2(at.X, 1 - at.Y) * uv.Size, color);
    }

    internal void Draw(ReadOnlySpan<WidgetItem> items, DrawList list)
    {
        try
        {
            var view = list.Camera.ScreenRect;
            foreach (ref readonly var item in items)
            {
                if (!item.Part.IsLive || item.Alpha < 0.004f || item.Clip.IsEmpty)
                    continue;
                if (item.Part is Widget widget)
                    Paint(widget, item, view);
                else if (item.Part is Renderer renderer)
                    Include(renderer, item, list);
            }
            Flush(list);
        }
        finally
        {
            // Also reached when a widget throws, so that its half-painted vertices don't show up
            // in the next Draw.
            Clear();
        }
    }

    void Paint(Widget widget, in WidgetItem item, Rect view)
    {
        _pose = item.Pose * item.Swell;
        if (!widget.Rect.Transformed(_pose).Overlaps(item.Clip.Intersect(view)))
            return;
        if (widget.Material is { } own)
            widget.Rendering?.Invoke(own);
        _tint = new(item.Brightness, item.Brightness, item.Brightness, item.Alpha);
        _look = new(
            null,
            widget.Material ?? (item.Grey ? Material.Greyed : Material.Default),
            item.Clip,
            item.Softness
        );
        widget.Paint(this);
        EndRun();
        if (widget.Brightness <= 1)
            return;

        // Brightness beyond 1 becomes a second, additive pass: at 1.4 the widget is painted again
        // with 0.4 of its alpha.
        _tint.A *= widget.Brightness - 1;
        _look = _look with { Material = Material.Additive };
        widget.Paint(this);
        EndRun();
    }

    void Include(Renderer renderer, in WidgetItem item, DrawList list)
    {
        // The renderer goes straight to the list, so what was painted before it must be there
        // first, and nothing painted later may join those batches.
        Flush(list);
        list.PushClip(item.Clip, item.Softness);
        list.Tint = new(item.Brightness, item.Brightness, item.Brightness, item.Alpha);
        list.Include(renderer);
        list.Tint = Color.White;
        list.PopClip();
    }

    void Use(Texture texture)
    {
        if (texture == _look.Texture)
            return;
        EndRun();
        _look = _look with { Texture = texture };
    }

    void Corner(Vector2 point, Vector2 uv, Color color)
    {
        point = Vector2.Transform(point, _pose);
        (_min, _max) =
            _vertices.Count == _runStart ? (point, point) : (Vector2.Min(_min, point), Vector2.Max(_max, point));
        _vertices.Add(new(point, uv, color * _tint));
    }

    void EndRun()
    {
        if (_vertices.Count == _runStart)
            return;
        // Only the part inside the clip counts, so overhang that is cut away doesn't block a
        // merge.
        var box = Rect.FromCorners(_min, _max).Intersect(_look.Clip);
        _runs.Add(new(_runStart, _vertices.Count - _runStart, box, Next: -1));
        _runStart = _vertices.Count;

        int run = _runs.Count - 1;
        var batches = CollectionsMarshal.AsSpan(_batches);
        // From the newest batch back: with 40 batches, indices 39 down to 24 are tried.
        for (int i = batches.Length - 1; i >= Math.Max(0, batches.Length - Reach); i--)
        {
            ref var batch = ref batches[i];
            // Tested before the overlap, since a run that joins this batch is still drawn after
            // all that the batch holds.
            if (batch.Look == _look)
            {
                CollectionsMarshal.AsSpan(_runs)[batch.Last].Next = run;
                batch.Last = run;
                return;
            }
            // Going further back would draw the run beneath something that it must cover.
            if (Overlaps(batch, box))
                break;
        }
        _batches.Add(new(_look, run, run));
    }

    bool Overlaps(in Batch batch, Rect box)
    {
        for (int run = batch.First; run >= 0; run = _runs[run].Next)
            if (_runs[run].Box.Overlaps(box))
                return true;
        return false;
    }

    void Flush(DrawList list)
    {
        foreach (var (look, first, _) in _batches)
        {
            list.PushClip(look.Clip, look.Softness);
            for (int run = first; run >= 0; run = _runs[run].Next)
                list.Quads(
                    look.Texture,
                    CollectionsMarshal.AsSpan(_vertices).Slice(_runs[run].Start, _runs[run].Count),
                    look.Material
                );
            list.PopClip();
        }
        Clear();
    }

    void Clear()
    {
        _vertices.Clear();
        _runs.Clear();
        _batches.Clear();
        (_runStart, _look) = (0, default);
    }

    /// <summary>
    /// Compared by value: runs share a batch only if all four are equal.
    /// </summary>
    readonly record struct Look(Texture? Texture, Material Material, Rect Clip, Vector2 Softness);

    record struct Run(int Start, int Count, Rect Box, int Next);

    /// <summary>
    /// Last lets a run be appended without walking the chain from First.
    /// </summary>
    record struct Batch(Look Look, int First, int Last);
}
