/*
 * Collects the rows of one table over repeated calls to Read, one per source file, and indexes
 * them by id and by key for the two Find methods. Problems go to the report callback instead of
 * stopping the read, and a row reported here still joins Sources. When an id or key repeats, the
 * first row keeps the index entry.
 */
using Quillane.Database;
using Quillane.Tables;

namespace Quillane.ContentBuilder.Tables;

/// <summary>The rows of one table, joined from its source files in path order.</summary>
sealed class SourceTable(TableEntry entry)
{
    /// <summary>Rows written without an id are numbered from here, clear of the ids that people choose.</summary>
    const int FirstMadeUpId = 1_000_000_000;

    readonly Dictionary<int, SourceRow> _byId = [];
    readonly Dictionary<string, SourceRow> _byAlias = [];

    public TableEntry Entry => entry;
    public List<SourceFile> Files { get; } = [];
    public List<SourceRow> Sources { get; } = [];
    public IEnumerable<TableRow> Rows => Sources.Select(source => source.Row);

    public TableRow? Find(int id) => _byId.GetValueOrDefault(id)?.Row;

    public TableRow? Find(string alias) => _byAlias.GetValueOrDefault(alias)?.Row;

    public void Read(SourceFile file, Action<ContentException> report)
    {
        Files.Add(file);
        foreach (var source in CsvRows.Read(file, entry, report))
        {
            var row = source.Row;
            // Sources also counts the rows of earlier files, so made-up ids differ from each
            // other: with two rows already read, this one gets 1_000_000_002.
            if (row.ID == 0)
                row.ID = FirstMadeUpId + Sources.Count;
            if (!_byId.TryAdd(row.ID, source))
                report(source.Error($"the id {row.ID} is also used at {_byId[row.ID].Place}"));
            if (row is IDataNamedItem { Alias: "" })
                report(source.Error("the row has no key"));
            else if (row is IDataNamedItem named && !_byAlias.TryAdd(named.Alias, source))
                report(source.Error($"the key \"{named.Alias}\" is also defined at {_byAlias[named.Alias].Place}"));
            Sources.Add(source);
        }
    }
}
