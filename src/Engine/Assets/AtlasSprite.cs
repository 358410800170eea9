namespace Quillane.Engine.Assets;

/// <summary>The edges of a sprite that keep their size when it is sliced, in pixels.</summary>
public readonly record struct SpriteBorder(int Left, int Top, int Right, int Bottom);

/// <summary>A named rectangle of an atlas's texture, in pixels from its top left corner.</summary>
public sealed class AtlasSprite(string name, int x, int y, int width, int height)
{
    public string Name => name;
    public int X => x;
    public int Y => y;
    public int Width => width;
    public int Height => height;
    public SpriteBorder Border { get; init; }

    /// <summary>Pixels per design unit.</summary>
    public float Density { get; init; } = 1;

    /// <summary>In design units.</summary>
    public Vector2 Size => new Vector2(width, height) / Density;

    public SpriteAtlas Atlas { get; internal set; } = null!;
}
