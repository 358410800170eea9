/*
 * Checks how saves, deletes and relations change a database, and that failures leave no half-done
 * state. Plain rows cover the reuse of file space and the commit, while scripted objects choose
 * their own index and list calls to reach the descriptor's rules. Changes live in the open
 * database until a commit, so tests of the stored result commit and then open the same root again.
 * The test of broken commits also uses a static hook that runs before file changes, and must reset
 * it.
 */
namespace Quillane.Database.Tests;

public class SavingTests : DatabaseTest
{
    [Fact]
    public void A_record_is_rewritten_in_place_or_moves_and_frees_its_block()
    {
        var database = Open();
        var first = Save(database, 1, "aa");
        Save(database, 2, "bb");
        long twoRecords = database.DataStream.Length;

        first.Text = "cc";
        // The new text is as long as the old one, so the record fits its own block and the file
        // must not grow.
        first.DBSave();
        Assert.Equal(twoRecords, database.DataStream.Length);

        first.Text = "longer";
        first.DBSave();
        long moved = database.DataStream.Length;
        Save(database, 3, "dd");
        // The longer text has moved the first record away, and the new record has just the size of
        // the block it left, so it goes there.
        Assert.Equal(moved, database.DataStream.Length);

        database.Delete(2);
        Save(database, 4, "e");
        database.CommitToFileSystem();
        Assert.Equal("1=longer 3=dd 4=e", Describe(Open()));
        Assert.Equal(Hex("0000"), File.ReadAllBytes(Root + ".fkr"));
    }

    [Fact]
    public void Free_space_needs_an_exact_match_but_gives_the_largest_block()
    {
        var free = new KostrelFree();
        free.Add(20, 100);
        free.Add(40, 300);
        // A block is given only if one of exactly the wanted size is free, but the largest one is
        // handed out. 30 finds no match although 40 is free; the first 20 gets the block of 40 at
        // 300, the next gets its own at 100, and then nothing is left.
        Assert.Equal([-1, 300, 100, -1], new[] { 30, 20, 20, 20 }.Select(free.FindAvailable));
    }

    [Fact]
    public void A_failed_save_of_a_new_object_leaves_no_trace()
    {
        var database = Open(writable: false);
        var note = new Note { ID = 5 };
        Assert.Throws<NotSupportedException>(() => note.CreateDBData(database));
        database.DataStream.Dispose();

        // The write fails only at the read-only stream, so the index entry, the identity map, the
        // header and the object's OID must all be as they were before.
        Assert.Empty(database.All<int>("IndexID"));
        Assert.False(database.IdentityMap.Exists("Note", 1));
        Assert.False(database.Contains(1));
        Assert.Equal(0, note.OID);
    }

    [Fact]
    public void Asking_for_a_taken_id_leaves_its_owner_alone()
    {
        var database = InMemory();
        var owner = new Scripted(database, descriptor => descriptor.Index("IndexID", () => 5));
        _ = new KostrelDescriptor(owner, aNewOID: 1);

        Assert.Throws<InvalidOperationException>(() =>
            new KostrelDescriptor(new Scripted(database, _ => { }), aNewOID: 1)
        );
        // Undoing the refused save must not remove the entries of the object that already holds
        // OID 1.
        Assert.Same(owner, database.IdentityMap.Get<Scripted>("Scripted", 1));
        Assert.Equal(1, database.First("IndexID", 5));
        Assert.Equal(2, Save(database, 6).OID);
    }

    [Theory]
    [InlineData("one", "two", null)]
    [InlineData("DYN_a", "one", "You cannot assign data to both a dynamic and standard index.")]
    [InlineData("one", "DYN_a", "You cannot assign data to both a dynamic and standard index.")]
    [InlineData("DYN_a", "DYN_b", "You can only assign data to a single dynamic index.")]
    public void A_save_feeds_standard_indexes_or_one_dynamic_index(string first, string second, string? refusal)
    {
        var database = new Kostrel(
            null,
            [new(first, typeof(int)), new(second, typeof(int))],
            aMemory: true,
            aFileSystem: false
        );
        var item = new Scripted(
            database,
            descriptor =>
            {
                descriptor.Index(first, () => 1);
                descriptor.Index(second, () => 2);
            }
        );

        // The prefix DYN_ makes an index dynamic. The two kinds must refuse each other in either
        // order.
        Assert.Equal(refusal, Record.Exception(item.DBSave)?.Message);
        // The first index call is valid by itself, so after a refusal at the second its value must
        // not remain.
        Assert.Equal(refusal is null, database.All<int>(first).Any());
    }

