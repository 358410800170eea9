namespace QuillaneGames.DataSet;

/// <summary>One kind of stigma at one enhancement level.</summary>
public sealed class StigmaData : TableRow
{
    public int Group { get; set; }

    [TextKey]
    public string Name { get; set; } = "";

    /// <summary>Readers put the colour word and "_" before it.</summary>
    [Content(ContentKind.Sprite, Prefix = "red_")]
    public string Icon { get; set; } = "";

    /// <summary>The enhancement level.</summary>
    public int Rating { get; set; }
    public int Grade { get; set; }

    [Code<eStigmaSlotType>]
    public int StigmaType { get; set; }
    public int Rare { get; set; }

    /// <summary>A heroine wears at most one stigma of each set.</summary>
    [RowOf<StigmaSetOptionData>]
    public int Set { get; set; }

    /// <summary>The highest enhancement level.</summary>
    public int BuildUp { get; set; }

    /// <summary>The group of main options that the server draws from.</summary>
    public int MainRandomGroup { get; set; }

    /// <summary>Added to the main option's value.</summary>
    public int MainValue { get; set; }

    [NextRow]
    public int NextLv { get; set; }

    [Code<eStigmaAbilityType>]
    public int AdditionKind { get; set; }
    public int AdditionValue { get; set; }
    public int[] SubRandom { get; set; } = [];
    public int[] SubFiix { get; set; } = [];
    public int[] SubValue { get; set; } = [];

    /// <summary>The chance of reaching the next level, in percent.</summary>
    [Between(0, 100)]
    public int UpgradeRate { get; set; }
    public int Cost { get; set; }
    public int Disassemble { get; set; }
    public int DisassemblePrice { get; set; }

    /// <summary>The gold price of taking it off.</summary>
    public int Unmount { get; set; }
    public int SellingPrice { get; set; }
}
