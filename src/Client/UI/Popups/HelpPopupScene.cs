namespace Quillane.Client.UI;

/// <summary>The text behind a help button. The window grows with it.</summary>
public sealed partial class HelpPopupScene : AdditiveScene
{
    public const string SceneName = "HelpPopup";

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

    public string DisplayText
    {
        set => m_Text.Text = value;
    }

    protected override bool CanOverlay => true;

    /// <summary>Takes an alias or a finished text.</summary>
    public static void DisplayMessagePopup(string message)
    {
        m_Message = message.FindDescription();
        Show(SceneName);
    }

    /// <summary>Shows the text of the <see cref="UITextHolder"/> on an object.</summary>
    public static void DisplayHeldText(SceneObject? textHolder)
    {
        if (textHolder.OrNull()?.Get<UITextHolder>() is { } holder)
            DisplayMessagePopup(holder.Value);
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
        DisplayText = m_Message;
    }
}
