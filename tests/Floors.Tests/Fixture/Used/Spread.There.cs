namespace Quillane.Floors.Tests.Fixture.Users;

// Users' type, but this file sits in Used's folder: a call to its method is a use of Used's.
public static partial class Spread
{
    public static int There() => 10;
}
