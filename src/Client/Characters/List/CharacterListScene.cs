namespace Quillane.Client.Characters;

/// <summary>The screen that lists every owned heroine.</summary>
public partial class CharacterListScene : CommonScene
{
    public const string SceneName = "CharacterList";
}
