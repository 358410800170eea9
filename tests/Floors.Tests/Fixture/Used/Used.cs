/*
 * Supplies the targets of the fixture's uses: small types with no logic beyond constant results,
 * each reached from the Users folder through a different construct. What counts is where and how a
 * type is named, so a second use elsewhere would hide whether its own construct was read.
 */
namespace Quillane.Floors.Tests.Fixture.Used;

// The types that the users beside them name, each in one way of its own.

public class UsedBase;

public interface IUsed;

public class UsedField;

public class UsedParameter;

public static class UsedStatic
{
    public static int Run() => 1;
}

public static class UsedInLambda
{
    /// <summary>
    /// Readonly rather than const: the compiler would copy a const into the lambda, leaving no
    /// field load there to name this type.
    /// </summary>
    public static readonly int Value = 2;
}

public class UsedTypeArgument;

public class UsedTypeOf;

[AttributeUsage(AttributeTargets.Class)]
public sealed class UsedAttribute : Attribute;

public static class UsedInIterator
{
    public static int Count() => 3;
}

public class UsedPattern;

public static class UsedInSplit
{
    public static int Run() => 4;
}

public class UsedInAttributeArgument;

[AttributeUsage(AttributeTargets.Class)]
public sealed class NamesAType(Type type) : Attribute
{
    public Type Type => type;
}

public class UsedCaptured
{
    public int Value => 6;
}

public static class UsedByUsingStatic
{
    public static int Run() => 7;
}

public static class UsedOuter
{
    public class UsedNested;
}

public class UsedPositional;

public class UsedAcrossAwait
{
    public int Value => 8;
}

public class UsedConstraint;

public static class UsedInInitializer
{
    public static int Run() => 13;
}

public class UsedAsProperty;

public class UsedInCachedLambda;
