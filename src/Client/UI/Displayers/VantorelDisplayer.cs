using Quillane.Client.Core;

namespace Quillane.Client.UI;

/// <summary>The full-screen presentation of the combo attack. While it shows, the screen's updates are held.</summary>
public sealed class VantorelDisplayer : Script
{
    /// <summary>Whether the presentation is on screen.</summary>
    public static bool Signning;

    static VantorelDisplayer() => Runtime.Defaults(() => Signning = default);

    public void Show()
    {
        Object.Active = true;
        Object.ResetTweenAndPlay();
        SceneBase.Updater.HoldOn = true;
        Signning = true;
    }

    public void Hide()
    {
        Object.Active = false;
        SceneBase.Updater.HoldOn = false;
        Signning = false;
    }

    protected override void OnWake() => Object.Active = false;
}
