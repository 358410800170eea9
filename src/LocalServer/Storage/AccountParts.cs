using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Quillane.LocalServer.Accounts;

namespace Quillane.LocalServer.Storage;

/// <summary>
/// An account is stored as one row for each of its properties, so that a request that changed the energy writes the
/// balances and not the roster. The rows put together are the account's JSON document.
/// </summary>
static class AccountParts
{
    static readonly JsonPropertyInfo[] Properties =
    [
        .. AccountJson.Default.Account.Properties.Where(property => property is { Get: not null, Set: not null }),
    ];

    static readonly JsonTypeInfo[] Types =
    [
        .. Properties.Select(property => AccountJson.Default.GetTypeInfo(property.PropertyType)!),
    ];

    public static int Count => Properties.Length;

    public static string NameOf(int part) => Properties[part].Name;

    public static byte[] Write(Account account, int part) =>
        JsonSerializer.SerializeToUtf8Bytes(Properties[part].Get!(account), Types[part]);

    public static byte[][] WriteAll(Account account) =>
        [.. Enumerable.Range(0, Count).Select(part => Write(account, part))];

    /// <summary>The parts that differ from those stored, with their new text.</summary>
    public static List<(int Part, byte[] Text)> Changed(Account account, byte[]?[] stored)
    {
        List<(int, byte[])> changed = [];
        for (var part = 0; part < Count; part++)
        {
            var text = Write(account, part);
            if (stored[part] is not { } before || !before.AsSpan().SequenceEqual(text))
                changed.Add((part, text));
        }
        return changed;
    }

    /// <summary>Puts back the parts that a failed request changed, from the text last stored.</summary>
    public static void Restore(Account account, byte[]?[] stored)
    {
        foreach (var (part, _) in Changed(account, stored))
            if (stored[part] is { } text)
                Properties[part].Set!(account, JsonSerializer.Deserialize(text, Types[part]));
    }

    /// <summary>The account that its stored parts make; a part that it lacks keeps its first value.</summary>
    /// <exception cref="JsonException">A part cannot be read.</exception>
    public static Account Read(IEnumerable<(string Name, string Text)> parts)
    {
        var account = new Account();
        foreach (var (name, text) in parts)
            if (Array.FindIndex(Properties, property => property.Name == name) is >= 0 and var part)
                Properties[part].Set!(account, JsonSerializer.Deserialize(text, Types[part]));
        return account;
    }
}
