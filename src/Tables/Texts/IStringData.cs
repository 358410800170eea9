namespace QuillaneGames.DataSet;

/// <summary>A text of any text table.</summary>
public interface IStringData
{
    int ID { get; set; }
    string Alias { get; set; }
    string Description { get; set; }
}
