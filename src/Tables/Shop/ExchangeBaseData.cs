namespace QuillaneGames.DataSet;

/// <summary>One rarity of the stigma exchange.</summary>
public sealed class ExchangeBaseData : TableRow
{
    public int Rare { get; set; }

    /// <summary>What an offered stigma of this rarity adds.</summary>
    public int Stigma_Score { get; set; }

    /// <summary>The total from which the exchange makes this rarity.</summary>
    public int Achieve_Score { get; set; }

    /// <summary>In gems.</summary>
    public int Cost { get; set; }
}
