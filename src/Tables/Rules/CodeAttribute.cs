namespace Quillane.Tables.Rules;

/// <summary>The column holds members of an enumeration, or 0. A source file may give them by name.</summary>
public abstract class CodeAttribute(Type codes) : ColumnRuleAttribute
{
    public Type Codes => codes;

    /// <summary>Set where some rows use the column for something else.</summary>
    public bool OrAnyNumber { get; init; }

    public override IEnumerable<string> Check(Cell cell) =>
        cell
            .Values.Where(value => !OrAnyNumber && value is not 0 && !Enum.IsDefined(codes, value))
            .Select(value => $"{value} is no {codes.Name}");
}

/// <inheritdoc/>
public sealed class CodeAttribute<T>() : CodeAttribute(typeof(T))
    where T : Enum;
