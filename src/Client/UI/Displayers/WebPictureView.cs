namespace Quillane.Client.UI;

/// <summary>Keeps the picture on its object at the address given last, however slowly earlier ones arrive.</summary>
public sealed class WebPictureView : Script
{
    Routine? m_LoadTextureCoroutine;
    string? m_Address;

    Picture Picture => Get<Picture>()!;

    public void Show(string? address)
    {
        StopRoutine(m_LoadTextureCoroutine);
        (m_Address, Picture.Texture) = (address, null);
        if (IsLive)
            OnEnabled();
    }

    // A download dies with a deactivated object, so it starts again when the picture is back.
    protected override void OnEnabled()
    {
        if (Picture.Texture is null)
            m_LoadTextureCoroutine = StartRoutine(WebPicture.Download(Picture, m_Address));
    }
}
