namespace Quillane.Client.Story;

/// <summary>The heroine that a new player's first draw has granted.</summary>
public sealed class SoulmateCharacterInfo
{
    public CharacterData Data = new();
    public string IllustResource = "";
}
