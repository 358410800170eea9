namespace Quillane.Tables.Rules;

/// <summary>The column holds ids of rows of one of the tables.</summary>
public class RowOfAttribute(params Type[] tables) : ColumnRuleAttribute
{
    public override IEnumerable<string> Check(Cell cell) =>
        cell
            .Ids.Where(id => tables.All(table => cell.Content.Find(table, id) is null))
            .Select(id => $"{string.Join(" or ", tables.Select(table => table.Name))} has no row {id}");
}

/// <summary>The column holds ids of rows of the table.</summary>
public sealed class RowOfAttribute<T>() : RowOfAttribute(typeof(T))
    where T : TableRow;

/// <summary>The column holds ids of heroines or enemies.</summary>
public sealed class CharacterIdAttribute() : RowOfAttribute(typeof(CharacterData), typeof(CharEnemyData));
