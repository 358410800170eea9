namespace Quillane.Database;

/// <summary>A list table: all its rows are in memory, in file order.</summary>
public interface IDataContainer
{
    string Name { get; }
    int Count { get; }

    IDataItem? Find(int id);
    IDataItem? Find(string alias);
    IDataItem FindByIndex(int index);
}
