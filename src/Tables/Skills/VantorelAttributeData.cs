namespace QuillaneGames.DataSet;

/// <summary>A node of the limiter's attribute tree.</summary>
public sealed class VantorelAttributeData : TableRow
{
    [TextKey]
    public string Name { get; set; } = "";

    [Content(ContentKind.Sprite)]
    public string Icon { get; set; } = "";
    public int MaxLevel { get; set; }

    /// <summary>The user level from which it takes points.</summary>
    public int OpenLevel { get; set; }

    /// <summary>One text key for each level.</summary>
    [TextKey, OneForEach(nameof(MaxLevel))]
    public string[] Description { get; set; } = [];

    [Code<eAttributeGrade>]
    public int VantorelGrade { get; set; }

    /// <summary>The row of the tree.</summary>
    public int VantorelType { get; set; }

    /// <summary>
    /// 0 for a grade node, else an <see cref="eAttributeAbilityType"/> or <see cref="eAttributeAbnormalType"/>.
    /// </summary>
    [Between(0, 6)]
    public int AbilityType { get; set; }

    /// <summary>
    /// The value at each level. The nodes of grades 1 and 2 hold the battle's defaults in their first two.
    /// </summary>
    [OneForEach(nameof(MaxLevel))]
    public int[] AbilityValue { get; set; } = [];
}
