/*
 * Pairs statics with resets that give them other values than their first start may, or that write
 * the same value by a less direct route. The routes include methods called in turn, property
 * setters, and nested, generic and value types. As a rule the static constructor registers the
 * reset; in Later, a method does.
 */
using Quillane.Engine;

namespace Quillane.Floors.Tests.Fixture.Drifting;

// Further ways for a first run to begin otherwise than the reset leaves it, each named for how.

public static class Primed
{
    static int s_WrittenByAMethodOfTheStaticConstructor;

    static Primed()
    {
        Runtime.Defaults(() => s_WrittenByAMethodOfTheStaticConstructor = 1);
        // Runs after the registration, so the field is 2 when the constructor ends, while a reset
        // sets it to 1.
        Prime();
    }

    static void Prime() => s_WrittenByAMethodOfTheStaticConstructor = 2;

    public static int Use() => s_WrittenByAMethodOfTheStaticConstructor++;
}

public static class Filled
{
    static readonly List<int> s_FilledByTheStaticConstructor = [];

    static Filled()
    {
        Runtime.Defaults(s_FilledByTheStaticConstructor.Clear);
        // The first run finds the 1 added here; after a reset the list is empty.
        s_FilledByTheStaticConstructor.Add(1);
    }

    public static void Use() => s_FilledByTheStaticConstructor.Add(2);
}

public static class ReadEarly
{
    static string s_ReadByAnInitialiser = null!;
    /// <summary>
    /// Initialisers run in the order written and before the static constructor's body, so this
    /// reads null and becomes "!". The field is readonly, and the reset to "text" does not change
    /// it.
    /// </summary>
    static readonly string s_Greeting = s_ReadByAnInitialiser + "!";

    static ReadEarly() => Runtime.Defaults(() => s_ReadByAnInitialiser = "text");

    public static string Use() => s_ReadByAnInitialiser += s_Greeting;
}

public static class WithProperty
{
    public static int DeclaredAndReset { get; set; } = 3;

    /// <summary>
    /// The lambda calls the property's setter, so the write to the field behind it is not in the
    /// lambda itself.
    /// </summary>
    static WithProperty() => Runtime.Defaults(() => DeclaredAndReset = 3);
}

public static class WithTable
{
    /// <summary>
    /// Row 1 is there at the first start and gone after Clear.
    /// </summary>
    static readonly Dictionary<int, string> s_DeclaredWithARow = new() { [1] = "one" };

    static WithTable() => Runtime.Defaults(s_DeclaredWithARow.Clear);

    public static void Use() => s_DeclaredWithARow[2] = "two";
}

public static class Outer
{
    public static class Inner
    {
        public static int s_WrittenByTheOuterClass;
    }

    public static int s_WrittenByTheInnerClass;

    /// <summary>
    /// Using Inner does not run the static constructor of Outer, so Inner's field can be read as 0
    /// before it is first set to 5.
    /// </summary>
    static Outer() => Runtime.Defaults(() => Inner.s_WrittenByTheOuterClass = 5);

    public static class Nested
    {
        /// <summary>
        /// The reverse case: the nested class registers the reset for a field of the class around
        /// it.
        /// </summary>
        static Nested() => Runtime.Defaults(() => s_WrittenByTheInnerClass = 6);

        public static void Use() => s_WrittenByTheInnerClass++;
    }
}

/// <summary>
/// Each type argument brings its own copy of the field and its own run of the static constructor,
/// so Generic of int and Generic of string register separately.
/// </summary>
public static class Generic<T>
{
    static int s_DeclaredAndReset = 3;

    static Generic() => Runtime.Defaults(() => s_DeclaredAndReset = 3);

    public static int Use() => s_DeclaredAndReset++ + typeof(T).Name.Length;
}

public struct Structure
{
    static int s_DeclaredAndReset = 3;

    static Structure() => Runtime.Defaults(() => s_DeclaredAndReset = 3);

    public static int Use() => s_DeclaredAndReset++;
}

public static class ThroughAMethod
{
    static int s_DeclaredAndResetThroughAMethod = 3;

    static ThroughAMethod() => Runtime.Defaults(Forget);

    /// <summary>
    /// The write is two calls away from the registered method, so it is found by following calls
    /// and not in this body.
    /// </summary>
    static void Forget() => Write();

    static void Write() => s_DeclaredAndResetThroughAMethod = 3;

    public static int Use() => s_DeclaredAndResetThroughAMethod++;
}

/// <summary>
/// There is no static constructor: the field counts up from 0 until something calls Begin, and Use
/// does not.
/// </summary>
public static class Later
{
    static int s_LeftToTheDeclarationUntilBegun;

    public static void Begin() => Runtime.Defaults(() => s_LeftToTheDeclarationUntilBegun = 1);

    public static int Use() => s_LeftToTheDeclarationUntilBegun++;
}
