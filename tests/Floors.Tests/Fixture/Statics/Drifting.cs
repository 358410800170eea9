/*
 * Pairs mutable statics with the resets that static constructors register with Runtime, by
 * Defaults or by the Resetting event. The Use methods change the statics, so that a reset has
 * something to undo. What sets the classes apart is the value before a first reset and the value
 * after it.
 */
using Quillane.Engine;

namespace Quillane.Floors.Tests.Fixture.Drifting;

// Statics whose first run may begin otherwise than their reset leaves them, each named for how; and one class of the
// form that cannot.

public static class Twice
{
    static int s_DeclaredAndReset = 3;

    /// <summary>
    /// The 3 stands in two places, so changing one alone would make the two starts differ.
    /// </summary>
    static Twice() => Runtime.Defaults(() => s_DeclaredAndReset = 3);

    public static int Use() => s_DeclaredAndReset++;
}

public static class Subscribed
{
    static int s_LeftToTheDeclarationAtFirst;

    /// <summary>
    /// Subscribing does not run the lambda, so the field starts at 0, and at 2 after a reset.
    /// </summary>
    static Subscribed() => Runtime.Resetting += () => s_LeftToTheDeclarationAtFirst = 2;

    public static int Use() => s_LeftToTheDeclarationAtFirst++;
}

public static class Emptied
{
    static readonly List<int> s_DeclaredWithWhatTheResetEmpties = [1, 2];

    /// <summary>
    /// The list starts with 1 and 2 but is empty after a reset.
    /// </summary>
    static Emptied() => Runtime.Defaults(s_DeclaredWithWhatTheResetEmpties.Clear);

    public static void Use() => s_DeclaredWithWhatTheResetEmpties.Add(3);
}

public static class Written
{
    public static int s_WrittenByAnotherClass;
}

public static class Writer
{
    /// <summary>
    /// Runs when Writer is first used, not Written: code that reads the field before then finds 0,
    /// not 4.
    /// </summary>
    static Writer() => Runtime.Defaults(() => Written.s_WrittenByAnotherClass = 4);

    public static void Use() => Written.s_WrittenByAnotherClass++;
}

/// <summary>
/// Fields that change get their values from the lambda alone, and the collections start as Clear
/// leaves them, empty or zeroed. s_Constant needs no reset, because a Point does not change.
/// </summary>
public sealed class Once
{
    static readonly Fixture.Statics.Point s_Constant = new(1, 2);
    static string s_Text = null!;
    static int s_Number;
    static readonly List<int> s_Empty = [];
    static readonly int[] s_Zeros = new int[3];

    public static Once? Instance { get; private set; }

    static Once() =>
        Runtime.Defaults(() =>
        {
            (s_Text, s_Number, Instance) = ("text", 3, null);
            s_Empty.Clear();
            Array.Clear(s_Zeros);
        });

    public static void Use()
    {
        (s_Text, s_Number, Instance) = (s_Text + s_Constant, s_Number + 1, new());
        s_Empty.Add(s_Zeros[0]++);
    }
}
