namespace QuillaneGames.DataSet;

/// <summary>The mileage gauge of the dispatch mode; the client reads row 10001.</summary>
public sealed class DispatchSpecialData : TableRow
{
    public int MileageMax { get; set; }
    public int DropBoxGroupID { get; set; }
    public int RandomHandler { get; set; }
}
