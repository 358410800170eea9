namespace QuillaneGames.DataSet;

/// <summary>The client's tables. Look-ups run on the main thread, and never while a load is under way.</summary>
/// <remarks>A missing row gives null or an empty array in silence; a table that is not loaded gives null and a warning.</remarks>
public static class DataStorage
{
    static DataStorage()
    {
        DatabaseLog.Info = Log.Info;
        DatabaseLog.Warning = Log.Warning;
        EngineValueCodec.Register();
    }

    /// <summary>The store itself, for the loaders and for formulas that the server shares.</summary>
    [OutlivesReset(
        "The tables: each start of the game fills them anew; only the developer tools change a row in place."
    )]
    public static TableStore Store { get; } = new();

    public static T? Find<T>(int id)
        where T : TableRow, new() => Store.Find<T>(id);

    public static T? Find<T>(string? alias)
        where T : TableRow, new() => Store.Find<T>(alias);

    /// <inheritdoc cref="TableStore.FindByIndex{T}"/>
    public static T? FindByIndex<T>(int index)
        where T : TableRow, new() => Store.FindByIndex<T>(index);

    /// <inheritdoc cref="TableStore.FindRange{T}"/>
    public static T[]? FindRange<T>(int min, int max)
        where T : TableRow, new() => Store.FindRange<T>(min, max);

    /// <inheritdoc cref="TableStore.FindAll{T}"/>
    public static T[]? FindAll<T>(Predicate<T> match)
        where T : TableRow, new() => Store.FindAll(match);

    /// <inheritdoc cref="TableStore.All{T}"/>
    public static T[] All<T>(Predicate<T>? match = null)
        where T : TableRow, new() => Store.All(match);

    /// <inheritdoc cref="TableLookups.FindSetting"/>
    public static DefaultSettingData? FindSetting(string key) => Store.FindSetting(key);

    /// <inheritdoc cref="TableLookups.Setting"/>
    public static int Setting(string key, int fallback = 0) => Store.Setting(key, fallback);

    /// <inheritdoc cref="TableStore.ClearContainer"/>
    public static void ClearContainer() => Store.ClearContainer();

    /// <inheritdoc cref="TableStore.ClearDataBase"/>
    public static void ClearDataBase() => Store.ClearDataBase();

    /// <summary>A table's key: the name of its record class without the namespace.</summary>
    public static string MakeClassTypeName(string fullClassTypeName) =>
        fullClassTypeName[(fullClassTypeName.LastIndexOf('.') + 1)..];
}
