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

    public static int ToMainEpisodeId(int stageId) => DataStorage.Find<StageData>(stageId)?.EpisodeID ?? 0;

    public static int ToSubEpisodeId(int stageId) => DataStorage.Find<SubStageData>(stageId)?.EpisodeID ?? 0;
}
