using System.Numerics;
using System.Runtime.CompilerServices;
using System.Text;

namespace Assets.Kostrel.Kernel;

public static partial class KostrelTypeIO
{
    const int LongestOnStack = 256;

    public static int ReadInt(Stream aStream) => ReadInteger<int>(aStream);

    public static void WriteInt(Stream aStream, int aValue) => WriteInteger(aStream, aValue);

    public static byte ReadByte(Stream aStream) => (byte)aStream.ReadByte();

    public static void WriteByte(Stream aStream, byte aValue) => aStream.WriteByte(aValue);

    public static char ReadChar(Stream aStream) => (char)ReadShort(aStream);

    public static void WriteChar(Stream aStream, char aValue) => WriteShort(aStream, (short)aValue);

    public static long ReadLong(Stream aStream) => ReadInteger<long>(aStream);

    public static void WriteLong(Stream aStream, long aValue) => WriteInteger(aStream, aValue);

    public static short ReadShort(Stream aStream) => ReadInteger<short>(aStream);

    public static void WriteShort(Stream aStream, short aValue) => WriteInteger(aStream, aValue);

    public static float ReadFloat(Stream aStream) => BitConverter.Int32BitsToSingle(ReadInt(aStream));

    public static void WriteFloat(Stream aStream, float aValue) =>
        WriteInt(aStream, BitConverter.SingleToInt32Bits(aValue));

    public static string ReadString(Stream aStream)
    {
        int length = ReadLength(aStream);
        var bytes = length <= LongestOnStack ? stackalloc byte[length] : new byte[length];
        Fill(bytes, aStream);
        return Encoding.UTF8.GetString(bytes);
    }

    public static void WriteString(Stream aStream, string aValue)
    {
        WriteInt(aStream, Encoding.UTF8.GetByteCount(aValue));
        Write(aValue, Encoding.UTF8.GetBytes, aStream);
    }

    /// <summary>Two bytes, of which only the value 1 is true; so the end of the data reads as false.</summary>
    public static bool ReadBool(Stream aStream) => ReadShort(aStream) == 1;

    public static void WriteBool(Stream aStream, bool aValue) => WriteShort(aStream, (short)(aValue ? 1 : 0));

    public static Vector2 ReadVector2(Stream aStream) => new(ReadFloat(aStream), ReadFloat(aStream));

    public static void WriteVector2(Stream aStream, Vector2 aValue) => Structure.Write(aStream, aValue.X, aValue.Y);

    public static Vector3 ReadVector3(Stream aStream) => new(ReadVector2(aStream), ReadFloat(aStream));

    public static void WriteVector3(Stream aStream, Vector3 aValue) =>
        Structure.Write(aStream, aValue.X, aValue.Y, aValue.Z);

    public static DateTime ReadDateTime(Stream aStream) => new(ReadLong(aStream));

    public static void WriteDateTime(Stream aStream, DateTime aValue) => WriteLong(aStream, aValue.Ticks);

    public static TimeSpan ReadTimeSpan(Stream aStream) => new(ReadLong(aStream));

    public static void WriteTimeSpan(Stream aStream, TimeSpan aValue) => WriteLong(aStream, aValue.Ticks);

    public static Quaternion ReadQuaternion(Stream aStream) => new(ReadVector3(aStream), ReadFloat(aStream));

    public static void WriteQuaternion(Stream aStream, Quaternion aValue) =>
        Structure.Write(aStream, aValue.X, aValue.Y, aValue.Z, aValue.W);

    /// <summary>A byte stream, positioned after its last byte.</summary>
    public static Stream ReadStream(Stream aStream)
    {
        var value = new MemoryStream();
        value.Write(Read(ReadLength(aStream), aStream));
        return value;
    }

    public static void WriteStream(Stream aStream, Stream aValue)
    {
        WriteInt(aStream, checked((int)aValue.Length));
        aValue.Position = 0;
        aValue.CopyTo(aStream);
    }

    // The engine's own types (colours, rectangles, textures, clips, meshes) are added by the client.
    static void AddBuiltInTypes()
    {
        Add(ReadInt, WriteInt);
        Add(ReadByte, WriteByte);
        Add(ReadChar, WriteChar);
        Add(ReadLong, WriteLong);
        Add(ReadShort, WriteShort);
        Add(ReadFloat, WriteFloat);
        Add(ReadString, WriteString);
        Add(ReadBool, WriteBool);
        Add(ReadVector2, WriteVector2);
        Add(ReadVector3, WriteVector3);
        Add(ReadDateTime, WriteDateTime);
        Add(ReadTimeSpan, WriteTimeSpan);
        Add(ReadQuaternion, WriteQuaternion);
        Add(ReadStream, WriteStream);
    }

    static T ReadInteger<T>(Stream stream)
        where T : IBinaryInteger<T>
    {
        Span<byte> bytes = stackalloc byte[Unsafe.SizeOf<T>()];
        Fill(bytes, stream);
        return T.ReadLittleEndian(bytes, isUnsigned: false);
    }

    static void WriteInteger<T>(Stream stream, T value)
        where T : IBinaryInteger<T>
    {
        Span<byte> bytes = stackalloc byte[Unsafe.SizeOf<T>()];
        value.WriteLittleEndian(bytes);
        stream.Write(bytes);
    }
}
