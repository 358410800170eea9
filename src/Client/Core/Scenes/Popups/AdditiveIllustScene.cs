namespace Quillane.Client.Core;

/// <summary>The base of popups that show an illustration; a battle holds still while one does.</summary>
public abstract class AdditiveIllustScene : AdditiveScene
{
    public static bool Displaying { get; set; }

    // A game started afresh has nothing on show, whatever the last one was showing when it stopped.
    static AdditiveIllustScene() => Runtime.Defaults(() => Displaying = false);

    /// <summary>Opens the popup and holds the battle until it closes.</summary>
    protected static void ShowDisplaying(string additiveName)
    {
        Show(additiveName);
        Displaying = true;
    }

    /// <summary>Lets the battle go on and closes the popup.</summary>
    protected static void HideDisplaying(string additiveName)
    {
        Displaying = false;
        Hide(additiveName);
    }

    protected override void OnCombinedDestroy()
    {
        Displaying = false;
        base.OnCombinedDestroy();
    }
}
