using System.Collections.Concurrent;

namespace Assets.Kostrel.Kernel;

/// <summary>The reader and writer of every type that a column or an index can hold, shared by all databases.</summary>
/// <remarks>Values are little-endian, positional and untagged. Any thread may use the registry.</remarks>
public static partial class KostrelTypeIO
{
    static readonly ConcurrentDictionary<Type, Func<Stream, object>> s_Loaders = [];
    static readonly ConcurrentDictionary<Type, Action<Stream, object>> s_Savers = [];
    static readonly Lock s_Registering = new();
    static volatile bool s_Initialized;

    public static IReadOnlyDictionary<Type, Func<Stream, object>> Loaders => s_Loaders;
    public static IReadOnlyDictionary<Type, Action<Stream, object>> Savers => s_Savers;

    /// <summary>Adds a program's own types after the built-in ones, if it is set before the first use.</summary>
    public static Action? CustomInitialize { get; set; }

    /// <summary>Registers the built-in types; only the first call does anything.</summary>
    public static void Initialize()
    {
        if (s_Initialized)
            return;
        lock (s_Registering)
        {
            // Also true when CustomInitialize itself uses the codec.
            if (s_Loaders.ContainsKey(typeof(int)))
                return;
            AddBuiltInTypes();
            CustomInitialize?.Invoke();
            s_Initialized = true;
        }
    }

    /// <summary>Registers a type and the array of that type.</summary>
    public static void Add<T>(Func<Stream, T> aRead, Action<Stream, T> aWrite)
        where T : notnull
    {
        lock (s_Registering)
        {
            AddOne(aRead, aWrite);
            AddOne<T[]>(ReadArray<T>, WriteArray);
        }
    }

    public static bool IsSupported(Type aType)
    {
        Initialize();
        return s_Loaders.ContainsKey(aType);
    }

    /// <summary>Throws for a type that is not registered. It does not fill the registry.</summary>
    public static void TestSupported(Type aType)
    {
        if (!s_Loaders.ContainsKey(aType))
            throw new ArgumentException($"{aType.FullName} is not supported.");
    }

    /// <summary>Writes one value from <paramref name="aData"/>, or reads one and hands it to <paramref name="aFunc"/>.</summary>
    public static void Header<T>(Stream aMemoryStream, bool aSave, Func<T> aData, Action<T> aFunc)
    {
        var codec = CodecFor<T>();
        if (aSave)
            codec.Write(aMemoryStream, aData());
        else
            aFunc(codec.Read(aMemoryStream));
    }

    public static T[] ReadArray<T>(Stream aStream)
    {
        var read = Registered<T>().Read;
        var array = new T[ReadLength(aStream)];
        for (int i = 0; i < array.Length; i++)
            array[i] = read(aStream);
        return array;
    }

    public static void WriteArray<T>(Stream aStream, T[] aArray)
    {
        var write = Registered<T>().Write;
        ArgumentNullException.ThrowIfNull(aArray);
        WriteInt(aStream, aArray.Length);
        foreach (var element in aArray)
            write(aStream, element);
    }

    /// <summary>The next bytes of a stream; those past its end are 0xFF.</summary>
    public static byte[] Read(int aBytes, Stream aStream)
    {
        byte[] bytes = new byte[aBytes];
        Fill(bytes, aStream);
        return bytes;
    }

    public static void Write<T>(T aData, Func<T, byte[]> aFunc, Stream aStream) => aStream.Write(aFunc(aData));

    /// <summary>Copies bytes. A negative target offset appends, and a length of 0 means the source's whole length.</summary>
    public static void StreamCopy(Stream aFrom, int aFromOffset, Stream aTo, int aToOffset, int aLength)
    {
        aFrom.Position = aFromOffset;
        byte[] bytes = Read(aLength == 0 ? (int)aFrom.Length : aLength, aFrom);
        aTo.Position = aToOffset < 0 ? aTo.Length : aToOffset;
        aTo.Write(bytes);
    }

    /// <summary>A copy of part of a stream, positioned after its last byte.</summary>
    public static MemoryStream StreamCopy(Stream aStream, int aOffset, int aLength)
    {
        var copy = new MemoryStream();
        StreamCopy(aStream, aOffset, copy, 0, aLength);
        return copy;
    }

    /// <summary>Reads a byte or element count, refusing one that the rest of the data could not hold.</summary>
    internal static int ReadLength(Stream stream)
    {
        int length = ReadInt(stream);
        if (length < 0 || length > stream.Length - stream.Position)
            throw new InvalidDataException($"A length of {length} does not fit the data.");
        return length;
    }

    internal static Codec<T> CodecFor<T>()
    {
        Initialize();
        return Registered<T>();
    }

    static Codec<T> Registered<T>()
    {
        if (Codec<T>.Current is null)
            TestSupported(typeof(T));
        return Codec<T>.Current!;
    }

    static void AddOne<T>(Func<Stream, T> read, Action<Stream, T> write)
        where T : notnull
    {
        if (s_Loaders.ContainsKey(typeof(T)))
            throw new ArgumentException($"An item with the same key has already been added. Key: {typeof(T)}");
        Codec<T>.Current = new(read, write);
        s_Savers[typeof(T)] = (stream, value) => write(stream, (T)value);
        // Last, because other threads take it to mean that the type is ready.
        s_Loaders[typeof(T)] = stream => read(stream);
    }

    static void Fill(Span<byte> bytes, Stream stream) =>
        bytes[stream.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false)..].Fill(0xFF);

    /// <summary>A registry entry with its type intact, so that columns are read without a look-up or boxing.</summary>
    internal sealed record Codec<T>(Func<Stream, T> Read, Action<Stream, T> Write)
    {
        public static volatile Codec<T>? Current;
    }
}
