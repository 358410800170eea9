/*
 * Shows a popup with one text field and passes what was typed to a callback. The opener calls
 * DisplayPopup, which stores the callback in a static field and shows the scene by name.
 * Submitting hides the popup and then invokes the callback; cancelling, closing or the back key
 * hides it without a call.
 */
using Quillane.Client.Core;
using Quillane.Client.Theme;
using Quillane.Client.UI;
using Quillane.Tables.Formulas;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Lobby;

/// <summary>Asks for a nickname and hands it to the opener.</summary>
public sealed class CommonSearchPopupScene : AdditiveScene, ILayout
{
    public const string SceneName = "SearchPopup";

    static Action<string>? OnSearch;

    static CommonSearchPopupScene() => Runtime.Defaults(() => OnSearch = null);

    EventCamera m_Camera = null!;
    TextInput m_SearchInput = null!;

    public override string AdditiveName => SceneName;

    public static void DisplayPopup(Action<string> onSearch)
    {
        // Set before the scene is shown, since Show takes just a name and cannot carry the
        // callback; a later opener replaces it.
        OnSearch = onSearch;
        Show(SceneName);
    }

    public void OnClickSubmit()
    {
        // Read before hiding, so the text does not depend on the input outliving its scene.
        var text = m_SearchInput.Value;
        Hide(SceneName);
        OnSearch?.Invoke(text);
    }

    public void OnClickCancle() => Hide(SceneName);

    protected override void OnStart()
    {
        base.OnStart();
        m_Camera.Enabled = true;
    }

    public void Layout() =>
        PopupFrame(
                this,
                out m_Camera,
                "ui_friend_search_title",
                Body("ui_friend_search_info", wrap: true),
                // A search longer than the longest name that a saved game may hold could find nobody.
                m_SearchInput = InputField("SearchInput", "ui_friend_search_hint", Nicknames.LongestKept)
                    .TakingDrawnLetters(),
                Footer(
                    SecondaryButton("CancelButton", "ui_cancel", OnClickCancle, backKey: true),
                    PrimaryButton("SubmitButton", "ui_friend_search", OnClickSubmit)
                )
            )
            .WithClose(OnClickCancle);
}
