/*
 * Checks the store through which rows are looked up by id, alias, position, range or filter. A
 * table is either a database, registered under the name of its row class, or a list of rows set
 * directly, and the same lookups must work on both. A database table may keep the rows it has
 * read, and many checks compare references to tell a kept row from one read again. The last tests
 * read lists from JSON and BSON without the store.
 */
namespace Quillane.Database.Tests;

public class TableStoreTests : DatabaseTest
{
    readonly TableStore _store = new();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Only_a_cached_table_shares_its_rows_and_only_until_it_is_cleared(bool cached)
    {
        Register<Note>(cached, new() { ID = 1 }, new() { ID = 0 });
        var first = _store.Find<Note>(1);
        // A cached table hands out the same object again, while an uncached one reads a new object
        // each time.
        Assert.Equal(cached, first == _store.Find<Note>(1));
        Assert.NotSame(first, _store.FindRange<Note>(1, 1)![0]);
        // The row of id 0 is read anew each time, even in a cached table.
        Assert.NotSame(_store.Get<Note>(0), _store.Get<Note>(0));

        _store.ClearContainer();
        Assert.NotSame(first, _store.Find<Note>(1));
        _store.ClearDataBase();
        // Clearing the database takes away the stored rows but not the kept ones. The lookup just
        // before has kept row 1 again in the cached table, so only there is it still found.
        Assert.Equal(cached, _store.Find<Note>(1) is not null);
    }

    [Fact]
    public void A_range_follows_the_index_a_filter_the_records_and_the_first_duplicate_wins()
    {
        Register<Note>(
            true,
            new() { ID = 20, Text = "a" },
            new() { ID = 10, Text = "b" },
            new() { ID = 20, Text = "c" },
            new() { ID = 21, Text = "d" }
        );

        Assert.Equal("a", _store.Get<Note>(20).Text);
        // The index groups by value in order of first appearance, so both rows of 20 come before
        // 10. Both bounds are included, and 21 is left out.
        Assert.Equal(["a", "c", "b"], _store.FindRange<Note>(10, 20)!.Select(row => row.Text));
        // A filter goes through the records as they were written, so b stands between the two rows
        // of 20.
        Assert.Equal(["a", "b", "c"], _store.FindAll<Note>(row => row.ID <= 20)!.Select(row => row.Text));
        _store.ClearDataBase();
    }

    [Fact]
    public void A_table_of_aliases_also_answers_by_id()
    {
        Register<Phrase>(
            true,
            new() { ID = 4, Alias = "yes" },
            new() { ID = 6, Alias = "no" },
            new() { ID = 8, Alias = "no" }
        );

        Assert.Equal("no", _store.Get<Phrase>(8).Alias);
        // Two rows share this alias and the first one answers; the other can still be reached by
        // its id.
        Assert.Equal(6, _store.Get<Phrase>("no").ID);
        // Aliases are compared with regard to case.
        Assert.Null(_store.Find<Phrase>("Yes"));
        Assert.Null(_store.Find<Phrase>(5));
        Assert.Single(_store.FindRange<Phrase>(1, 5)!);
        _store.ClearDataBase();
    }

    // A key stored empty is a key like any other, in a list and in a cache alike.
    [Fact]
    public void The_empty_alias_finds_its_first_row()
    {
        Register<Phrase>(true, new() { ID = 4, Alias = "" }, new() { ID = 6, Alias = "" });
        var cached = _store.Get<Phrase>("");
        Assert.Equal(4, cached.ID);
        Assert.Same(cached, _store.Find<Phrase>(""));
        _store.ClearDataBase();

        // The list takes the place of the cleared database table, so the same lookup now runs
        // through the other kind of container.
        _store.Set(new Phrase { ID = 5, Alias = "" }, new Phrase { ID = 7, Alias = "" });
        Assert.Equal(5, _store.Get<Phrase>("").ID);
    }

    [Fact]
    public void A_missing_row_is_silent_and_a_missing_table_warns()
    {
        _store.Set(new Note { ID = 1 });
        Assert.Null(_store.Find<Note>(2));
        Assert.Null(_store.Find<Note>("alias"));
        // A range whose lower bound is above the upper one is empty and not an error.
        Assert.Empty(_store.FindRange<Note>(20, 10)!);
        // The table has one row, so position 1 is just past its end and throws, unlike a missing
        // id or alias.
        Assert.Throws<ArgumentOutOfRangeException>(() => _store.FindByIndex<Note>(1));
        Assert.Empty(Logged);

        Assert.Null(_store.Find<Phrase>(2));
        Assert.Null(_store.FindByIndex<Phrase>(0));
        Assert.Null(_store.FindAll<Phrase>(_ => true));
        Assert.Equal(
            ["Not Found Item(id): Phrase(2)", "Not Found Item(index): Phrase(0)", "Not Found Item(all): Phrase(all)"],
            Logged
        );
    }

