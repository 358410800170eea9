namespace QuillaneGames.DataSet;

/// <summary>A stage of the event mode.</summary>
public sealed class EventStageData : GroupedStageColumns
{
    /// <summary>A model that replaces that of the player's limiter.</summary>
    [ColumnAfter(nameof(OpenTermsText)), Content(ContentKind.Figure)]
    public string Limiter { get; set; } = "";

    /// <summary>The list entry previews 1 the rewards, otherwise the enemies.</summary>
    [ColumnAfter(nameof(FirstCompensationCount))]
    public int DisplayCondition { get; set; }
}
