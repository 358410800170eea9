/*
 * Reads the tables of TableCatalogue.Downloaded into DataStorage.Store, one after another, before
 * it returns. The inherited MakeStorage calls InitData to reset the progress and then
 * InitDataStorage, where each table calls back Visit with its row type. Visit picks the list or
 * the database form, and both go through Register, which counts the table and names it in a
 * failure.
 */
namespace QuillaneGames.DataSet;

/// <summary>Loads the game's tables on the calling thread.</summary>
public class DataSimpleLoader : DataLoader, ITableVisitor
{
    void ITableVisitor.Visit<T>(TableStorage storage)
    {
        if (storage == TableStorage.List)
            CreateContainer<T>();
        else
            CreateDBContainer<T>(isCache: storage == TableStorage.Cached);
    }

    protected override void OnAwake()
    {
        // Sets Instance first, so it already points to this loader while the tables load.
        base.OnAwake();
        if (LoadOnAwake)
            MakeStorage();
    }

    protected override void InitData()
    {
        m_ProcessingSequence = 0;
        Failure = null;
        Initalized = true;
        StorageCreated = false;
    }

    protected override void InitDataStorage()
    {
        // The store is emptied before anything is read, so a load that fails midway leaves only
        // the tables registered up to then.
        DataStorage.Store.RemoveAllTables();
        foreach (var table in TableCatalogue.Downloaded)
            table.Accept(this);
        // Reached only when no table has thrown; otherwise IsDone stays false and the inherited
        // Attempt publishes the Failure.
        StorageCreated = true;
    }

    /// <summary>Registers a list table. A missing file is logged and leaves the table out.</summary>
    protected virtual void CreateContainer<T>()
        where T : TableRow =>
        Register<T>(
            (key, path) =>
            {
                // With FormType.all neither branch applies, so the list table is left out without
                // a log entry.
                if (DataType == FormType.bson && Exists(path + TableFiles.BsonSuffix, $"not found Bson file : {key}"))
                {
                    var bytes = File.ReadAllBytes(path + TableFiles.BsonSuffix);
                    var table = new BsonDataContainer<T>(key, bytes);
                    table.Init(key, bytes);
                    DataStorage.Store.Register(table);
                }
                else if (
                    DataType == FormType.json
                    && Exists(path + TableFiles.JsonSuffix, $"not found json file : {key}")
                )
                    DataStorage.Store.Register(
                        new JsonDataContainer<T>(key, File.ReadAllText(path + TableFiles.JsonSuffix))
                    );
            }
        );

    /// <summary>Registers a database table. Missing files open as an empty table.</summary>
    protected virtual void CreateDBContainer<T>(bool isCache)
        where T : TableRow =>
        Register<T>(
            (key, path) =>
            {
                if (CreateObjectDB<T>(path) is { } database)
                    DataStorage.Store.Register(key, new DatabaseContainer(database, isCache));
                else
                    Log.Warning($"Not Found ObjectDB: {key}");
            }
        );

    /// <summary>The path of a table's files, without extension.</summary>
    protected virtual string PathOf(string key) => FindDBDataPath(key);

    void Register<T>(Action<string, string> open)
    {
        string key = MakeClassTypeName(typeof(T).FullName!);
        // Counted before opening, so ProcessingSequence includes a table that then fails.
        m_ProcessingSequence++;
        try
        {
            open(key, PathOf(key));
        }
        catch (Exception failure)
        {
            // Wraps the cause with the key, since the inner exception alone need not tell which
            // table was being read.
            throw new TableException(key, failure);
        }
    }

    static bool Exists(string file, string error)
    {
        if (File.Exists(file))
            return true;
        Log.Error(error);
        return false;
    }
}
