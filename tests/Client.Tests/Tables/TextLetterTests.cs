using System.Text;
using Quillane.Database;
using Quillane.Engine.Assets;
using Quillane.Engine.Rendering;
using Quillane.Engine.Widgets;
using Quillane.Tables;

namespace Quillane.Client.Tests.Tables;

/// <summary>What the rows give the screens to show, as players see it on every machine.</summary>
public class TextLetterTests
{
    /// <summary>
    /// Every letter of a text, a name or a caption of the tables (the texts of every screen, the names of the
    /// heroines, the goods and the players that the game makes up) is drawn by a typeface that the game carries, in
    /// both weights, so that none stands as an empty box or in another machine's font.
    /// </summary>
    [Fact]
    public void Every_letter_of_the_tables_texts_is_drawn_by_a_typeface_that_the_game_carries()
    {
        var letters = new UnshownLetters(TableCatalogue.LoadAll(ContentFolder.Root));
        foreach (var table in TableCatalogue.All)
            table.Accept(letters);

        Assert.True(letters.Seen > 10_000, $"{letters.Seen} texts");
        Assert.True(letters.Found.Count == 0, string.Join('\n', letters.Found.Take(40)));
    }

    /// <summary>Each text of a row that holds a letter that no carried typeface draws, with the letter.</summary>
    sealed class UnshownLetters(TableStore tables) : ITableVisitor
    {
        public List<string> Found { get; } = [];
        public int Seen { get; private set; }

        public void Visit<T>(TableStorage storage)
            where T : TableRow, new()
        {
            var texts = typeof(T).GetProperties().Where(property => property.PropertyType == typeof(string)).ToList();
            foreach (var row in tables.All<T>())
            foreach (var property in texts)
            {
                if (property.GetValue(row) is not string { Length: > 0 } text)
                    continue;
                Seen++;
                foreach (var letter in Markup.Strip(text.Replace("\\n", "\n")).EnumerateRunes())
                    if (
                        !Rune.IsControl(letter)
                        && !(Font.Regular.IsCarried(letter.Value) && Font.Bold.IsCarried(letter.Value))
                    )
                        Found.Add($"{typeof(T).Name} {row.ID} {property.Name}: U+{letter.Value:X4} in \"{text}\"");
            }
        }
    }
}
