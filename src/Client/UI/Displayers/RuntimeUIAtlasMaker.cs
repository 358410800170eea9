using Quillane.Client.Core;

namespace Quillane.Client.UI;

/// <summary>Packs textures that were loaded one by one into one atlas, so that a screen draws them as sprites in one call.</summary>
public sealed class RuntimeUIAtlasMaker
{
    /// <summary>Rebuilds the atlas, or makes it when there is none. False, with the reason in the log, on failure.</summary>
    public static bool UpdateUIAtlas(ref SpriteAtlas? atlas, Texture[] textures)
    {
        try
        {
            var (packed, places) = TexturePacker.Pack(textures, spacing: 1);
            var (width, height) = (packed.Width, packed.Height);
            // The packer counts from the bottom; sprite rows count from the top.
            var sprites = textures.Select(
                (texture, i) =>
                {
                    var place = places[i];
                    int left = (int)Math.Round(place.X * width);
                    int right = (int)Math.Round(place.MaxX * width);
                    int top = (int)Math.Round((1 - place.MaxY) * height);
                    int bottom = (int)Math.Round((1 - place.Y) * height);
                    return new AtlasSprite(texture.Name, left, top, right - left, bottom - top);
                }
            );
            if (atlas is null)
                atlas = new SpriteAtlas(packed, sprites) { Name = "runtime" };
            else
                atlas.Replace(packed, sprites);
            return true;
        }
        catch (Exception exception)
        {
            Debug.LogException(exception);
            return false;
        }
    }
}
