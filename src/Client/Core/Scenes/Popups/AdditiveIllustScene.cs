namespace Quillane.Client.Core;

/// <summary>The base of popups that show an illustration; a battle holds still while one does.</summary>
public abstract class AdditiveIllustScene : AdditiveScene
{
    public static bool Displaying { get; set; }

    protected override void OnCombinedDestroy()
    {
        Displaying = false;
        base.OnCombinedDestroy();
    }
}
