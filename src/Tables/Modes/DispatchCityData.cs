namespace QuillaneGames.DataSet;

/// <summary>A city that a deck can be sent to.</summary>
public sealed class DispatchCityData : TableRow
{
    [RowOf<DispatchCountryData>]
    public int CountryID { get; set; }

    [TextKey]
    public string CityName { get; set; } = "";

    /// <summary>In hours.</summary>
    public int ClearTime { get; set; }
    public int ClearTimeSecond { get; set; }

    /// <summary>The team power needed.</summary>
    public int AttackLimit { get; set; }

    [RowOf<ItemData>]
    public int[] ItemIDs { get; set; } = [];

    [PairedWith(nameof(ItemIDs))]
    public int[] ItemCounts { get; set; } = [];
    public int[] ItemGrades { get; set; } = [];

    /// <summary>The rewards of a great success.</summary>
    [RowOf<ItemData>]
    public int[] BigItemIDs { get; set; } = [];

    [PairedWith(nameof(BigItemIDs))]
    public int[] BigItemCounts { get; set; } = [];
    public int[] BigItemGrades { get; set; } = [];
    public int Mileage { get; set; }
    public int BigMileage { get; set; }
    public int ZedazarType { get; set; }
    public int[] ZedazarIDs { get; set; } = [];

    /// <summary>Gems for each started hour that is skipped.</summary>
    public int QuickValue { get; set; }
}
