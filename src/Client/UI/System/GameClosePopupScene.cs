/*
 * Opens a confirmation whose OK button quits the game and whose other button runs an optional
 * callback. Both handlers hide the popup before they act. The back key is bound to the cancel
 * button, so pressing it means staying.
 */
using Quillane.Client.Core;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.UI;

/// <summary>Asks before the game is closed.</summary>
public sealed class GameClosePopupScene : AdditiveScene, ILayout
{
    public const string SceneName = "GameClosePopup";

    /// <summary>
    /// Stays set after a click, so it runs on each later cancel until it is replaced or the
    /// defaults are restored.
    /// </summary>
    public static Action? OnClickCancel { private get; set; }

    static GameClosePopupScene() => Runtime.Defaults(() => OnClickCancel = null);

    public static void Show() => Show(SceneName);

    public void OnClickOKButton()
    {
        Debug.Log("OnClickOKButton");
        Hide();
        App.Quit();
    }

    public void OnClickCancelButton()
    {
        Debug.Log("OnClickCancelButton");
        Hide();
        OnClickCancel?.Invoke();
    }

    public void Hide()
    {
        this.Deactivate();
        Hide(SceneName);
    }

    public void Layout() =>
        PopupFrame(
            this,
            out _,
            "ui_quit_title",
            Art("EpisodeCharacterImage/figure_jorra").Size(320, 320),
            Body("ui_quit_question", wrap: true),
            Footer(
                PrimaryButton("CancelButton", "ui_quit_stay", OnClickCancelButton, backKey: true),
                DangerButton("OKButton", "ui_quit", OnClickOKButton)
            )
        );
}
