namespace Quillane.Client.Characters;

/// <summary>The screen on which one heroine is inspected, equipped and raised.</summary>
public partial class CharacterManagementScene : CommonScene
{
    public const string SceneName = "CharacterManagement";

    /// <summary>Set before the screen is opened; the equipment, growth and skill screens read it too.</summary>
    public static CharacterInformation? Character;
}
