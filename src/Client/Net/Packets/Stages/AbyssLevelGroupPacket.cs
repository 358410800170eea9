using protocols;

namespace Quillane.Client.Net;

/// <summary>The stage group that one level of the abyss offers.</summary>
public struct AbyssLevelGroupPacket(AbyssLevelGroup group)
{
    public int StageLevel = group.StageLevel;
    public int StageGroupId = group.StageGroup;
}
