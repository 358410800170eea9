namespace Quillane.Engine.Widgets;

/// <summary>Shows a named sprite of an atlas, sliced if the sprite has a border.</summary>
public class Sprite : Graphic
{
    [NotCopied]
    (AtlasSprite? Sprite, int Version)? _found;

    /// <summary>Looked in first; a name that it lacks is sought in all the built-in atlases.</summary>
    public SpriteAtlas? Atlas
    {
        get;
        set
        {
            if (Change(ref field, value))
                _found = null;
        }
    }

    /// <summary>Empty shows nothing. An unknown name shows nothing and is logged.</summary>
    public string SpriteName
    {
        get;
        set
        {
            if (Change(ref field, value ?? ""))
                _found = null;
        }
    } = "";

    public AtlasSprite? Source
    {
        get
        {
            if (_found is var (known, version) && version == (Atlas?.Version ?? 0))
                return known;
            var sprite = SpriteName == "" ? null : Atlas?.Find(SpriteName) ?? SpriteAtlas.Locate(SpriteName);
            if (sprite is null && SpriteName != "")
                Log.Error($"There is no sprite named \"{SpriteName}\" for {Object?.Path}.");
            _found = (sprite, Atlas?.Version ?? 0);
            return sprite;
        }
    }

    protected override Vector2 ImageSize => Source?.Size ?? default;

    protected internal override void Paint(WidgetCanvas canvas)
    {
        if (Source is not { } sprite)
            return;
        var (texture, edge, density) = (sprite.Atlas.Texture, sprite.Border, sprite.Density);
        var border = new Insets(edge.Left / density, edge.Top / density, edge.Right / density, edge.Bottom / density);
        // Half a pixel in, so that a stretched edge does not pick up the gap between sprites.
        PaintImage(
            canvas,
            texture,
            texture.UvOf(new(sprite.X + 0.5f, sprite.Y + 0.5f, sprite.Width - 1, sprite.Height - 1)),
            border
        );
    }
}
