/*
 * Supplies the using side of the fixture, with each Via type reaching its target through one
 * construct. Some uses stand only in declarations, such as a base, a field or a constraint, and
 * others only in instructions. The compiler moves the bodies of lambdas, iterators and async
 * methods into generated types, so those uses do not stand in the method written here.
 */
using Quillane.Floors.Tests.Fixture.Used;
using static Quillane.Floors.Tests.Fixture.Used.UsedByUsingStatic;

namespace Quillane.Floors.Tests.Fixture.Users;

// Each type names one of Used's in one way, so that the reader's test can ask for each way by the type's name.

public class ViaBase : UsedBase;

public class ViaInterface : IUsed;

public class ViaField
{
    public UsedField? Field;
}

public static class ViaParameter
{
    public static bool Given(UsedParameter parameter) => parameter is not null;
}

public static class ViaCall
{
    public static int Call() => UsedStatic.Run() + 1;
}

public static class ViaLambda
{
    /// <summary>
    /// Make itself only creates the delegate; the load of Value is in the method compiled for the
    /// lambda.
    /// </summary>
    public static Func<int> Make() => () => UsedInLambda.Value;
}

public static class ViaTypeArgument
{
    public static int Count() => new List<UsedTypeArgument>().Count;
}

public static class ViaTypeOf
{
    public static string Name() => typeof(UsedTypeOf).Name;
}

[Used]
public class ViaAttribute;

public static class ViaIterator
{
    public static IEnumerable<int> Items()
    {
        yield return UsedInIterator.Count();
    }
}

public static class ViaPattern
{
    public static bool Matches(object value) => value is UsedPattern;
}

/// <summary>Names nothing of Used's here: its other file does.</summary>
public static partial class Split
{
    public static int Here() => Nested.Value;

    static class Nested
    {
        public static readonly int Value = 5;
    }
}

[NamesAType(typeof(UsedInAttributeArgument))]
public class ViaAttributeArgument;

public static class ViaCapture
{
    public static Func<int> Make(UsedCaptured? given)
    {
        // The lambda captures this local, so it becomes a field of a generated closure class.
        UsedCaptured captured = given ?? new();
        return () => captured.Value;
    }
}

public static class ViaUsingStatic
{
    public static int Call() => Run();
}

public static class ViaNested
{
    public static object Make() => new UsedOuter.UsedNested();
}

public record ViaPositional(UsedPositional Member);

public static class ViaAwait
{
    public static async Task<int> Later()
    {
        await Task.Yield();
        // Names nothing of Used's, unlike Across beside it, which has a state machine of its own.
        return 1;
    }

    public static async Task<int> Across()
    {
        // Read again after the await, so it must outlive the suspension as a field of the state
        // machine.
        UsedAcrossAwait held = Make();
        await Task.Yield();
        return held.Value;
    }

    static UsedAcrossAwait Make() => new();
}

public static class ViaConstraint
{
    /// <summary>
    /// The body needs only the list's count, so UsedConstraint is named by the constraint alone.
    /// </summary>
    public static int Count<T>(List<T> items)
        where T : UsedConstraint => items.Count;
}

public static class ViaSpread
{
    public static int Call() => Spread.There();
}
