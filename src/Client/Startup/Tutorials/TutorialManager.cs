namespace Quillane.Client.Startup;

/// <summary>Runs the tutorials.</summary>
public sealed partial class TutorialManager : Script
{
    public static TutorialManager? Instance { get; private set; }

    public bool SkipTutorial { get; set; }
    public int CurrentID { get; set; }

    public bool IsTutorial() => !SkipTutorial && CurrentID.IsAssigned();

    protected override void OnWake() => Instance = this;

    protected override void OnDestroyed() => Instance = null;
}