    // Ids that step by a constant, around zero, in a table that grows past its first room many times over.
    [Fact]
    public void Every_row_of_a_large_table_is_found_by_id_until_another_table_takes_its_name()
    {
        // The ids run from -32000 to 159936 in steps of 64. The row added next repeats id 640,
        // which already belongs to the row with text 10.
        var rows = Enumerable.Range(-500, 3000).Select(n => new Note { ID = n * 64, Text = $"{n}" }).ToList();
        rows.Add(new() { ID = 640, Text = "second" });
        _store.Set(rows);
        Assert.All(rows[..^1], row => Assert.Same(row, _store.Find<Note>(row.ID)));
        Assert.Equal("10", _store.Get<Note>(640).Text);
        Assert.Null(_store.Find<Note>(641));

        Register<Note>(true, [.. rows.Take(1000).Select(row => new Note { ID = row.ID, Text = "stored" })]);
        Assert.Equal("stored", _store.Get<Note>(-500 * 64).Text);
        // The new table holds only the first 1000 rows, up to id 31936. Finding 38400 would mean
        // that rows of the old list are still in use.
        Assert.Null(_store.Find<Note>(600 * 64));
        // A row of id 0 is never kept.
        Assert.All(
            rows.Take(1000).Where(row => row.ID != 0),
            row => Assert.Same(_store.Find<Note>(row.ID), _store.Find<Note>(row.ID))
        );
        var kept = _store.Get<Note>(64);
        _store.ClearContainer();
        // Clearing drops the kept row, the next lookup reads a new one, and that one is kept in
        // turn.
        Assert.NotSame(kept, _store.Get<Note>(64));
        Assert.Same(_store.Get<Note>(64), _store.Get<Note>(64));
        _store.ClearDataBase();
    }

    // A table's rows may be of a class derived from its own; a row of another class that was kept by hand is passed by.
    [Fact]
    public void A_row_of_a_derived_class_is_found_and_a_kept_row_of_another_class_is_not()
    {
        var longer = new LongerEntry { ID = 1 };
        _store.Set<Entry>(longer, new Entry { ID = 2 });
        Assert.Same(longer, _store.Find<Entry>(1));
        Assert.IsType<Entry>(_store.Find<Entry>(2));

        TableFiles.WriteDatabase(Root, TableSchema.Of(typeof(Note)), [new Note { ID = 3, Text = "stored" }]);
        var table = new DatabaseContainer(TableFiles.OpenDatabase<Note>(Root));
        _store.Register(nameof(Note), table);
        // This puts a row of another class under id 3 in the cache. The lookup must pass it by and
        // read the stored note instead of failing on the type.
        table.PushDataItem(new Phrase { ID = 3 });
        Assert.Equal("stored", _store.Get<Note>(3).Text);
        _store.ClearDataBase();
    }

    class Entry : TableRow;

    sealed class LongerEntry : Entry;

    // The game replaces its table files only by renaming new ones over them, but another program may cut one short.
    [Fact]
    public void A_record_file_cut_while_its_table_is_open_still_gives_the_rows_it_was_opened_with()
    {
        // The table is not cached, so the lookup after the cut has to read its row again and
        // cannot answer with a kept object.
        Register<Note>(false, [.. Enumerable.Range(1, 300).Select(n => new Note { ID = n, Text = $"note {n}" })]);
        Assert.Equal("note 299", _store.Get<Note>(299).Text);

        // Sharing for reading and writing lets this second handle open the file while the table
        // still has it open.
        using (var file = new FileStream(Root + ".db", FileMode.Open, FileAccess.Write, FileShare.ReadWrite))
            file.SetLength(100);
        Assert.Equal("note 299", _store.Get<Note>(299).Text);
        _store.ClearDataBase();
    }

    [Fact]
    public void List_files_are_read_by_column_name()
    {
        // The date must stay text as written, the unknown column is passed over, and the OID in
        // the list is not taken. The second row has no Text and gets the class's default.
        var json = new JsonDataContainer<Note>(
            "Note",
            """[{"Text":"2026-01-01","Unknown":[1],"ID":3,"OID":9}, {"ID":3}]"""
        );
        var bytes = TableFiles.ToBson(TableSchema.Of(typeof(Note)), json.Rows);
        var bson = new BsonDataContainer<Note>("BsonNoteBson", bytes);
        // Made, the table is empty and nameless until it is read.
        Assert.Equal(("", 0), (bson.Name, bson.Count));
        bson.Init("BsonNoteBson", bytes);

        // The word Bson is taken off both ends of the name that was given.
        Assert.Equal("Note", bson.Name);
        Assert.Equal([(3, "2026-01-01", 0), (3, "", 0)], bson.Rows.Select(row => (row.ID, row.Text, row.OID)));
        Assert.Same(bson.Rows[0], bson.Find(3));
        var empty = new BsonDataContainer<Note>("Note", []);
        empty.Init("Note", []);
        Assert.Equal(0, empty.Count);
        Assert.All(["", "[]", "null"], text => Assert.Equal(0, new JsonDataContainer<Note>("Note", text).Count));
    }

    [Theory]
    [InlineData("""[{"ID":"many"}]""")]
    [InlineData("""[{"ID":2},""")]
    public void A_list_that_cannot_be_read_keeps_its_rows(string text)
    {
        var table = new JsonDataContainer<Note>("Note", """[{"ID":1}]""");
        // One text has a value of the wrong type, the other breaks off after a complete row of id
        // 2. In both cases the old row must remain, so rows may be replaced only once the whole
        // text has been read.
        Assert.ThrowsAny<Exception>(() => table.Init("Note", text));
        Assert.Equal(1, Assert.Single(table.Rows).ID);
    }

    void Register<T>(bool cached, params T[] rows)
        where T : TableRow
    {
        // The rows go through real files under the test's root, so the store is checked against
        // what was written and not against the objects passed in. The class name is the key under
        // which the typed lookups find the table.
        TableFiles.WriteDatabase(Root, TableSchema.Of(typeof(T)), rows);
        _store.Register(typeof(T).Name, new DatabaseContainer(TableFiles.OpenDatabase<T>(Root), cached));
    }
}
