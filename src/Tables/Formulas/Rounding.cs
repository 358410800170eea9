namespace Quillane.Tables.Formulas;

/// <summary>The one rounding that stats, experience and prices use.</summary>
public static class Rounding
{
    /// <summary>The nearest integer, a half going to the even neighbour.</summary>
    /// <exception cref="OverflowException">The value lies outside 32 bits.</exception>
    public static int Nearest(float value) => Convert.ToInt32(value);
}
