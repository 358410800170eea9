using Quillane.Floors.Tests.Fixture.Used;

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
