using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Quillane.Database;

/// <summary>A set of loaded tables, looked up by record class.</summary>
/// <remarks>
/// A missing row gives null or an empty array in silence; a table that is not registered gives null and a warning.
/// The store has no locks: only one that holds nothing but list tables may be read by several threads.
/// </remarks>
public sealed class TableStore
{
    readonly Dictionary<string, IDataContainer> m_DataStorage = [];
    readonly Dictionary<string, IDatabaseContainer> m_DatabaseStorage = [];

    /// <summary>The tables found for each record class since the registries last changed, by <see cref="Key{T}.Slot"/>.</summary>
    Tables?[] m_Found = [];

    /// <summary>Registers a list table under its name, in place of any table of that name.</summary>
    public void Register(IDataContainer table)
    {
        Unregister(table.Name);
        m_DataStorage[table.Name] = table;
        m_Found = [];
    }

    /// <summary>Registers a database table, in place of any table of that name.</summary>
    public void Register(string name, IDatabaseContainer table)
    {
        Unregister(name);
        m_DatabaseStorage[name] = table;
        m_Found = [];
    }

    /// <summary>Registers rows made in code as a list table.</summary>
    public void Set<T>(params IEnumerable<T> rows)
        where T : TableRow, new() => Register(new DataContainer<T>(Key<T>.Name, rows));

    public bool Contains(string name) => m_DataStorage.ContainsKey(name) || m_DatabaseStorage.ContainsKey(name);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public T? Find<T>(int id)
        where T : TableRow, new()
    {
        // The way of a row already in memory is kept short: the look-ups of a busy table overlap only as far as the
        // processor can run ahead of the one that waits on memory.
        var tables = TablesOf<T>();
        if (tables.Rows is { } rows && rows.Find(id) is { } row && row.GetType() == typeof(T))
            return Unsafe.As<T>(row);
        return FindFurther<T>(tables, id);
    }

    /// <summary>A row that is not in a cache or a list table, or one that is of a class derived from its table's.</summary>
    static T? FindFurther<T>(Tables tables, int id)
        where T : TableRow, new()
    {
        var (list, table) = (tables.List, tables.Database);
        if (list is not null)
            return (T?)list.Find(id);
        if (table is null)
            return Missing<T>($"Not Found Item(id): {Key<T>.Name}({id})");
        if (table.Find(id) is T cached)
            return cached;
        if (table.Database is not { } database)
            return null;
        // A table of aliases has no index of ids. The row found is not kept: it could hide an earlier one of its alias.
        if (Key<T>.HasAlias)
            return FirstOfId<T>(database, id);
        return Keep(table, Read<T>(database, database.First(TableSchema.IdIndex, id)));
    }

    /// <summary>Walks the whole table; apart, so that only this way pays for the closure over the id.</summary>
    static T? FirstOfId<T>(Kostrel database, int id)
        where T : TableRow, new() => ReadAll<T>(database).FirstOrDefault(row => row.ID == id);

    public T? Find<T>(string? alias)
        where T : TableRow, new()
    {
        var (list, table, _) = TablesOf<T>();
        if (list is not null)
            return alias is null ? null : (T?)list.Find(alias);
        if (table is null)
            return Missing<T>($"Not Found Item(id): {Key<T>.Name}({alias})");
        if (alias is null)
            return null;
        if (table.Find(alias) is T cached)
            return cached;
        return table.Database is { } database
            ? Keep(table, Read<T>(database, database.First(TableSchema.AliasIndex, alias)))
            : null;
    }

    /// <summary>A row that must exist.</summary>
    public T Get<T>(int id)
        where T : TableRow, new() => Find<T>(id) ?? NoRow<T>(id);

    /// <inheritdoc cref="Get{T}(int)"/>
    public T Get<T>(string alias)
        where T : TableRow, new() =>
        Find<T>(alias) ?? throw new KeyNotFoundException($"{Key<T>.Name} has no row {alias}.");

    /// <summary>The row at a position of a list table; database tables have no positions.</summary>
    public T? FindByIndex<T>(int index)
        where T : TableRow, new() =>
        m_DataStorage.TryGetValue(Key<T>.Name, out var list)
            ? (T)list.FindByIndex(index)
            : Missing<T>($"Not Found Item(index): {Key<T>.Name}({index})");

    /// <summary>The rows whose id lies between the two, both included. A database table reads them anew.</summary>
    public T[]? FindRange<T>(int min, int max)
        where T : TableRow, new()
    {
        if (Key<T>.HasAlias || m_DatabaseStorage.GetValueOrDefault(Key<T>.Name)?.Database is not { } database)
            return FindAll<T>(row => min <= row.ID && row.ID <= max);
        var inRange = database.All<int>(TableSchema.IdIndex).Where(entry => min <= entry.Value && entry.Value <= max);
        return [.. inRange.Select(entry => Read<T>(database, entry.OID)!)];
    }

