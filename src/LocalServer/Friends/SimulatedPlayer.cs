using Quillane.LocalServer.Accounts;
using Quillane.LocalServer.Characters;

namespace Quillane.LocalServer.Friends;

/// <summary>A player whom the server makes up, and names so.</summary>
sealed record SimulatedPlayer(ulong UserId, string Name, OwnedCharacter Representative, int LoginMinutes)
{
    /// <summary>Their user ids and uids begin far above any real ones, and still fit 31 bits.</summary>
    const ulong FirstId = 2_000_000_000;

    const ulong UidsEach = 100;

    /// <summary>The representative keeps pace with <paramref name="peer"/>'s best character.</summary>
    public static SimulatedPlayer From(SimulatedPlayerData row, Player peer)
    {
        var heroine = peer.Tables.Get<CharacterData>(row.CharacterID);
        var representative = Character(heroine, owner: row.ID);
        representative.Grade = Math.Max(
            representative.Grade,
            peer.Account.Characters.Max(character => character.Grade)
        );
        var level = peer.Account.Characters.Max(character => character.Level) + row.LevelLead;
        representative.Level = Math.Max(1, Math.Min(level, peer.Tables.LevelCap(heroine, representative.Grade)));
        return new(IdOf(row), row.Name, representative, row.LoginMinutes);
    }

    public static ulong IdOf(SimulatedPlayerData row) => FirstId + (ulong)row.ID;

    /// <summary>A character at her row's level whom no account owns. Owner 0 stands for a stage.</summary>
    public static OwnedCharacter Character(ICharacterData row, int owner = 0)
    {
        var uid = FirstId + (ulong)owner * UidsEach;
        var character = OwnedCharacter.From(row, () => ++uid);
        character.Level = Math.Max(1, row.Level);
        return character;
    }
}
