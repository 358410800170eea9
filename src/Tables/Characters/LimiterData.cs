namespace QuillaneGames.DataSet;

/// <summary>A partner that the player can buy and take into battle.</summary>
public sealed class LimiterData : TableRow
{
    [TextKey]
    public string Name { get; set; } = "";

    [TextKey]
    public string Description { get; set; } = "";
    public int NeedLevel { get; set; }

    [Code<eLimiterBuyType>]
    public int BuyType { get; set; }
    public int BuyValue { get; set; }

    /// <summary>5 adds the value, in percentage points, to the chance of enhancing a stigma.</summary>
    public int Ability { get; set; }
    public int AbilityValue { get; set; }

    [Content(ContentKind.Sprite)]
    public string Icon { get; set; } = "";

    [Content(ContentKind.Figure)]
    public string Resource { get; set; } = "";
}
