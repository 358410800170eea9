using protocols;

namespace Quillane.Client.Modes;

/// <summary>One task of a growth event: its count and state, its row and its reward.</summary>
public sealed class GrowthStateInfo
{
    public int GrowthID;
    public int CurrentValue;
    public GrowthAchieveState AchieveState;
    public GrowthData? GrowthEventData;
    public GrowthRewardData? GrowthEventRewardData;

    public GrowthStateInfo(GrowthState state) => Accept(state);

    public void Accept(GrowthState state)
    {
        (GrowthID, CurrentValue, AchieveState) = (state.GrowthID, state.CurrentValue, state.AchieveState);
        GrowthEventData = DataStorage.Find<GrowthData>(GrowthID);
        GrowthEventRewardData = GrowthEventData is null
            ? null
            : DataStorage.Find<GrowthRewardData>(GrowthEventData.RewardID);
    }
}
