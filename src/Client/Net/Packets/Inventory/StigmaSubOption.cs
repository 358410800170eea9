using protocols;

namespace Quillane.Client.Net;

/// <summary>The options that a stigma gained at one enhancement step; an array is null when a step left it out.</summary>
public sealed class StigmaSubOption
{
    public int BuildupStep;
    public int[]? SubRandomIds;
    public int[]? SubBuildupIds;
    public int[]? SubFixIds;

    public StigmaSubOption() { }

    public StigmaSubOption(StigmaOption option) => Accept(option);

    public void Accept(StigmaOption option)
    {
        BuildupStep = option.BuildupStep;
        SubRandomIds = option.GetSubRandomIdsArray() ?? [];
        SubBuildupIds = option.GetSubBuildupIdsArray() ?? [];
        SubFixIds = option.GetSubFixIdsArray() ?? [];
    }
}
