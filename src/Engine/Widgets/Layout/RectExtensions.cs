using System.Runtime.CompilerServices;

namespace Quillane.Engine.Widgets;

static class RectExtensions
{
    /// <summary>The upright box around the transformed rectangle.</summary>
    // Run every frame: compiled fully at its first call, since the runtime keeps the code compiled ahead of time for it.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static Rect Transformed(this Rect rect, in Matrix3x2 matrix)
    {
        var size =
            Vector2.Abs(new Vector2(matrix.M11, matrix.M12) * rect.Width)
            + Vector2.Abs(new Vector2(matrix.M21, matrix.M22) * rect.Height);
        return Rect.Around(Vector2.Transform(rect.Center, matrix), size);
    }
}
