namespace Quillane.Engine.Widgets;

/// <summary>What a widget asks for along one axis: the least it can do with, what it would like, and whether it takes more.</summary>
public readonly record struct Extent(float Least, float Natural, bool Flexible = false)
{
    public Extent(float exactly)
        : this(exactly, exactly) { }

    /// <summary>For two things that lie over each other.</summary>
    public Extent Over(Extent other) =>
        new(MathF.Max(Least, other.Least), MathF.Max(Natural, other.Natural), Flexible || other.Flexible);

    /// <summary>For two things that follow each other.</summary>
    public static Extent operator +(Extent a, Extent b) =>
        new(a.Least + b.Least, a.Natural + b.Natural, a.Flexible || b.Flexible);

    public static Extent operator +(Extent a, float length) => a + new Extent(length);
}
