namespace Quillane.Client.Core;

/// <summary>Angle conversions and the tables' per-mille rate.</summary>
public static class NumericExtensions
{
    public static float ToRadians(this float value) => value * 0.0174532924f;

    public static float ToDegree(this float value) => value * 57.2957764f;

    // The double factors come from single-precision pi, so both precisions agree on the result.
    public static double ToRadians(this double value) => value * 0.017453293005625408;

    public static double ToDegree(this double value) => value * 57.29577791868205;

    public static float ToRate(this int value) => value * 0.001f;
}
