/*
 * Adds pieces to the account's equipment and reads them back, finding each piece's table row by
 * its RowId, either as segments for replies or as the worn items of one character with their
 * abilities.
 */
using Quillane.LocalServer.Accounts;
using Quillane.LocalServer.Characters;

namespace Quillane.LocalServer.Equipment;

/// <summary>Gaining and describing the player's equipment.</summary>
static class Armoury
{
    public static EquipmentData RowOf(this Player player, OwnedEquipment item) =>
        player.Tables.Get<EquipmentData>(item.RowId);

    public static OwnedEquipment AddEquipment(this Player player, EquipmentData row, int grade)
    {
        var item = new OwnedEquipment
        {
            Uid = player.Account.NextUid(),
            RowId = row.ID,
            Grade = grade,
            IsNew = true,
        };
        player.Account.Equipment.Add(item);
        return item;
    }

    /// <summary>
    /// Normal and arena wear are kept apart: the flag chooses which wearer uid is compared, and the
    /// pieces come ordered by their row's Kind.
    /// </summary>
    public static List<WornItem> WornBy(this Player player, OwnedCharacter character, bool arena) =>
        [
            .. from item in player.Account.Equipment
            where (arena ? item.ArenaWearerUid : item.WearerUid) == character.Uid
            let row = player.RowOf(item)
            orderby row.Kind
            select new WornItem(row, EquipmentStats.Abilities(player.Tables, row, item.Grade, item.Level)),
        ];

    /// <summary>
    /// Null lists the whole collection, while an empty sequence stays empty.
    /// </summary>
    public static List<EquipmentSegmentT> EquipmentSegments(
        this Player player,
        IEnumerable<OwnedEquipment>? only = null
    ) => [.. (only ?? player.Account.Equipment).Select(item => item.ToSegment())];
}
