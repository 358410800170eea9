namespace Quillane.Client.Characters;

/// <summary>The screen that lists every owned heroine.</summary>
public partial class CharacterListScene : CommonScene
{
    public const string SceneName = "CharacterList";

    /// <summary>What the back button does instead of its ordinary step, once.</summary>
    public static Action? BackAction;
}
