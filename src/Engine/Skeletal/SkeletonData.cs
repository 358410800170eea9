using System.Text.Json;

namespace Quillane.Engine.Skeletal;

/// <summary>A 2D figure's bones, slots and pictures. Its file is the layout as JSON, followed by the atlas.</summary>
public sealed class SkeletonData(SkeletonLayout layout, SpriteAtlas atlas) : Asset
{
    public SkeletonLayout Layout => layout;
    public SpriteAtlas Atlas => atlas;

    public static byte[] Write(SkeletonLayout layout, byte[] atlas)
    {
        var stream = new MemoryStream();
        new BinaryWriter(stream).Write(JsonSerializer.Serialize(layout));
        stream.Write(atlas);
        return stream.ToArray();
    }

    public static SkeletonData Read(byte[] bytes)
    {
        var reader = new BinaryReader(new MemoryStream(bytes));
        var layout = JsonSerializer.Deserialize<SkeletonLayout>(reader.ReadString())!;
        return new(layout, SpriteAtlas.Read(bytes[(int)reader.BaseStream.Position..]));
    }
}
