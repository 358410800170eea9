namespace Quillane.Database;

/// <summary>A row that is looked up, and indexed, by a text key.</summary>
public interface IDataNamedItem : IDataItem
{
    string Alias { get; }
}
