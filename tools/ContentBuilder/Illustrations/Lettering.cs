using Quillane.Engine.Rendering;
using SkiaSharp;

namespace Quillane.ContentBuilder.Illustrations;

/// <summary>The game's own typeface for words drawn into pictures, and the breaking of them into lines.</summary>
static class Lettering
{
    public static SKTypeface Regular => field ??= Load("OpenSans-Medium.ttf");
    public static SKTypeface Bold => field ??= Load("OpenSans-Bold.ttf");

    /// <summary>Breaks the text at blanks so that no line is wider than the width, unless one word alone is.</summary>
    public static List<string> Wrap(string text, SKFont font, float width)
    {
        List<string> lines = [];
        var line = "";
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var longer = line.Length == 0 ? word : $"{line} {word}";
            if (line.Length > 0 && font.MeasureText(longer) > width)
            {
                lines.Add(line);
                longer = word;
            }
            line = longer;
        }
        if (line.Length > 0)
            lines.Add(line);
        return lines;
    }

    static SKTypeface Load(string file)
    {
        using var stream =
            typeof(Font).Assembly.GetManifestResourceStream(file)
            ?? throw new InvalidOperationException($"The engine carries no typeface {file}.");
        using var bytes = new MemoryStream();
        stream.CopyTo(bytes);
        using var data = SKData.CreateCopy(bytes.ToArray());
        return SKTypeface.FromData(data) ?? throw new InvalidOperationException($"{file} is not a typeface.");
    }
}
