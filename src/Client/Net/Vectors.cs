/*
 * Reads and writes the vectors of FlatBuffers messages. A reply exposes a vector as a length and
 * an accessor by index; the Packets overloads pass both to Each with the constructor of the
 * matching packet, and Each passes every record through Required before converting it. A missing
 * record therefore throws, and the caller gets either a full array or none. Reversed goes the
 * other way and writes a list into a message being built.
 */
using Google.FlatBuffers;
using protocols;

namespace Quillane.Client.Net;

/// <summary>Turns a reply's vectors into arrays, of the wire records themselves or of packets, in reply order.</summary>
public static class Vectors
{
    /// <summary>The records of a vector: <c>Each(reply.RaidsLength, reply.Raids)</c>.</summary>
    public static T[] Each<T>(int length, Func<int, T?> at)
        where T : struct => Each(length, at, record => record);

    /// <summary>
    /// The array has exactly the given length and keeps the order of the indices, so a length of 0
    /// gives an empty array without a call to the accessor.
    /// </summary>
    public static TResult[] Each<T, TResult>(int length, Func<int, T?> at, Func<T, TResult> convert)
        where T : struct
    {
        var results = new TResult[length];
        // The accessor returns a nullable struct, and Required unwraps it or throws
        // InvalidDataException. With a length of 3 and nothing at index 1, record 0 is converted,
        // index 1 throws, and no partly filled array gets out.
        for (int i = 0; i < length; i++)
            results[i] = convert(at(i).Required());
        return results;
    }

    /// <summary>A part without which its message makes no sense; an operation that misses one fails as a whole.</summary>
    public static T Required<T>(this T? part)
        where T : struct => part ?? throw new InvalidDataException($"The message has no {typeof(T).Name}.");

    /// <summary>Writes a vector of structs in list order. The builder works backwards, so they arrive last first.</summary>
    public static VectorOffset Reversed<T, TStruct>(
        this FlatBufferBuilder builder,
        Action<FlatBufferBuilder, int> startVector,
        IReadOnlyList<T> items,
        Func<T, Offset<TStruct>> write
    )
        where TStruct : struct
    {
        // The count goes in first because the builder reserves space for it and EndVector writes
        // it as the vector's length, so write must add exactly one struct per item.
        startVector(builder, items.Count);
        // The returned offsets are dropped because structs lie inline in the vector. Items A, B, C
        // are written in that order and read back as C at index 0, B at 1 and A at 2.
        foreach (var item in items)
            write(item);
        return builder.EndVector();
    }

    /// <summary>
    /// The overloads differ only in the accessor's record type, which picks the packet to build.
    /// </summary>
    public static CharacterPacket[] Packets(int length, Func<int, CharacterSegment?> at) =>
        Each(length, at, record => new CharacterPacket(record));

    public static EquipmentPacket[] Packets(int length, Func<int, EquipmentSegment?> at) =>
        Each(length, at, record => new EquipmentPacket(record));

    public static StigmaPacket[] Packets(int length, Func<int, StigmaSegment?> at) =>
        Each(length, at, record => new StigmaPacket(record));

    public static StigmaMaterialPacket[] Packets(int length, Func<int, StigmaMaterialSegment?> at) =>
        Each(length, at, record => new StigmaMaterialPacket(record));

    public static LimiterPacket[] Packets(int length, Func<int, LimiterSegment?> at) =>
        Each(length, at, record => new LimiterPacket(record));

    public static VantorelAttributePacket[] Packets(int length, Func<int, VantorelAttributeSegment?> at) =>
        Each(length, at, record => new VantorelAttributePacket(record));

    public static BattleDeckPacket[] Packets(int length, Func<int, protocols.BattleDeck?> at) =>
        Each(length, at, record => new BattleDeckPacket(record));

    public static BattlePlayerPacket[] Packets(int length, Func<int, PlayerInfo?> at) =>
        Each(length, at, record => new BattlePlayerPacket(record));

    public static RewardPacket[] Packets(int length, Func<int, RewardInfo?> at) =>
        Each(length, at, record => new RewardPacket(record));

    public static StagePacket[] Packets(int length, Func<int, StageSegment?> at) =>
        Each(length, at, record => new StagePacket(record));

    public static EpisodePacket[] Packets(int length, Func<int, EpisodeSegment?> at) =>
        Each(length, at, record => new EpisodePacket(record));

    public static PlayerFriendPacket[] Packets(int length, Func<int, FriendSegment?> at) =>
        Each(length, at, record => new PlayerFriendPacket(record));

    public static ProductAvailablePacket[] Packets(int length, Func<int, ProductAvailable?> at) =>
        Each(length, at, record => new ProductAvailablePacket(record));

    /// <summary>
    /// This overload and the next turn two kinds of record into the same packet type, so callers
    /// can treat both results alike.
    /// </summary>
    public static EventEnterPacket[] Packets(int length, Func<int, EventHottimeSegment?> at) =>
        Each(length, at, record => new EventEnterPacket(record));

    public static EventEnterPacket[] Packets(int length, Func<int, EventModeSegment?> at) =>
        Each(length, at, record => new EventEnterPacket(record));
}
