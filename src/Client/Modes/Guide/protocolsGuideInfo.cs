using protocols;

namespace Quillane.Client.Modes;

/// <summary>The client's copy of the current step of the graded guide.</summary>
public sealed record protocolsGuideInfo(int GuideId, GuideState GuideState, int CurrentCount)
{
    public protocolsGuideInfo(protocols.GuideInfo info)
        : this(info.GuideId, info.GuideState, info.CurrentCount) { }
}
