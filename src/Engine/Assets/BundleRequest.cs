using Quillane.Engine.Web;

namespace Quillane.Engine.Assets;

/// <summary>Fetches one bundle. It always ends on the main thread, in a later frame; a routine can yield it.</summary>
public sealed class BundleRequest : IPending
{
    WebRequest? _download;

    BundleRequest(string address) => Address = address;

    public string Address { get; }
    public bool IsDone { get; private set; }

    /// <summary>Null on failure.</summary>
    public AssetBundle? Bundle { get; private set; }

    /// <summary>Null on success.</summary>
    public string? Error { get; private set; }

    /// <summary>The server's status; 200 for a bundle from the cache, 0 when no whole reply arrived.</summary>
    public int Status => _download?.Status ?? (IsDone ? 200 : 0);

    public float Progress => IsDone ? 1 : _download?.Progress ?? 0;

    /// <summary>Downloads the bundle, and keeps it in memory only.</summary>
    public static BundleRequest Send(string address)
    {
        var request = new BundleRequest(address);
        request.Download(bytes => new MemoryStream(bytes));
        return request;
    }

    /// <summary>Takes the bundle from the cache, or downloads it into the cache. A download must match the hash.</summary>
    public static BundleRequest Send(string address, string hash)
    {
        var request = new BundleRequest(address);
        var path = BundleCache.PathOf(address);
        Background.Run(
            () => BundleCache.OpenVerified(path, hash),
            cached =>
            {
                if (cached is null)
                    request.Download(Keep);
                else
                    request.Open(cached);
            }
        );
        return request;

        Stream? Keep(byte[] bytes)
        {
            if (BundleFormat.Hash(bytes) != hash)
                return null;
            BundleCache.Store(path, bytes);
            return BundleCache.OpenVerified(path, hash) ?? new MemoryStream(bytes);
        }
    }

    void Download(Func<byte[], Stream?> accept) =>
        _download = WebRequest.Get(
            Address,
            reply =>
            {
                if (reply.Error is null)
                    Background.Run(() => accept(reply.Bytes), Open);
                else
                    (IsDone, Error) = (true, reply.Error);
            }
        );

    void Open(Stream? stream)
    {
        IsDone = true;
        try
        {
            if (stream is null)
                Error = "The bundle does not match its hash.";
            else
                Bundle = new(Address.Split('?')[0].Split('/')[^1], stream);
        }
        catch (InvalidDataException exception)
        {
            Error = exception.Message;
        }
    }
}
