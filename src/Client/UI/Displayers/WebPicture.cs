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
        if (request.Error is null && Texture.FromImage(request.Bytes) is { } texture)
            picture.OrNull()?.Texture = texture;
        else
            failed?.Invoke();
    }
}
