namespace Quillane.Client.Battle;

/// <summary>The controller of a battle scene.</summary>
public partial class InGameController : Script
{
    /// <summary>The stage that the next battle is fought on.</summary>
    public static int StageId;

    /// <summary>The stage was begun from its story button and plays as a story scene.</summary>
    public static bool IsStory;

    /// <summary>The seed of the next battle's generator, set before its scene loads.</summary>
    public static uint RandomSeed { get; set; }

    // What the last game chose for its next battle is not what a new game fights.
    static InGameController() =>
        Runtime.Defaults(() => (StageId, IsStory, RandomSeed, BeforeInfos) = (0, false, 0, null));
}
