namespace QuillaneGames.DataSet;

/// <summary>A piece of equipment. Percentage stats are per mille of the wearer's base stat.</summary>
public sealed class EquipmentData : TableRow
{
    [TextKey]
    public string Name { get; set; } = "";

    [Content(ContentKind.Sprite)]
    public string Icon { get; set; } = "";

    [Content(ContentKind.Sprite)]
    public string SetIcon { get; set; } = "";

    /// <summary>1 for a plain piece, more for an aroused one.</summary>
    public int Arousal { get; set; }

    [Code<eEquipmentKindType>]
    public int Kind { get; set; }

    [Code<eCharacterJobType>]
    public int Job { get; set; }
    public int Rare { get; set; }

    /// <summary>One growth row for each grade.</summary>
    [RowOf<EquipmentStatsUpData>]
    public int[] GrowID { get; set; } = [];
    public int ArousalID { get; set; }
    public int MaterialExp { get; set; }
    public int SellingPrice { get; set; }
    public int Disassemble { get; set; }

    [RowOf<EquipmentSetData>]
    public int SetEquip { get; set; }

    /// <summary>Shown as stored.</summary>
    public string[] DropPlace { get; set; } = [];

    [RowOf<ShortcutData>, PairedWith(nameof(DropPlace))]
    public int[] DropPlaceValue { get; set; } = [];

    [Code<eEquipmentAbilityType>]
    public int Stats1Kind { get; set; }
    public float Stats1Value { get; set; }

    /// <summary>The grade from which the piece has the stat; 0 for never.</summary>
    public int Stats2OpenGrade { get; set; }

    [Code<eEquipmentAbilityType>]
    public int Stats2Kind { get; set; }
    public float Stats2Value { get; set; }
    public int Stats3OpenGrade { get; set; }

    [Code<eEquipmentAbilityType>]
    public int Stats3Kind { get; set; }
    public float Stats3Value { get; set; }
    public int Stats4OpenGrade { get; set; }

    [Code<eEquipmentAbilityType>]
    public int Stats4Kind { get; set; }
    public float Stats4Value { get; set; }

    [Code<eExclusiveModeType>]
    public int ExclusiveMode { get; set; }

    [RowOf<CharacterVerData>]
    public int[] ExclusiveCharVer { get; set; } = [];

    [Code<eEquipmentAbilityType>]
    public int[] ExclusiveStatsKind { get; set; } = [];

    [PairedWith(nameof(ExclusiveStatsKind))]
    public float[] ExclusiveStatsValue { get; set; } = [];
}
