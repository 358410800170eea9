namespace Quillane.Client.UI;

/// <summary>The message popup with a title and room for a long text. It takes the same actions and button texts.</summary>
public sealed partial class CommonBigPopupScene : CommonPopupScene
{
    public new const string SceneName = "CommonBigTitlePopup";

    static string m_Title = null!;

    static CommonBigPopupScene() => Runtime.Defaults(() => m_Title = "");

    Label m_TitleText = null!;

    public static void DisplaySingleMessagePopup(string title, string message) =>
        DisplayMessage(title, message, multiButton: false);

    public static void DisplayMultiMessagePopup(string title, string message) =>
        DisplayMessage(title, message, multiButton: true);

    protected override void Fill()
    {
        m_TitleText.Text = m_Title;
        base.Fill();
    }

    static void DisplayMessage(string title, string message, bool multiButton)
    {
        m_Title = title;
        Display(SceneName, message, multiButton);
    }
}
