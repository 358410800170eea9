namespace QuillaneGames.DataSet;

/// <summary>A country of the dispatch mode.</summary>
public sealed class DispatchCountryData : TableRow
{
    [TextKey]
    public string CountryName { get; set; } = "";
    public int OpenType { get; set; }

    /// <summary>The user level needed.</summary>
    public int OpenTypeValue { get; set; }

    /// <summary>Shown as stored.</summary>
    public string OpenDescription { get; set; } = "";

    /// <summary>0 not for sale, 1 gold, 2 gems.</summary>
    public int PriceType { get; set; }
    public int PriceTypeValue { get; set; }

    [RowOf<DispatchCityData>, Entries(3)]
    public int[] CityIDs { get; set; } = [];
}
