using Assets.Kostrel.Kernel;
using Quillane.Client.Core;

namespace QuillaneGames.DataSet;

/// <summary>Fills <see cref="DataStorage"/> from the table folder, and reports how far it has come.</summary>
/// <remarks>Destroying a loader closes every database table, so the game's loader outlives the scenes.</remarks>
public abstract class DataLoader : MonoBase
{
    public const string DataDirectory = "Tables";
    public const string TableListFileName = TableCatalogue.ListFileName;

    public string DBDataPath = DataDirectory;
    public FormType DataType = FormType.bson;
    public bool LoadOnAwake;

    /// <summary>A load has been prepared, so its progress can be shown.</summary>
    public volatile bool Initalized;

    /// <summary>Set last by a load: the store may be read by whoever sees it.</summary>
    public volatile bool StorageCreated;

    protected int m_ProcessingSequence;
    volatile Exception? m_Failure;

    /// <summary>The file form of the list tables.</summary>
    public enum FormType
    {
        json = 0,
        bson = 1,

        /// <summary>No list table is read.</summary>
        all = 2,
    }

    /// <summary>The loader that woke last.</summary>
    public static DataLoader Instance { get; private set; } = null!;

    static DataLoader() => Runtime.Defaults(() => Instance = null!);

    public virtual bool IsDone => StorageCreated;

    /// <summary>Why the load has stopped, naming the table. A failed load never becomes <see cref="IsDone"/>.</summary>
    public Exception? Failure
    {
        get => m_Failure;
        protected set => m_Failure = value;
    }

    /// <summary>The number of tables that the load has begun.</summary>
    public int ProcessingSequence => m_ProcessingSequence;

    string TableFolder =>
        Defines.UseAssetBundles
            ? $"{App.DataFolder}/{DBDataPath}"
            : $"{ContentFolder.Root}/{DBDataPath}/{Defines.CountryCode}";

    public static string MakeDataNameByBson(string fullName) => fullName.Replace("Bson", "");

    public virtual void MakeStorage()
    {
        InitData();
        Attempt(InitDataStorage);
    }

    /// <summary>Loads the smaller set of tables that a developer tool needs.</summary>
    public virtual void MakeInspectorStorage()
    {
        InitData();
        Attempt(InitInspectorDataStorage);
    }

    /// <summary>Lets a loader release what it holds once a download has ended.</summary>
    public virtual void ClearData() { }

    public virtual string MakeClassTypeName(string fullClassTypeName) =>
        DataStorage.MakeClassTypeName(fullClassTypeName);

    public virtual string FindDBDataPath(string dbFileName) => $"{TableFolder}/{dbFileName}";

    /// <summary>The names of the tables in the table folder, each once.</summary>
    public string[] MakeDataNames() =>
        Directory.Exists(TableFolder)
            ?
            [
                .. Directory
                    .EnumerateFiles(TableFolder)
                    .Select(file => MakeDataNameByBson(Path.GetFileNameWithoutExtension(file)))
                    .Distinct(),
            ]
            : [];

    protected override void OnAwake() => Instance = this;

    protected override void OnCombinedDestroy() => DataStorage.Store.RemoveDatabaseTables();

    protected virtual void InitData() { }

    protected virtual void InitDataStorage() { }

    protected virtual void InitInspectorDataStorage() { }

    protected virtual Kostrel? CreateObjectDB<T>(string path)
        where T : TableRow => TableFiles.OpenDatabase<T>(path);

    /// <summary>Runs a load so that a failure is logged and published instead of leaving its caller waiting.</summary>
    protected void Attempt(Action load)
    {
        try
        {
            load();
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
            Failure = failure;
        }
    }
}
