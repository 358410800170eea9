/*
 * Makes a full arena opponent out of one table row, so that simulated players can be shown and
 * fought like real ones. From builds the heroines, adds up their power and derives the ranking
 * points; Deck then puts the result into a reply. Nothing built here is stored: uids are computed
 * from the row's ID, and only the shift in points comes from the player's arena state.
 */
using Quillane.LocalServer.Accounts;
using Quillane.LocalServer.Characters;
using Quillane.LocalServer.Friends;
using Quillane.LocalServer.Growth;
using Quillane.LocalServer.Love;

namespace Quillane.LocalServer.Arena;

/// <summary>A simulated player of the arena, with the five heroines of the row, and their ranking points.</summary>
sealed record Ranker(CarnivalRankerData Row, List<OwnedCharacter> Members, int Power, int Points)
{
    /// <summary>Above the friends' ids, and still within 31 bits.</summary>
    const ulong FirstId = 2_100_000_000;

    /// <summary>
    /// Each row owns a block of 100 uids. For row 3 the deck is 2,100,000,300, its heroines count
    /// up from 2,100,000,301 and the limiter takes the block's last, 2,100,000,399.
    /// </summary>
    const ulong UidsEach = 100;

    public ulong UserUid => FirstId + (ulong)Row.ID;
    public ulong DeckUid => FirstId + (ulong)Row.ID * UidsEach;
    public ulong LimiterUid => DeckUid + UidsEach - 1;
    public string Name => Row.NickName;

    /// <summary>A simulated player's points follow their power, moved by what the player has won from them or lost to them.</summary>
    public static Ranker From(CarnivalRankerData row, Player player)
    {
        var tables = player.Tables;
        var members = new List<OwnedCharacter>();
        var uid = FirstId + (ulong)row.ID * UidsEach;
        foreach (var (id, grade, level, limitOver) in Slots(row))
        {
            // A skipped slot leaves no gap, so Members can hold fewer than five and Deck sends no
            // blank places.
            if (id == 0 || tables.Find<CharacterData>(id) is not { } heroine)
                continue;
            var member = OwnedCharacter.From(heroine, () => ++uid);
            // The row's grade counts only if it has a level cap for this heroine; otherwise she
            // keeps the grade she was made with. This must come before the level, whose cap
            // depends on the grade.
            member.Grade = tables.LevelCap(heroine, grade) > 0 ? grade : member.Grade;
            // The inner Max keeps the upper bound at 1 or more, because Clamp throws when its
            // bounds cross.
            member.Level = Math.Clamp(level, 1, Math.Max(1, tables.LevelCap(heroine, member.Grade)));
            member.LimitBreaks = limitOver;
            members.Add(member);
        }
        int power = members.Sum(member => member.BareSheet(tables).CombatPower);
        // The division drops the remainder: a power of 12,010 with a shift of -30 gives 700 + 600
        // - 30 = 1270.
        int points = 700 + power / 20 + player.Account.Arena.RankerShifts.GetValueOrDefault(row.ID);
        return new(row, members, power, Math.Max(0, points));
    }

    static IEnumerable<(int Id, int Grade, int Level, int LimitOver)> Slots(CarnivalRankerData row) =>
        [
            (row.Character_1, row.Grade_1, row.Level_1, row.LimitOver_1),
            (row.Character_2, row.Grade_2, row.Level_2, row.LimitOver_2),
            (row.Character_3, row.Grade_3, row.Level_3, row.LimitOver_3),
            (row.Character_4, row.Grade_4, row.Level_4, row.LimitOver_4),
            (row.Character_5, row.Grade_5, row.Level_5, row.LimitOver_5),
        ];

    public CarnivalBattleDeckT Deck(int rank, bool win) =>
        new()
        {
            DeckUID = DeckUid,
            Ranking = rank,
            RankingPoint = Points,
            Win = win,
            UserUID = UserUid,
            UserName = Name,
            UserLevel = Row.UserLevel,
            DeckType = (int)DeckType.Defence,
            DeckPower = Power,
            DeckLeaderUID = Members.FirstOrDefault()?.Uid ?? 0,
            CarnivalPlayers = [.. Members.Select(ArenaSegments.Segment)],
        };
}
