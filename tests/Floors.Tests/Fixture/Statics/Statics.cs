/*
 * Sets statics that a registered reset restores beside statics that none does. ByLambda and
 * ByMethod register theirs with Runtime.Defaults in their static constructors, as a lambda, a
 * method group or a method that calls another. Left registers nothing: it mixes state that Use
 * changes, constants that it just reads, and state marked OutlivesReset on the field or on its
 * class.
 */
using Quillane.Engine;

namespace Quillane.Floors.Tests.Fixture.Statics;

// Statics that the reader sorts, each named for what becomes of it on the reset.

public static class ByLambda
{
    static int s_ClearedByLambda;
    static DateTime? s_ClearedAsNullable;

    /// <summary>
    /// One tuple assignment writes both fields, the second as a nullable without a value.
    /// </summary>
    static ByLambda() => Runtime.Defaults(() => (s_ClearedByLambda, s_ClearedAsNullable) = (3, null));

    public static void Use() => (s_ClearedByLambda, s_ClearedAsNullable) = (4, DateTime.Now);
}

public static class ByMethod
{
    static readonly List<int> s_ClearedByMethodGroup = [];
    static readonly int[] s_ClearedByArrayClear = new int[4];
    static string? s_ClearedByCalledMethod;

    /// <summary>
    /// The property has no setter, so the reset empties the list it holds instead of replacing it.
    /// </summary>
    public static List<int> ClearedThroughProperty { get; } = [];
    public static bool ClearedProperty { get; set; }

    static ByMethod()
    {
        Runtime.Defaults(s_ClearedByMethodGroup.Clear);
        Runtime.Defaults(Forget);
    }

    static void Forget()
    {
        Array.Clear(s_ClearedByArrayClear);
        ClearedThroughProperty.Clear();
        // Goes one call further, so two of the resets are not in the registered method itself.
        Empty();
    }

    static void Empty() => (s_ClearedByCalledMethod, ClearedProperty) = (null, false);
}

public sealed record Point(int X, int Y);

[OutlivesReset("made once and never changed")]
public class Template
{
    public int Uses;
}

/// <summary>
/// Has no mark of its own; the mark is on its base class.
/// </summary>
public sealed class DerivedTemplate : Template;

public static class Left
{
    static int s_LooseNumber;
    static readonly List<int> s_LooseList = [];
    /// <summary>
    /// The mark on Template covers the objects, not this array, whose slots Use overwrites.
    /// </summary>
    static readonly Template?[] s_LooseArrayOfTemplates = new Template?[2];
    public static Action? LooseProperty { get; set; }

    static readonly string s_ConstantText = "text";
    /// <summary>
    /// An array's elements can be written even when the field is readonly; here they are just read.
    /// </summary>
    static readonly int[] s_ConstantTable = [1, 2, 3];
    static readonly Point s_ConstantRecord = new(1, 2);
    static readonly IReadOnlyList<string> s_ConstantView = ["a"];

    [OutlivesReset("a cache of what never changes")]
    static readonly Dictionary<int, string> s_KeptByMark = [];

    static readonly DerivedTemplate s_KeptByMarkOfItsClass = new();

    public static void Use()
    {
        s_LooseNumber++;
        s_LooseList.Add(s_LooseNumber);
        s_LooseArrayOfTemplates[0] = s_KeptByMarkOfItsClass;
        LooseProperty = null;
        s_KeptByMark[0] = s_ConstantText + s_ConstantTable[0] + s_ConstantRecord + s_ConstantView[0];
    }
}
