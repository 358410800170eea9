using System.Globalization;
using Quillane.Client.Core;
using Quillane.Client.UI;

namespace Quillane.Client.Modes;

/// <summary>The titles of the abyss's levels by difficulty, which the level rows and the map share.</summary>
public static class AbyssLevels
{
    public static string? TitleKey(int difficulty) =>
        difficulty switch
        {
            1 => "ui_abyss_02",
            2 => "ui_abyss_03",
            3 => "ui_abyss_04",
            _ => null,
        };

    /// <summary>The rows of a reward box, item, count and grade of row i on card i, the cards past the last hidden.</summary>
    public static void ShowBox(RewardCard[] cards, int group)
    {
        var rows = DataStorage.All<ItemDropboxData>(row => row.GroupIndex == group);
        for (int i = 0; i < cards.Length; i++)
        {
            if (i < rows.Length && rows[i].ItemID.Length > 0)
            {
                cards[i].Object.Active = true;
                cards[i].UpdateInformation(rows[i].ItemID[0], rows[i].RewardCount.ElementAtOrDefault(0));
                cards[i].Grade = rows[i].Grade;
            }
            else
                cards[i].Hide();
        }
    }

    /// <summary>A floor's reward preview: each representative item with its count.</summary>
    public static void ShowPreview(RewardCard[] cards, AbyssStageData stage)
    {
        for (int i = 0; i < cards.Length; i++)
        {
            if (i < stage.RepresentativeItems.Length)
            {
                cards[i].Object.Active = true;
                cards[i]
                    .UpdateInformation(
                        stage.RepresentativeItems[i],
                        stage.RepresentativeItemsNum.ElementAtOrDefault(i)
                    );
            }
            else
                cards[i].Hide();
        }
    }

    public static string Power(int power) =>
        string.Format(CultureInfo.InvariantCulture, "ui_abyss_power".FindDescription(), power);
}
