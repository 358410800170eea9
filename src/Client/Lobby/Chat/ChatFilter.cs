using System.Text.RegularExpressions;
using Quillane.Client.Core;

namespace Quillane.Client.Lobby;

/// <summary>Cleans a chat line before it is sent.</summary>
public static partial class ChatFilter
{
    /// <summary>Drops what may not be sent, the bracket that opens markup included, and masks the listed words.</summary>
    public static string Apply(string line) =>
        DataStorage
            .All<BadWordData>(row => row.Badword.IsValidText())
            .Aggregate(
                Unavailable().Replace(line, ""),
                (text, row) =>
                    Regex.Replace(text, row.Badword, new string('*', row.Badword.Length + 1), RegexOptions.IgnoreCase)
            );

    [GeneratedRegex(@"[^!-Z\\\]^_a-z|~\s\uAC00-\uD7A3\u3131-\u3163\u4E00-\u9FFF\u3040-\u30FF]")]
    private static partial Regex Unavailable();
}
