/*
 * Turns a cast member's JSON recipe into the ordered parts and the variables that an Illustrator
 * draws from. The constructor does all the work: it parses the recipe, derives part names from it,
 * fetches those parts from the Sketchbook, and then lets them declare variables one after another
 * on top of the recipe's colours. A missing part or an unreadable colour is raised as an error
 * against the recipe, so no half-built figure results.
 */
using System.Collections.Immutable;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Xml.Linq;
using SkiaSharp;

namespace Quillane.ContentBuilder.Illustrations;

/// <summary>A member of the cast as the illustrator sees it: the parts that its recipe names, and its colours.</summary>
sealed class Figure
{
    /// <param name="costume">A costume whose outfit her pose names as <c>outfit_COSTUME</c> wears that one.</param>
    public Figure(SourceFile source, Sketchbook book, string? costume = null)
    {
        Source = source;
        Costume = costume;
        var recipe = Parse(source);
        var outfit =
            costume is not null && book.Find($"pose-{source.Name}")?.Attribute($"outfit_{costume}")?.Value is { } other
                ? other
                : $"{recipe["outfit"]}";
        IsPerson = recipe["hair"] is not null;
        var colours = recipe["palette"]?.AsObject().ToDictionary(entry => entry.Key, entry => $"{entry.Value}") ?? [];
        // Order counts: Parts keeps it, Illustrator starts its mark from the first part, and
        // layers of one name are drawn in this order. A hair style of "bob" asks for the part
        // "hair-bob".
        string[] names = IsPerson
            ?
            [
                "person",
                $"eyes-{recipe["eyes"]?["shape"]}",
                $"outfit-{outfit}",
                $"hair-{recipe["hair"]?["style"]}",
                $"bangs-{recipe["hair"]?["bangs"]}",
                .. recipe["accessories"]?.AsArray().Select(name => $"accessory-{name}") ?? [],
                $"weapon-{recipe["weapon"]}",
            ]
            : ["creature", $"body-{recipe["body"]}"];
        // These four replace palette entries of the same name.
        if (IsPerson)
            (colours["skin"], colours["iris"], colours["hair"], colours["tip"]) = (
                $"{recipe["skin"]}",
                $"{recipe["eyes"]?["color"]}",
                $"{recipe["hair"]?["color"]}",
                $"{recipe["hair"]?["tip"]}"
            );

        Parts =
        [
            .. names.Select(name =>
                book.Find(name) ?? throw source.Error(1, $"content/art/illustrations has no part {name}")
            ),
        ];
        // The pose may be absent, unlike the parts above. Coming last, its layers are drawn after
        // theirs.
        if (book.Find($"pose-{Id}") is { } pose)
            Parts.Add(pose);
        Variables = colours
            .ToImmutableDictionary(
                entry => entry.Key,
                entry =>
                    SKColor.TryParse(entry.Value, out var colour)
                        ? $"{colour.Legible}"
                        : throw source.Error(1, $"{entry.Key} needs a colour")
            )
            .SetItem("id", Id);
        // Each part declares with the variables of the earlier parts already in place.
        foreach (var part in Parts)
            Variables = Mark.Of(part, Variables).Declaring(part).Variables;
    }

    public SourceFile Source { get; }

    /// <summary>The costume that it was dressed for, when that changes its outfit.</summary>
    public string? Costume { get; }
    public string Id => Source.Name;

    /// <summary>The folder that its recipe lies in: "heroines", "enemies"...</summary>
    public string Group => Source.Path.Split('/')[^2];

    public bool IsPerson { get; }
    public List<XElement> Parts { get; }
    public ImmutableDictionary<string, string> Variables { get; }

    static JsonNode Parse(SourceFile source)
    {
        try
        {
            return JsonNode.Parse(source.Text) ?? throw source.Error(1, "the recipe is empty");
        }
        catch (JsonException failure)
        {
            throw source.Error((int)(failure.LineNumber ?? 0) + 1, failure.Message);
        }
    }
}
