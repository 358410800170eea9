namespace Quillane.Client.UI;

/// <summary>Lists recorded log lines for a developer.</summary>
public sealed class ErrorReportPopupScene : AdditiveScene, ILayout
{
    public const string SceneName = "ErrorReportPopup";

    static string[]? m_LogTexts;

    StackLayout m_Grid = null!;

    public static Action? OnClickOK { get; set; }
    public static Action? OnClickClear { private get; set; }

    protected override bool CanOverlay => true;

    public static void Show(string[]? logTexts)
    {
        m_LogTexts = logTexts;
        Show(SceneName);
    }

    public static void ClearActions() => OnClickOK = OnClickClear = null;

    public void OnClickOKButton()
    {
        Debug.Log("OnClickOKButton");
        Hide();
        (var action, OnClickOK) = (OnClickOK, null);
        action?.Invoke();
    }

    public void OnClickClearButton()
    {
        Debug.Log("OnClickClearButton");
        (var action, OnClickClear) = (OnClickClear, null);
        action?.Invoke();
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
                "ui_error_report",
                Scroll(m_Grid = Column(Space.Small).Fill()),
                Footer(
                    SecondaryButton("ClearButton", "ui_error_clear", OnClickClearButton),
                    PrimaryButton("OKButton", "ui_ok", OnClickOKButton, backKey: true)
                )
            )
            .Height(960);

    protected override void OnStart()
    {
        base.OnStart();
        // Most lines come without a stack trace, and an empty row would read as a missing entry.
        foreach (var text in (m_LogTexts ?? []).Where(text => text.Length > 0))
            m_Grid.Holding(Well(Paragraph().FontSize(TypeSize.Caption).Do(row => row.Text = text)));
    }
}
