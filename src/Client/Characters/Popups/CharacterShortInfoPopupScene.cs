namespace Quillane.Client.Characters;

/// <summary>The stats of a character that a card or list shows.</summary>
public sealed partial class CharacterShortInfoPopupScene : AdditiveScene
{
    static CharacterInformation? m_Information;
    static int m_DisplayMode;

    /// <summary>Opens the popup of that scene name for the character.</summary>
    public static void Display(string sceneName, CharacterInformation information, int displayMode)
    {
        (m_Information, m_DisplayMode) = (information, displayMode);
        Show(sceneName);
    }
}
