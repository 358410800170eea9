namespace Quillane.Database;

/// <summary>A row of a data table.</summary>
public interface IDataItem
{
    /// <summary>The row's identity in its table. A row whose id is 0 counts as no row at all.</summary>
    int ID { get; }
}
