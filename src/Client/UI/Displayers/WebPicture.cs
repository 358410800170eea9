using Quillane.Client.Core;
using Quillane.Engine.Web;

namespace Quillane.Client.UI;

/// <summary>Shows a picture from a web address.</summary>
public static class WebPicture
{
    /// <summary>An empty address ends at once. A failure leaves the widget as it is.</summary>
    public static IEnumerator Download(Picture picture, string? address, Action? failed = null)
    {
        if (address.IsNullOrEmpty())
            yield break;
        var request = WebRequest.Get(address);
        yield return request;
        if (request.Error is not null)
        {
            failed?.Invoke();
            yield break;
        }
        // Pictures from the web arrive while the screen is in use: they are decoded away from the game's thread.
        var bytes = request.Bytes;
        var decoding = Task.Run(() => Texture.FromImageDecoded(bytes));
        Background.Follow(decoding);
        yield return Wait.Until(() => decoding.IsCompleted);
        if (decoding.IsCompletedSuccessfully && decoding.Result is { } texture)
            picture.OrNull()?.Texture = texture;
        else
            failed?.Invoke();
    }
}
