/*
 * Decides on wake, by the prefix of m_TexturePath, whether the picture is downloaded in a routine
 * or looked up at once in the resources. Other code can supply an address later through
 * ApplyTextureCustom, which uses the same download. Without a Picture on the object nothing is
 * loaded.
 */
using Quillane.Client.Core;

namespace Quillane.Client.UI;

/// <summary>Fills the picture on its object from a resource path or a web address.</summary>
public sealed class UITextureDisplayer : Script
{
    const string Http = "http";

    public string m_TexturePath = "";

    Picture? m_Texture;

    public void ApplyTexture()
    {
        if (m_Texture is null)
            return;
        m_Texture.Texture = Resources.Find<Texture>(m_TexturePath);
        if (m_Texture.Texture is null)
            Debug.LogErrorFormat("not found resource path [{0}]", m_TexturePath);
    }

    public IEnumerator ApplyTextureAsync()
    {
        // A copy, because m_TexturePath can change while the download runs; the error then still
        // names the address that was asked for.
        var address = m_TexturePath;
        if (m_Texture is not null)
            yield return WebPicture.Download(
                m_Texture,
                address,
                () => Debug.LogErrorFormat("not found url path [{0}]", address)
            );
    }

    /// <summary>Downloads a picture, unless one is already shown.</summary>
    public void ApplyTextureCustom(string http)
    {
        // The pattern fails both for a missing widget and for one that already has a texture, so
        // either ends the call.
        if (m_Texture is not { Texture: null } || !IsAddress(http))
            return;
        m_TexturePath = http;
        StartRoutine(ApplyTextureAsync());
    }

    protected override void OnWake()
    {
        m_Texture = Get<Picture>();
        if (IsAddress(m_TexturePath))
            StartRoutine(ApplyTextureAsync());
        else if (m_TexturePath.IsValidText())
            ApplyTexture();
    }

    protected override void OnDestroyed() => m_Texture?.Texture = null;

    /// <summary>
    /// The prefix also covers "https". Case counts, and a resource path that begins with "http"
    /// would be taken for an address.
    /// </summary>
    static bool IsAddress(string path) => path.StartsWith(Http, StringComparison.Ordinal);
}
