using Quillane.Client.Characters;

namespace Quillane.Client.ArenaRaid;

/// <summary>One player's line in a shared boss's ranking.</summary>
public sealed class RaidPopupRankItemInfo(
    int rank,
    string userName,
    int challengeCount,
    int cumulateValue,
    int maxHP,
    CharacterInformation characterInfo
)
{
    /// <summary>1 is the best.</summary>
    public int Rank = rank;
    public string UserName = userName;

    /// <summary>The battles the player fought on the boss.</summary>
    public int ChallengeCount = challengeCount;

    /// <summary>All the player's damage on the boss.</summary>
    public int CumulateValue = cumulateValue;

    /// <summary>The boss's full health.</summary>
    public int MaxHP = maxHP;

    /// <summary>The heroine the player shows as representative.</summary>
    public CharacterInformation CharacterInfo = characterInfo;
}

/// <summary>A shared boss with its ranking lines.</summary>
public sealed class RaidPopupRankInfo(RaidDovuInfo dovuInfo, List<RaidPopupRankItemInfo> itemInfos)
{
    public RaidDovuInfo DovuInfo = dovuInfo;
    public List<RaidPopupRankItemInfo> ItemInfos = itemInfos;
}
