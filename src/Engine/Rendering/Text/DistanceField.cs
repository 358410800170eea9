using System.Runtime.CompilerServices;

namespace Quillane.Engine.Rendering;

/// <summary>Turns closed contours into a grid of distances to their edge.</summary>
static class DistanceField
{
    /// <summary>Writes 255 at <paramref name="reach"/> texels inside the shape and 0 as far outside it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Fill(List<Vector2[]> contours, int width, int height, int reach, Span<byte> output, int stride)
    {
        var nearest = new float[width * height];
        var turns = new int[width * height];
        Array.Fill(nearest, reach * reach);
        foreach (var contour in contours)
            for (var i = 0; i < contour.Length; i++)
            {
                var (from, to) = (contour[i], contour[(i + 1) % contour.Length]);
                if (from == to)
                    continue;
                Approach(nearest, width, height, from, to, reach);
                MarkCrossings(turns, width, from, to);
            }

        for (var y = 0; y < height; y++)
        for (int x = 0, winding = 0; x < width; x++)
        {
            winding += turns[y * width + x];
            var distance = MathF.Sqrt(nearest[y * width + x]) * (winding != 0 ? 1 : -1);
            output[y * stride + x] = (byte)(128 + 127.49f * distance / reach);
        }
    }

    /// <summary>Lowers the squared distance of each texel within reach of a segment.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Approach(float[] nearest, int width, int height, Vector2 from, Vector2 to, int reach)
    {
        var min = Vector2.Max(Vector2.Min(from, to) - new Vector2(reach), Vector2.Zero);
        var max = Vector2.Min(Vector2.Max(from, to) + new Vector2(reach), new(width - 1, height - 1));
        var along = to - from;
        var projector = along / along.LengthSquared();
        for (var y = (int)min.Y; y <= (int)max.Y; y++)
        for (var x = (int)min.X; x <= (int)max.X; x++)
        {
            var offset = new Vector2(x + 0.5f, y + 0.5f) - from;
            var squared = (offset - along * float.ClampNative(Vector2.Dot(offset, projector), 0, 1)).LengthSquared();
            nearest[y * width + x] = float.MinNative(nearest[y * width + x], squared);
        }
    }

    /// <summary>In each row that a segment crosses, notes its direction at the first texel to its right.</summary>
    static void MarkCrossings(int[] turns, int width, Vector2 from, Vector2 to)
    {
        var (top, bottom) = from.Y < to.Y ? (from, to) : (to, from);
        for (var y = Maths.CeilToInt(top.Y - 0.5f); y + 0.5f < bottom.Y; y++)
        {
            var x = top.X + (bottom.X - top.X) * (y + 0.5f - top.Y) / (bottom.Y - top.Y);
            turns[y * width + Maths.CeilToInt(x - 0.5f)] += from.Y < to.Y ? 1 : -1;
        }
    }
}
