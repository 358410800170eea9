using Quillane.LocalServer.Accounts;
using Quillane.LocalServer.Economy;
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

    /// <summary>
    /// Characters and stigmas need room for all of them; equipment needs it in every kind, since a summons is checked
    /// before it is drawn and a plain piece as the mailbox checks it.
    /// </summary>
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
            case eMailDirectionType.Stigmata or eMailDirectionType.SummonStigmata:
                Refusal.Unless(player.Room(Inventory.Stigmas) >= count, ErrorKey.LackStigmaSlot);
                break;
        }
    }
}
