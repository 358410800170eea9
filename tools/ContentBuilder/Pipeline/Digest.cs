/*
 * Feeds the inputs, in the order given, into one SHA-256 hash and returns it as lower-case hex;
 * lists and source files are taken apart recursively until only length-prefixed bytes remain.
 */
using System.Collections;
using System.Security.Cryptography;
using System.Text;

namespace Quillane.ContentBuilder.Pipeline;

/// <summary>Hashes the inputs of a piece of work: sources, texts, bytes, numbers, and lists of those.</summary>
static class Digest
{
    public static string Of(params object[] inputs)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        Append(hash, inputs);
        return Convert.ToHexStringLower(hash.GetHashAndReset());
    }

    static void Append(IncrementalHash hash, object input)
    {
        switch (input)
        {
            case byte[] bytes:
                // The length goes first so that neighbours cannot run together: "ab", "c" hashes
                // differently from "a", "bc".
                hash.AppendData(BitConverter.GetBytes(bytes.Length));
                hash.AppendData(bytes);
                break;
            case SourceFile source:
                Append(hash, source.Path);
                Append(hash, source.Bytes);
                break;
            // Text is enumerable as well as convertible, so this case must precede the list's.
            case IConvertible value:
                Append(hash, Encoding.UTF8.GetBytes(value.ToString(null)));
                break;
            case IEnumerable list:
                foreach (var item in list)
                    Append(hash, item);
                // Without this mark, [[a], b] and [[a, b]] would hash alike.
                Append(hash, "end of list");
                break;
            default:
                throw new ArgumentException($"A {input.GetType().Name} cannot be hashed; pass its source instead.");
        }
    }
}
