namespace Quillane.Floors.Tests.Fixture.Users;

/// <summary>A type of Users' with a method in Used's folder (Used/Spread.There.cs).</summary>
public static partial class Spread
{
    public static int Here() => 9;
}
