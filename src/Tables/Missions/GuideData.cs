namespace QuillaneGames.DataSet;

/// <summary>A step of the guide. Ids grow along the guide, and the texts are shown as stored.</summary>
public sealed class GuideData : TableRow
{
    [RowOf<GuideGroupData>]
    public int GroupID { get; set; }

    [NextRow]
    public int NextID { get; set; }
    public int NextGroupID { get; set; }
    public string Name { get; set; } = "";
    public int OpenTerms { get; set; }
    public int OpenTermsValue { get; set; }
    public string Description { get; set; } = "";
    public int Type { get; set; }
    public int CompleteID { get; set; }
    public int CompleteCondition1 { get; set; }
    public int CompleteCondition2 { get; set; }

    /// <summary>The count needed.</summary>
    public int CompleteValue { get; set; }

    /// <summary>The picture of the link popup, from 1.</summary>
    public int Link { get; set; }
    public string LinkDescription { get; set; } = "";

    [RowOf<ShortcutData>]
    public int ShortcutID { get; set; }

    /// <summary>The tutorial whose level the link waits for.</summary>
    [RowOf<TutorialFlowData>]
    public int ShortcutTerms { get; set; }

    [RowOf<GuideRewardData>]
    public int RewardID { get; set; }
}
