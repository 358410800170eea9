namespace QuillaneGames.DataSet;

/// <summary>A status effect: its stacking rule, its looks and its effect entries.</summary>
public sealed class BuffData : TableRow
{
    /// <summary>Shown as stored.</summary>
    public string Name { get; set; } = "";
    public string Description { get; set; } = "";

    [Content(ContentKind.Sprite)]
    public string Icon { get; set; } = "";

    [Code<eBuffType>]
    public int Type { get; set; }

    [Code<AbnormalOverlapType>]
    public int OverlapType { get; set; }

    /// <summary>The overlap group; 0 is a group like any other.</summary>
    public int OverlapValue { get; set; }

    /// <summary>By the target's combat type, as are the next two.</summary>
    [Content(ContentKind.Template)]
    public string[] BeginEffect { get; set; } = [];

    [Content(ContentKind.Template)]
    public string[] KeepEffect { get; set; } = [];

    [Content(ContentKind.Template)]
    public string[] EndEffect { get; set; } = [];

    /// <summary>Red, green and blue; fewer entries mean no tint.</summary>
    [Between(0, 255)]
    public int[] Tint { get; set; } = [];

    [Code<EmotionType>]
    public int Emotion { get; set; }

    /// <summary>The kind of each entry; in a Vantorel row, the ids of the buffs that join the lock.</summary>
    [Code<AbnormalType>(OrAnyNumber = true)]
    public int[] BuffType { get; set; } = [];

    [PairedWith(nameof(BuffType))]
    public int[] BuffTypeValue { get; set; } = [];

    [PairedWith(nameof(BuffType))]
    public int[] BuffTypeValueAdd { get; set; } = [];

    [PairedWith(nameof(BuffType))]
    public int[] BuffTypeValueAdd_2 { get; set; } = [];
}
