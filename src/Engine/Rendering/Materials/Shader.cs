namespace Quillane.Engine.Rendering;

/// <summary>The ways in which a device can colour a surface. Each reads the named properties that it lists.</summary>
public enum Shading
{
    /// <summary>Texture times vertex colour times tint.</summary>
    Unlit,

    /// <summary>Soft stylised light with a rim, for meshes with normals.</summary>
    Lit,

    /// <summary>Unlit, burnt away as "_DissolveAmount" goes from 0 to 1.</summary>
    Dissolve,

    /// <summary>Unlit, turning from the flat "_Color" into the picture as "_Fade" goes from 0 to 1.</summary>
    ColorFade,

    /// <summary>Unlit, with the red channel of "_MaskTex" as its alpha.</summary>
    Masked,

    /// <summary>"_TextureMap", or else the main texture, out of focus.</summary>
    Blur,

    /// <summary>
    /// Unlit, times "_PatternTex" (or a rainbow) laid over the screen "_Tiling" times and moved by "_ITimeX" and
    /// "_ITimeY" at "_MoveSpeedX" and "_MoveSpeedY".
    /// </summary>
    MovingPattern,
}

/// <summary>A way of shading under the name by which the game knows it.</summary>
public sealed record Shader(string Name, Shading Shading)
{
    public static Shader Unlit { get; } = new(nameof(Unlit), Shading.Unlit);
    public static Shader Lit { get; } = new(nameof(Lit), Shading.Lit);
    public static Shader Dissolve { get; } = new(nameof(Dissolve), Shading.Dissolve);
    public static Shader ColorFade { get; } = new(nameof(ColorFade), Shading.ColorFade);
    public static Shader Masked { get; } = new(nameof(Masked), Shading.Masked);
    public static Shader Blur { get; } = new(nameof(Blur), Shading.Blur);
    public static Shader MovingPattern { get; } = new(nameof(MovingPattern), Shading.MovingPattern);
}
