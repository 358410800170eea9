namespace Quillane.Client.Startup;

// The tutorials whose battles cost nothing.
public sealed partial class TutorialManager
{
    static readonly int[] BattleFreeIDs = [101];

    /// <summary>The running tutorial's id when its battles are free, else 0.</summary>
    public static int BattleFreeID() =>
        Instance is { } manager && manager.IsTutorial() && BattleFreeIDs.Contains(manager.CurrentID)
            ? manager.CurrentID
            : 0;
}
