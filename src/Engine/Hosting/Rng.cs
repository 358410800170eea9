namespace Quillane.Engine;

/// <summary>The game's random numbers. The same host seed gives the same run.</summary>
public static class Rng
{
    static Random s_source = new();

    /// <summary>A separate stream for what only meets the eye, so that effects never shift the game's draws.</summary>
    public static Random Cosmetic { get; private set; } = new();

    /// <summary>From 0 up to 1.</summary>
    public static float Value => s_source.NextSingle();

    public static void Seed(int seed)
    {
        s_source = new(seed);
        Cosmetic = new(~seed);
    }

    /// <summary>Excludes <paramref name="max"/>; an empty range gives <paramref name="min"/>.</summary>
    public static int Range(int min, int max) => max >= min ? s_source.Next(min, max) : s_source.Next(max, min) + 1;

    public static float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>A generator of its own, seeded from the game's.</summary>
    public static Random Fork() => new(s_source.Next());
}
