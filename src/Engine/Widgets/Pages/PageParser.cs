/*
 * Turns a page's HTML into a flat list of blocks in one forward pass, without building a tree.
 * Parse strips what is not shown, cuts the rest into tags and runs of text, and gathers text and
 * inline markup in one buffer. Tags that bound a block, cell or row empty it through local
 * functions that share Parse's state. One left unclosed ends at a later boundary or at the end of
 * the input.
 */
using System.Net;
using System.Text;
using System.Text.RegularExpressions;

namespace Quillane.Engine.Widgets;

enum PageBlockKind
{
    Paragraph,
    Title,
    Heading,
    Item,
    Picture,

    /// <summary>A line of a table: its cells' markup, divided by tabs.</summary>
    Row,
}

/// <param name="Content">Label markup, or a picture's address.</param>
readonly record struct PageBlock(PageBlockKind Kind, string Content);

/// <summary>
/// Reduces HTML to headings, paragraphs, list items, table lines, links and pictures. Other tags give only their text.
/// </summary>
static partial class PageParser
{
    public static List<PageBlock> Parse(string html, Color linkColor)
    {
        var blocks = new List<PageBlock>();
        var text = new StringBuilder();
        var kind = PageBlockKind.Paragraph;
        var inLink = false;
        List<string>? cells = null;
        bool inCell = false,
            header = false;
        foreach (Match token in Token().Matches(Unshown().Replace(html, "")))
        {
            var opens = token.Groups["end"].Length == 0;
            switch (token.Groups["tag"].Value.ToLowerInvariant())
            {
                // Text has no tag group. Blanks are collapsed before decoding, so that a decoded
                // non-breaking space is not collapsed with them.
                case "":
                    // A zero-width space keeps the page's own brackets from being read as markup.
                    text.Append(WebUtility.HtmlDecode(Blanks().Replace(token.Value, " ")).Replace("[", "[\u200B"));
                    break;
                case "br":
                    text.Append('\n');
                    break;
                case "b" or "strong":
                    text.Append(opens ? "[b]" : "[/b]");
                    break;
                case "i" or "em":
                    text.Append(opens ? "[i]" : "[/i]");
                    break;
                // A link opened inside another, or a stray closing tag, fails this guard and adds
                // no markup. A closing bracket in the address is escaped because it would end the
                // markup early.
                case "a" when opens != inLink:
                    inLink = opens;
                    text.Append(
                        opens ? $"[url={Address(token).Replace("]", "%5D")}][{linkColor.ToHex()}][u]" : "[/u][-][/url]"
                    );
                    break;
                case "img":
                    EndBlock(PageBlockKind.Paragraph);
                    blocks.Add(new(PageBlockKind.Picture, Address(token)));
                    break;
                // The closing tag falls to the last case instead, so A inside h1 followed by B
                // gives Title A, then Paragraph B.
                case "h1" when opens:
                    EndBlock(PageBlockKind.Title);
                    break;
                case "h2" or "h3" when opens:
                    EndBlock(PageBlockKind.Heading);
                    break;
                case "li" when opens:
                    EndBlock(PageBlockKind.Item);
                    break;
                // EndRow goes first: it takes the last cell's text, which EndBlock would otherwise
                // add as a paragraph.
                case "tr":
                    EndRow();
                    EndBlock(PageBlockKind.Paragraph);
                    if (opens)
                        cells = [];
                    break;
                // A cell ends at the next one or at its line's end, whether or not it is closed.
                case "td" or "th" when cells is not null:
                {
                    EndCell();
                    var heads = token.Groups["tag"].Value.Equals("th", StringComparison.OrdinalIgnoreCase);
                    (inCell, header) = (opens, opens && heads);
                    break;
                }
                case "h1" or "h2" or "h3" or "li" or "p" or "div":
                    EndBlock(PageBlockKind.Paragraph);
                    break;
            }
        }
        EndRow();
        EndBlock(kind);
        return blocks;

        void EndCell()
        {
            if (cells is null)
                return;
            var cell = text.ToString().Trim();
            // Text outside a cell, such as the blanks between two, is dropped.
            if (inCell)
                cells.Add(header && cell.Length > 0 ? $"[b]{cell}[/b]" : cell);
            text.Clear();
            (inCell, header) = (false, false);
        }

        void EndRow()
        {
            EndCell();
            // Empty cells keep their place in the line, but a line of nothing else is left out. A
            // decoded tab would read as a divider, so it becomes a space.
            if (cells?.Any(cell => cell.Length > 0) == true)
                blocks.Add(new(PageBlockKind.Row, string.Join('\t', cells.Select(cell => cell.Replace('\t', ' ')))));
            cells = null;
        }

        void EndBlock(PageBlockKind next)
        {
            // The text takes the kind set earlier; next is for what follows.
            if (text.ToString().Trim() is { Length: > 0 } content)
                blocks.Add(new(kind, content));
            text.Clear();
            kind = next;
        }
    }

    /// <summary>
    /// Empty when the tag has no quoted href or src.
    /// </summary>
    static string Address(Match tag) => WebUtility.HtmlDecode(AddressAttribute().Match(tag.Value).Groups[1].Value);

    /// <summary>
    /// The word boundary after head keeps a header element from matching.
    /// </summary>
    [GeneratedRegex(
        @"<!--.*?-->|<!.*?>|<head\b.*?</head>|<script\b.*?</script>|<style\b.*?</style>",
        RegexOptions.Singleline | RegexOptions.IgnoreCase | RegexOptions.NonBacktracking
    )]
    private static partial Regex Unshown();

    /// <summary>
    /// The last alternative keeps a less-than sign that starts no tag as text.
    /// </summary>
    [GeneratedRegex(@"<(?<end>/?)(?<tag>\w+)[^<>]*>|[^<]+|<")]
    private static partial Regex Token();

    [GeneratedRegex("""\b(?:href|src)\s*=\s*["']([^"']*)""", RegexOptions.IgnoreCase)]
    private static partial Regex AddressAttribute();

    [GeneratedRegex(@"\s+")]
    private static partial Regex Blanks();
}
