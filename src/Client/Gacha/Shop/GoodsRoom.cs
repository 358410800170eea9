namespace Quillane.Client.Gacha;

/// <summary>
/// The places in the roster and the armoury that a good of the shops takes as it is bought, so that a good without
/// room for what it brings is told before it is confirmed or picked, as a draw is. A voucher that it brings goes to
/// the mailbox and asks for its room when its letter is opened.
/// </summary>
public static class GoodsRoom
{
    /// <summary>Whether the roster and every kind of the armoury have room for all that the row brings.</summary>
    public static bool Fits(StoreData row)
    {
        var (heroines, equipment) = Needs(row);
        return (heroines == 0 || GachaManager.EnableSlotCountZedazar(heroines))
            && (equipment == 0 || GachaManager.EnableSlotCountEquipment(equipment));
    }

    /// <summary>Tells what is full, as a draw tells it: the roster offers more slots, the armoury says it is full.</summary>
    public static void DisplayLack(StoreData row)
    {
        var heroines = Needs(row).Heroines;
        GachaManager.DisplaySlotLack(
            heroines > 0 && !GachaManager.EnableSlotCountZedazar(heroines)
                ? eGachaType.SingleHighCharacter
                : eGachaType.SingleHighEquipment
        );
    }

    /// <summary>
    /// The heroine cards and the pieces of equipment that the row grants at once: its own item, drawn at once where it
    /// is a summons, or its picks, and its contents.
    /// </summary>
    static (int Heroines, int Equipment) Needs(StoreData row)
    {
        var (heroines, equipment) = (0, 0);
        void Add(int itemId, int count, bool drawn = false)
        {
            switch ((eMailDirectionType?)DataStorage.Find<ItemData>(itemId)?.ItemDirectionType)
            {
                case eMailDirectionType.Character:
                case eMailDirectionType.SummonCharacter or eMailDirectionType.SummonFriendShip when drawn:
                    heroines += count;
                    break;
                case eMailDirectionType.Equipment:
                case eMailDirectionType.SummonEquipment when drawn:
                    equipment += count;
                    break;
            }
        }
        if (row.OptionalPackage > 0)
            heroines += row.OptionCount;
        else if (row.OptionalEquipmentPackage > 0)
            equipment += row.OptionCount;
        else
            Add(row.ItemID, row.Quantity, drawn: true);
        if (row.GiveItems > 0)
            foreach (var contents in DataStorage.All<PackageProductData>(contents => contents.ItemNo == row.GiveItems))
                for (var i = 0; i < contents.ItemID.Length; i++)
                    Add(contents.ItemID[i], contents.Quantity.ElementAtOrDefault(i));
        return (heroines, equipment);
    }
}
