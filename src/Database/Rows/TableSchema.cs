using System.Collections.Concurrent;
using System.Collections.Immutable;
using System.Reflection;

namespace Quillane.Database;

/// <summary>The name, columns and index of a record class, worked out once from its declaration.</summary>
public sealed class TableSchema
{
    public const string IdIndex = "IndexID";
    public const string AliasIndex = "IndexAlias";

    static readonly ConcurrentDictionary<Type, TableSchema> s_Schemas = [];

    TableSchema(Type rowType)
    {
        RowType = rowType;
        HasAlias = rowType.IsAssignableTo(typeof(IDataNamedItem));
        Columns = [.. ColumnProperties(rowType).Select(TableColumn.For)];
    }

    public Type RowType { get; }

    /// <summary>The table's key in a store, the class name in its records and the stem of its file names.</summary>
    public string Name => RowType.Name;
    public bool HasAlias { get; }

    /// <summary>The columns in file order.</summary>
    public ImmutableArray<TableColumn> Columns { get; }

    /// <summary>The one index that the table's database is opened with.</summary>
    public KeyValuePair<string, Type> Index => HasAlias ? new(AliasIndex, typeof(string)) : new(IdIndex, typeof(int));

    public static TableSchema Of(Type rowType) => s_Schemas.GetOrAdd(rowType, type => new(type));

    public TableColumn? Column(string name) => Columns.FirstOrDefault(column => column.Name == name);

    static List<PropertyInfo> ColumnProperties(Type type)
    {
        if (type == typeof(TableRow))
            return [type.GetProperty(nameof(TableRow.ID))!];

        var columns = ColumnProperties(type.BaseType!);
        // Reflection promises no order, but metadata tokens follow the source.
        var declared = type.GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .Where(property => property.CanRead && property.CanWrite)
            .OrderBy(property => property.MetadataToken);
        foreach (var property in declared)
        {
            int place = property.GetCustomAttribute<ColumnAfterAttribute>() is { } after
                ? columns.IndexOf(columns.Single(column => column.Name == after.Column)) + 1
                : columns.Count;
            columns.Insert(place, property);
        }
        return columns;
    }
}
