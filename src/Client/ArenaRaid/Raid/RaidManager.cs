namespace Quillane.Client.ArenaRaid;

/// <summary>Carries the raid's state from screen to screen.</summary>
public static class RaidManager
{
    /// <summary>The appearance gauge at which a raid boss shows up.</summary>
    public const int AppearValue = 100;

    /// <summary>Set when a raid boss is to show up after the battle result.</summary>
    public static bool IsOccur { get; set; }
}
