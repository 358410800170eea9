using System.Buffers;
using System.Text.Json;

namespace Quillane.Engine.Storage;

/// <summary>
/// Integers, floats and texts by key, written at the end of any frame that changed them. A key holds one value, and
/// reading it as another type gives the fallback.
/// </summary>
/// <remarks>
/// Each write is made twice: the file, and a copy beside it that is the last good file. A damaged value costs that value
/// alone, unless the last good file has it; a file that cannot be read at all is set aside, and the last good one read
/// in its place.
/// </remarks>
public static class StoredSettings
{
    static Dictionary<string, Entry> s_entries = [];
    static string? s_path;
    static bool s_changed;
    static bool s_failing;

    /// <summary>Keys whose values were damaged and found nowhere else.</summary>
    static HashSet<string> s_lost = [];

    /// <summary>Whether the file could not be read at all, so that any key may have been in it.</summary>
    static bool s_lostAll;

    public static bool Has(string key) => s_entries.ContainsKey(key);

    /// <summary>
    /// Whether the key has no value because the file held one that could not be read. A key set since has its value
    /// again.
    /// </summary>
    public static bool WasLost(string key) => !Has(key) && (s_lostAll || s_lost.Contains(key));

    public static int GetInt(string key, int fallback = 0) => s_entries.GetValueOrDefault(key).Int ?? fallback;

    public static float GetFloat(string key, float fallback = 0) => s_entries.GetValueOrDefault(key).Float ?? fallback;

    public static string GetString(string key, string fallback = "") =>
        s_entries.GetValueOrDefault(key).Text ?? fallback;

    public static void SetInt(string key, int value) => Set(key, new(Int: value));

    public static void SetFloat(string key, float value) => Set(key, new(Float: value));

    public static void SetString(string key, string? value) => Set(key, new(Text: value ?? ""));

    public static void Delete(string key) => s_changed |= s_entries.Remove(key);

    public static void DeleteAll()
    {
        s_entries.Clear();
        s_changed = true;
    }

    /// <summary>Writes any change now. A write that fails is tried again at the next call, and reported once.</summary>
    public static void Save()
    {
        if (!s_changed || s_path is null)
            return;
        try
        {
            var file = Write(s_entries);
            AtomicFile.Write(s_path, file, ownerOnly: true);
            // The copy is read only when the file cannot be, so it is not worth a second wait for the disk.
            AtomicFile.Write(LastGood(s_path), file, ownerOnly: true, flush: false);
            (s_changed, s_failing) = (false, false);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            if (!s_failing)
                Log.Error($"The settings could not be saved: {exception.Message}");
            s_failing = true;
        }
    }

    /// <summary>The copy of the file as it was last written.</summary>
    public static string LastGood(string path) =>
        Path.Combine(Path.GetDirectoryName(path) ?? "", Path.GetFileNameWithoutExtension(path) + ".last.json");

    internal static void Open(string path)
    {
        (s_path, s_lost, s_lostAll) = (path, [], false);
        var current = TryRead(path);
        if (current is { Damaged: [] })
        {
            s_entries = current.Entries;
            // A file of an earlier game has no copy yet.
            s_changed = !File.Exists(LastGood(path));
            return;
        }

        var lastGood = TryRead(LastGood(path));
        var aside = path + ".damaged";
        if (current is null && File.Exists(path))
        {
            File.Move(path, aside, overwrite: true);
            s_lostAll = true;
            Log.Warning(
                lastGood is null
                    ? $"The settings file was damaged and has been set aside as {aside}."
                    : $"The settings file was damaged and has been set aside as {aside}; the last good one is read."
            );
        }
        s_entries = current?.Entries ?? lastGood?.Entries ?? [];
        // What was read is written back at once, so that the file is whole again.
        s_changed = lastGood is not null || current is not null;
        if (current is null)
        {
            // The last good file stands in, and what it could not keep is lost as well.
            if (lastGood is { Damaged.Count: > 0 } && !s_lostAll)
                Log.Warning(
                    $"The settings file was missing, and the last good one read in its place had damaged values: {string.Join(", ", lastGood.Damaged.Order(StringComparer.Ordinal))}."
                );
            s_lost = [.. lastGood?.Damaged ?? []];
            return;
        }

        File.Copy(path, aside, overwrite: true);
        foreach (var key in current.Damaged)
            if (lastGood?.Entries.TryGetValue(key, out var entry) == true)
                s_entries[key] = entry;
            else
                s_lost.Add(key);
        Log.Warning(
            $"The settings file had damaged values, kept in {aside}: {string.Join(", ", current.Damaged.Order(StringComparer.Ordinal))}."
                + (s_lost.Count < current.Damaged.Count ? " Those of the last good file are read in their place." : "")
        );
    }

