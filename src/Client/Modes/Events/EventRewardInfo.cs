/*
 * Carries one reward bracket to its row, keeping the item and amount arrays it is given rather
 * than copies.
 */
using System.Globalization;
using Quillane.Client.Core;

namespace Quillane.Client.Modes;

/// <summary>One bracket of the event's rank rewards: its places and its two items.</summary>
public sealed class EventRewardInfo(int rankType, string rankName, int rankFrom, int[] itemId, int[] itemValue)
{
    public int RankType = rankType;
    public string RankName = rankName;
    public int[] ItemID = itemId;
    public int[] ItemValue = itemValue;
    public float RestTime;
    public int RankFrom = rankFrom;

    /// <summary>
    /// Types below 2 take the first text and the rest the second; the name fills the placeholder in
    /// either.
    /// </summary>
    public static string ModifyRankName(int rankType, string rankName) =>
        string.Format(
            CultureInfo.InvariantCulture,
            (rankType < 2 ? "pvp_reward_rank0" : "pvp_reward_rank1").FindDescription(),
            rankName
        );
}
