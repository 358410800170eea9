/*
 * Turns SVG sources into self-contained markup that can be painted and cached without the file it
 * came from. The constructor gathers the elements with an id from art/shared, and later reads look
 * them up without changing them. Read parses a file and passes its root, or each top-level symbol,
 * to Cut, which works out size, density and border and wraps the drawing in a new document.
 * Definitions follows the drawing's references to find what must be copied along.
 */
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;

namespace Quillane.ContentBuilder.Pictures;

/// <summary>Reads SVG sources into pictures, copying into each the shared definitions that it refers to.</summary>
sealed partial class SvgLibrary
{
    static readonly XNamespace Svg = "http://www.w3.org/2000/svg";

    readonly Dictionary<string, XElement> _shared = [];

    public SvgLibrary(ContentPlan plan)
    {
        foreach (var source in plan.Sources("art/shared", "*.svg"))
        foreach (var element in Identified(Parse(source)))
            if (!_shared.TryAdd(IdOf(element), element))
                throw source.Error(LineOf(element), $"{IdOf(element)} is defined twice");
    }

    /// <summary>The file as one picture or, when it has symbols at its top level, each of those.</summary>
    public IEnumerable<Picture> Read(SourceFile source, float defaultDensity = 1)
    {
        var root = Parse(source);
        // An id repeated within the file keeps its first element, where ToDictionary alone would
        // throw.
        var local = Identified(root).DistinctBy(IdOf).ToDictionary(IdOf);
        // Elements beside the symbols, such as gradients, reach a picture only when it refers to
        // them.
        var symbols = root.Elements(Svg + "symbol").ToList();
        return symbols.Count == 0
            ? [Cut(source, source.Name, root, local, defaultDensity)]
            : symbols.Select(symbol => Cut(source, IdOf(symbol), symbol, local, defaultDensity));
    }

    Picture Cut(SourceFile source, string name, XElement drawing, Dictionary<string, XElement> local, float density)
    {
        // Without a viewBox, width 64 and height 32 give 0 0 64 32. If one of them is missing, the
        // array is too short for the pattern below and the source is refused.
        var view = Numbers("viewBox") ?? [0, 0, .. Numbers("width") ?? [], .. Numbers("height") ?? []];
        var border = Numbers("data-border") ?? [0, 0, 0, 0];
        if (view is not [_, _, > 0, > 0])
            throw source.Error(LineOf(drawing), $"{name} needs a viewBox, or a width and a height");
        if (border is [var all])
            border = [all, all, all, all];
        if (border.Length != 4)
            throw source.Error(LineOf(drawing), "data-border takes one number, or left, top, right and bottom");

        // The shown size may differ from the viewBox: 0 0 48 48 with a width of 24 is shown 24
        // units wide. Fractions are cut off.
        var width = (int)(Numbers("width")?[0] ?? view[2]);
        var height = (int)(Numbers("height")?[0] ?? view[3]);
        // The drawing's own value wins over its sheet's, and both over the caller's. Pixels reads
        // this variable, so it has to be settled before the borders are converted.
        density = Numbers("data-density")?[0] ?? density;
        // LINQ to XML clones nodes that already have a parent, so the source tree and the shared
        // definitions stay intact for the next picture.
        var body = new XElement(Svg + "g", Styles(drawing), drawing.Elements());
        var document = new XElement(
            Svg + "svg",
            new XAttribute("viewBox", string.Join(' ', view)),
            new XAttribute("width", width),
            new XAttribute("height", height),
            new XElement(Svg + "defs", Definitions(source, drawing, local)),
            drawing.Parent is { } sheet ? new XElement(Svg + "g", Styles(sheet), body) : body
        );
        // The markup becomes the cache key. As it holds the copied definitions, editing a shared
        // gradient redraws the pictures that use it and leaves the others cached.
        return Picture.OfSvg(name, source.Path, width, height, document.ToString(SaveOptions.DisableFormatting)) with
        {
            Density = density,
            Border = new(Pixels(border[0]), Pixels(border[1]), Pixels(border[2]), Pixels(border[3])),
            IsOpaque = Setting("data-opaque")?.Value == "true",
        };

        // A border of 6 units at density 2 is 12 pixels.
        int Pixels(float units) => (int)MathF.Round(units * density);

        // A sheet's root gives the defaults of its symbols.
        XAttribute? Setting(string key) => drawing.Attribute(key) ?? drawing.Parent?.Attribute(key);

        float[]? Numbers(string key) =>
            Setting(key)
                ?.Value.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
                .Select(word =>
                    float.TryParse(word, out var number)
                        ? number
                        : throw source.Error(LineOf(drawing), $"{key}: {word} is not a number")
                )
                .ToArray();
    }

    List<XElement> Definitions(SourceFile source, XElement drawing, Dictionary<string, XElement> local)
    {
        var present = Identified(drawing).Select(IdOf).ToHashSet();
        var needed = new List<XElement>();
        Collect(drawing, null);
        return needed;

        // The line is null for the drawing itself. Inside a copied definition it stays that of the
        // reference that led there, since the definition may lie in another file than the one the
        // error names.
        void Collect(XElement tree, int? line)
        {
            foreach (var attribute in tree.DescendantsAndSelf().Attributes())
            {
                // The local name covers xlink:href as well as href. Elsewhere url(#glow) yields
                // glow, and a value without a url yields an empty string.
                var id = attribute.Name.LocalName == "href" ? attribute.Value.TrimStart('#') : UrlIn(attribute);
                // Adding the id before following it also ends cycles, as when two definitions
                // refer to each other.
                if (id.Length == 0 || !present.Add(id))
                    continue;
                var at = line ?? LineOf(attribute);
                // A definition in the same file hides a shared one with the same id.
                var definition =
                    local.GetValueOrDefault(id)
                    ?? _shared.GetValueOrDefault(id)
                    ?? throw source.Error(at, $"nothing is defined as #{id}");
                needed.Add(definition);
                // Ids nested in the definition come along with it, and copying them again would
                // define them twice.
                present.UnionWith(Identified(definition).Select(IdOf));
                Collect(definition, at);
            }
        }
    }

    static string UrlIn(XAttribute attribute) => Url().Match(attribute.Value).Groups[1].Value;

    /// <summary>
    /// Leaves out what the new document states itself and the data- settings; the rest, such as
    /// fill, goes on the group for its contents to inherit.
    /// </summary>
    static IEnumerable<XAttribute> Styles(XElement element) =>
        element
            .Attributes()
            .Where(attribute =>
                !attribute.IsNamespaceDeclaration
                && attribute.Name.LocalName is not ("id" or "viewBox" or "width" or "height")
                && !attribute.Name.LocalName.StartsWith("data-")
            );

    static XElement Parse(SourceFile source)
    {
        try
        {
            var root = XElement.Parse(source.Text, LoadOptions.SetLineInfo);
            return root.Name == Svg + "svg" ? root : throw source.Error(1, $"expected <svg xmlns=\"{Svg}\">");
        }
        catch (XmlException failure)
        {
            throw source.Error(failure.LineNumber, failure.Message);
        }
    }

    static IEnumerable<XElement> Identified(XElement tree) => tree.Descendants().Where(e => IdOf(e).Length > 0);

    static string IdOf(XElement element) => element.Attribute("id")?.Value ?? "";

    static int LineOf(IXmlLineInfo node) => node.LineNumber;

    [GeneratedRegex(@"url\(#([^)]+)\)")]
    private static partial Regex Url();
}
