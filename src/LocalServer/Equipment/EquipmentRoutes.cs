/*
 * Answers two requests on the account's equipment list. Listing returns the pieces and then clears
 * their new marks. Mounting takes the complete normal and arena sets of one character, passes both
 * through CheckSet, and only then rewrites wearer uids, so a refused set changes nothing. Its
 * reply holds just the pieces that changed.
 */
using Quillane.LocalServer.Accounts;
using Quillane.LocalServer.Characters;
using Quillane.LocalServer.Routing;

namespace Quillane.LocalServer.Equipment;

/// <summary>Listing and wearing equipment.</summary>
static class EquipmentRoutes
{
    /// <summary>A piece is new until it has been listed once.</summary>
    [Route(Api.ListupEquipment)]
    public static ListupEquipmentResponseT List(Player player, ListupEquipmentRequestT request)
    {
        // The segments are built before the marks are cleared, so this reply still shows new
        // pieces as new.
        var equipment = player.EquipmentSegments();
        player.Account.Equipment.ForEach(item => item.IsNew = false);
        return new() { Equipments = equipment, UserInfo = player.UserInfo() };
    }

    /// <summary>The request names all that the character is to wear. A piece that another wears is taken from her.</summary>
    [Route(Api.MountEquipment)]
    public static MountEquipmentResponseT Mount(Player player, MountEquipmentRequestT request)
    {
        var wearer = player.Account.Characters.Owned(request.CharId);
        ulong[] normal = [request.WeaponId, request.ArmorId, request.NecklaceId, request.RingId];
        ulong[] arena = [request.PvpWeaponId, request.PvpArmorId, request.PvpNecklaceId, request.PvpRingId];
        player.CheckSet(wearer, normal, isArena: false);
        player.CheckSet(wearer, arena, isArena: true);

        List<OwnedEquipment> changed = [];
        foreach (var item in player.Account.Equipment)
        {
            var before = (item.WearerUid, item.ArenaWearerUid);
            // Both uids are replaced together: a piece that another wears in both sets, but that
            // is named here only in the normal one, becomes (wearer.Uid, 0) and leaves the other's
            // arena set too.
            var after = (normal.Contains(item.Uid) ? wearer.Uid : 0, arena.Contains(item.Uid) ? wearer.Uid : 0);
            // Without this test the (0, 0) of unnamed pieces would strip the other characters.
            var concernsHer = after != (0, 0) || item.WearerUid == wearer.Uid || item.ArenaWearerUid == wearer.Uid;
            if (!concernsHer || after == before)
                continue;
            (item.WearerUid, item.ArenaWearerUid) = after;
            changed.Add(item);
        }
        return new() { Equipments = player.EquipmentSegments(changed) };
    }

    static void CheckSet(this Player player, OwnedCharacter wearer, ulong[] slots, bool isArena)
    {
        var character = wearer.RowIn(player.Tables);
        // Uid 0 is an empty slot. Positions are numbered before the zeros are dropped, so each
        // keeps its Kind: weapon 1, armor 2, necklace 3, ring 4.
        foreach (var (slot, uid) in slots.Index().Where(entry => entry.Item != 0))
        {
            var row = player.RowOf(player.Account.Equipment.Owned(uid));
            var fitsJob = row.Job == (int)eCharacterJobType.None || row.Job == character.Job;
            var fitsSet = isArena || !EquipmentStats.IsArenaExclusive(row);
            Refusal.Unless(character.CanFight() && row.Kind == slot + 1 && fitsJob && fitsSet, ErrorKey.CannotWear);
        }
    }
}
