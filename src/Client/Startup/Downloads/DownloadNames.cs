namespace Quillane.Client.Startup;

/// <summary>The rules that the downloaders share for the lists that the content servers send.</summary>
public static class DownloadNames
{
    /// <summary>A name that stays inside its folder: no separator, no parent, nothing that the file system reads specially.</summary>
    public static bool IsPlainFileName(string name) =>
        name.Length > 0
        && name is not ("." or "..")
        && name.Trim() == name
        && name.IndexOfAny(['/', '\\', ':']) < 0
        && !name.Any(char.IsControl)
        && Path.GetFileName(name) == name;

    /// <summary>Entries of "name TAB value" lines; a line with another number of fields has an empty value.</summary>
    public static IEnumerable<(string Name, string Value)> ReadList(string text, bool trim)
    {
        foreach (var line in text.ReplaceLineEndings("\n").Split('\n'))
        {
            if (line.Length == 0)
                continue;
            var fields = line.Split('\t');
            var (name, value) = fields.Length == 2 ? (fields[0], fields[1]) : (fields[0], "");
            yield return trim ? (name.Trim(), value.Trim()) : (name, value);
        }
    }

    /// <summary>32 lower-case hexadecimal digits.</summary>
    public static string MD5Of(ReadOnlySpan<byte> bytes) =>
        Convert.ToHexStringLower(System.Security.Cryptography.MD5.HashData(bytes));
}
