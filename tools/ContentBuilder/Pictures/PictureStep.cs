/*
 * Plans one folder of atlases and three of loose drawings, all read through one SvgLibrary, so
 * that art/shared is parsed once.
 */
namespace Quillane.ContentBuilder.Pictures;

/// <summary>Ships the hand-drawn SVG files of content/art as atlases and textures.</summary>
sealed class PictureStep : ContentStep
{
    const float SpriteDensity = 2;

    public override void Plan(ContentPlan plan)
    {
        var library = new SvgLibrary(plan);
        // The first folder names the atlas: art/atlases/hud/top/bar.svg goes into hud.
        foreach (var atlas in plan.Sources("art/atlases", "*.svg").GroupBy(source => source.Stem.Split('/')[0]))
            plan.AddAtlas(atlas.Key, [.. atlas.SelectMany(source => library.Read(source, SpriteDensity))]);

        AddEach("art/resources", plan.AddTexture);
        AddEach("art/builtin", plan.AddBuiltInTexture);
        AddEach("art/hosted", plan.AddHostedPicture);

        void AddEach(string folder, Action<string, Picture> add)
        {
            // "ui/shop/cart" is added under "ui/shop", and a file at the top under an empty folder
            // name.
            foreach (var source in plan.Sources(folder, "*.svg"))
            foreach (var picture in library.Read(source))
                add(Path.GetDirectoryName(source.Stem)!.Replace('\\', '/'), picture);
        }
    }
}
