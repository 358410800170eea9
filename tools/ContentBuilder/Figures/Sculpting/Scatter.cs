using System.Numerics;
using Quillane.Engine;

namespace Quillane.ContentBuilder.Figures;

/// <summary>Repeatable irregularity: the same argument always gives the same value from 0 to 1.</summary>
static class Scatter
{
    public static float Of(Vector3 point) =>
        Of(
            Maths.RoundToInt(point.X * 97) * 73856093 ^ Maths.RoundToInt(point.Y * 97) * 19349663,
            Maths.RoundToInt(point.Z * 97)
        );

    public static float Of(int index, int salt = 0)
    {
        uint bits = (uint)(index * 374761393 + salt * 668265263 + 1442695040);
        bits = (bits ^ bits >> 13) * 1274126177;
        return ((bits ^ bits >> 16) & 0xFFFF) / 65535f;
    }
}
