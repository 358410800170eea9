namespace Quillane.Engine.Rendering;

/// <summary>Draws a band along the way that its object has lately come. Its start is at the object.</summary>
public sealed class TrailRenderer : RibbonRenderer
{
    /// <summary>Points drawn for each one recorded, so that a quick swing leaves a curve and not corners.</summary>
    const int Smoothing = 4;

    /// <summary>The newest comes first.</summary>
    [NotCopied]
    readonly List<(Vector3 Position, float Time)> _points = [];

    [NotCopied]
    float _time;

    public TrailRenderer() => (EndWidth, EndColor) = (0, Color.White.WithAlpha(0));

    /// <summary>The seconds for which a point stays.</summary>
    public float Lifetime { get; set; } = 0.3f;

    /// <summary>While false, no points are added and the trail dies away.</summary>
    public bool IsEmitting { get; set; } = true;

    public bool UsesRealTime { get; set; }

    protected override int PointCount => Math.Max(_points.Count - 1, 0) * Smoothing + 1;

    /// <summary>Forgets the way so far; call it after a jump.</summary>
    public void Clear() => _points.Clear();

    protected override (Vector3 Position, float Along) PointAt(int index)
    {
        var (segment, t) = (index / Smoothing, (float)(index % Smoothing) / Smoothing);
        var (before, from, to, after) = (At(segment - 1), At(segment), At(segment + 1), At(segment + 2));
        var (chord, rest) = (to.Position - from.Position, 1 - t);
        var (leaving, arriving) = ((to.Position - before.Position) / 2, (after.Position - from.Position) / 2);
        var position = from.Position + chord * t * t * (3 - 2 * t) + t * rest * (leaving * rest - arriving * t);
        // A young trail spans its whole taper, so that it does not end in a blunt edge.
        var span = MathF.Max(_time - _points[^1].Time, 1e-4f);
        return (position, Maths.Clamp01((_time - Maths.Lerp(from.Time, to.Time, t)) / MathF.Min(span, Lifetime)));

        (Vector3 Position, float Time) At(int i) => _points[Math.Clamp(i, 0, _points.Count - 1)];
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Clear();
    }

    protected override void OnLateFrame()
    {
        _time += Clock.DeltaOf(UsesRealTime);
        if (IsEmitting && (_points.Count == 0 || _points[0].Position != Object.Position))
            _points.Insert(0, (Object.Position, _time));
        // One point past its time is kept, so that the tail shrinks smoothly.
        while (_points.Count > 0 && _time - _points[Math.Max(_points.Count - 2, 0)].Time >= Lifetime)
            _points.RemoveAt(_points.Count - 1);
    }
}
