/*
 * Guards the stored form of table rows. One test writes a single row, compares the database and
 * index files with exact bytes, and loads the row back. The others compare the catalogue with a
 * text listing and with the record classes found by reflection, so a moved column or an unlisted
 * class is noticed.
 */
using Assets.Kostrel.Kernel;
using Quillane.Database;
using QuillaneGames.DataSet;

namespace Quillane.Tables.Tests;

public class RecordLayoutTests
{
    [Fact]
    public void A_row_is_written_byte_for_byte()
    {
        var folder = Directory.CreateTempSubdirectory("quillane-tables-");
        string root = Path.Combine(folder.FullName, "CharacterArousalData");
        var row = new CharacterArousalData
        {
            OID = 7,
            Version = 1,
            ID = 101,
            Kind = 2,
            ArousalCharacter = 1001,
            MaterialType = [10, 11],
            MaterialValue = [5, 6],
        };

        TableFiles.WriteDatabase(root, TableSchema.Of(row.GetType()), [row]);

        // Integers are little-endian. The leading 0x45 is 69, the length of the whole record
        // including these four bytes, and each list is preceded by its count.
        Assert.Equal(
            "45000000"
                + "07000000"
                + "01"
                + "14000000"
                + "43686172616374657241726f7573616c44617461"
                + "65000000"
                + "02000000"
                + "e9030000"
                + "020000000a0000000b000000"
                + "020000000500000006000000",
            Convert.ToHexStringLower(File.ReadAllBytes(root + ".db"))
        );
        Assert.Equal("070000000400000065000000", Convert.ToHexStringLower(File.ReadAllBytes(root + ".IndexID")));
        // The row is loaded by its OID 7, not by its ID 101.
        var read = TableRow.Load<CharacterArousalData>(new Kostrel(root, [], aMemory: true, aFileSystem: true), 7);
        Assert.Equal(
            [101, 2, 1001, 10, 11, 5, 6],
            [read.ID, read.Kind, read.ArousalCharacter, .. read.MaterialType, .. read.MaterialValue]
        );
        folder.Delete(recursive: true);
    }

    // Records are positional and one declaration both writes and reads them, so no round trip would notice a moved column.
    [Fact]
    public void Downloaded_tables_keep_their_order_storage_and_columns()
    {
        var layouts = TableCatalogue.Downloaded.Select(table =>
            $"{table.Name} {table.Storage}: {string.Join(' ', table.Schema.Columns.Select(column => $"{column.Name}:{column.Type.Name}"))}"
        );
        // Order matters here, among tables as well as columns, so an intended layout change needs
        // the text file changed with it.
        Assert.Equal(File.ReadAllLines("RecordLayouts.txt"), layouts);
    }

    [Fact]
    public void Every_record_class_is_in_the_catalogue()
    {
        var classes = typeof(TableCatalogue)
            .Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(TableRow)) && !type.IsAbstract);
        // This looks one way only: a failure lists the classes that the catalogue lacks.
        Assert.Empty(classes.Except(TableCatalogue.All.Select(table => table.Schema.RowType)));
    }
}
