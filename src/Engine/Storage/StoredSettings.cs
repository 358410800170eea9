using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quillane.Engine.Storage;

/// <summary>
/// Integers, floats and texts by key, written at the end of any frame that changed them. A key holds one value, and
/// reading it as another type gives the fallback.
/// </summary>
public static partial class StoredSettings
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
            AtomicFile.Write(
                s_path,
                JsonSerializer.SerializeToUtf8Bytes(s_entries, SettingsFormat.Default.DictionaryStringEntry),
                ownerOnly: true
            );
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
            s_entries =
                JsonSerializer.Deserialize(File.ReadAllBytes(path), SettingsFormat.Default.DictionaryStringEntry) ?? [];
        }
        catch (JsonException)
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

    /// <summary>The file's format, worked out when the game is built rather than learnt at its first write.</summary>
    [JsonSourceGenerationOptions(
        WriteIndented = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals
    )]
    [JsonSerializable(typeof(Dictionary<string, Entry>))]
    sealed partial class SettingsFormat : JsonSerializerContext;
}
