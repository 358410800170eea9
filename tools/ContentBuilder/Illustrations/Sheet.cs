using System.Collections.Immutable;
using System.Xml.Linq;
using Quillane.ContentBuilder.Pictures;

namespace Quillane.ContentBuilder.Illustrations;

/// <summary>A set of pictures of one size that ship to one place. Each is drawn about its centre.</summary>
sealed class Sheet(Sketchbook book, XElement element)
{
    public string? this[string setting] => (string?)element.Attribute(setting);

    public IEnumerable<Picture> Pictures =>
        element
            .Elements("picture")
            .SelectMany(picture => Subjects(picture).Select(variables => Read(picture, variables)));

    // A picture is drawn once, or for "each" of some words, or for each member of some groups of the "cast".
    IEnumerable<ImmutableDictionary<string, string>> Subjects(XElement picture)
    {
        var none = ImmutableDictionary<string, string>.Empty;
        if (((string?)picture.Attribute("cast"))?.Split(' ') is { } groups)
            return book.Cast.Where(figure => groups.Contains(figure.Group)).Select(figure => figure.Variables);
        return ((string?)picture.Attribute("each"))?.Split(' ').Select(word => none.Add("id", word)) ?? [none];
    }

    /// <summary>The alias that lettering shows. Its text is part of the picture's key, so it is written in the picture.</summary>
    static string Lettered(Mark picture, XElement words) => (picture with { Element = words }).Text("text");

    Picture Read(XElement picture, ImmutableDictionary<string, string> variables)
    {
        try
        {
            var sheet = Mark.Of(element, variables);
            var mark = sheet.Declaring(book.Find(this["with"] ?? "") ?? element).Declaring(picture) with
            {
                Element = picture,
            };
            var size = sheet.Numbers("size");
            var key = Digest.Of(
                book.Key,
                mark.Text("name"),
                size,
                this["atlas"] ?? "",
                this["folder"] ?? "",
                string.Join('\n', picture.Descendants("words").Select(words => book.Text(Lettered(mark, words))))
            );
            return new(
                mark.Text("name"),
                Sketchbook.SourceOf(picture).Path,
                (int)size[0],
                (int)size[^1],
                key,
                canvas =>
                {
                    canvas.Translate(size[0] / 2, size[^1] / 2);
                    new Illustrator(book, new(canvas)).DrawChildren(mark);
                }
            )
            {
                Density = sheet.Number("density", 1),
                IsOpaque = sheet.Has("opaque"),
            };
        }
        catch (FormatException failure)
        {
            throw Sketchbook.Error(picture, failure.Message);
        }
    }
}
