using System.Diagnostics.CodeAnalysis;

namespace Quillane.Client.Core;

/// <summary>Emptiness tests and small operations on arrays and lists.</summary>
public static class ContainerExtensions
{
    public static bool NotEmpty<T>([NotNullWhen(true)] this IReadOnlyCollection<T>? items) => items is { Count: > 0 };

    public static bool Empty<T>([NotNullWhen(false)] this IReadOnlyCollection<T>? items) => !items.NotEmpty();

    public static T First<T>(this T[] items) => items[0];

    public static T Last<T>(this T[] items) => items[^1];

    public static T[] SubArray<T>(this T[] items, int index, int length) => items[index..(index + length)];

    public static void Swap<T>(this IList<T> items, int indexA, int indexB) =>
        (items[indexA], items[indexB]) = (items[indexB], items[indexA]);

    /// <summary>A new array in random order. It never draws from a battle's seeded generator.</summary>
    public static T[] Shuffle<T>(this IList<T> items)
    {
        var random = Rng.Fork();
        return [.. items.OrderBy(_ => random.Next())];
    }
}