    /// <summary>The matching rows in file order. A database table reads every record anew.</summary>
    public T[]? FindAll<T>(Predicate<T> match)
        where T : TableRow, new()
    {
        if (m_DataStorage.TryGetValue(Key<T>.Name, out var list))
            return ((DataContainer<T>)list).FindAll(match);
        if (!m_DatabaseStorage.TryGetValue(Key<T>.Name, out var table))
            return Missing<T[]>($"Not Found Item(all): {Key<T>.Name}(all)");
        return table.Database is { } database ? [.. ReadAll<T>(database).Where(row => match(row))] : [];
    }

    /// <summary>As <see cref="FindAll{T}"/>, but a table that is not registered reads as empty.</summary>
    public T[] All<T>(Predicate<T>? match = null)
        where T : TableRow, new() => FindAll(match ?? (_ => true)) ?? [];

    /// <summary>Empties the row cache of every database table.</summary>
    public void ClearContainer()
    {
        foreach (var table in m_DatabaseStorage.Values)
            table.Clear();
    }

    /// <summary>Closes every database. The tables stay registered, and answer from their caches only.</summary>
    public void ClearDataBase()
    {
        foreach (var table in m_DatabaseStorage.Values)
            table.ClearDatabase();
    }

    /// <summary>Closes and forgets the database tables.</summary>
    public void RemoveDatabaseTables()
    {
        ClearDataBase();
        m_DatabaseStorage.Clear();
        m_Found = [];
    }

    public void RemoveAllTables()
    {
        RemoveDatabaseTables();
        m_DataStorage.Clear();
        m_Found = [];
    }

    void Unregister(string name)
    {
        m_DataStorage.Remove(name);
        if (m_DatabaseStorage.Remove(name, out var table))
            table.ClearDatabase();
        m_Found = [];
    }

    /// <summary>The list table or the database table of a record class, found by name once per registration.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    Tables TablesOf<T>()
        where T : TableRow
    {
        int slot = Key<T>.Slot;
        var found = m_Found;
        return (uint)slot < (uint)found.Length && found[slot] is { } tables ? tables : FindTables<T>();
    }

    Tables FindTables<T>()
        where T : TableRow
    {
        int slot = Key<T>.Slot;
        var found = m_Found;
        var list = m_DataStorage.GetValueOrDefault(Key<T>.Name);
        var table = list is null ? m_DatabaseStorage.GetValueOrDefault(Key<T>.Name) : null;
        var tables = new Tables(
            list,
            table,
            list is null ? (table as DatabaseContainer)?.Rows : (list as IRowsById)?.Rows
        );
        // Readers of list tables may race here: each writes what it found, and a slot lost is only found again.
        if (slot >= found.Length)
            Array.Resize(ref found, Math.Max(slot + 1, found.Length * 2));
        found[slot] = tables;
        m_Found = found;
        return tables;
    }

    [DoesNotReturn]
    static T NoRow<T>(int id) => throw new KeyNotFoundException($"{Key<T>.Name} has no row {id}.");

    static T? Keep<T>(IDatabaseContainer table, T? row)
        where T : TableRow
    {
        if (row is { ID: not 0 })
            table.PushDataItem(row);
        return row;
    }

    static IEnumerable<T> ReadAll<T>(Kostrel database)
        where T : TableRow, new()
    {
        int[] oids;
        try
        {
            oids = [.. database.AllByClass(Key<T>.Name)];
        }
        catch (Exception error) when (IsUnreadable(error))
        {
            throw new TableException(Key<T>.Name, error);
        }
        return oids.Select(oid => Read<T>(database, oid)!);
    }

    static T? Read<T>(Kostrel database, int? oid)
        where T : TableRow, new()
    {
        try
        {
            return oid is null ? null : TableRow.Load<T>(database, oid.Value);
        }
        catch (Exception error) when (IsUnreadable(error))
        {
            throw new TableException(Key<T>.Name, error);
        }
    }

    static bool IsUnreadable(Exception error) => error is InvalidDataException or ArgumentException or IOException;

    static T? Missing<T>(string warning)
        where T : class
    {
        DatabaseLog.Warning(warning);
        return null;
    }

    /// <param name="Rows">The rows by id that the table keeps in memory, when it is one of ours and keeps them.</param>
    sealed record Tables(IDataContainer? List, IDatabaseContainer? Database, RowLookup? Rows);

    static int s_Slots;

    static class Key<T>
    {
        /// <summary>The record class's place in each store's <see cref="m_Found"/>.</summary>
        public static readonly int Slot = Interlocked.Increment(ref s_Slots) - 1;
        public static readonly string Name = typeof(T).Name;
        public static readonly bool HasAlias = typeof(T).IsAssignableTo(typeof(IDataNamedItem));
    }
}
