/*
 * Times finds by id in two table stores, opened with isCache false and true, against SQLite. Setup
 * writes the same generated rows to a table database and a SQLite file in a temporary folder, and
 * each benchmark sends the shared id list through FindEach. BenchmarkDotNet calls Setup and
 * Cleanup through their attributes, while Measure calls them itself around a race for the summary.
 */
using BenchmarkDotNet.Attributes;
using Microsoft.Data.Sqlite;
using Quillane.Database;
using QuillaneGames.DataSet;

namespace Quillane.Benchmarks;

/// <summary>Finds rows by id in a table of 100,000, beside a prepared primary-key query that builds the same object.</summary>
[MemoryDiagnoser]
public class TableFindBenchmark : IFigures
{
    const int Rows = 100_000;
    const int Finds = 20_000;

    readonly TableStore _uncached = new();
    readonly TableStore _cached = new();
    int[] _ids = [];
    DirectoryInfo _folder = null!;
    SqliteConnection _sqlite = null!;
    SqliteCommand _query = null!;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Directory.CreateTempSubdirectory("quillane-benchmark-");
        var rows = Enumerable.Range(1, Rows).Select(Item).ToArray();
        // The fixed seed gives the contenders the same ids on repeated runs. They are drawn from
        // existing rows, with repeats, so a find has a row to return.
        _ids = new Random(1).GetItems(Array.ConvertAll(rows, row => row.ID), Finds);

        string stem = Path.Combine(_folder.FullName, nameof(ItemData));
        TableFiles.WriteDatabase(stem, TableSchema.Of(typeof(ItemData)), rows);
        _uncached.Register(
            nameof(ItemData),
            new DatabaseContainer(TableFiles.OpenDatabase<ItemData>(stem), isCache: false)
        );
        _cached.Register(
            nameof(ItemData),
            new DatabaseContainer(TableFiles.OpenDatabase<ItemData>(stem), isCache: true)
        );
        // Looks each row up once, so that the timed finds on this store are not the first for
        // their ids.
        Array.ForEach(rows, row => _cached.Find<ItemData>(row.ID));
        FillSqlite(stem + ".sqlite", rows);

        // Compares the sums of Grade from FindEach, so a mismatch stops the run before anything is
        // timed.
        if (Uncached() != Sqlite() || Cached() != Sqlite())
            throw new InvalidOperationException("The contenders do not find the same rows.");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _uncached.ClearDataBase();
        _cached.ClearDataBase();
        _query.Dispose();
        _sqlite.Dispose();
        _folder.Delete(recursive: true);
    }

    /// <summary>
    /// One call makes 20,000 finds; the attribute divides by that, so the report is for one find.
    /// </summary>
    [Benchmark(OperationsPerInvoke = Finds)]
    public long Uncached() => FindEach(_uncached.Get<ItemData>);

    [Benchmark(OperationsPerInvoke = Finds)]
    public long Cached() => FindEach(_cached.Get<ItemData>);

    [Benchmark(OperationsPerInvoke = Finds, Baseline = true)]
    public long Sqlite() => FindEach(Query);

    public IEnumerable<(string Name, double Value)> Measure()
    {
        Setup();
        // The order fixes the indexes below: 0 is SQLite, 1 uncached, 2 cached. A ratio above 1
        // means that the store beat SQLite: 0.02 s against 0.004 s gives 5, and 0.004 s over
        // 20,000 finds is 200 ns.
        double[] seconds = Summary.Race(() => Sqlite(), () => Uncached(), () => Cached());
        Cleanup();
        return
        [
            ("table_find_vs_sqlite", seconds[0] / seconds[1]),
            ("table_cached_find_vs_sqlite", seconds[0] / seconds[2]),
            ("table_find_ns", seconds[1] / Finds * 1e9),
            ("table_cached_find_ns", seconds[2] / Finds * 1e9),
            ("sqlite_find_ns", seconds[0] / Finds * 1e9),
        ];
    }

    /// <summary>
    /// Ids are multiples of 7, so they have gaps. Grade stays within 1 to 6: number 5 gives 6 and
    /// number 6 gives 1.
    /// </summary>
    static ItemData Item(int number) =>
        new()
        {
            ID = number * 7,
            IDName = $"item_{number}_name",
            ItemIcon = $"AtlasTextures/ui_item_icon/{number % 40}",
            Grade = number % 6 + 1,
            ItemDescription = $"item_{number}_info",
        };

    long FindEach(Func<int, ItemData> find)
    {
        long grades = 0;
        foreach (int id in _ids)
            grades += find(id).Grade;
        return grades;
    }

    void FillSqlite(string file, ItemData[] rows)
    {
        var columns = TableSchema.Of(typeof(ItemData)).Columns;
        // Without pooling, disposing the connection closes the file, which Cleanup needs before it
        // deletes the folder.
        _sqlite = new($"Data Source={file};Pooling=False");
        _sqlite.Open();
        // The object database takes no locks, so SQLite is spared its own for each query. Both read from their files.
        using var create = new SqliteCommand(
            "PRAGMA locking_mode = EXCLUSIVE;"
                + $"CREATE TABLE Item (ID INTEGER PRIMARY KEY, {string.Join(", ", columns.Skip(1).Select(column => column.Name))})",
            _sqlite
        );
        create.ExecuteNonQuery();

        // A single transaction spares a commit for each of the 100,000 inserts.
        using (var transaction = _sqlite.BeginTransaction())
        {
            using var insert = new SqliteCommand(
                $"INSERT INTO Item VALUES ({string.Join(", ", columns.Select(column => "$" + column.Name))})",
                _sqlite,
                transaction
            );
            foreach (var row in rows)
            {
                insert.Parameters.Clear();
                insert.Parameters.AddRange(
                    columns.Select(column => new SqliteParameter("$" + column.Name, column.Get(row)))
                );
                insert.ExecuteNonQuery();
            }
            transaction.Commit();
        }

        _query = new("SELECT * FROM Item WHERE ID = $id", _sqlite);
        _query.Parameters.Add("$id", SqliteType.Integer);
        _query.Prepare();
    }

    /// <summary>
    /// Reads by position, so the order here must match the schema's columns, from which the table
    /// was created. The reader is closed on return, as the shared command cannot run again while it
    /// is open.
    /// </summary>
    ItemData Query(int id)
    {
        _query.Parameters[0].Value = id;
        using var reader = _query.ExecuteReader();
        reader.Read();
        return new()
        {
            ID = reader.GetInt32(0),
            IDName = reader.GetString(1),
            ItemIcon = reader.GetString(2),
            Grade = reader.GetInt32(3),
            AddTable = reader.GetInt32(4),
            AddTap = reader.GetInt32(5),
            ItemDirectionType = reader.GetInt32(6),
            ReferenceValue = reader.GetInt32(7),
            ItemDescription = reader.GetString(8),
            ItemCountunit = reader.GetInt32(9),
            Post_possibility = reader.GetInt32(10),
        };
    }
}
