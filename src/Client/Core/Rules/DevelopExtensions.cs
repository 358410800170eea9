using System.Globalization;

namespace Quillane.Client.Core;

/// <summary>The small game rules that many screens share.</summary>
public static partial class DevelopExtensions
{
    /// <summary>Fills {0}, {1} and {2} with the hours, minutes and seconds of a time in seconds.</summary>
    public static string ToTimeFormat(this int time, string format) =>
        string.Format(CultureInfo.InvariantCulture, format, time / 3600, time % 3600 / 60, time % 60);

    /// <summary>The word that follows an amount of the item.</summary>
    public static string FindUnitText(int itemID) =>
        (
            (eMailDirectionType?)DataStorage.Find<ItemData>(itemID)?.ItemDirectionType switch
            {
                eMailDirectionType.SoftCoin => "ui_unit_gold",
                eMailDirectionType.HardCoin => "ui_unit_ruby",
                eMailDirectionType.Character => "ui_unit_name",
                eMailDirectionType.SummonCharacter
                or eMailDirectionType.SummonEquipment
                or eMailDirectionType.SummonStigmata
                or eMailDirectionType.SummonFriendShip
                or eMailDirectionType.SweepTicket => "ui_unit_sheet",
                _ => "ui_unit_default",
            }
        ).FindDescription();

    /// <summary>
    /// An amount of the item as the player reads it: "10,000 gold" for a currency, whose unit names it already, and
    /// "Battle Archive ×5" for anything else.
    /// </summary>
    public static string FindAmountText(int itemID, long count)
    {
        var amount = string.Format(CultureInfo.InvariantCulture, FindUnitText(itemID), count);
        return
            DataStorage.Find<ItemData>(itemID) is { ID: > 0 } item
            && (eMailDirectionType)item.ItemDirectionType
                is not (eMailDirectionType.SoftCoin or eMailDirectionType.HardCoin)
            ? $"{item.IDName.FindDescription()}\u00A0{amount}"
            : amount;
    }

    /// <summary>The message after a purchase: everything received, each item once with all of its amount.</summary>
    public static string FindReceivedText(IEnumerable<(int ItemID, long Count)> received) =>
        string.Format(
            CultureInfo.InvariantCulture,
            "ui_shop_1".FindDescription(),
            string.Join(
                ", ",
                received
                    .Where(entry => entry.ItemID > 0 && entry.Count > 0)
                    .GroupBy(entry => entry.ItemID)
                    .Select(item => FindAmountText(item.Key, item.Sum(entry => entry.Count)))
            )
        );

    /// <summary>
    /// The line that a receipt ends with when it holds vouchers, a summons or an invitation, which the server keeps in
    /// the mailbox until they are opened there: their names after a line break; empty when there are none.
    /// </summary>
    public static string FindMailedText(IEnumerable<int> itemIds)
    {
        var names = itemIds
            .Distinct()
            .Select(id => DataStorage.Find<ItemData>(id))
            .Where(item => item is { ID: > 0, AddTap: (int)eMailTapType.Summon })
            .Select(item => item!.IDName.FindDescription())
            .ToArray();
        return names.Length == 0
            ? ""
            : "\n"
                + string.Format(
                    CultureInfo.InvariantCulture,
                    "ui_shop_mailed".FindDescription(),
                    string.Join(", ", names)
                );
    }

    public static int ToMainEpisodeId(int stageId) => DataStorage.Find<StageData>(stageId)?.EpisodeID ?? 0;

    public static int ToSubEpisodeId(int stageId) => DataStorage.Find<SubStageData>(stageId)?.EpisodeID ?? 0;
}
