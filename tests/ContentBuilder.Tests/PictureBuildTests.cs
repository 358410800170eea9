/*
 * Runs PictureStep over a small set of SVG sources and checks its bundles, manifest, atlas, cache
 * and error handling. The constructor writes the sources afresh for each test, and the tests then
 * build, change a source and build again, comparing snapshots of the output. Hosted and Load read
 * what the last build left, so they need a build first. The packing test stands apart and calls
 * AtlasPacker directly.
 */
using Quillane.ContentBuilder.Pictures;
using Quillane.Engine.Assets;
using Quillane.Engine.Rendering;

namespace Quillane.ContentBuilder.Tests;

public sealed class PictureBuildTests : IDisposable
{
    readonly Workshop _shop = new();

    public PictureBuildTests()
    {
        // Card_01 draws the block that is defined in this shared file, so a change here has to
        // reach the card although the card's own file stays the same.
        _shop.Write("art/shared/parts.svg", Svg("<defs><rect id='block' width='8' height='8' fill='red'/></defs>"));
        _shop.Write("art/resources/CharacterCards/Card_01.svg", Svg("<use href='#block'/>"));
        _shop.Write("art/resources/Backdrops/sky.svg", Svg("<circle r='4'/>"));
        _shop.Write(
            "art/atlases/kit/frames.svg",
            Svg("<symbol id='frame' viewBox='0 0 8 4' data-border='1 0 2 1'/><symbol id='dot'><circle r='4'/></symbol>")
        );
    }

    public void Dispose() => _shop.Dispose();

    [Fact]
    public void Sources_become_bundles_with_variants_and_atlases()
    {
        Assert.Empty(Build().Problems);

        var manifest = Load<BundleManifest>("Android", "assetbundlemanifest");
        // CharacterCards comes out as an hd and an sd bundle, Backdrops as a single one without a
        // suffix, and source folder names are lower-cased.
        Assert.Equal(["backdrops", "charactercards.hd", "charactercards.sd"], manifest.Names);
        Assert.Equal(BundleFormat.Hash(File.ReadAllBytes(Hosted("backdrops"))), manifest.HashOf("backdrops"));
        Assert.Equal(8, Load<Texture>("charactercards.hd", "card_01").Width);
        Assert.Equal(4, Load<Texture>("charactercards.sd", "card_01").Width);
        Assert.Contains(
            $"{{\"BundleName\":\"backdrops\",\"BundleSize\":{new FileInfo(Hosted("backdrops")).Length}}}",
            File.ReadAllText(Hosted("BundleSizeInfos.json"))
        );

        var atlas = SpriteAtlas.Read(File.ReadAllBytes(Path.Combine(_shop.Output, "builtin/atlasprefabs/kit.atlas")));
        var frame = atlas.Find("frame")!;
        // The symbol is 8 by 4 with borders 1 0 2 1, and the atlas holds it at twice that: 16 by 8
        // with borders 2 0 4 2.
        Assert.Equal((16, 8, new SpriteBorder(2, 0, 4, 2)), (frame.Width, frame.Height, frame.Border));
    }

    [Fact]
    public void Only_what_changed_is_made_again_and_the_bytes_do_not_depend_on_the_cache()
    {
        Build();
        var first = _shop.Snapshot();
        Assert.Equal(0, Build().Made);

        // Cutting the last byte off each cached result imitates an interrupted write. The next
        // build must not let the damage through to its output.
        foreach (var result in Directory.GetFiles(_shop.Cache))
            File.WriteAllBytes(result, File.ReadAllBytes(result)[..^1]);
        Build();
        Assert.Equal(first, _shop.Snapshot());

        _shop.Write("art/shared/parts.svg", Svg("<defs><rect id='block' width='8' height='8' fill='blue'/></defs>"));
        _shop.Delete("art/resources/Backdrops/sky.svg");
        // Card_01 is the one picture that uses the block, and it comes in two variants. The
        // deleted sky adds nothing to the count, but its bundle has to go.
        Assert.Equal(2, Build().Made);
        Assert.False(File.Exists(Hosted("backdrops")));
    }

    [Theory]
    [InlineData("resources/Backdrops/x.svg", "\n\n<g>", "content/art/resources/Backdrops/x.svg:3: ")]
    [InlineData("resources/Backdrops/x.svg", "\n<g fill='url(#no)'/>", "x.svg:2: nothing is defined as #no")]
    [InlineData("resources/Backdrops/night/sky.svg", "", "backdrops/sky is also made by")]
    [InlineData("atlases/other/dot.svg", "", "sprite dot is also drawn by content/art/atlases/kit/frames.svg")]
    public void A_faulty_source_is_named_and_leaves_the_output_alone(string path, string body, string problem)
    {
        // A good build comes first, so that there is output for the faulty one to leave untouched.
        Build();
        var before = _shop.Snapshot();
        _shop.Write("art/" + path, Svg(body));
        Assert.Contains(problem, Assert.Single(Build().Problems));
        Assert.Equal(before, _shop.Snapshot());
    }

    [Fact]
    public void An_atlas_fills_the_room_beside_a_tall_sprite_and_keeps_its_sprites_apart()
    {
        Picture[] pictures =
        [
            new("tall", "x", 100, 400, "tall", _ => { }),
            .. Enumerable.Range(0, 12).Select(i => new Picture($"square{i}", "x", 90, 90, $"{i}", _ => { })),
            new("wide", "x", 300, 30, "wide", _ => { }),
        ];

        var (sprites, width, height) = AtlasPacker.Arrange(pictures);

        // The sprites come back in the order of the pictures, however they were placed.
        Assert.Equal(
            pictures.Select(p => (p.Name, p.Width, p.Height)),
            sprites.Select(s => (s.Name, s.Width, s.Height))
        );
        // Two pixels stay free at the atlas's edges, and four between neighbours, as the next
        // check asks on at least one axis.
        Assert.All(
            sprites,
            s => Assert.True(s.X >= 2 && s.Y >= 2 && s.X + s.Width + 2 <= width && s.Y + s.Height + 2 <= height)
        );
        foreach (var (a, b) in sprites.SelectMany(a => sprites.Where(b => a != b).Select(b => (a, b))))
            Assert.True(
                a.X + a.Width + 4 <= b.X
                    || b.X + b.Width + 4 <= a.X
                    || a.Y + a.Height + 4 <= b.Y
                    || b.Y + b.Height + 4 <= a.Y,
                $"{a.Name} and {b.Name} bleed into each other"
            );
        // With 4 pixels of spacing each, the sprites need 42016 + 106032 + 10336 = 158384 pixels,
        // so the atlas may have at most about 205899.
        var area = pictures.Sum(p => (p.Width + 4) * (p.Height + 4));
        Assert.InRange((double)width * height / area, 1, 1.3);
        // The same pictures must be laid out the same way again, or unchanged sources would give
        // different bytes.
        var again = AtlasPacker.Arrange(pictures);
        Assert.Equal(
            (string.Join(" ", sprites.Select(s => (s.X, s.Y))), width, height),
            (string.Join(" ", again.Sprites.Select(s => (s.X, s.Y))), again.Width, again.Height)
        );
    }

    static string Svg(string body) => $"<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 8 8'>{body}</svg>";

    ContentBuild.Result Build() => _shop.Build(new PictureStep());

    string Hosted(string name) => Path.Combine(_shop.Output, "hosted", "assetbundles", name);

    T Load<T>(string bundle, string name)
        where T : class => new AssetBundle(bundle, new MemoryStream(File.ReadAllBytes(Hosted(bundle)))).Load<T>(name)!;
}
