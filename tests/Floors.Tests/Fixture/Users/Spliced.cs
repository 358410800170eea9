namespace Quillane.Floors.Tests.Fixture.Users;

/// <summary>Names nothing of Used's here, though its constructor and its cache of lambdas start here.</summary>
public partial class Spliced
{
    public readonly int Here = 11;

    public static Func<int> MakeHere() => () => 12;
}
