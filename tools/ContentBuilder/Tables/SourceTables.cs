using System.Reflection;
using Quillane.Database;
using Quillane.Tables;
using Quillane.Tables.Rules;

namespace Quillane.ContentBuilder.Tables;

/// <summary>Every table as it is written in content/, and the means to check its rows.</summary>
sealed class SourceTables : IContentIndex
{
    readonly ContentPlan _plan;
    readonly Dictionary<string, SourceTable> _tables = TableCatalogue.All.ToDictionary(
        entry => entry.Name,
        entry => new SourceTable(entry)
    );

    /// <summary>Reads "Table.csv" and "Table/anything.csv" in content/tables and content/texts.</summary>
    public SourceTables(ContentPlan plan)
    {
        _plan = plan;
        foreach (var file in plan.Sources("tables", "*.csv").Concat(plan.Sources("texts", "*.csv")))
        {
            string name = file.Stem.Split('/')[0];
            if (_tables.TryGetValue(name, out var table))
                table.Read(file, plan.Report);
            else
                plan.Report(file.Error(1, $"there is no table {name}"));
        }
    }

    public SourceTable this[TableEntry entry] => _tables[entry.Name];

    public TableRow? Find(Type table, int id) => _tables[table.Name].Find(id);

    public TableRow? Find(Type table, string alias) => _tables[table.Name].Find(alias);

    public T? Find<T>(int id)
        where T : TableRow => (T?)Find(typeof(T), id);

    /// <summary>The rows of every table whose record class is a <typeparamref name="T"/>.</summary>
    public IEnumerable<T> Rows<T>() => SourcesOf<T>().Select(source => source.Row).Cast<T>();

    public bool Has(ContentKind kind, string name) =>
        kind switch
        {
            ContentKind.Sprite => _plan.HasSprite(name),
            ContentKind.Any => _plan.HasSprite(name) || _plan.HasResource(name),
            // These are the client's code, so the client's tests look for them.
            ContentKind.Scene or ContentKind.Template => true,
            _ => _plan.HasResource(name),
        };

    /// <summary>Holds every cell against the rules that its column declares.</summary>
    public void CheckColumns()
    {
        var failures =
            from table in _tables.Values
            from column in table.Entry.Schema.Columns
            from rule in column.Property.GetCustomAttributes<ColumnRuleAttribute>()
            from source in table.Sources
            from reason in rule.Check(new(source.Row, column, this))
            select source.Error($"{column.Name}: {reason}");
        foreach (var failure in failures)
            _plan.Report(failure);
    }

    /// <summary>Reports every <typeparamref name="T"/> of which the condition is not true.</summary>
    public void Require<T>(string reason, Func<T, bool> condition)
        where T : TableRow
    {
        foreach (var source in SourcesOf<T>().Where(source => !condition((T)source.Row)))
            _plan.Report(source.Error(reason));
    }

    IEnumerable<SourceRow> SourcesOf<T>() =>
        _tables
            .Values.Where(table => table.Entry.Schema.RowType.IsAssignableTo(typeof(T)))
            .SelectMany(table => table.Sources);
}
