namespace QuillaneGames.DataSet;

/// <summary>The columns of a text that is found by its key.</summary>
public abstract class StringColumns : TableRow, IDataNamedItem, IStringData
{
    public string Alias { get; set; } = "";
    public string Description { get; set; } = "";
}
