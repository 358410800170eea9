using Quillane.Client.Core;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.UI;

/// <summary>The web popup with a toggle that keeps it away for the rest of the day.</summary>
public sealed class CommonWebviewCheckPopupScene : CommonWebviewPopupScene
{
    public const string CheckSceneName = "99.CommonWebviewCheckPopup";

    static string m_CheckKey = null!;

    static CommonWebviewCheckPopupScene() => Runtime.Defaults(() => m_CheckKey = "");

    bool m_IsCloseView;

    /// <summary>The key names both the address and the stored day. When kept away, the close action runs at once.</summary>
    public static void ShowURLKey(string key)
    {
        (SceneName, m_CheckKey, m_URL) = (CheckSceneName, key, key.FindDescription(eStringType.URL));
        if (NotToday.IsSet(key))
            m_Actions.RunOK();
        else
            Show(SceneName);
        Debug.LogFormat("call webview key : {0} url : {1}", key, m_URL);
    }

    public void OnClickViewToggleButton(Toggle toggle) => m_IsCloseView = toggle.Value;

    public override void Hide()
    {
        base.Hide();
        NotToday.Store(m_CheckKey, m_IsCloseView);
    }

    public override void Layout() =>
        PageFrame(CheckBox("NotTodayToggle", "ui_not_today", () => OnClickViewToggleButton(Toggle.Current!)));
}
