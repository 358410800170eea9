/*
 * Show stores the log lines in a static field and opens the scene by name; the two button actions
 * are set separately through static properties. Layout builds one row as a pattern and an empty
 * column, and OnStart copies the row into the column for each line that has text. A click uses its
 * action up: the handler empties the field and then invokes what it held. ClearActions drops both
 * without calling them.
 */
using Quillane.Client.Core;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.UI;

/// <summary>Lists recorded log lines for a developer.</summary>
public sealed class ErrorReportPopupScene : AdditiveScene, ILayout
{
    public const string SceneName = "ErrorReportPopup";

    static string[]? m_LogTexts;
    static Action? m_OnClickOK;
    static Action? m_OnClickClear;

    static ErrorReportPopupScene() =>
        Runtime.Defaults(() => (m_LogTexts, m_OnClickOK, m_OnClickClear) = (null, null, null));

    EventCamera m_Camera = null!;
    StackLayout m_Grid = null!;

    /// <summary>One row, copied for each line.</summary>
    SceneObject m_ScrollViewItem = null!;

    public static Action? OnClickOK
    {
        get => m_OnClickOK;
        set => m_OnClickOK = value;
    }

    public static Action? OnClickClear
    {
        set => m_OnClickClear = value;
    }

    protected override bool CanOverlay => true;

    /// <summary>
    /// Null shows an empty list; the entries themselves must not be null, as OnStart reads their
    /// length.
    /// </summary>
    public static void Show(string[]? logTexts)
    {
        m_LogTexts = logTexts;
        Show(SceneName);
    }

    public static void ClearActions() => (m_OnClickOK, m_OnClickClear) = (null, null);

    public void OnClickOKButton()
    {
        Debug.Log("OnClickOKButton");
        Hide();
        (var action, m_OnClickOK) = (m_OnClickOK, null);
        // Runs after the field is emptied, so an action that sets OnClickOK again keeps its new
        // value.
        action?.Invoke();
    }

    /// <summary>
    /// Leaves the popup open, unlike OK. A second click does nothing until OnClickClear is set
    /// again.
    /// </summary>
    public void OnClickClearButton()
    {
        Debug.Log("OnClickClearButton");
        (var action, m_OnClickClear) = (m_OnClickClear, null);
        action?.Invoke();
    }

    public void Hide()
    {
        this.Deactivate();
        Hide(SceneName);
    }

    public void Layout()
    {
        m_ScrollViewItem = Well(Paragraph().FontSize(TypeSize.Caption)).Named("ErrorRow").Object;
        PopupFrame(
                this,
                out m_Camera,
                "ui_error_report",
                Scroll(m_Grid = Column(Space.Small).Fill()),
                Footer(
                    SecondaryButton("ClearButton", "ui_error_clear", OnClickClearButton),
                    PrimaryButton("OKButton", "ui_ok", OnClickOKButton, backKey: true)
                )
            )
            .Height(960);
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_Camera.Enabled = true;
        // Most lines come without a stack trace, and an empty row would read as a missing entry.
        foreach (var text in (m_LogTexts ?? []).Where(text => text.Length > 0))
        {
            var row = m_ScrollViewItem.Copy(m_Grid.Object);
            row.Activate();
            row.GetInChildren<Label>(includeInactive: true)!.Text = text;
        }
    }
}
