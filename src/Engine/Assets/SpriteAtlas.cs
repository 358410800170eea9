namespace Quillane.Engine.Assets;

/// <summary>One texture cut into named sprites.</summary>
public sealed class SpriteAtlas : Asset
{
    const string BuiltInFolder = "AtlasPrefabs";

    static Dictionary<string, AtlasSprite>? s_builtIn;

    readonly OrderedDictionary<string, AtlasSprite> _sprites = [];
    Lazy<Texture> _texture = null!;

    static SpriteAtlas() => Runtime.Resetting += () => s_builtIn = null;

    public SpriteAtlas(Texture texture, IEnumerable<AtlasSprite> sprites) => Replace(texture, sprites);

    SpriteAtlas(Func<Texture> decode, IEnumerable<AtlasSprite> sprites) => Fill(new(decode), sprites);

    /// <summary>Decoded on first use, so that looking a name up costs no pixels.</summary>
    public Texture Texture => _texture.Value;

    public IReadOnlyList<AtlasSprite> Sprites => _sprites.Values;

    /// <summary>Grows with each <see cref="Replace"/>, so that users know to look their sprites up again.</summary>
    public int Version { get; private set; }

    /// <summary>
    /// Finds a sprite in whichever built-in atlas has it; the content builder keeps their names apart. The name may
    /// be written as tables write it: "sprite@atlas", or the path of the sprite's texture.
    /// </summary>
    public static AtlasSprite? Locate(string reference)
    {
        s_builtIn ??= BuiltInResources
            .LoadAll<SpriteAtlas>(BuiltInFolder)
            .SelectMany(atlas => atlas.Sprites)
            .ToDictionary(sprite => sprite.Name);
        return s_builtIn.GetValueOrDefault(reference.Split('@')[0].Split('/')[^1]);
    }

    public AtlasSprite? Find(string name) => _sprites.GetValueOrDefault(name);

    /// <summary>For an atlas that is packed at run time. Of two sprites with one name, the first counts.</summary>
    public void Replace(Texture texture, IEnumerable<AtlasSprite> sprites) => Fill(new(texture), sprites);

    public static byte[] Write(IReadOnlyList<AtlasSprite> sprites, byte[] image)
    {
        var stream = new MemoryStream();
        var writer = new BinaryWriter(stream);
        writer.Write(sprites.Count);
        foreach (var sprite in sprites)
        {
            var (left, top, right, bottom) = sprite.Border;
            writer.Write(sprite.Name);
            foreach (var number in (int[])[sprite.X, sprite.Y, sprite.Width, sprite.Height, left, top, right, bottom])
                writer.Write((short)number);
            writer.Write(sprite.Density);
        }
        writer.Write(image);
        return stream.ToArray();
    }

    public static SpriteAtlas Read(byte[] bytes)
    {
        var reader = new BinaryReader(new MemoryStream(bytes));
        var sprites = new List<AtlasSprite>();
        for (var left = reader.ReadInt32(); left > 0; left--)
            sprites.Add(
                new(reader.ReadString(), Next(), Next(), Next(), Next())
                {
                    Border = new(Next(), Next(), Next(), Next()),
                    Density = reader.ReadSingle(),
                }
            );
        var imageStart = (int)reader.BaseStream.Position;
        return new(() => Texture.Decode(bytes[imageStart..]), sprites);

        int Next() => reader.ReadInt16();
    }

    void Fill(Lazy<Texture> texture, IEnumerable<AtlasSprite> sprites)
    {
        _texture = texture;
        _sprites.Clear();
        foreach (var sprite in sprites)
            if (_sprites.TryAdd(sprite.Name, sprite))
                sprite.Atlas = this;
        Version++;
    }
}
