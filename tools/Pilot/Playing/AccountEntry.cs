namespace Quillane.Pilot;

/// <summary>Gets a journey into a prepared account.</summary>
static class AccountEntry
{
    public static IReadOnlyList<Step> Steps => [];

    public static void Install(string account) { }
}
