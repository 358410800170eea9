namespace Quillane.Client.Modes;

/// <summary>One group of the guide as built for display: its rows and how many of them are behind the player.</summary>
public sealed class GuideGroupnfo(GuideGroupData data)
{
    public int GroupID => Data.ID;
    public GuideGroupData Data { get; } = data;

    /// <summary>Steps of the group already done, which the gauge shows against the group's step count.</summary>
    public int Progress { get; set; }
    public List<GuideInfo> GuideInfos { get; } = [];
}
