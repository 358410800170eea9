namespace Quillane.Client.ArenaRaid;

/// <summary>A shared boss as its card, the detail panel and the map show it.</summary>
public sealed class RaidDovuCrashCardInfo(
    RaidDovuInfo dovuInfo,
    eRaidDovuCardState state,
    RaidTime raidTime,
    bool isSelect,
    int participation,
    int participationMax,
    Action<RaidDovuCrashCardInfo> action,
    int mapIndex
)
{
    public RaidDovuInfo DovuInfo = dovuInfo;
    public eRaidDovuCardState State = state;

    /// <summary>The tab's countdowns, in which the boss is registered.</summary>
    public RaidTime RTime = raidTime;
    public bool IsSelect = isSelect;
    public int Participation = participation;
    public int ParticipationMax = participationMax;
    public int MapIndex = mapIndex;
    public Action<RaidDovuCrashCardInfo> Action = action;

    /// <summary>
    /// The key under which the tab counts this boss down. Entering a boss makes it the current one, which gives its
    /// record the plain key of the current boss; the card and the entry keep reading the tab's own.
    /// </summary>
    public readonly string RemainTimeKey = dovuInfo.RemainTimeKey;
}