    internal static void Close()
    {
        Save();
        (s_entries, s_path, s_changed, s_failing, s_lost, s_lostAll) = ([], null, false, false, [], false);
    }

    static void Set(string key, Entry entry)
    {
        s_changed |= s_entries.GetValueOrDefault(key) != entry;
        s_entries[key] = entry;
    }

    readonly record struct Entry(int? Int = null, float? Float = null, string? Text = null);

    /// <summary>The values of a file that could be read, and the keys of those that could not.</summary>
    sealed record Contents(Dictionary<string, Entry> Entries, List<string> Damaged);

    // The file is an object of entries, each an object with the one of "Int", "Float" and "Text" that it holds. It is
    // read and written by hand: the serializer would take a good share of the game's start to learn the format.

    static byte[] Write(Dictionary<string, Entry> entries)
    {
        var bytes = new ArrayBufferWriter<byte>();
        using (var json = new Utf8JsonWriter(bytes, new() { Indented = true }))
        {
            json.WriteStartObject();
            foreach (var (key, entry) in entries)
            {
                json.WriteStartObject(key);
                if (entry.Int is { } whole)
                    json.WriteNumber(nameof(Entry.Int), whole);
                if (entry.Float is { } number && float.IsFinite(number))
                    json.WriteNumber(nameof(Entry.Float), number);
                else if (entry.Float is { } named)
                    json.WriteString(nameof(Entry.Float), s_namedNumbers.First(pair => pair.Value.Equals(named)).Key);
                if (entry.Text is { } text)
                    json.WriteString(nameof(Entry.Text), text);
                json.WriteEndObject();
            }
            json.WriteEndObject();
        }
        return bytes.WrittenSpan.ToArray();
    }

    /// <summary>Null when there is no such file, or it is not an object of entries.</summary>
    static Contents? TryRead(string path)
    {
        try
        {
            return File.Exists(path) ? Read(File.ReadAllBytes(path)) : null;
        }
        catch (JsonException)
        {
            return null;
        }
        catch (IOException exception)
        {
            Log.Warning($"The settings file {path} could not be read: {exception.Message}");
            return null;
        }
    }

    /// <exception cref="JsonException">The file is not an object of entries.</exception>
    static Contents Read(byte[] file)
    {
        using var document = JsonDocument.Parse(file);
        var contents = new Contents([], []);
        if (document.RootElement.ValueKind == JsonValueKind.Null)
            return contents;
        if (document.RootElement.ValueKind != JsonValueKind.Object)
            throw new JsonException("The settings are not an object.");
        foreach (var property in document.RootElement.EnumerateObject())
        {
            contents.Entries.Remove(property.Name);
            contents.Damaged.Remove(property.Name);
            try
            {
                contents.Entries[property.Name] = ReadEntry(property.Value);
            }
            catch (Exception exception)
                when (exception is JsonException or FormatException or InvalidOperationException)
            {
                contents.Damaged.Add(property.Name);
            }
        }
        return contents;
    }

    static Entry ReadEntry(JsonElement value) =>
        value.ValueKind != JsonValueKind.Object
            ? throw new JsonException("A setting is not an object.")
            : new(
                Part(value, nameof(Entry.Int)) is { } whole ? whole.GetInt32() : null,
                Part(value, nameof(Entry.Float)) is { } number ? ReadFloat(number) : null,
                Part(value, nameof(Entry.Text)) is { } text ? text.GetString() : null
            );

    static JsonElement? Part(JsonElement entry, string name) =>
        entry.TryGetProperty(name, out var part) && part.ValueKind != JsonValueKind.Null ? part : null;

    static float ReadFloat(JsonElement number) =>
        number.ValueKind != JsonValueKind.String ? number.GetSingle()
        : s_namedNumbers.TryGetValue(number.GetString()!, out var named) ? named
        : throw new JsonException($"{number} is not a number.");

    static readonly Dictionary<string, float> s_namedNumbers = new()
    {
        ["NaN"] = float.NaN,
        ["Infinity"] = float.PositiveInfinity,
        ["-Infinity"] = float.NegativeInfinity,
    };
}
