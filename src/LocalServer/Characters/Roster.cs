/*
 * Adds characters to the account, changes their level and grade, and turns them into stat sheets
 * and reply segments. Gaining and raising both write the new values on the card first and then
 * hand it to Collect. A segment joins the card's stored values with stats worked out afresh:
 * SheetOf starts from the bare sheet and adds equipment, stigmata, relations and love. The growth
 * and character routes build their replies from these segments, so they must change a card before
 * asking for its segment if the reply is to show the change.
 */
using Quillane.LocalServer.Accounts;
using Quillane.LocalServer.Characters;
using Quillane.LocalServer.Collection;
using Quillane.LocalServer.Dispatch;
using Quillane.LocalServer.Equipment;
using Quillane.LocalServer.Friends;
using Quillane.LocalServer.Growth;
using Quillane.LocalServer.Love;
using Quillane.LocalServer.Routing;
using Quillane.LocalServer.Stigmas;

namespace Quillane.LocalServer.Characters;

/// <summary>Gaining, raising and describing the player's characters.</summary>
static class Roster
{
    /// <summary>False for the cards that are only material.</summary>
    public static bool CanFight(this ICharacterData row) => row.SpecialCheck == (int)eCharacterCardType.Nomal;

    public static bool IsPlainHeroine(this CharacterData row) =>
        row.CanFight() && row.Arousal <= (int)eArousalType.Normal;

    public static OwnedCharacter AddCharacter(this Player player, CharacterData row)
    {
        // NextUid is passed as a method, since From calls it once for the card and once more for
        // each skill.
        var character = OwnedCharacter.From(row, player.Account.NextUid);
        character.IsNew = true;
        player.Account.Characters.Add(character);
        player.Collect(character, copies: 1);
        return character;
    }

    /// <summary>
    /// Level and experience go into Gain as a pair and are replaced as a pair, because experience
    /// counts within the level reached. The amount is an int, so a caller that sums in long, as
    /// Enhance does, has to cap it first.
    /// </summary>
    public static void GainExp(this Player player, OwnedCharacter character, int exp)
    {
        (character.Level, character.Exp) = CharacterGrowth.Gain(
            player.Tables,
            character.RowIn(player.Tables),
            character.Grade,
            new(character.Level, character.Exp),
            exp
        );
        player.Collect(character);
    }

    /// <summary>The last level of a grade; 0 for a grade that the character cannot have.</summary>
    public static int LevelCap(this TableStore tables, ICharacterData row, int grade) =>
        CharacterGrowth.GradeRow(tables, row, grade)?.MaxLevel ?? 0;

    /// <summary>Sets what is otherwise earned, within what the tables allow.</summary>
    public static void Raise(this Player player, OwnedCharacter character, int grade, int level)
    {
        // A grade that she cannot have gives a cap of 0, which no level from 1 up can meet, so
        // this one test refuses bad grades too. With a cap of 30, level 30 passes and 31 does not.
        Refusal.Unless(level >= 1 && level <= player.Tables.LevelCap(character.RowIn(player.Tables), grade));
        (character.Grade, character.Level, character.Exp) = (grade, level, 0);
        player.Collect(character);
    }

    /// <summary>Her stats with her stigmas, her love level, the player's relations and one of her two equipment sets.</summary>
    public static CharacterSheet SheetOf(this Player player, OwnedCharacter character, bool arena = false) =>
        character.BareSheet(player.Tables) with
        {
            Equipment = player.WornBy(character, arena),
            IsArenaSet = arena,
            StigmaOptions = player.StigmaOptionsOf(character),
            RelationBuffs = player.ActiveRelationBuffs(),
            LovePercent = player.LovePercentOf(character),
        };

    /// <summary>
    /// Describes the whole account when no characters are given; an empty sequence gives an empty
    /// list.
    /// </summary>
    public static List<CharacterSegmentT> CharacterSegments(
        this Player player,
        IEnumerable<OwnedCharacter>? only = null
    ) => [.. (only ?? player.Account.Characters).Select(player.Segment)];

    /// <summary>
    /// Reads the skills by position, so a card with fewer than six throws here instead of sending a
    /// shorter set.
    /// </summary>
    public static CharacterSegmentT Segment(this Player player, OwnedCharacter character)
    {
        var skills = character.SkillSegments(player.Tables);
        // With the arena argument left out, the HP figures come from the ordinary equipment set.
        // They are the sheet's own values, as the card stores no damage.
        var stats = player.SheetOf(character).BattleStats;
        return new()
        {
            CharId = character.Uid,
            DatasetId = character.RowId,
            Grade = character.Grade,
            Level = character.Level,
            Exp = character.Exp,
            LimitBreak = character.LimitBreaks,
            AttractPoint = character.AttractPoints,
            Lock = character.IsLocked,
            New = character.IsNew,
            Dispatch = player.IsOut(character.Uid),
            HpRemain = stats.Hp,
            CpRemain = stats.CostumeHp,
            Skill0 = skills[0],
            Skill1 = skills[1],
            Skill2 = skills[2],
            Skill3 = skills[3],
            Skill4 = skills[4],
            Skill5 = skills[5],
        };
    }
}
