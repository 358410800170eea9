using Quillane.Client.Core;

namespace Quillane.Client.UI;

/// <summary>The text behind a help button. The window grows with it.</summary>
public sealed partial class HelpPopupScene : TextPopupScene<HelpPopupScene>
{
    public const string SceneName = "HelpPopup";

    public override string AdditiveName => SceneName;

    public string DisplayText
    {
        set => m_Text.Text = value;
    }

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
}
