using System.Buffers;
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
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

    /// <summary>The bit of <see cref="Account.Touches"/> that each part sets, found by reading each once.</summary>
    static readonly ulong[] Bits =
    [
        .. Properties.Select(property =>
        {
            var probe = new Account();
            probe.Untouch();
            property.Get!(probe);
            return ulong.PopCount(probe.Touches) == 1
                ? probe.Touches
                : throw new InvalidOperationException($"Account.{property.Name} does not report itself touched.");
        }),
    ];

    /// <summary>As the serializer writes a value of its own accord, so that a part compares equal to its row.</summary>
    static readonly JsonWriterOptions Writing = new()
    {
        Encoder = AccountJson.Default.Options.Encoder,
        Indented = AccountJson.Default.Options.WriteIndented,
        MaxDepth = AccountJson.Default.Options.MaxDepth,
        SkipValidation = true,
    };

    /// <summary>
    /// Each thread's buffer, which a part is written into to be compared with its row: a request that changed one part
    /// makes one new text, not one for each part.
    /// </summary>
    [ThreadStatic]
    static (ArrayBufferWriter<byte> Buffer, Utf8JsonWriter Writer)? scratch;

    public static int Count => Properties.Length;

    public static string NameOf(int part) => Properties[part].Name;

    public static byte[] Write(Account account, int part) =>
        JsonSerializer.SerializeToUtf8Bytes(Properties[part].Get!(account), Types[part]);

    public static byte[][] WriteAll(Account account) =>
        [.. Enumerable.Range(0, Count).Select(part => Write(account, part))];

    /// <summary>The part's text as it is now, in this thread's buffer until the next part is written.</summary>
    static ReadOnlySpan<byte> Current(Account account, int part)
    {
        var (buffer, writer) = scratch ??= (new(), new(Stream.Null, Writing));
        buffer.ResetWrittenCount();
        writer.Reset(buffer);
        JsonSerializer.Serialize(writer, Properties[part].Get!(account), Types[part]);
        writer.Flush();
        return buffer.WrittenSpan;
    }

    static bool Differs(Account account, byte[]?[] stored, int part, out ReadOnlySpan<byte> text)
    {
        text = Current(account, part);
        return stored[part] is not { } before || !before.AsSpan().SequenceEqual(text);
    }

    /// <summary>The parts that differ from those stored, with their new text.</summary>
    public static List<(int Part, byte[] Text)> Changed(Account account, byte[]?[] stored)
    {
        var touched = account.Touches;
        List<(int, byte[])> changed = [];
        for (var part = 0; part < Count; part++)
            if ((stored[part] is null || (touched & Bits[part]) != 0) && Differs(account, stored, part, out var text))
                changed.Add((part, text.ToArray()));
        return changed;
    }

    /// <summary>Puts back the parts that a failed request changed, from the text last stored.</summary>
    public static void Restore(Account account, byte[]?[] stored)
    {
        var touched = account.Touches;
        for (var part = 0; part < Count; part++)
            if (stored[part] is { } text && (touched & Bits[part]) != 0 && Differs(account, stored, part, out _))
                Properties[part].Set!(account, JsonSerializer.Deserialize(text, Types[part]));
    }

    /// <summary>The account that its stored parts make; a part that it lacks keeps its first value.</summary>
    /// <exception cref="JsonException">A part cannot be read, or holds null where it has no room for one.</exception>
    public static Account Read(IEnumerable<(string Name, string Text)> parts)
    {
        var account = new Account();
        foreach (var (name, text) in parts)
            if (Array.FindIndex(Properties, property => property.Name == name) is >= 0 and var part)
                Properties[part].Set!(account, JsonSerializer.Deserialize(text, Types[part]));
        CheckWhole(account);
        return account;
    }

    /// <summary>
    /// Refuses an account read from its document or its parts that holds null where it has no room for one, at any
    /// depth: the serializer takes a <c>null</c> for a roster or a heroine as readily as for a nickname, and the
    /// requests would then fail on it, one after another, where the sign-in can refuse the saved game whole.
    /// </summary>
    /// <exception cref="JsonException">The account holds such a null.</exception>
    public static void CheckWhole(Account account)
    {
        for (var part = 0; part < Count; part++)
            Check(Properties[part].Get!(account), Nullability(Properties[part]), Properties[part].Name);
    }

    static void Check(object? value, NullabilityInfo? nullability, string path)
    {
        if (value is null)
        {
            if (nullability?.ReadState is NullabilityState.Nullable)
                return;
            throw new JsonException($"{path} holds null.");
        }
        var info = AccountJson.Default.GetTypeInfo(value.GetType());
        switch (info?.Kind)
        {
            case JsonTypeInfoKind.Object:
                foreach (var property in info.Properties)
                    if (property is { Get: not null, Set: not null })
                        Check(property.Get(value), Nullability(property), $"{path}.{property.Name}");
                break;
            case JsonTypeInfoKind.Dictionary:
                var values = Argument(nullability, 1);
                foreach (DictionaryEntry entry in (IDictionary)value)
                    Check(entry.Value, values, $"{path}[{entry.Key}]");
                break;
            case JsonTypeInfoKind.Enumerable:
                var elements = nullability?.ElementType ?? Argument(nullability, 0);
                var index = 0;
                foreach (var element in (IEnumerable)value)
                    Check(element, elements, $"{path}[{index++}]");
                break;
        }
    }

    static NullabilityInfo? Argument(NullabilityInfo? nullability, int index) =>
        nullability?.GenericTypeArguments.ElementAtOrDefault(index);

    /// <summary>What the code declares of a property's nulls, read once for each property.</summary>
    static NullabilityInfo? Nullability(JsonPropertyInfo property) =>
        property.AttributeProvider is not MemberInfo member
            ? null
            : Declared.GetOrAdd(
                member,
                static member =>
                {
                    // The context is not safe to share between threads.
                    var context = new NullabilityInfoContext();
                    return member switch
                    {
                        PropertyInfo info => context.Create(info),
                        FieldInfo info => context.Create(info),
                        _ => null,
                    };
                }
            );

    static readonly ConcurrentDictionary<MemberInfo, NullabilityInfo?> Declared = [];
}
