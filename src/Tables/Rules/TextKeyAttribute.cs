namespace Quillane.Tables.Rules;

/// <summary>The column holds keys of the game's texts, or of the given text tables.</summary>
public class TextKeyAttribute(params Type[] tables) : ColumnRuleAttribute
{
    public TextKeyAttribute()
        : this(typeof(StringData), typeof(StringTransData)) { }

    public override IEnumerable<string> Check(Cell cell) =>
        cell
            .Names.Where(key => tables.All(table => cell.Content.Find(table, key) is null))
            .Select(key => $"{tables[0].Name} has no text \"{key}\"");
}

/// <summary>The column holds keys of the built-in texts.</summary>
public sealed class SystemTextKeyAttribute() : TextKeyAttribute(typeof(SystemStringData));
