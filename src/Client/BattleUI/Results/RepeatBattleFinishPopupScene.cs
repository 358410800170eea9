/*
 * Shows one message with an OK and a result button. The text and both callbacks are static,
 * because callers set them before a popup instance exists; DisplayMessage stores the text and
 * OnStart copies it into the label. Either button closes the popup, drops both callbacks and then
 * runs its own.
 */
using Quillane.Client.Core;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.BattleUI;

/// <summary>Says why a repeat-battle series ended, with a button to its summary.</summary>
public sealed class RepeatBattleFinishPopupScene : AdditiveScene, ILayout
{
    public const string SceneName = "RepeatBattleConfirm";

    static string m_Message = null!;
    static Action? m_OnClickOK;
    static Action? m_OnClickResult;

    static RepeatBattleFinishPopupScene() =>
        Runtime.Defaults(() => (m_Message, m_OnClickOK, m_OnClickResult) = ("", null, null));

    Label m_Text = null!;

    public static string Message => m_Message;

    public static Action? OnClickOK
    {
        set => m_OnClickOK = value;
    }

    /// <summary>Opens the summary; run once.</summary>
    public static Action? OnClickResult
    {
        set => m_OnClickResult = value;
    }

    public override string AdditiveName => SceneName;

    protected override bool CanOverlay => true;

    public static void DisplayMessage(string message)
    {
        // Stored before Show, since OnStart reads it to fill the label.
        m_Message = message;
        Show(SceneName);
    }

    public static void ClearActions() => (m_OnClickOK, m_OnClickResult) = (null, null);

    public void OnClickOKButton()
    {
        Debug.Log("OnClickOKButton");
        // Copied first because ClearActions empties the field. Invoking last lets the callback
        // register new actions, or open this popup again, without having them wiped.
        var ok = m_OnClickOK;
        Hide();
        ClearActions();
        ok?.Invoke();
    }

    public void OnClickResultButton()
    {
        Debug.Log("OnClickResultButton");
        var result = m_OnClickResult;
        Hide();
        ClearActions();
        result?.Invoke();
    }

    /// <summary>
    /// Both buttons close through here; the popup's own object is switched off before the scene is
    /// hidden by name.
    /// </summary>
    public void Hide()
    {
        Object.Deactivate();
        Hide(SceneName);
    }

    public void Layout() =>
        PopupFrame(
            this,
            out _,
            "ui_repeat_finish_title",
            Icon("glyph_refresh", 64).Tint(Palette.Accent),
            m_Text = Body(wrap: true),
            Footer(
                SecondaryButton("ResultButton", "ui_repeat_result", OnClickResultButton),
                PrimaryButton("OKButton", "ui_ok", OnClickOKButton, backKey: true)
            )
        );

    protected override void OnStart()
    {
        base.OnStart();
        m_Text.Text = m_Message;
    }
}
