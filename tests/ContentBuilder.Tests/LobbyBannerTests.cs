/*
 * Checks the shipped banners against the drawings that their pictures are made from. The tables
 * come from the built output and the pictures from the XML sources under content/art, so the
 * content must have been built before these tests run. Both are loaded once, on first use, and
 * shared. A banner leads by its picture path to a drawing, whose words elements lead by alias to
 * the texts.
 */
using System.Xml.Linq;
using Quillane.Database;
using Quillane.Tables;
using QuillaneGames.DataSet;

namespace Quillane.ContentBuilder.Tests;

/// <summary>
/// The lobby's strip shows each banner as a picture from the server, with no words of its own: its title and its line
/// are written into the picture, so a banner whose picture writes none shows the player a nameless scene.
/// </summary>
public sealed class LobbyBannerTests
{
    /// <summary>
    /// Loading waits for the first test that needs it, so a missing build shows up as that test's
    /// failure.
    /// </summary>
    static readonly Lazy<(TableStore Tables, Dictionary<string, XElement> Pictures)> s_shipped = new(() =>
    {
        var root = RepositoryRoot();
        return (TableCatalogue.LoadAll(BuildFolders.Of(root).Output), HostedPictures(root));
    });

    static TableStore Tables => s_shipped.Value.Tables;

    [Fact]
    public void Every_banner_of_the_strip_writes_a_title_and_a_line_of_its_own()
    {
        // ToDictionary throws on a repeated alias, so duplicates in the text table fail here too.
        var texts = Tables.All<StringData>().ToDictionary(row => row.Alias, row => row.Description);
        var banners = Tables.All<BannerData>(banner => banner.ID > 0);
        Assert.NotEmpty(banners);
        var written = Array.ConvertAll(
            banners,
            banner =>
            {
                // The key is the sheet's hosted name, a slash, the picture's name and .png: a
                // picture note in a sheet hosted as banners is found as banners/note.png. The
                // match is case-sensitive.
                Assert.True(
                    s_shipped.Value.Pictures.TryGetValue(banner.Picture, out var picture),
                    $"Banner {banner.ID}: no hosted picture is drawn as {banner.Picture}."
                );
                var words = picture.Descendants("words").ToList();
                string Text(bool bold)
                {
                    // The presence of the bold attribute marks the title, whatever its value, so
                    // an empty one counts; words without it are the line.
                    var parts = words.FindAll(part => part.Attribute("bold") is not null == bold);
                    Assert.True(
                        parts.Count == 1,
                        $"Banner {banner.ID}: {banner.Picture} writes {parts.Count} {(bold ? "titles" : "lines")}, not one."
                    );
                    var alias = (string?)parts[0].Attribute("text");
                    Assert.True(
                        alias is not null && texts.TryGetValue(alias, out var text) && text.Trim() != "",
                        $"Banner {banner.ID}: the {(bold ? "title" : "line")} {alias} of {banner.Picture} has no text."
                    );
                    return texts[alias];
                }
                return (Title: Text(bold: true), Line: Text(bold: false));
            }
        );
        // Titles are compared with titles and lines with lines, by text and not by alias, so two
        // aliases with the same wording still fail.
        Assert.Equal(written.Length, written.DistinctBy(words => words.Title).Count());
        Assert.Equal(written.Length, written.DistinctBy(words => words.Line).Count());
    }

    [Fact]
    public void Every_growth_event_has_a_banner_of_its_own()
    {
        var banners = Tables.All<BannerData>(banner => banner.GrowthEventID > 0);
        // Comparing the sorted ids catches a missing banner, a banner for an unknown event and a
        // doubled one: events 1 and 2 against banners for 1 and 1 fail at the second place.
        Assert.Equal(
            Tables.All<GrowthEventData>(growth => growth.ID > 0).Select(growth => growth.ID).Order(),
            banners.Select(banner => banner.GrowthEventID).Order()
        );
    }

    /// <summary>The pictures that the server hosts, by the path that a table names them with.</summary>
    static Dictionary<string, XElement> HostedPictures(string root) =>
        Directory
            .EnumerateFiles(Path.Combine(root, "content", "art"), "*.xml", SearchOption.AllDirectories)
            .SelectMany(file => XDocument.Load(file).Descendants("sheet"))
            .Where(sheet => sheet.Attribute("hosted") is not null)
            .SelectMany(sheet =>
                sheet.Elements("picture").Select(picture => (sheet, picture, name: (string?)picture.Attribute("name")))
            )
            .ToDictionary(
                entry => $"{(string)entry.sheet.Attribute("hosted")!}/{entry.name}.png",
                entry => entry.picture
            );

    /// <summary>
    /// Climbs from the folder of the test binaries until one holds content/tables, so it works at
    /// whatever depth the binaries lie, and throws once the parents run out.
    /// </summary>
    static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            if (Directory.Exists(Path.Combine(folder.FullName, "content", "tables")))
                return folder.FullName;
        throw new DirectoryNotFoundException("The tests run outside a checkout.");
    }
}
