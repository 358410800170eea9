using Newtonsoft.Json;

namespace Quillane.Database;

/// <summary>A list table read from a JSON array of objects keyed by column name.</summary>
public class JsonDataContainer<T> : DataContainer<T>
    where T : class, IDataItem
{
    public JsonDataContainer(string name, string text) => Init(name, text);

    public void Init(string name, string text)
    {
        Name = name;
        using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
        ReadRows(reader);
    }
}
