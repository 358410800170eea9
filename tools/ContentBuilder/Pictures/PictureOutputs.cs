/*
 * Turns pictures into promised outputs of a plan: single textures, hosted files or packed atlases.
 * Adding one draws nothing yet; the plan gets a closure that later goes through Render or Pack.
 * Both look in the cache under a description of their inputs, so an icon that ships in an atlas
 * and as a texture shares one cached rendering.
 */
namespace Quillane.ContentBuilder.Pictures;

/// <summary>The ways in which a step ships pictures. Their pixels are cached by the drawing, whichever step drew it.</summary>
static class PictureOutputs
{
    /// <summary>The bundles that the player may download at half the resolution.</summary>
    static readonly string[] VariantFolders =
    [
        "charactercards",
        "episodecharacterimage",
        "loading_texture",
        "tutorial",
    ];

    extension(ContentPlan plan)
    {
        public void AddTexture(string folder, Picture picture)
        {
            var path = $"{folder}/{picture.Name}{picture.Extension}";
            // The first folder decides, whatever its case: "Tutorial/intro" ships at full density
            // as hd and at half as sd.
            if (VariantFolders.Contains(folder.Split('/')[0], StringComparer.OrdinalIgnoreCase))
            {
                plan.AddPicture(Target.Resource(path, "hd"), picture);
                plan.AddPicture(Target.Resource(path, "sd"), picture.Halved());
            }
            else
                plan.AddPicture(Target.Resource(path), picture);
        }

        // A drawing at the top of its source folder comes with an empty folder name, and trimming
        // turns "/logo.png" into "logo.png".
        public void AddBuiltInTexture(string folder, Picture picture) =>
            plan.AddPicture(Target.BuiltIn($"{folder}/{picture.Name}{picture.Extension}".TrimStart('/')), picture);

        // Clearing IsOpaque makes Render encode PNG, to match the fixed extension.
        public void AddHostedPicture(string folder, Picture picture) =>
            plan.AddPicture(
                Target.Hosted($"{folder}/{picture.Name}.png".TrimStart('/')),
                picture with
                {
                    IsOpaque = false,
                }
            );

        /// <summary>A built-in atlas. Tables name icons as sprites and as textures alike, so icons ship as both.</summary>
        public void AddAtlas(string name, IReadOnlyList<Picture> pictures)
        {
            foreach (var picture in pictures)
            {
                plan.DeclareSprite(picture.Name, name, picture.Origin);
                if (name.Contains("_icon"))
                    plan.AddTexture($"AtlasTextures/{name}", picture);
            }
            // The first picture gives the origin for error messages, so the list must not be
            // empty.
            plan.Promise(Target.BuiltIn($"AtlasPrefabs/{name}.atlas"), pictures[0].Origin, () => plan.Pack(pictures));
        }

        // Names and borders go into the atlas without affecting a picture's pixels, so they count
        // here and not in Key.
        public byte[] Pack(IReadOnlyList<Picture> pictures) =>
            plan.CachedByInputs(
                () => AtlasPacker.Pack(pictures, plan.Render),
                AtlasPacker.Version,
                pictures.Select(picture => new object[] { picture.Name, $"{picture.Border}", Key(picture) })
            );

        public byte[] Render(Picture picture) => plan.CachedByInputs(() => Rasteriser.Render(picture), Key(picture));

        void AddPicture(Target target, Picture picture) =>
            plan.Promise(target, picture.Origin, () => plan.Render(picture));
    }

    /// <summary>
    /// Whatever newly affects the pixels must join this list, or stale results are reused. Density
    /// keeps a halved picture apart from the full one.
    /// </summary>
    static object[] Key(Picture picture) =>
        [Rasteriser.Version, picture.Key, picture.Width, picture.Height, picture.Density, picture.IsOpaque];
}
