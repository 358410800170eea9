using Quillane.Client.Core;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Lobby;

/// <summary>Asks for a nickname and hands it to the opener.</summary>
public sealed class CommonSearchPopupScene : AdditiveScene, ILayout
{
    public const string SceneName = "SearchPopup";

    /// <summary>The longest nickname that a player can take: a longer search could find nobody.</summary>
    const int LongestNickname = 16;

    static Action<string>? OnSearch;

    static CommonSearchPopupScene() => Runtime.Defaults(() => OnSearch = null);

    EventCamera m_Camera = null!;
    TextInput m_SearchInput = null!;

    public override string AdditiveName => SceneName;

    public static void DisplayPopup(Action<string> onSearch)
    {
        OnSearch = onSearch;
        Show(SceneName);
    }

    public void OnClickSubmit()
    {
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
                m_SearchInput = InputField("SearchInput", "ui_friend_search_hint", LongestNickname),
                Footer(
                    SecondaryButton("CancelButton", "ui_cancel", OnClickCancle, backKey: true),
                    PrimaryButton("SubmitButton", "ui_friend_search", OnClickSubmit)
                )
            )
            .WithClose(OnClickCancle);
}
