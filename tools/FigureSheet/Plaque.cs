/*
 * Draws a flat backdrop in the pixel coordinates of the camera's render target, which must be set.
 * Draw first builds a transform that lays those pixels on a plane facing the camera, then paints
 * background, panel, illustration, name bar and letters in that order, so that later layers lie
 * over earlier ones.
 */
namespace Quillane.FigureSheet;

/// <summary>The backdrop of one figure on the cast sheet: a panel in its colour, its illustration and its name.</summary>
sealed class Plaque(string key, Color glow, Texture? illustration) : Renderer
{
    const float Distance = 40;
    const float Margin = 4;
    const float NameSize = 26;

    protected override void OnAttached() => SortingOrder = -1;

    protected override void Draw(DrawList list)
    {
        // One unit is one pixel of the picture, from its bottom left corner, on a plane far behind the figure.
        var camera = list.Camera;
        var size = camera.Target!.Size;
        // The height visible at Distance, divided by the pixels: a 20 degree view over 440 pixels
        // gives about 0.032 units. The translation below divides Distance by unit because the
        // scale that follows multiplies it back.
        float unit = 2 * Distance * MathF.Tan(camera.FieldOfView / 2 * Maths.ToRadians) / size.Y;
        list.Transform =
            Matrix4x4.CreateTranslation(-size.X / 2, -size.Y / 2, Distance / unit)
            * Matrix4x4.CreateScale(unit)
            * camera.Object.WorldMatrix;

        var panel = new Rect(Margin, Margin, size.X - 2 * Margin, size.Y - 2 * Margin);
        list.Quad(Texture.White, new(0, 0, size.X, size.Y), Rect.Unit, Color.Hex(0x0E1428));
        list.Quad(Texture.Paint(64, 64, Wash), panel, Rect.Unit, Color.White);
        // The illustration starts 55 pixels left of the picture, so only the clip keeps it inside
        // the panel.
        list.PushClip(panel, default);
        if (illustration is not null)
            list.Quad(illustration, new(-55, 40, 400, 400), Rect.Unit, Color.White);
        list.PopClip();
        list.Quad(Texture.White, new(Margin, Margin, panel.Width, 42), Rect.Unit, Color.Hex(0x1B2550));
        list.Quad(Texture.White, new(Margin, Margin, 6, 42), Rect.Unit, glow);

        var pen = new Vector2(22, 16);
        foreach (char letter in char.ToUpperInvariant(key[0]) + key[1..])
        {
            var glyph = Font.Bold.GetGlyph(letter, NameSize, 0, 0);
            if (glyph.Texture is not null)
                list.Quad(
                    glyph.Texture,
                    Rect.FromCorners(glyph.Box.Min + pen, glyph.Box.Max + pen),
                    glyph.Uv,
                    Color.White
                );
            pen.X += glyph.Advance;
        }
    }

    /// <summary>
    /// The blend grows with the distance from a point near the centre. The farthest corner, (0, 0),
    /// is about 0.74 away and reaches 0.97, almost the dark blue.
    /// </summary>
    Color Wash(Vector2 uv) =>
        Color.Lerp(
            Color.Lerp(glow, Color.Hex(0xB8C8F0), 0.62f),
            Color.Hex(0x2C3A78),
            Vector2.Distance(uv, new(0.55f, 0.5f)) * 1.3f
        );
}
