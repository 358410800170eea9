using Quillane.Client.Characters;

namespace Quillane.Client.Modes;

/// <summary>One card of the album: a preview of the character, and whether the player has ever had her.</summary>
public sealed record CollectCharacterItemInfo(CharacterInformation? CharacterInfo, bool Exist);
