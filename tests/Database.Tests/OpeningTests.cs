/*
 * Checks what a database makes of the files it finds when it opens: none, good ones, and damaged
 * ones. The tests write the record file, the index file or the foreign key file as raw bytes, open
 * the database over them and look at the headers, indexes, relations and log lines that result.
 * Some damage is skipped with a log line, while impossible sizes and repeated keys stop the
 * opening.
 */
namespace Quillane.Database.Tests;

public class OpeningTests : DatabaseTest
{
    /// <summary>
    /// A whole record without content: its size, the OID, a version byte, the length of the class
    /// name and the name. The size counts itself: 4 + 4 + 1 + 4 + 1 = 14, or 0e.
    /// </summary>
    const string Record5 = "0e000000 05000000 01 01000000 42";
    const string Record9 = "0e000000 09000000 02 01000000 41";

    [Fact]
    public void Missing_files_open_as_an_empty_table_and_are_left_behind_empty()
    {
        var database = Open(writable: false);
        database.DataStream.Dispose();

        Assert.Equal(1, database.GetNewOID());
        Assert.Equal(
            [("Table.IndexID", 0L), ("Table.db", 0), ("Table.fkr", 0)],
            new DirectoryInfo(Folder)
                .GetFiles()
                .Select(file => (file.Name, file.Length))
                .OrderBy(file => file.Name, StringComparer.Ordinal)
        );
    }

    [Fact]
    public void A_database_without_a_root_touches_no_file_and_cannot_commit()
    {
        string[] before = Directory.GetFiles(".");
        var database = InMemory();
        Save(database, 1);

        Assert.StartsWith(
            "FILE ROOT",
            Assert.Throws<InvalidOperationException>(() => database.CommitToFileSystem()).Message
        );
        Assert.Equal(before, Directory.GetFiles("."));
        // An empty root joined with the extension would give this name in the working folder.
        Assert.False(File.Exists(".fkr"));
    }

    [Fact]
    public void The_first_of_two_records_with_one_id_stays()
    {
        // The third record repeats OID 9 under class C. It is ignored, so no class C appears, and
        // the next new OID is one above the highest, 9.
        File.WriteAllBytes(Root + ".db", Hex(Record9 + Record5 + Record9.Replace(" 41", " 43")));
        var database = Open();

        Assert.Equal(["9 was a duplicate and is ignored."], Logged);
        Assert.Equal("A #9 [2]=14", database.GetHeader(9)!.ToString());
        Assert.Null(database.GetHeader(7));
        Assert.Equal(["A", "B"], database.AllByClass().Keys);
        Assert.Equal(10, database.GetNewOID());
    }

    [Fact]
    public void An_index_groups_by_first_appearance_and_keeps_emptied_values()
    {
        // Each entry is an OID, the length of the value and the value: 7 has 101, 8 has 102, 9 has
        // 101. The 101 group comes first with both its OIDs, ahead of 8.
        File.WriteAllBytes(
            Root + ".IndexID",
            Hex("07000000 04000000 65000000 08000000 04000000 66000000 09000000 04000000 65000000")
        );
        var database = Open();
        Assert.Equal([(101, 7), (101, 9), (102, 8)], database.All<int>("IndexID"));

        database.SaveToIndex(7, "IndexID", 105);
        // A value of the wrong type must fail before the entry is touched, so 7 stays under 105.
        Assert.Throws<InvalidCastException>(() => database.SaveToIndex(7, "IndexID", "text"));
        Assert.Equal([(101, 9), (102, 8), (105, 7)], database.All<int>("IndexID"));

        database.DeleteFromIndex(9, "IndexID");
        // The value 101 has lost both its OIDs but keeps its place with an empty list.
        Assert.Equal([0, 1, 1], database.AllList<int>("IndexID").Select(entry => entry.OIDs.Count));
        Assert.Null(database.First("IndexID", 101));
        Assert.Throws<ArgumentException>(() => database.All<string>("IndexID"));
        Assert.Throws<ArgumentException>(() => database.All<int>("Other"));
    }

    [Fact]
    public void Foreign_keys_end_with_the_file_and_skip_children_without_a_record()
    {
        File.WriteAllBytes(Root + ".db", Hex(Record5));
        // The leading 0100 says that an entry follows: a name of one byte, K, with the two
        // children 6 and 5. No closing marker is there, so the end of the file has to end the
        // list.
        File.WriteAllBytes(Root + ".fkr", Hex("0100 01000000 4b 02000000 06000000 05000000"));

        Assert.Equal([5], Open().ForeignKeyDictionary["K"]);
        Assert.Equal(["FK References Load: OID #6 does not exist in database and was skipped."], Logged);
    }

    [Theory]
    [InlineData(".db", "00000000 05000000 01 00000000")]
    [InlineData(".db", "0f000000 05000000 01 01000000 42")]
    [InlineData(".IndexID", "07000000 00000000")]
    [InlineData(".IndexID", "07000000 04000000 65000000 07000000 04000000 66000000")]
    [InlineData(".fkr", "0100 00000000 00000000 0100 00000000 00000000")]
    public void Impossible_sizes_and_repeated_keys_are_refused(string extension, string bytes)
    {
        // In order: a record of size 0, a size of 15 with 14 bytes present, an index value of
        // length 0, OID 7 twice in one index, and one relation key twice.
        File.WriteAllBytes(Root + extension, Hex(bytes));
        Assert.ThrowsAny<SystemException>(() => Open());
    }

    [Fact]
    public void A_record_of_another_class_or_a_missing_one_cannot_be_loaded()
    {
        var database = InMemory();
        int oid = Save(database, 1).OID;

        Assert.Contains(
            "of type 'Note'",
            Assert.Throws<ArgumentException>(() => TableRow.Load<Phrase>(database, oid)).Message
        );
        Assert.Equal(
            "7 does not exist.",
            Assert.Throws<ArgumentException>(() => TableRow.Load<Note>(database, 7)).Message
        );
    }
}
