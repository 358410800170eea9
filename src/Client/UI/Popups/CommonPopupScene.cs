using Quillane.Client.Core;

namespace Quillane.Client.UI;

/// <summary>The message popup, with one button or two. Set the actions and button texts first, and then show it.</summary>
public partial class CommonPopupScene : AdditiveScene
{
    public const string SceneName = "99.CommonPopup";

    /// <summary>The arguments for the next popup, which takes them away as it opens.</summary>
    static Arguments m_Next = null!;

    Arguments m_Shown = new();
    protected Label m_Text = null!;
    Button m_OKButton = null!;
    Button m_CancelButton = null!;
    Button m_CenterOKButton = null!;

    static CommonPopupScene() => Runtime.Defaults(ClearActions);

    public static Action? OnClickOK
    {
        set => m_Next.OK = value;
    }

    public static Action? OnClickCancel
    {
        set => m_Next.Cancel = value;
    }

    public static string? YesButtonText
    {
        set => m_Next.YesButtonText = value;
    }

    public static string? NoButtonText
    {
        set => m_Next.NoButtonText = value;
    }

    public static string? CenterButtonText
    {
        set => m_Next.CenterButtonText = value;
    }

    public bool MultiButton
    {
        set
        {
            m_OKButton.ApplyActive(value);
            m_CancelButton.ApplyActive(value);
            m_CenterOKButton.ApplyActive(!value);
            m_CloseSceneKeyBinding = (value ? m_CancelButton : m_CenterOKButton).Get<BackKeyBinding>();
        }
    }

    protected override bool CanOverlay => true;

    /// <summary>The message is shown as it is: look aliases up first.</summary>
    public static void DisplaySingleMessagePopup(string message) => Display(SceneName, message, multiButton: false);

    public static void DisplayMultiMessagePopup(string message) => Display(SceneName, message, multiButton: true);

    public static void ClearActions() => m_Next = new();

    public void OnClickOKButton()
    {
        Debug.Log(m_Text.Height.ToInt());
        Debug.Log("OnClickOKButton");
        Answer(m_Shown.OK);
    }

    public void OnClickCancelButton()
    {
        Debug.Log("OnClickCancelButton");
        Answer(m_Shown.Cancel);
    }

    public void Hide()
    {
        Object.Deactivate();
        Hide(AdditiveName);
    }

    protected static void Display(string sceneName, string message, bool multiButton)
    {
        (m_Next.Message, m_Next.MultiButton) = (message, multiButton);
        if (FindOpen<CommonPopupScene>(sceneName) is not { } open)
            Show(sceneName);
        else if (m_Next.OK is not null)
            open.Fill();
        else
        {
            Debug.LogWarningFormat("{0} is already open, so this message is dropped: {1}", sceneName, message);
            ClearActions();
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        Fill();
    }

    /// <summary>Takes the waiting arguments, so that what the buttons do always belongs to what is shown.</summary>
    protected virtual void Fill()
    {
        (m_Shown, m_Next) = (m_Next, new());
        MultiButton = m_Shown.MultiButton;
        m_Text.Text = m_Shown.Message;
        ApplyButtonText(m_OKButton, m_Shown.YesButtonText, "ui_ok");
        ApplyButtonText(m_CancelButton, m_Shown.NoButtonText, "ui_cancel");
        ApplyButtonText(m_CenterOKButton, m_Shown.CenterButtonText, "ui_ok");
    }

    static void ApplyButtonText(Button button, string? text, string defaultAlias) =>
        button.Label!.Text = text.IsValidText() ? text : defaultAlias.FindSystemDescription();

    void Answer(Action? action)
    {
        Hide();
        m_Shown = new();
        ClearActions();
        action?.Invoke();
    }

    sealed class Arguments
    {
        public string Message = "";
        public bool MultiButton;
        public Action? OK;
        public Action? Cancel;
        public string? YesButtonText;
        public string? NoButtonText;
        public string? CenterButtonText;
    }
}
