using protocols;

namespace Quillane.Client.Net;

/// <summary>One owned stigma.</summary>
public sealed class StigmaPacket : ILockablePacket
{
    public ulong StigmaUId;

    /// <summary>The character it is mounted on, 0 for none.</summary>
    public ulong PlayerUId;
    public int DatasetId;
    public int MainOptionId;
    public int ColorType;
    public int SlotNumber;
    public bool Lock;

    public StigmaSubOption[] SubOptions = [];

    public StigmaPacket() { }

    public StigmaPacket(StigmaSegment segment) => Accept(segment);

    public bool IsLock => Lock;

    public void Accept(StigmaSegment segment)
    {
        StigmaUId = segment.StigmaUid;
        PlayerUId = segment.PlayerUid;
        DatasetId = segment.DatasetId;
        MainOptionId = segment.MainOptionId;
        Lock = segment.IsLock;
        SlotNumber = segment.MountedSlot;
        ColorType = segment.ColorType;
        SubOptions = Vectors.Each(segment.SubOptionsLength, segment.SubOptions, option => new StigmaSubOption(option));
    }

    /// <summary>Applies one step of an enhancement; a failed step changes nothing.</summary>
    public void Accept(StigmaEnhanceStepPacket step)
    {
        if (step.SuccessFlag > 1)
            return;

        DatasetId = step.StigmaDatasetId;
        var gained = new StigmaSubOption
        {
            BuildupStep = step.BuildupStep,
            SubRandomIds = step.SubRandomId > 0 ? [step.SubRandomId] : null,
            SubBuildupIds = step.SubBuildupId > 0 ? [step.SubBuildupId] : null,
        };
        SubOptions = [.. SubOptions, gained];
    }

    /// <summary>A copy with an array of its own that holds the same sub-options.</summary>
    public StigmaPacket Clone()
    {
        var copy = (StigmaPacket)MemberwiseClone();
        copy.SubOptions = [.. SubOptions];
        return copy;
    }
}
