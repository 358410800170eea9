/*
 * Feeds short HTML texts to PageParser.Parse and compares the blocks that come back, each written
 * as Kind:Content and joined with '|', so that one string checks the order, kind and markup of a
 * whole page.
 */
using Quillane.Engine.Widgets;

namespace Quillane.Engine.Tests.Widgets;

public class PageParserTests
{
    /// <summary>
    /// A bracket in the page's own text gets a zero-width space after it, so that it differs from
    /// the bracket markup that tags turn into.
    /// </summary>
    [Theory]
    [InlineData(
        "<head><title>x</title></head><h1>News</h1><p>One\n two &amp; <b>three</b></p>",
        "Title:News|Paragraph:One two & [b]three[/b]"
    )]
    [InlineData(
        "<ul><li><a href='a.html'>A</a><li>B</ul><img src=\"p.png\">",
        "Item:[url=a.html][FF0000][u]A[/u][-][/url]|Item:B|Picture:p.png"
    )]
    [InlineData("<script>alert('<p>')</script>1 < 2 <p", "Paragraph:1 < 2 <p")]
    [InlineData("[b]", "Paragraph:[\u200Bb]")]
    [InlineData(
        "<p>Chances</p><table>\n<tr><th>Prize</th><th>Chance</th></tr>\n<tr><td>Jorra<td></td><td>4.00%</tr></table>end",
        "Paragraph:Chances|Row:[b]Prize[/b]\t[b]Chance[/b]|Row:Jorra\t\t4.00%|Paragraph:end"
    )]
    public void A_page_is_reduced_to_its_blocks(string html, string blocks) =>
        Assert.Equal(
            blocks,
            string.Join('|', PageParser.Parse(html, Color.Red).Select(block => $"{block.Kind}:{block.Content}"))
        );
}