    [Fact]
    public void Auto_creation_saves_a_missing_object_and_reads_its_list_back()
    {
        var database = InMemory();
        List<byte> loaded = [];
        var item = new Scripted(
            database,
            descriptor =>
                descriptor.Collection<byte>(
                    (each, _, element, add) => each.Structure(() => element, add),
                    [12, 7],
                    loaded.Add
                )
        );

        _ = new KostrelDescriptor(0, item, aAutoCreate: true);
        Assert.Equal((1, 1), (item.OID, item.Version));
        Assert.Equal([12, 7], loaded);
        // The byte 0b comes before each element and 0c ends the list. The element 12 is also 0c,
        // which shows that the end is looked for only where a marker is due.
        Assert.Equal(Hex("0b0c 0b07 0c"), database.Prepare(1, aSave: false).ToArray()[^5..]);
    }

    [Fact]
    public void A_child_has_one_parent_in_a_relation_and_a_deleted_parent_takes_its_list()
    {
        var database = Open();
        var (first, second, child) = (Save(database, 1), Save(database, 2), Save(database, 3));
        database.AddForeignKeyReference(first, "Items", child.OID);
        database.AddForeignKeyReference(second, "Items", child.OID);
        database.CommitToFileSystem();

        // Adding the child to the second parent took it from the first.
        Assert.Empty(new KostrelFKChildren<int>(first, oid => oid, "Items").GetChildren());
        Assert.Equal([child.OID], Open().ForeignKeyDictionary["Note~Items|2"]);
        database.Delete(second.OID);
        // The key is made of class, relation and parent OID. The first parent's key stays although
        // its list is empty, while the deleted parent's key goes.
        Assert.Equal(["Note~Items|1"], database.ForeignKeyDictionary.Keys);
    }

    [Fact]
    public void A_commit_cut_short_at_any_file_operation_leaves_the_old_or_the_new_table()
    {
        const string Old = "1=old 2=old Note~Items|1";
        const string New = "2=old 3=new Note~Items|2";
        List<string> outcomes = [];
        // Each round builds the old table anew and lets one more file operation through than the
        // round before, starting with none. The loop ends with the first commit that gets through,
        // so every point of interruption is tried.
        for (bool finished = false; !finished; )
        {
            Array.ForEach(Directory.GetFiles(Folder), File.Delete);
            var database = Open();
            var (first, second) = (Save(database, 1, "old"), Save(database, 2, "old"));
            database.AddForeignKeyReference(first, "Items", second.OID);
            database.CommitToFileSystem();
            database.Delete(first.OID);
            database.AddForeignKeyReference(second, "Items", Save(database, 3, "new").OID);

            int allowed = outcomes.Count;
            KostrelFiles.BeforeChange = () =>
            {
                if (allowed-- <= 0)
                    throw new IOException("The power is off.");
            };
            finished = Record.Exception(() => database.CommitToFileSystem()) is null;
            // The hook must be gone before the table is opened and committed again, or it could
            // stop those too.
            KostrelFiles.BeforeChange = null;

            outcomes.Add(Describe(Open()));
            // The database whose commit was cut short must still hold its changes and be able to
            // commit them, leaving its three files and no leftovers.
            database.CommitToFileSystem();
            Assert.Equal(New, Describe(Open()));
            Assert.Equal(3, Directory.GetFiles(Folder).Length);
        }

        Assert.Equal([Old, New], outcomes.Distinct());
        Assert.Empty(Logged);
    }

    static string Describe(Kostrel database)
    {
        var indexed = database.All<int>("IndexID").ToArray();
        // The index and the records must name the same OIDs in the same order, so a table mixed
        // from old and new files fails here.
        Assert.Equal(indexed.Select(entry => entry.OID), database.AllByClass("Note"));
        return string.Join(
            ' ',
            indexed
                .Select(entry => $"{entry.Value}={TableRow.Load<Note>(database, entry.OID).Text}")
                .Concat(database.ForeignKeyDictionary.Keys)
        );
    }
}
