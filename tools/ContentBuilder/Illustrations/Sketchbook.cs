using System.Xml;
using System.Xml.Linq;
using Quillane.ContentBuilder.Tables;
using Quillane.Tables;
using QuillaneGames.DataSet;

namespace Quillane.ContentBuilder.Illustrations;

/// <summary>Everything in content/art/illustrations, and the cast that is drawn from it. See docs/content.md.</summary>
sealed class Sketchbook
{
    static readonly string[] RecipeFolders =
    [
        "figures/heroines",
        "figures/limiters",
        "figures/enemies",
        "art/materials",
    ];

    readonly Dictionary<string, XElement> _parts = [];
    readonly Dictionary<string, string> _texts = [];

    public Sketchbook(ContentPlan plan)
    {
        var files = plan.Sources("art/illustrations", "*.xml");
        var recipes = RecipeFolders.SelectMany(folder => plan.Sources(folder, "*.json")).ToList();
        var roots = files.Select(Parse).ToList();
        foreach (var part in roots.Elements("part"))
            if (!_parts.TryAdd((string?)part.Attribute("name") ?? "", part))
                throw Error(part, "another part has this name");
        Sheets = [.. roots.Elements("sheet")];
        Cast = [.. recipes.Select(recipe => new Figure(recipe, this))];
        Key = Digest.Of(plan.CodeHash, files, recipes);
        // Faults in the texts are the table step's to report.
        var texts = TableCatalogue.All.First(entry => entry.Name == nameof(StringData));
        foreach (var file in plan.Sources("texts/StringData", "*.csv"))
        foreach (var source in CsvRows.Read(file, texts, _ => { }))
            _texts.TryAdd(((StringData)source.Row).Alias, ((StringData)source.Row).Description);
    }

    public IReadOnlyList<XElement> Sheets { get; }
    public IReadOnlyList<Figure> Cast { get; }

    /// <summary>Changes with any drawing or recipe, and with the code that draws them.</summary>
    public string Key { get; }

    public XElement? Find(string part) => _parts.GetValueOrDefault(part);

    /// <summary>The downloaded text of an alias, which lettering in a picture shows as it stands.</summary>
    public string Text(string alias) =>
        _texts.GetValueOrDefault(alias) ?? throw new FormatException($"no text has the alias {alias}");

    public static SourceFile SourceOf(XElement element) => element.AncestorsAndSelf().Last().Annotation<SourceFile>()!;

    public static ContentException Error(XElement element, string reason) =>
        SourceOf(element).Error(((IXmlLineInfo)element).LineNumber, reason);

    static XElement Parse(SourceFile source)
    {
        try
        {
            var root = XElement.Parse(source.Text, LoadOptions.SetLineInfo);
            root.AddAnnotation(source);
            return root;
        }
        catch (XmlException failure)
        {
            throw source.Error(failure.LineNumber, failure.Message);
        }
    }
}
