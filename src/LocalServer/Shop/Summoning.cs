using Quillane.LocalServer.Accounts;
using Quillane.LocalServer.Economy;
using Quillane.LocalServer.Equipment;
using Quillane.LocalServer.Missions;
using Quillane.LocalServer.Routing;

namespace Quillane.LocalServer.Shop;

/// <summary>Draws from the summons pools, after making sure that what they give has room.</summary>
static class Summoning
{
    /// <summary>Draws from a pool of <see cref="GachaStoreData"/>, each prize weighted by its percentage.</summary>
    public static List<Goods> Draw(this Player player, int pool, int count)
    {
        var prizes = player.Tables.All<GachaStoreData>(row => row.GroupId == pool);
        Refusal.Unless(prizes.Length > 0, ErrorKey.NotAvailable);
        return
        [
            .. Enumerable
                .Range(0, count)
                .Select(_ => player.Random.PickWeighted(prizes, row => row.Percentage)!)
                .Select(prize => new Goods(prize.ItemID, Math.Max(1, prize.Count))),
        ];
    }

    /// <summary>A draw of characters needs room for all of them, one of equipment room in every kind.</summary>
    public static void EnsureRoomFor(this Player player, eMailDirectionType kind, long count)
    {
        switch (kind)
        {
            case eMailDirectionType.Character or eMailDirectionType.SummonCharacter:
                Refusal.Unless(player.Room(Inventory.Characters) >= count, ErrorKey.LackCharacterSlot);
                break;
            case eMailDirectionType.Equipment or eMailDirectionType.SummonEquipment:
                foreach (var inventory in Inventories.ForEquipment)
                    Refusal.Unless(player.Room(inventory) >= count, ErrorKey.LackEquipmentSlot);
                break;
        }
    }

    static int Room(this Player player, Inventory inventory) =>
        player.Slots(inventory)
        - inventory switch
        {
            Inventory.Characters => player.Account.Characters.Count,
            _ => player.Account.Equipment.Count(item => player.RowOf(item).Kind == (int)inventory),
        };
}
