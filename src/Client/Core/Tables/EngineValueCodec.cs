/*
 * Gives the object database a reader and a writer for colours, rectangles, rectangle poses,
 * textures, sounds and meshes. Register hands over the pairs, and the database calls them when it
 * meets a value of that type. Both halves of a pair must name the same fields, with the same types
 * and in the same order, so change them together.
 */
using static Assets.Kostrel.Kernel.KostrelTypeIO;

namespace QuillaneGames.DataSet;

/// <summary>The place and size of an anchored rectangle, as the object database stores it.</summary>
public readonly record struct RectPose(Vector3 Position, Vector2 SizeDelta, Vector3 AnchoredPosition, Vector2 Pivot);

/// <summary>Teaches the object database the engine's types, which it cannot know itself.</summary>
public static class EngineValueCodec
{
    /// <summary>
    /// Maps 16-bit samples to fractions and back: -32768 becomes -1, and 16384 becomes 0.5. On
    /// reading, 1.0 scales to 32768, one more than a short holds, so the saturating cast gives
    /// 32767 instead of wrapping round.
    /// </summary>
    const float SampleScale = 32768;

    public static void Register()
    {
        // Color stands for the whole set, so a repeated call adds nothing.
        if (IsSupported(typeof(Color)))
            return;
        Add(ReadColor, WriteColor);
        Add(ReadColor32, WriteColor32);
        Add(ReadRect, WriteRect);
        Add(ReadRectPose, WriteRectPose);
        Add(ReadTexture, WriteTexture);
        Add(ReadSound, WriteSound);
        Add(ReadMesh, WriteMesh);
    }

    static Color ReadColor(Stream stream) =>
        Structure.Read(stream, (float r, float g, float b, float a) => new Color(r, g, b, a));

    static void WriteColor(Stream stream, Color color) => Structure.Write(stream, color.R, color.G, color.B, color.A);

    static Color32 ReadColor32(Stream stream) =>
        Structure.Read(stream, (byte r, byte g, byte b, byte a) => new Color32(r, g, b, a));

    static void WriteColor32(Stream stream, Color32 color) =>
        Structure.Write(stream, color.R, color.G, color.B, color.A);

    /// <summary>
    /// Stored as a corner and a size, not two corners: a rectangle from (2, 3) to (12, 8) is kept
    /// as (2, 3) and (10, 5).
    /// </summary>
    static Rect ReadRect(Stream stream) =>
        Structure.Read(stream, (Vector2 corner, Vector2 size) => new Rect(corner.X, corner.Y, size.X, size.Y));

    static void WriteRect(Stream stream, Rect rect) => Structure.Write(stream, rect.Min, rect.Size);

    static RectPose ReadRectPose(Stream stream) =>
        Structure.Read(
            stream,
            (Vector3 position, Vector2 size, Vector3 anchored, Vector2 pivot) =>
                new RectPose(position, size, anchored, pivot)
        );

    static void WriteRectPose(Stream stream, RectPose pose) =>
        Structure.Write(stream, pose.Position, pose.SizeDelta, pose.AnchoredPosition, pose.Pivot);

    // The picture file carries its own size.
    static Texture ReadTexture(Stream stream) =>
        Structure.Read(stream, (int _, int _, byte[] png) => Texture.Decode(png));

    /// <summary>
    /// The reader ignores width and height but still has to consume them; without them here it
    /// would take picture bytes for numbers.
    /// </summary>
    static void WriteTexture(Stream stream, Texture texture) =>
        Structure.Write(stream, texture.Width, texture.Height, Png.Encode(texture));

    // Only the samples are stored, so a sound comes back in one channel at the speakers' rate.
    static Sound ReadSound(Stream stream) =>
        new(
            Array.ConvertAll(ReadArray<float>(stream), sample => short.CreateSaturating(sample * SampleScale)),
            channels: 1,
            Speakers.SampleRate
        );

    /// <summary>
    /// Samples lie interleaved, so each chunk is one moment across the channels, and its average is
    /// the stored sample. A stereo frame of 16384 and -8192 becomes (0.5 - 0.25) / 2 = 0.125, which
    /// reads back as 4096.
    /// </summary>
    static void WriteSound(Stream stream, Sound sound) =>
        WriteArray(
            stream,
            sound.Samples.Chunk(sound.Channels).Select(frame => frame.Average(sample => sample / SampleScale)).ToArray()
        );

    static Mesh ReadMesh(Stream stream) =>
        Structure.Read(
            stream,
            (Vector3[] positions, int[] indices, Vector2[] uvs) =>
                new Mesh
                {
                    Positions = positions,
                    Indices = indices,
                    Uvs = uvs,
                }
        );

    static void WriteMesh(Stream stream, Mesh mesh) => Structure.Write(stream, mesh.Positions, mesh.Indices, mesh.Uvs);
}
