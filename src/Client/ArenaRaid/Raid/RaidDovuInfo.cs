using System.Globalization;
using protocols;
using Quillane.Client.Core;

namespace Quillane.Client.ArenaRaid;

/// <summary>One raid boss as the lists show it and the battle fights it.</summary>
public sealed class RaidDovuInfo
{
    public ulong UID;
    public int RaidID;
    public string Icon = "";
    public int Element;
    public int Level;
    public int DovuBossID;
    public int DovuID;
    public string DovuName = "";
    public string DiscoveryUser = "";
    public int Participation;
    public int PlayerResetCost;
    public int PlayerRemains;

    /// <summary>Battles a period allows; 0 for a shared boss.</summary>
    public int ChallengeCountMax;

    /// <summary>The key of this boss's countdown on a screen's <see cref="RaidTime"/>.</summary>
    public string RemainTimeKey = "";

    /// <summary>Seconds left when the record was made.</summary>
    public int RemainTime;

    /// <summary>When the record was made, on the game's calendar.</summary>
    readonly DateTime m_MadeAt = Clock.UtcNow;

    /// <summary>
    /// Seconds left now: the record's time less what has passed since it was made, so that a screen opened later
    /// counts down with the list it came from. A time of 0 or less stays as the server sent it.
    /// </summary>
    public float RemainTimeNow =>
        RemainTime <= 0 ? RemainTime : MathF.Max(0, RemainTime - (float)(Clock.UtcNow - m_MadeAt).TotalSeconds);
    public int CumulativeDamage;
    public int HP;
    public int HPMax;
    public int Costume;
    public int CostumeMax;

    /// <summary>The energy that one battle costs.</summary>
    public int NeedBurger;

    /// <summary>Null for a solo boss.</summary>
    public RaidTCPInfo? TCPInfo;
    public bool IsDovuCrashReward;
    public RaidState RaidState;

    public RaidDovuInfo(int raidID) => RaidID = raidID;

    /// <summary>A shared boss.</summary>
    /// <param name="isOccur">The player has just discovered it.</param>
    public RaidDovuInfo(RaidCrushInfo info, bool isOccur)
    {
        (UID, RaidID) = (info.RaidUID, info.RaidID);
        if (DataStorage.Find<RaidMainData>(RaidID) is not { } row)
            return;

        (Icon, Element, Level) = (row.IconResource, FindElement(info.DovuID), info.DovuLevel);
        (DovuBossID, DovuID, DovuName) = (info.DovuBossID, info.DovuID, FindDovuName(row.DovuId));
        (DiscoveryUser, Participation, PlayerRemains, ChallengeCountMax) = (
            info.OwnerName ?? "",
            info.Users,
            info.PlayerBattles,
            0
        );
        RemainTimeKey = TimeKeyOf(UID);
        RemainTime = Math.Max(0, info.RemainSecond);
        CumulativeDamage = FindCumulateDamage(info);
        (Costume, CostumeMax, HP, HPMax, NeedBurger) = (
            info.DovuCpRemain,
            info.DovuCpFull,
            info.DovuHpRemain,
            info.DovuHpFull,
            info.PlayCost
        );
        TCPInfo = new(info.RaidAddr ?? "", info.RaidPort, info.ChannelID) { IsOccur = isOccur };
        (RaidState, IsDovuCrashReward) = (info.RaidState, info.PlayerRewards > 0);
    }

    /// <summary>A solo boss.</summary>
    public RaidDovuInfo(RaidSimulationInfo info)
    {
        (UID, RemainTimeKey, RemainTime) = (info.RaidUID, TimeKeyOf(info.RaidUID), info.RemainSecond);
        (RaidID, DovuBossID, DovuID, Level) = (info.RaidID, info.DovuBossID, info.DovuID, info.DovuLevel);
        (Costume, CostumeMax, HP, HPMax) = (info.DovuCpRemain, info.DovuCpFull, info.DovuHpRemain, info.DovuHpFull);
        (CumulativeDamage, RaidState) = (HPMax - HP, info.RaidState);
        (PlayerResetCost, PlayerRemains) = (info.PlayerResetRuby, info.PlayerRemains);
        if (DataStorage.Find<RaidMainData>(RaidID) is { } row)
            (Icon, DovuName, ChallengeCountMax, NeedBurger) = (
                row.IconResource,
                FindDovuName(row.DovuId),
                info.PlayMax,
                info.PlayCost
            );
        Element = FindElement(info.DovuID);
    }

    public static string FindDovuName(int dovuID) => dovuID.FindCharacterData()?.Name.FindDescription() ?? "";

    public static int FindElement(int dovuID) => dovuID.FindCharacterData()?.Element ?? 0;

    /// <summary>Nothing until the player has fought the boss.</summary>
    public static int FindCumulateDamage(RaidCrushInfo info) => info.PlayerUID != 0 ? info.PlayerDamage : 0;

    public static int FindRemainCount(RaidCrushInfo info) => info.PlayerUID != 0 ? info.PlayerBattles : 0;

    public static eRaidDovuCardState FindState(int raidState) =>
        raidState switch
        {
            1 => eRaidDovuCardState.CompleteSuccess,
            2 => eRaidDovuCardState.CompleteFail,
            _ => eRaidDovuCardState.OnGoing,
        };

    /// <summary>1 when the setting is missing.</summary>
    public static int FindDefaultSetting(string key) => DataStorage.Find<DefaultSettingData>(key)?.Value1 ?? 1;

    /// <summary>A battle's energy cost, which grows with the boss's level.</summary>
    public static int AddCost(int currentCost, int dovuLevel) =>
        currentCost
        + FindDefaultSetting("raidburger_level_mul")
            * (int)MathF.Floor(dovuLevel / (float)FindDefaultSetting("raidburger_level"));

    static string TimeKeyOf(ulong uid) =>
        string.Format(CultureInfo.InvariantCulture, "{0}{1}", RaidManager.DovuInfoRemainTimeKey, uid);
}
