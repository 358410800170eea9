/*
 * Carries the result of one enhancement step from the wire to StigmaPacket.Accept, which takes
 * over the new table row and appends a sub-option when SuccessFlag is 1 or less.
 */
using protocols;

namespace Quillane.Client.Net;

/// <summary>One step of a stigma enhancement.</summary>
public sealed class StigmaEnhanceStepPacket
{
    public int ErrorMessageId;
    public int UpgradeStep;
    /// <summary>
    /// StigmaPacket.Accept turns a value above 0 into a one-element array, and 0 or less into null;
    /// SubRandomId is treated alike.
    /// </summary>
    public int SubBuildupId;
    public int SubRandomId;
    public int StigmaDatasetId;

    /// <summary>0 and 1 change the stigma, higher values do not.</summary>
    public int SuccessFlag;
    public int BuildupStep;
    public int GoldCost;

    public StigmaEnhanceStepPacket(StigmaEnhanceStep segment) => Accept(segment);

    public void Accept(StigmaEnhanceStep segment)
    {
        ErrorMessageId = segment.ErrorCode;
        UpgradeStep = segment.UpgradeStep;
        SubBuildupId = segment.SubBuildupId;
        SubRandomId = segment.SubRandomId;
        StigmaDatasetId = segment.StigmaDatasetId;
        SuccessFlag = segment.SuccessFlag;
        BuildupStep = segment.BuildupStep;
        GoldCost = segment.GoldCost;
    }
}
