/*
 * Turns a material's named properties into values to draw with: its textures, its tint and one
 * vector of effect numbers. The methods choose by the material's shading kind and fall back to a
 * neutral value or the caller's texture, so a kind without such inputs needs no case of its own.
 */
namespace Quillane.Desktop;

/// <summary>Reads the named properties that each kind of shading takes from its material.</summary>
static class ShadingInputs
{
    /// <summary>
    /// Divided by the canvas width: at 1100 pixels across, one pixel is 0.02 of a grain.
    /// </summary>
    const float DissolveGrainsAcross = 22;

    static readonly Texture s_rainbow = CreateRainbow();

    public static Texture MainTexture(Material material, Texture given) =>
        material.Shader.Shading == Shading.Blur ? material.GetTexture("_TextureMap") ?? given : given;

    public static Texture? SecondTexture(Material material) =>
        material.Shader.Shading switch
        {
            Shading.Masked => material.GetTexture("_MaskTex") ?? Texture.White,
            Shading.MovingPattern => material.GetTexture("_PatternTex") ?? s_rainbow,
            _ => null,
        };

    /// <summary>A colour fade's colour is what the picture comes out of, not a tint.</summary>
    public static Color Tint(Material material) =>
        material.Shader.Shading == Shading.ColorFade ? Color.White : material.Color;

    public static Vector4 Effect(Material material, Vector2 canvasSize) =>
        material.Shader.Shading switch
        {
            Shading.Dissolve => new(material.GetFloat("_DissolveAmount"), DissolveGrainsAcross / canvasSize.X, 0, 0),
            Shading.ColorFade => new(
                material.Color.R,
                material.Color.G,
                material.Color.B,
                Maths.Clamp01(material.GetFloat("_Fade", 1))
            ),
            Shading.MovingPattern => Pattern(material, canvasSize.X),
            _ => default,
        };

    static Vector4 Pattern(Material material, float canvasWidth)
    {
        var tiling = material.GetFloat("_Tiling", 1);
        // Both axes divide by the width, so the pattern keeps its proportions on any canvas.
        // Tiling multiplies the scroll too: 2 doubles both density and travel.
        return tiling
            * new Vector4(
                1 / canvasWidth,
                1 / canvasWidth,
                material.GetFloat("_ITimeX") * material.GetFloat("_MoveSpeedX"),
                material.GetFloat("_ITimeY") * material.GetFloat("_MoveSpeedY")
            );
    }

    static Texture CreateRainbow()
    {
        // Hue follows u + v and wraps at 1, so opposite edges match when the texture repeats.
        var rainbow = Texture.Paint(64, 64, uv => Color.FromHsv(Maths.Repeat(uv.X + uv.Y, 1), 0.6f, 1));
        rainbow.Repeats = true;
        return rainbow;
    }
}
