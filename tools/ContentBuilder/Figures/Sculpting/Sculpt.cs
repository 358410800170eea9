using System.Numerics;
using Quillane.Engine;
using Quillane.Engine.Models;

namespace Quillane.ContentBuilder.Figures;

/// <summary>Gathers shapes into one surface. Its properties say how the next shapes are placed, bound and shaded.</summary>
sealed partial class Sculpt
{
    readonly List<ModelVertex> _vertices = [];
    readonly List<ushort> _indices = [];

    public Matrix4x4 Space { get; set; } = Matrix4x4.Identity;
    public Binding Binding { get; set; } = _ => (0, 0, 0);
    public bool Faceted { get; set; }

    /// <summary>Scales the width of the outline.</summary>
    public float Outline { get; set; } = 1;

    /// <summary>Reworks every finished vertex.</summary>
    public Func<ModelVertex, ModelVertex> Varnish { get; set; } = vertex => vertex;

    public ModelSurface ToSurface(string name, SurfaceKind kind, string picture = "") =>
        _vertices.Count <= ushort.MaxValue
            ? new(name, kind, picture, [.. _vertices], [.. _indices])
            : throw new InvalidOperationException($"{name} has too many vertices.");

    /// <summary>Sculpts in a space that is scaled, turned and moved within the present one.</summary>
    public void At(Vector3 position, Vector3 angles, Action sculpt, float scale = 1) =>
        Within(
            Matrix4x4.CreateScale(scale)
                * Matrix4x4.CreateFromQuaternion(Quaternion.Euler(angles))
                * Matrix4x4.CreateTranslation(position),
            sculpt
        );

    public void Within(Matrix4x4 space, Action sculpt)
    {
        var outer = Space;
        Space = space * outer;
        sculpt();
        Space = outer;
    }

    /// <summary>Sculpts the figure's right side and its mirror image; the argument is 1 and -1.</summary>
    public void Mirrored(Action<int> sculpt)
    {
        sculpt(1);
        Within(Matrix4x4.CreateScale(-1, 1, 1), () => sculpt(-1));
    }

    public void Cut(Action sculpt)
    {
        (bool was, Faceted) = (Faceted, true);
        sculpt();
        Faceted = was;
    }

    public void Unlined(Action sculpt)
    {
        (float was, Outline) = (Outline, 0);
        sculpt();
        Outline = was;
    }

    /// <summary>Adds quads between rows of points, facing away from the rows' centres, each painted by row and column.</summary>
    public void Grid(IEnumerable<IEnumerable<Vector3>> rows, Func<int, int, Paint> paint)
    {
        var points = rows.Select(row => row.Select(point => Weld(Vector3.Transform(point, Space))).ToArray()).ToArray();
        var quads = Quads(points, paint);
        var normals = new Dictionary<Vector3, Vector3>();
        foreach (var quad in quads)
        foreach (var corner in quad.Corners)
            normals[corner] = normals.GetValueOrDefault(corner) + quad.Normal;

        var shared = new Dictionary<(Vector3, Paint), ushort>();
        foreach (var quad in quads)
            AddFace([
                .. quad.Corners.Select(corner =>
                    Faceted ? Add(corner, quad.Normal, quad.Paint) : Shared(corner, quad.Paint)
                ),
            ]);

        ushort Shared(Vector3 corner, Paint with) =>
            shared.TryGetValue((corner, with), out ushort index)
                ? index
                : shared[(corner, with)] = Add(corner, normals[corner].Normalized, with);
    }

    /// <summary>Adds ready vertices as rows of <paramref name="columns"/>: left to right and top to bottom, as seen.</summary>
    public void Sheet(int columns, IEnumerable<ModelVertex> vertices)
    {
        int first = _vertices.Count;
        _vertices.AddRange(vertices.Select(v => v with { Position = Vector3.Transform(v.Position, Space) }));
        for (int i = first; i + columns < _vertices.Count; i++)
        {
            if ((i - first) % columns != columns - 1)
                AddFace([(ushort)i, (ushort)(i + 1), (ushort)(i + columns + 1), (ushort)(i + columns)]);
        }
    }

    static List<(Vector3[] Corners, Vector3 Normal, Paint Paint)> Quads(Vector3[][] points, Func<int, int, Paint> paint)
    {
        var quads = new List<(Vector3[] Corners, Vector3 Normal, Paint Paint)>();
        float outward = 0;
        for (int row = 0; row + 1 < points.Length; row++)
        {
            var centre = (Centre(points[row]) + Centre(points[row + 1])) / 2;
            for (int column = 0; column + 1 < points[row].Length; column++)
            {
                Vector3[] corners =
                [
                    points[row][column],
                    points[row][column + 1],
                    points[row + 1][column + 1],
                    points[row + 1][column],
                ];
                var normal = Vector3.Cross(corners[2] - corners[0], corners[3] - corners[1]);
                if (normal.LengthSquared() < 1e-14f)
                    continue;
                outward += Vector3.Dot(normal, Centre(corners) - centre);
                quads.Add(([.. corners.Distinct()], normal / normal.Length(), paint(row, column)));
            }
        }
        return outward >= 0 ? quads : [.. quads.Select(q => (q.Corners.Reverse().ToArray(), -q.Normal, q.Paint))];
    }

    static Vector3 Centre(Vector3[] points) => points.Aggregate(Vector3.Add) / points.Length;

    /// <summary>Snaps a point to a fine grid, so that the two ends of a ring meet exactly.</summary>
    static Vector3 Weld(Vector3 point) => Vector3.Round(point * 4093) / 4093;

    void AddFace(ushort[] corners)
    {
        for (int i = 2; i < corners.Length; i++)
            _indices.AddRange(corners[0], corners[i - 1], corners[i]);
    }

    ushort Add(Vector3 position, Vector3 normal, Paint paint)
    {
        var (a, b, weight) = Binding(position);
        _vertices.Add(Varnish(new(position, normal, paint.At(position), paint.Glow, Outline, default, a, b, weight)));
        return (ushort)(_vertices.Count - 1);
    }
}
