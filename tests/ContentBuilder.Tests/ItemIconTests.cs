using System.Globalization;
using System.Xml.Linq;

namespace Quillane.ContentBuilder.Tests;

/// <summary>
/// An item's card pins its count to the icon's lower right corner, over the picture, so what an icon lays over its
/// subject keeps out of that corner, where the count would be written across it.
/// </summary>
public sealed class ItemIconTests
{
    [Fact]
    public void The_mark_of_a_good_of_ones_choice_keeps_clear_of_the_corner_where_a_card_writes_its_count()
    {
        var icons = XDocument.Load(Path.Combine(RepositoryRoot(), "content", "art", "illustrations", "icons.xml"));
        var chosen = icons.Descendants("part").Single(part => (string?)part.Attribute("name") == "chosen");
        var users = icons
            .Descendants("sheet")
            .Where(sheet => (string?)sheet.Attribute("atlas") == "ui_item_icon")
            .Elements("picture")
            .Where(picture => picture.Descendants("use").Any(use => (string?)use.Attribute("part") == "chosen"))
            .Select(picture => (string?)picture.Attribute("name"))
            .ToList();
        Assert.NotEmpty(users);
        var circles = chosen.Elements().Where(mark => mark.Attribute("r") is not null).ToList();
        Assert.NotEmpty(circles);
        foreach (var circle in circles)
        {
            var at = ((string)circle.Attribute("at")!).Split(' ').Select(Number).ToArray();
            var radius = Number((string)circle.Attribute("r")!);
            // The icon is drawn about its centre, y running down: the count's corner is right of and below it.
            Assert.False(
                at[0] + radius > 0 && at[1] + radius > 0,
                $"The mark of {string.Join(", ", users)} at {at[0]} {at[1]} reaches into the count's corner."
            );
        }
    }

    static double Number(string text) => double.Parse(text, CultureInfo.InvariantCulture);

    static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            if (Directory.Exists(Path.Combine(folder.FullName, "content", "tables")))
                return folder.FullName;
        throw new DirectoryNotFoundException("The tests run outside a checkout.");
    }
}
