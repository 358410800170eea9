/*
 * Turns the text of a CSV file into table rows, converting each cell to its column's type. Read
 * takes the checked lines from Lines, resolves the first into columns through ReadHeader and
 * passes the others to ReadRow. A fault in the quoting or the header throws and ends the file,
 * while a bad cell or an overlong line is only reported, so one run can name several. Read is an
 * iterator and does nothing until its rows are enumerated.
 */
using System.Globalization;
using System.Reflection;
using System.Text.RegularExpressions;
using nietras.SeparatedValues;
using Quillane.Database;
using Quillane.Tables;
using Quillane.Tables.Rules;

namespace Quillane.ContentBuilder.Tables;

/// <summary>Reads one CSV file as rows of a table. Its header may name any of the columns, in any order.</summary>
static partial class CsvRows
{
    const char EntrySeparator = '|';

    /// <summary>Stands for an empty entry in an array of texts.</summary>
    const string EmptyEntry = "-";

    public static IEnumerable<SourceRow> Read(SourceFile file, TableEntry table, Action<ContentException> report)
    {
        TableColumn[]? header = null;
        foreach (var (line, cells) in Lines(file))
        {
            // The first line left after comments and blank lines is the header. A line with more
            // cells than that yields no row.
            if (header is null)
                header = ReadHeader(file, line, cells, table);
            else if (cells.Length > header.Length)
                report(
                    file.Error(
                        line,
                        $"{cells.Length} cells under {header.Length} columns; quote a cell that holds a comma"
                    )
                );
            else
                yield return new(ReadRow(table, header, cells, reason => report(file.Error(line, reason))), file, line);
        }
    }

    static List<(int Line, string[] Cells)> Lines(SourceFile file)
    {
        // Rows may differ in length here, because Read itself compares them with the header.
        var options = new SepReaderOptions(new Sep(','))
        {
            HasHeader = false,
            DisableColCountCheck = true,
            Unescape = true,
        };
        // Comments are emptied but keep their line breaks, so row numbers still match the file's
        // lines.
        using var reader = options.FromText(Comment().Replace(file.Text, ""));
        List<(int, string[])> lines = [];
        foreach (var row in reader)
        {
            // Left alone, a stray quote would swallow the rows below it.
            if (row.Span.Count('"') % 2 != 0 || row.Span.Contains('\n'))
                throw file.Error(row.RowIndex + 1, @"a quote is not closed on its line; write a line break as \n");
            // Otherwise read as a row of its own, with a key no text is looked up by.
            if (MergeMark().IsMatch(row.Span.ToString()))
                throw file.Error(row.RowIndex + 1, "a merge left unresolved; keep the rows of both sides");
            if (!row.Span.IsWhiteSpace())
                lines.Add((row.RowIndex + 1, row[..].ToStringsArray()));
        }
        return lines;
    }

    static TableColumn[] ReadHeader(SourceFile file, int line, string[] names, TableEntry table)
    {
        if (names.CountBy(name => name).FirstOrDefault(name => name.Value > 1).Key is { } repeated)
            throw file.Error(line, $"the column {repeated} is named twice");
        return
        [
            .. names.Select(name =>
                table.Schema.Column(name.Trim()) ?? throw file.Error(line, $"{table.Name} has no column \"{name}\"")
            ),
        ];
    }

    static TableRow ReadRow(TableEntry table, TableColumn[] header, string[] cells, Action<string> report)
    {
        var row = table.NewRow();
        // Zip stops at the shorter side: columns without a cell, like those with an empty one,
        // keep what NewRow gave them.
        foreach (var (column, cell) in header.Zip(cells))
        {
            try
            {
                if (cell.Length > 0)
                    column.Set(row, ReadCell(column, cell));
            }
            catch (FormatException wrong)
            {
                // The row goes on with its remaining cells, so several bad ones can be reported
                // together.
                report($"{column.Name}: {wrong.Message}");
            }
        }
        return row;
    }

    static object ReadCell(TableColumn column, string cell)
    {
        // Only array columns have an element type; there "1|2|3" makes three entries, and a cell
        // without a bar makes one.
        if (column.Type.GetElementType() is not { } entryType)
            return ReadValue(column, column.Type, cell);

        string[] entries = cell.Split(EntrySeparator);
        var array = Array.CreateInstance(entryType, entries.Length);
        // In an array of numbers the mark for an empty entry becomes an empty text, which
        // ReadValue refuses.
        for (int i = 0; i < entries.Length; i++)
            array.SetValue(ReadValue(column, entryType, entries[i] == EmptyEntry ? "" : entries[i]), i);
        return array;
    }

    static object ReadValue(TableColumn column, Type type, string text)
    {
        if (type == typeof(string))
            return text.Replace(@"\n", "\n");
        // An oversized number can parse as infinity, hence the test for a finite one.
        if (type == typeof(float))
            return
                float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float real)
                && float.IsFinite(real)
                ? real
                : throw new FormatException($"\"{text}\" is not a number");
        // A plain number is taken before any name is tried, and is not compared with the column's
        // codes here.
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int whole))
            return whole;
        if (column.Property.GetCustomAttribute<CodeAttribute>()?.Codes is not { } codes)
            throw new FormatException($"\"{text}\" is not a whole number");
        // The name must match exactly, case included; Enum.Parse alone would also take a list such
        // as "A,B". The cast needs an enum based on int.
        return Enum.IsDefined(codes, text)
            ? (int)Enum.Parse(codes, text)
            : throw new FormatException($"\"{text}\" is no {codes.Name}");
    }

    [GeneratedRegex("^(<{7}|={7}|>{7})(\\s|$)")]
    private static partial Regex MergeMark();

    [GeneratedRegex("^#.*", RegexOptions.Multiline)]
    private static partial Regex Comment();
}
