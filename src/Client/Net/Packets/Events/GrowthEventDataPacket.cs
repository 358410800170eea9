/*
 * Copies one growth event and its list of goals from the wire into plain fields. The constructor
 * delegates to Accept, which can also update an existing packet.
 */
using protocols;

namespace Quillane.Client.Net;

/// <summary>One growth event: a set of goals for raising one character.</summary>
public sealed class GrowthEventDataPacket
{
    public ulong EventUID;
    public int CharVersionID;
    public int GrowthSetID;
    public string? ImgUrl;
    public string? StartDate;
    public string? EndDate;
    public int SetAchieveRate;
    public GrowthAchieveState SetAchieveState;

    /// <summary>Null until a reply has listed a goal.</summary>
    public GrowthState[]? growthStates;

    public GrowthEventDataPacket(GrowthEvent growth) => Accept(growth);

    public void Accept(GrowthEvent growth)
    {
        EventUID = growth.EventUID;
        CharVersionID = growth.CharVersionID;
        GrowthSetID = growth.GrowthSetID;
        ImgUrl = growth.ImgUrl;
        StartDate = growth.StartDate;
        EndDate = growth.EndDate;
        SetAchieveRate = growth.SetAchieveRate;
        SetAchieveState = growth.SetAchieveState;
        // A reply without goals leaves the array from an earlier reply in place, while the fields
        // above are overwritten regardless. A non-empty list replaces the whole array rather than
        // merging into it.
        if (growth.GrowthlistLength > 0)
            growthStates = Vectors.Each(growth.GrowthlistLength, growth.Growthlist);
    }
}
