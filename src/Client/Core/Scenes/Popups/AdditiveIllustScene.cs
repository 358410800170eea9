namespace Quillane.Client.Core;

/// <summary>The base of popups that show an illustration; a battle holds still while one does.</summary>
public abstract class AdditiveIllustScene : AdditiveScene
{
    public static bool Displaying { get; set; }

    // A game started afresh has nothing on show, whatever the last one was showing when it stopped.
    static AdditiveIllustScene() => Runtime.Resetting += () => Displaying = false;

    protected override void OnCombinedDestroy()
    {
        Displaying = false;
        base.OnCombinedDestroy();
    }
}
