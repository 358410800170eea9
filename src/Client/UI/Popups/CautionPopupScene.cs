using Quillane.Client.Core;

namespace Quillane.Client.UI;

/// <summary>A warning with one button.</summary>
public sealed partial class CautionPopupScene : TextPopupScene<CautionPopupScene>
{
    public const string SceneName = "CautionPopup";

    public override string AdditiveName => SceneName;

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
}
