/*
 * Turns a ModelData into bytes and back. The layout is a signature, then nodes, surfaces,
 * pictures, clips and facts, with no tags or offsets between them, so Read must take each value in
 * the order and type in which Write put it. Both sides are built from matching helpers, one set on
 * BinaryWriter and one on BinaryReader, and a change to a helper needs the same change to its
 * partner.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Quillane.Engine.Animation;

namespace Quillane.Engine.Models;

/// <summary>Writes and reads ".model" files. Of a clip they keep the transform tracks and the markers.</summary>
public static class ModelFile
{
    /// <summary>
    /// The letters come out in reading order because BinaryWriter puts the lowest byte, 0x51 or
    /// "Q", first.
    /// </summary>
    const uint Signature = 0x31444D51; // "QMD1"

    public static byte[] Write(ModelData model)
    {
        var bytes = new MemoryStream();
        var writer = new BinaryWriter(bytes);
        writer.Write(Signature);
        writer.List(
            model.Nodes,
            node =>
            {
                writer.Write(node.Name);
                writer.Write(node.Parent);
                // A block of one, so the position carries a count before it: 4 bytes and then 12.
                writer.Block([node.Position]);
            }
        );
        writer.List(
            model.Surfaces,
            surface =>
            {
                writer.Write(surface.Name);
                writer.Write((byte)surface.Kind);
                writer.Write(surface.Picture);
                writer.Block(surface.Vertices);
                writer.Block(surface.Indices);
            }
        );
        writer.Named(model.Pictures, writer.Block);
        writer.List(model.Clips, writer.Clip);
        writer.Named(model.Facts, writer.Write);
        return bytes.ToArray();
    }

    public static ModelData Read(byte[] bytes)
    {
        var reader = new BinaryReader(new MemoryStream(bytes));
        if (reader.ReadUInt32() != Signature)
            throw new InvalidDataException("This is not a model file.");
        // Initializers and arguments run in the order they are written here, so moving one of
        // these lines changes which bytes it gets.
        return new()
        {
            Nodes = reader.List(() =>
                new ModelNode(reader.ReadString(), reader.ReadInt32(), reader.Block<Vector3>()[0])
            ),
            Surfaces = reader.List(() =>
                new ModelSurface(
                    reader.ReadString(),
                    (SurfaceKind)reader.ReadByte(),
                    reader.ReadString(),
                    reader.Block<ModelVertex>(),
                    reader.Block<ushort>()
                )
            ),
            Pictures = reader.Named(reader.Block<byte>),
            Clips = reader.List(reader.Clip),
            Facts = reader.Named(reader.ReadString),
        };
    }

    extension(BinaryWriter writer)
    {
        void List<T>(ICollection<T> items, Action<T> write)
        {
            writer.Write(items.Count);
            foreach (var item in items)
                write(item);
        }

        /// <summary>A dictionary as a list of its keys, each before its value.</summary>
        void Named<T>(Dictionary<string, T> items, Action<T> write) =>
            writer.List(
                items,
                item =>
                {
                    writer.Write(item.Key);
                    write(item.Value);
                }
            );

        void Block<T>(T[] items)
            where T : unmanaged
        {
            // The length counts items, not bytes. The items go out as they lie in memory, so the
            // fields of ModelVertex, their order and their padding are part of the file format.
            writer.Write(items.Length);
            writer.Write(MemoryMarshal.AsBytes(items.AsSpan()));
        }

        void Keys<T>(Keyframes<T>? keys)
            where T : unmanaged
        {
            // A missing track becomes two empty blocks and false, 9 bytes in all, which the
            // reader's Keys turns back into null.
            writer.Block(keys?.Times ?? []);
            writer.Block(keys?.Values ?? []);
            writer.Write(keys?.Eased ?? false);
        }

        void Clip(MotionClip clip)
        {
            writer.Write(clip.Name);
            writer.Write(clip.Length);
            writer.Write(clip.Loops);
            writer.List(
                clip.Tracks,
                track =>
                {
                    writer.Write(track.Target);
                    writer.Keys(track.Position);
                    writer.Keys(track.Rotation);
                    writer.Keys(track.Scale);
                }
            );
            writer.List(
                clip.Markers,
                marker =>
                {
                    writer.Write(marker.Name);
                    writer.Write(marker.Time);
                    writer.Write(marker.Value);
                }
            );
        }
    }

    extension(BinaryReader reader)
    {
        // The spread reads the items at once and in order. An item takes at least one byte, so a
        // count above the bytes left is refused before the first is read.
        List<T> List<T>(Func<T> read) => [.. Enumerable.Range(0, reader.Count(1)).Select(_ => read())];

        // A key that occurs twice makes ToDictionary throw an ArgumentException.
        Dictionary<string, T> Named<T>(Func<T> read) => reader.List(() => (reader.ReadString(), read())).ToDictionary();

        T[] Block<T>()
            where T : unmanaged
        {
            var items = new T[reader.Count(Unsafe.SizeOf<T>())];
            reader.BaseStream.ReadExactly(MemoryMarshal.AsBytes(items.AsSpan()));
            return items;
        }

        int Count(int itemSize)
        {
            int count = reader.ReadInt32();
            long left = reader.BaseStream.Length - reader.BaseStream.Position;
            // The product is a long because it can pass the range of int: 200,000,000 items of 12
            // bytes are 2,400,000,000 bytes. A negative count is refused as well.
            return count >= 0 && (long)count * itemSize <= left
                ? count
                : throw new InvalidDataException("The model file is cut short.");
        }

        Keyframes<T>? Keys<T>()
            where T : unmanaged
        {
            // The flag is read even when there are no keys, or the next value would start one byte
            // early.
            var keys = new Keyframes<T>(reader.Block<float>(), reader.Block<T>(), reader.ReadBoolean());
            return keys.Times.Length > 0 ? keys : null;
        }

        MotionClip Clip()
        {
            var clip = new MotionClip(reader.ReadString(), reader.ReadSingle(), reader.ReadBoolean());
            clip.Tracks.AddRange(
                reader.List(() =>
                    new TransformTrack(
                        reader.ReadString(),
                        reader.Keys<Vector3>(),
                        reader.Keys<Quaternion>(),
                        reader.Keys<Vector3>()
                    )
                )
            );
            clip.Markers.AddRange(
                reader.List(() => new ClipMarker(reader.ReadString(), reader.ReadSingle(), reader.ReadSingle()))
            );
            return clip;
        }
    }
}
