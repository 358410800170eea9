namespace Quillane.Client.Characters;

/// <summary>The short stat sheet of one character, over whatever screen asked for it.</summary>
public partial class CharacterShortInfoPopupScene : AdditiveScene
{
    /// <summary>The character that the next popup shows.</summary>
    public static CharacterInformation? Character { get; private set; }

    public static bool IsIllust { get; private set; }

    public static void Display(string sceneName, CharacterInformation character, bool isIllust)
    {
        (Character, IsIllust) = (character, isIllust);
        Show(sceneName);
    }
}

/// <summary>The stat popup of an owned character, which can change her deck.</summary>
public partial class CharacterInfoPopupScene : CharacterShortInfoPopupScene
{
    /// <summary>Run once the character's deck has changed, so that the screen below can redraw it.</summary>
    public static Action? UpdateDeckInfo { get; set; }
}
