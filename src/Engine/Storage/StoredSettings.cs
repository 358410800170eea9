using System.Buffers;
using System.Text.Json;

namespace Quillane.Engine.Storage;

/// <summary>
/// Integers, floats and texts by key, written at the end of any frame that changed them. A key holds one value, and
/// reading it as another type gives the fallback.
/// </summary>
public static class StoredSettings
{
    static Dictionary<string, Entry> s_entries = [];
    static string? s_path;
    static bool s_changed;
    static bool s_failing;

    public static bool Has(string key) => s_entries.ContainsKey(key);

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
            AtomicFile.Write(s_path, Write(s_entries), ownerOnly: true);
            (s_changed, s_failing) = (false, false);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            if (!s_failing)
                Log.Error($"The settings could not be saved: {exception.Message}");
            s_failing = true;
        }
    }

    internal static void Open(string path)
    {
        s_path = path;
        if (!File.Exists(path))
            return;
        try
        {
            s_entries = Read(File.ReadAllBytes(path));
        }
        catch (Exception exception) when (exception is JsonException or FormatException or InvalidOperationException)
        {
            var aside = path + ".damaged";
            File.Move(path, aside, overwrite: true);
            Log.Warning($"The settings file was damaged and has been set aside as {aside}.");
        }
    }

    internal static void Close()
    {
        Save();
        (s_entries, s_path, s_changed, s_failing) = ([], null, false, false);
    }

    static void Set(string key, Entry entry)
    {
        s_changed |= s_entries.GetValueOrDefault(key) != entry;
        s_entries[key] = entry;
    }

    readonly record struct Entry(int? Int = null, float? Float = null, string? Text = null);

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

    /// <exception cref="JsonException">The file is not in this format.</exception>
    static Dictionary<string, Entry> Read(byte[] file)
    {
        using var document = JsonDocument.Parse(file);
        var entries = new Dictionary<string, Entry>();
        if (document.RootElement.ValueKind == JsonValueKind.Null)
            return entries;
        foreach (var property in document.RootElement.EnumerateObject())
        {
            var value = property.Value;
            if (value.ValueKind != JsonValueKind.Object)
                throw new JsonException($"The setting {property.Name} is not an object.");
            entries[property.Name] = new(
                Part(value, nameof(Entry.Int)) is { } whole ? whole.GetInt32() : null,
                Part(value, nameof(Entry.Float)) is { } number ? ReadFloat(number) : null,
                Part(value, nameof(Entry.Text)) is { } text ? text.GetString() : null
            );
        }
        return entries;
    }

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
