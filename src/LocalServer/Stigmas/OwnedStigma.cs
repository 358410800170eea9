/*
 * Keeps the state of one owned stigma and turns it into the segment that replies carry. Enhancing
 * it moves RowId to the next level's row and may add to Steps.
 */
using Quillane.LocalServer.Accounts;

namespace Quillane.LocalServer.Stigmas;

/// <summary>One stigma; its row stands for its level.</summary>
sealed class OwnedStigma : IOwned
{
    public ulong Uid { get; set; }
    public int RowId { get; set; }
    public eStigmaColorType Colour { get; set; }
    public int MainOptionId { get; set; }
    public List<StigmaStep> Steps { get; set; } = [];
    public bool IsLocked { get; set; }
    /// <summary>
    /// Zero means that nobody wears it; mounting and unmounting set this together with Slot.
    /// </summary>
    public ulong WearerUid { get; set; }
    public int Slot { get; set; }

    /// <summary>
    /// The id lists are copied, so the segment doesn't share them with the stored steps.
    /// </summary>
    public StigmaSegmentT ToSegment() =>
        new()
        {
            StigmaUid = Uid,
            DatasetId = RowId,
            ColorType = (int)Colour,
            MainOptionId = MainOptionId,
            IsLock = IsLocked,
            PlayerUid = WearerUid,
            MountedSlot = Slot,
            SubOptions = Steps.ConvertAll(step => new StigmaOptionT
            {
                BuildupStep = step.BuildupStep,
                SubFixIds = [.. step.FixIds],
                SubBuildupIds = [.. step.BuildupIds],
                SubRandomIds = [.. step.RandomIds],
            }),
        };
}
