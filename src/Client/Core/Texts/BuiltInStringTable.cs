namespace Quillane.Client.Core;

/// <summary>A text table that ships inside the game, for what must be said before anything is downloaded.</summary>
public abstract class BuiltInStringTable<TRow> : Script
    where TRow : StringColumns
{
    List<TRow>? m_Datas;

    public string DataFullPath => MakeDataFullPath();

    protected List<TRow> Rows
    {
        get
        {
            if (m_Datas is null)
            {
                Debug.LogError("m_Datas is Null!!");
                Initialize();
            }
            return m_Datas!;
        }
    }

    public string MakeDataFullPath() => $"{TableCatalogue.BuiltInFolder}/{Defines.CountryCode}/{typeof(TRow).Name}Bson";

    /// <summary>Reads the current edition's table. An edition without one has no texts.</summary>
    public void Initialize()
    {
        m_Datas = [];
        if (BuiltInResources.Find<DataAsset>(DataFullPath) is not { } asset)
            return;
        var table = new BsonDataContainer<TRow>(asset.Name, asset.Bytes);
        table.Init(asset.Name, asset.Bytes);
        m_Datas = [.. table.Rows.Where(row => row.ID > 0)];
    }

    public TRow? FindItem(string? alias) => Rows.Find(row => row.Alias == alias);

    /// <summary>The alias itself when no row has it.</summary>
    public string FindDescription(string alias) => FindItem(alias)?.Description ?? alias;

    protected override void OnWake() => Initialize();
}
