/*
 * Builds a popup whose main button opens a web address resolved once for each instance, and whose
 * other button, also bound to the back key, closes it. Opening the link leaves the popup up; only
 * the cancel path hides it and then runs the shared callback.
 */
using Quillane.Client.Core;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.UI;

/// <summary>Offers a link to the questionnaire.</summary>
public sealed class QuestionnairePopupScene : AdditiveScene, ILayout
{
    public const string SceneName = "CloseEnquetePopup";

    readonly string m_LinkUri = WebLinks.Resolve("questionnaire".FindDescription(eStringType.URL));

    public static Action? OnClickCancel { private get; set; }

    static QuestionnairePopupScene() => Runtime.Defaults(() => OnClickCancel = null);

    public static void Show() => Show(SceneName);

    public void OnClickLinkButton()
    {
        Debug.Log("OnClickLinkButton");
        WebLinks.Open(m_LinkUri);
    }

    public void OnClickCancelButton()
    {
        Debug.Log("OnClickCancelButton");
        Hide();
        // Runs after Hide, so the handler starts with this popup already dismissed. The callback
        // is static and stays set for later showings until replaced.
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
            "ui_questionnaire_title",
            Icon("menu_missions", 128),
            Body("ui_questionnaire", wrap: true),
            Footer(
                SecondaryButton("CancelButton", "ui_close", OnClickCancelButton, backKey: true),
                PrimaryButton("LinkButton", "ui_link_visit", OnClickLinkButton)
            )
        );
}
