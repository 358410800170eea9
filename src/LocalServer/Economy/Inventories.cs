using Quillane.LocalServer.Accounts;
using Quillane.LocalServer.Equipment;
using Quillane.LocalServer.Missions;
using Quillane.LocalServer.Routing;

namespace Quillane.LocalServer.Economy;

/// <summary>The four for equipment are numbered as the item rows number their kinds.</summary>
enum Inventory
{
    Characters,
    Weapons = eEquipmentKindType.Weapon,
    Armour = eEquipmentKindType.Armor,
    Necklaces = eEquipmentKindType.Necklace,
    Rings = eEquipmentKindType.Ring,
    Stigmas,
}

/// <summary>How much each inventory holds, whether what a player is given finds room, and buying more room.</summary>
static class Inventories
{
    public static Inventory[] ForEquipment { get; } =
    [Inventory.Weapons, Inventory.Armour, Inventory.Necklaces, Inventory.Rings];

    public static int Slots(this Player player, Inventory inventory) =>
        player.Tables.Setting("start_slots") + player.Account.SlotExtensions.GetValueOrDefault(inventory);

    public static bool IsFull(this Player player, Inventory inventory) => player.Room(inventory) <= 0;

    /// <summary>The free slots, below nought where rewards have overfilled the inventory.</summary>
    public static int Room(this Player player, Inventory inventory) =>
        player.Slots(inventory)
        - inventory switch
        {
            Inventory.Characters => player.Account.Characters.Count,
            Inventory.Stigmas => player.Account.Stigmas.Count,
            _ => player.Account.Equipment.Count(item => player.RowOf(item).Kind == (int)inventory),
        };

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
                foreach (var inventory in ForEquipment)
                    Refusal.Unless(player.Room(inventory) >= count, ErrorKey.LackEquipmentSlot);
                break;
            case eMailDirectionType.Stigmata or eMailDirectionType.SummonStigmata:
                Refusal.Unless(player.Room(Inventory.Stigmas) >= count, ErrorKey.LackStigmaSlot);
                break;
        }
    }

    /// <summary>
    /// Room for goods that are granted as they are: each heroine, piece of equipment and stigma among them needs a
    /// slot; what goes to the mailbox, such as a voucher or a summons, asks for room when its letter is opened.
    /// </summary>
    public static void EnsureRoomFor(this Player player, IEnumerable<Goods> goods)
    {
        foreach (
            var kind in goods
                .Select(each => (Kind: each.KindIn(player.Tables), each.Count))
                .Where(each =>
                    each.Kind
                        is eMailDirectionType.Character
                            or eMailDirectionType.Equipment
                            or eMailDirectionType.Stigmata
                )
                .GroupBy(each => each.Kind, each => (long)each.Count)
        )
            player.EnsureRoomFor(kind.Key, kind.Sum());
    }

    public static void Extend(this Player player, Inventory inventory)
    {
        var offer = player.Tables.Get<DefaultSettingData>("slot_extend_amount");
        var room = player.Tables.Setting("max_slot_extend") - player.Slots(inventory);
        Refusal.Unless(room > 0, ErrorKey.SlotsAtMaximum);
        player.Pay(Currency.Gems, offer.Value2);
        player.SetSlots(inventory, player.Slots(inventory) + Math.Min(offer.Value1, room));
    }

    public static void SetSlots(this Player player, Inventory inventory, int slots) =>
        player.Account.SlotExtensions[inventory] = slots - player.Tables.Setting("start_slots");
}
