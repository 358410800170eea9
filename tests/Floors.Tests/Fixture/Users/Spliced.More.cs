using Quillane.Floors.Tests.Fixture.Used;

namespace Quillane.Floors.Tests.Fixture.Users;

// What this half of the type names of Used's: in a field's first value, a lambda and a property.
public partial class Spliced
{
    public readonly int There = UsedInInitializer.Run();

    public UsedAsProperty? Property { get; set; }

    public static Func<UsedInCachedLambda> MakeThere() => () => new();
}
