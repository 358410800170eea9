/*
 * Builds small drawings through IllustrationStep and checks the resulting skeletons, hosted
 * pictures and problem messages. Build writes a figure recipe and the parts it draws on, while
 * WriteLettered writes a text table and a hosted sheet that refers to it. Skeleton and Letter then
 * read the results from the workshop's output, so a build has to come before the reading. Each
 * test gets a workshop of its own, and builds within one test share it.
 */
using Quillane.ContentBuilder.Illustrations;
using Quillane.Engine.Assets;
using Quillane.Engine.Skeletal;

namespace Quillane.ContentBuilder.Tests;

public sealed class IllustrationBuildTests : IDisposable
{
    readonly Workshop _shop = new();

    public void Dispose() => _shop.Dispose();

    [Fact]
    public void A_recipe_becomes_a_skeleton_that_keeps_its_size_at_either_resolution()
    {
        Assert.Empty(Build("<flat fill='$glow' box='100 -300 60 40'/>").Problems);

        var (fine, coarse) = (Skeleton("hd"), Skeleton("sd"));
        var body = Assert.Single(Assert.Single(fine.Layout.Slots).Attachments);
        // The box spans x 100 to 160 and y -300 to -260, so its centre is 130, -280. The
        // skeleton's y runs up where the drawing's runs down, which turns -280 into 280.
        Assert.Equal((130, 280), (body.Left + body.Width / 2, body.Top - body.Height / 2));
        // Both variants share one layout, and only the atlas pixels are halved for sd; a layout
        // scaled along with them would change the figure's size on screen.
        Assert.Equal(body, coarse.Layout.Slots[0].Attachments[0]);
        Assert.Equal(fine.Atlas.Sprites[0].Width / 2, coarse.Atlas.Sprites[0].Width);
    }

    /// <summary>
    /// Build puts the drawing on the third line of parts.xml, hence the 3 in the expected message.
    /// </summary>
    [Theory]
    [InlineData("<use part='absent'/>", "no part is named absent")]
    [InlineData("<g><flat fill='$absent' r='4'/></g>", "nothing sets $absent")]
    [InlineData("<flat fill='$glow.dim' r='4'/>", "dim is not a tone")]
    [InlineData("<flat fill='$glow' p='0,0 4 8,8'/>", "4 is not a point")]
    [InlineData("<blob/>", "<blob> is not something to draw")]
    public void A_fault_in_a_drawing_is_told_with_its_line(string drawing, string reason) =>
        Assert.Equal($"content/art/illustrations/parts.xml:3: {reason}", Assert.Single(Build(drawing).Problems));

    [Fact]
    public void A_recipe_that_names_an_undrawn_part_is_refused() =>
        Assert.Equal(
            "content/figures/enemies/blob.json:1: content/art/illustrations has no part body-square",
            Assert.Single(Build("", body: "square").Problems)
        );

    [Fact]
    public void Lettering_shows_its_text_and_is_drawn_again_when_the_text_changes()
    {
        var blank = Letter("<flat fill='#203060' box='-80 -20 160 40'/>");
        var hello = Letter(
            "<flat fill='#203060' box='-80 -20 160 40'/><words text='banner_title' bold='' at='-70 8'/>"
        );
        Assert.NotEqual(blank, hello);
        // The drawing is the same as for hello and only the table's text differs, so a result
        // reused on the strength of the drawing alone would fail here.
        var other = Letter(
            "<flat fill='#203060' box='-80 -20 160 40'/><words text='banner_title' bold='' at='-70 8'/>",
            title: "Goodbye"
        );
        Assert.NotEqual(hello, other);
    }

    [Fact]
    public void Lettering_of_an_unknown_text_is_refused()
    {
        WriteLettered("<words text='absent' at='0 0'/>", "Hello");
        Assert.Equal(
            "content/art/illustrations/banners.xml:2: no text has the alias absent",
            Assert.Single(_shop.Build(new IllustrationStep()).Problems)
        );
    }

    [Fact]
    public void Lettering_in_a_part_is_refused() =>
        Assert.Equal(
            "content/art/illustrations/parts.xml:3: <words> belongs in a picture, whose key holds the text",
            Assert.Single(Build("<words text='banner_title' at='0 0'/>").Problems)
        );

    /// <summary>Builds a picture of a hosted sheet and gives its pixels.</summary>
    byte[] Letter(string drawing, string title = "Hello")
    {
        WriteLettered(drawing, title);
        Assert.Empty(_shop.Build(new IllustrationStep()).Problems);
        // Letter decodes the picture and compares nothing itself; its callers compare raw pixels,
        // so a change in the PNG's encoding alone does not count as a difference.
        using var picture = SkiaSharp.SKBitmap.Decode(Path.Combine(_shop.Output, "hosted/banners/note.png"));
        return picture.Bytes;
    }

    void WriteLettered(string drawing, string title)
    {
        // The text table maps the alias banner_title to the title, which is what the words element
        // looks up by its text attribute.
        _shop.Write("texts/StringData/banners.csv", $"Alias,Description\nbanner_title,{title}\n");
        _shop.Write(
            "art/illustrations/banners.xml",
            $"""
            <sheets><sheet hosted="banners" size="160 40">
            <picture name="note">{drawing}</picture>
            </sheet></sheets>
            """
        );
    }

    ContentBuild.Result Build(string drawing, string body = "round")
    {
        // The doubled dollar sign makes single braces plain JSON, and only the double ones insert
        // the body. That value selects the part: round leads to body-round.
        _shop.Write("figures/enemies/blob.json", $$"""{ "body": "{{body}}", "palette": { "glow": "#FF8800" } }""");
        _shop.Write(
            "art/illustrations/parts.xml",
            $"""
            <parts><part name="creature"/>
            <part name="body-round" costumes="basic"><layer name="body">
            {drawing}
            </layer></part></parts>
            """
        );
        return _shop.Build(new IllustrationStep());
    }

    SkeletonData Skeleton(string variant)
    {
        // The bundle's name joins the recipe's file name, blob, and the costume, basic, so
        // changing either in Build means changing it here.
        var bytes = File.ReadAllBytes(Path.Combine(_shop.Output, "hosted/assetbundles", $"spine_blob_basic.{variant}"));
        return new AssetBundle(variant, new MemoryStream(bytes)).Load<SkeletonData>("spine_blob_basic")!;
    }
}
