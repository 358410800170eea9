namespace Quillane.Engine.Rendering;

/// <summary>The limits between which an effect picks a value; written as a number or as a pair.</summary>
public readonly record struct Interval(float Min, float Max)
{
    public static implicit operator Interval(float value) => new(value, value);

    public static implicit operator Interval((float Min, float Max) limits) => new(limits.Min, limits.Max);

    public float Pick() => Min + (Max - Min) * Rng.Cosmetic.NextSingle();
}
