using System.Text;
using Quillane.Engine.Web;

namespace Quillane.Client.Net;

/// <summary>What the server answered, or what the client puts in its place when no usable answer came.</summary>
public sealed class Response(int status, byte[] bytes, IReadOnlyDictionary<string, string>? headers = null)
{
    /// <summary>The server string that stands for any failure that has no text of its own.</summary>
    public const string UnknownError = "unknown_error";

    public Response(int status, string text)
        : this(status, Encoding.UTF8.GetBytes(text)) { }

    public int Status => status;

    /// <summary>The exchange that brought this reply; null when the client made the reply up itself.</summary>
    public WebRequest? Request { get; init; }

    /// <summary>The body. Cached wire records read from it for as long as they live, so it is never reused.</summary>
    public byte[] Bytes => bytes;

    /// <summary>The body as text; after a failure, a key of the server string table.</summary>
    public string Text => Encoding.UTF8.GetString(bytes);

    /// <summary>The header's value, or the empty string when the reply has none.</summary>
    public string GetHeader(string name) => headers?.GetValueOrDefault(name.Trim()) ?? "";
}
