/*
 * Promises the table files to the plan and makes their bytes only on demand. Plan reads the
 * sources, wraps each output in a lazy TableFile and registers it under its targets; Check works
 * on the same _tables, so Plan has to run first. Targets that hold the same content share one
 * TableFile, whose bytes are therefore made once, and FileOf sends the making of table data
 * through the plan's cache.
 */
using System.Security.Cryptography;
using System.Text;
using Quillane.Database;
using Quillane.Tables;
using QuillaneGames.DataSet;

namespace Quillane.ContentBuilder.Tables;

/// <summary>Turns the CSV files of content/tables and content/texts into the table files, and checks their rows.</summary>
sealed class TableStep : ContentStep
{
    const string HostedFolder = "tables";
    const string ForeignKeyExtension = ".fkr";

    SourceTables _tables = null!;

    public override IEnumerable<string> Code => ["src/Database", "src/Tables"];

    public override void Plan(ContentPlan plan)
    {
        _tables = new(plan);
        var bson = TableCatalogue.All.ToDictionary(entry => entry.Name, entry => BsonFile(plan, _tables[entry]));
        var downloaded = TableCatalogue
            .Downloaded.SelectMany(entry =>
                entry.Storage == TableStorage.List ? [bson[entry.Name]] : DatabaseFiles(plan, _tables[entry])
            )
            .ToArray();
        // Union drops the BSON files of list tables that downloaded already holds. TableFile
        // equality compares the name and the Lazy reference, and both sequences contain the same
        // instances.
        var complete = downloaded
            .Union(bson.Values)
            .Concat(TableCatalogue.All.Select(entry => JsonFile(plan, _tables[entry])))
            .ToArray();

        // No table has foreign keys, the database creates the file when it is missing, and each download takes its time.
        var hosted = downloaded.Where(file => !file.Name.EndsWith(ForeignKeyExtension)).ToArray();
        foreach (var file in hosted)
            Add(Target.Hosted($"{HostedFolder}/{file.Name}"), file);
        // The list names the hosted files only. Its lambda hashes their bytes, so asking for the
        // list makes them all.
        Add(
            Target.Hosted($"{HostedFolder}/{TableCatalogue.ListFileName}"),
            new(TableCatalogue.ListFileName, new(() => ListOf(hosted)))
        );

        foreach (string edition in TableCatalogue.Editions)
        {
            foreach (var file in TableCatalogue.BuiltIn.Select(entry => bson[entry.Name]))
                Add(Target.BuiltIn($"{TableCatalogue.BuiltInFolder}/{edition}/{file.Name}"), file);
            foreach (var file in complete)
                Add(
                    new($"{TableCatalogue.CompleteFolder}/{edition}/{file.Name}", Bundle: null, ResourcePath: null),
                    file
                );
        }

        // The first run fetches only a soulmate's figure, and takes her card from whatever came with it.
        foreach (var soulmate in _tables.Rows<SoulmateData>())
        foreach (string card in soulmate.CardPaths)
            plan.Depend(Target.Resource(soulmate.SpinePath).Bundle!, Target.Resource(card).Bundle!);

        void Add(Target target, TableFile file) => plan.Promise(target, file.Name, () => file.Bytes.Value);
    }

    public override void Check(ContentPlan plan)
    {
        _tables.CheckColumns();
        new RowChecks(_tables).Run();
    }

    static TableFile BsonFile(ContentPlan plan, SourceTable table) =>
        FileOf(plan, table, TableFiles.BsonSuffix, () => TableFiles.ToBson(table.Entry.Schema, table.Rows));

    static TableFile JsonFile(ContentPlan plan, SourceTable table) =>
        FileOf(
            plan,
            table,
            TableFiles.JsonSuffix,
            () => Encoding.UTF8.GetBytes(TableFiles.ToJson(table.Entry.Schema, table.Rows))
        );

    /// <summary>
    /// The three files come out of a single write of the database, so their make functions share
    /// one Lazy. The write happens when the first of them is called, not during planning.
    /// </summary>
    static IEnumerable<TableFile> DatabaseFiles(ContentPlan plan, SourceTable table)
    {
        var files = new Lazy<Dictionary<string, byte[]>>(() => WriteDatabase(table));
        // The leading dots matter: these strings are both file name suffixes and keys into the
        // result of WriteDatabase, which uses FileInfo.Extension. Looking up an extension that was
        // not written throws.
        string[] extensions = [".db", "." + table.Entry.Schema.Index.Key, ForeignKeyExtension];
        return extensions.Select(extension => FileOf(plan, table, extension, () => files.Value[extension]));
    }

    static Dictionary<string, byte[]> WriteDatabase(SourceTable table)
    {
        var folder = Directory.CreateTempSubdirectory();
        try
        {
            TableFiles.WriteDatabase(Path.Combine(folder.FullName, table.Entry.Name), table.Entry.Schema, table.Rows);
            // ToDictionary reads the bytes at once, so they are in memory before the finally block
            // deletes the folder. Two files with the same extension would make it throw.
            return folder
                .EnumerateFiles()
                .ToDictionary(file => file.Extension, file => File.ReadAllBytes(file.FullName));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    static TableFile FileOf(ContentPlan plan, SourceTable table, string suffix, Func<byte[]> make)
    {
        string name = table.Entry.Name + suffix;
        // The name goes to the cache along with the source files, because outputs of one table
        // share their sources and differ only in suffix.
        return new(name, new(() => plan.Cached(make, [name, .. table.Files])));
    }

    /// <summary>
    /// Each file gives one line: its name, a tab, the lower-case hexadecimal MD5 of its content and
    /// a line feed.
    /// </summary>
    static byte[] ListOf(IEnumerable<TableFile> files) =>
        Encoding.UTF8.GetBytes(
            string.Concat(
                files.Select(file => $"{file.Name}\t{Convert.ToHexStringLower(MD5.HashData(file.Bytes.Value))}\n")
            )
        );

    sealed record TableFile(string Name, Lazy<byte[]> Bytes);
}
