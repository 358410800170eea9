namespace Quillane.Client.UI;

/// <summary>A warning with one button.</summary>
public sealed partial class CautionPopupScene : AdditiveScene
{
    public const string SceneName = "CautionPopup";

    static readonly PopupActions m_Actions = new();
    static string m_Message = "";

    Label m_Text = null!;

    public static Action? OnClickOK
    {
        set => m_Actions.OK = value;
    }

    public static Action? OnClickCancel
    {
        set => m_Actions.Cancel = value;
    }

    protected override bool CanOverlay => true;

    public static void DisplayMessagePopup(string message, Action? onClickOk)
    {
        OnClickOK = onClickOk;
        DisplayMessage(message);
    }

    /// <summary>Takes an alias or a finished text.</summary>
    public static void DisplayMessage(string message)
    {
        m_Message = message.FindDescription();
        if (FindOpen<CautionPopupScene>(SceneName) is { } open)
            open.m_Text.Text = m_Message;
        else
            Show(SceneName);
    }

    public void OnClickOKButton()
    {
        Debug.Log("OnClickOKButton");
        Hide();
        m_Actions.RunOK();
    }

    public void OnClickCancelButton()
    {
        Debug.Log("OnClickCancelButton");
        Hide();
        m_Actions.RunCancel();
    }

    public void Hide() => Hide(SceneName);

    protected override void OnStart()
    {
        base.OnStart();
        m_Text.Text = m_Message;
    }
}
