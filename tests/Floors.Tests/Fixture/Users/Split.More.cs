/*
 * Holds the half of Split that uses UsedInSplit, through There.
 */
using Quillane.Floors.Tests.Fixture.Used;

namespace Quillane.Floors.Tests.Fixture.Users;

public static partial class Split
{
    public static int There() => UsedInSplit.Run();
}
