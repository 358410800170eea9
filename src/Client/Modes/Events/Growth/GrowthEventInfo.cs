using protocols;
using Quillane.Client.Net;

namespace Quillane.Client.Modes;

/// <summary>One growth event, one tab of the popup: its set, its picture, its progress and its sorted tasks.</summary>
public sealed class GrowthEventInfo
{
    public ulong EventUID;
    public int CharVersionID;
    public int GrowthSetID;
    public string ImgUrl = "";
    public string StartDate = "";
    public string EndDate = "";
    public int SetAchieveRate;
    public GrowthAchieveState SetAchieveState;

    /// <summary>Null without tasks, or without the set's reward row.</summary>
    public List<GrowthStateInfo>? StateInfoList;
    public GrowthRewardData? GrowthEventRewardData;

    public GrowthEventInfo(GrowthEventDataPacket packet) => Accept(packet);

    public void Accept(GrowthEventDataPacket packet)
    {
        (EventUID, CharVersionID, GrowthSetID) = (packet.EventUID, packet.CharVersionID, packet.GrowthSetID);
        (ImgUrl, StartDate, EndDate) = (packet.ImgUrl ?? "", packet.StartDate ?? "", packet.EndDate ?? "");
        (SetAchieveRate, SetAchieveState) = (packet.SetAchieveRate, packet.SetAchieveState);
        GrowthEventRewardData = DataStorage.Find<GrowthSetData>(GrowthSetID) is { } set
            ? DataStorage.Find<GrowthRewardData>(set.SetCompleteRewardID)
            : null;
        StateInfoList = null;
        if (packet.growthStates is not { Length: > 0 } states || GrowthEventRewardData is null)
            return;
        StateInfoList = [.. states.Select(state => new GrowthStateInfo(state))];
        SortList();
    }

    /// <summary>Claimable tasks first, then those under way, then those paid; by id within each.</summary>
    public void SortList()
    {
        if (StateInfoList is not { Count: >= 2 } list)
            return;
        StateInfoList =
        [
            .. list.OrderBy(info =>
                    info.AchieveState switch
                    {
                        GrowthAchieveState.GrowthComplete => 0,
                        GrowthAchieveState.GrowthProceeding => 1,
                        _ => 2,
                    }
                )
                .ThenBy(info => info.GrowthID),
        ];
    }
}
