using Newtonsoft.Json;

namespace Quillane.Database;

/// <summary>The rows of a list table. Once filled it never changes, and any thread may read it.</summary>
public class DataContainer<T> : IDataContainer, IRowsById
    where T : class, IDataItem
{
    readonly RowLookup m_Lookup = new();
    List<T> m_Datas = [];

    public DataContainer() { }

    public DataContainer(string name, IEnumerable<T> rows)
    {
        Name = name;
        SetRows(rows);
    }

    public string Name { get; protected set; } = "";
    public int Count => m_Datas.Count;
    public IReadOnlyList<T> Rows => m_Datas;

    public IDataItem? Find(int id) => m_Lookup.Find(id);

    RowLookup IRowsById.Rows => m_Lookup;

    public IDataItem? Find(string alias) => m_Lookup.Find(alias);

    public IDataItem FindByIndex(int index) => m_Datas[index];

    /// <summary>The rows whose id lies between the two, both included.</summary>
    public T[] FindRange(int min, int max) => FindAll(row => min <= row.ID && row.ID <= max);

    public T[] FindAll(Predicate<T> match) => [.. m_Datas.FindAll(match)];

    /// <summary>Replaces the rows by those of an array of documents, or keeps them when it cannot be read.</summary>
    protected void ReadRows(JsonReader reader)
    {
        var mapper = new JsonSerializer
        {
            NullValueHandling = NullValueHandling.Ignore,
            MetadataPropertyHandling = MetadataPropertyHandling.Ignore,
        };
        SetRows(mapper.Deserialize<List<T?>>(reader)?.OfType<T>() ?? []);
    }

    void SetRows(IEnumerable<T> rows)
    {
        m_Datas = [.. rows];
        m_Lookup.Clear();
        m_Datas.ForEach(m_Lookup.Add);
    }
}
