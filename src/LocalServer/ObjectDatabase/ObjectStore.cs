using System.Text.Json;
using Assets.Kostrel.Kernel;

namespace Quillane.LocalServer.ObjectDatabase;

/// <summary>
/// The records of the remote object database, with their class and their index values, and the locks of the
/// sessions. Records are kept in memory by object id and, with a data folder, written to a file after each change.
/// </summary>
sealed class ObjectStore
{
    const string FileName = "objects.json";
    public const int AutoAssignOID = int.MinValue;
    public const string DynamicPrefix = "DYN_";

    readonly Lock gate = new();
    readonly string? file;
    readonly Contents contents;
    readonly Dictionary<int, string> locks = [];

    public ObjectStore(string? dataFolder)
    {
        file = dataFolder is null ? null : Path.Combine(dataFolder, FileName);
        contents =
            file is not null && File.Exists(file)
                ? JsonSerializer.Deserialize<Contents>(File.ReadAllText(file)) ?? new()
                : new();
    }

    /// <summary>Runs a change under the store's lock and keeps what it leaves.</summary>
    public T Change<T>(Func<Contents, Dictionary<int, string>, T> change)
    {
        lock (gate)
        {
            var result = change(contents, locks);
            Keep();
            return result;
        }
    }

    public T Read<T>(Func<Contents, T> read)
    {
        lock (gate)
            return read(contents);
    }

    /// <summary>A record whose header reads, whose size is its length and whose class is the one named; null for anything else.</summary>
    public static byte[]? Decode(string data, string className)
    {
        try
        {
            var bytes = Convert.FromBase64String(data);
            var header = KostrelClassHeader.Read(new MemoryStream(bytes));
            return header.Size == bytes.Length && header.ClassName == className ? bytes : null;
        }
        catch (Exception exception)
            when (exception is FormatException or IOException or InvalidDataException or ArgumentException)
        {
            return null;
        }
    }

    void Keep()
    {
        if (file is null)
            return;
        var staging = file + ".new";
        File.WriteAllText(staging, JsonSerializer.Serialize(contents));
        File.Move(staging, file, overwrite: true);
    }

    public sealed class Contents
    {
        /// <summary>Ids that the server gives count up from 1: the ids that records are given by hand are negative.</summary>
        public int NextOID { get; set; } = 1;
        public SortedDictionary<int, StoredObject> Objects { get; set; } = [];

        /// <summary>The dynamic indexes that were created, by their upper-case names.</summary>
        public HashSet<string> DynamicIndexes { get; set; } = [];

        public bool KnowsIndex(string name) =>
            DynamicIndexes.Contains(name) || Objects.Values.Any(stored => stored.Indexes.ContainsKey(name));
    }

    /// <param name="Data">The record's bytes in Base64, its header naming the object's id.</param>
    /// <param name="Indexes">Values by upper-case index name.</param>
    public sealed record StoredObject(string Class, string Data, Dictionary<string, string> Indexes);
}
