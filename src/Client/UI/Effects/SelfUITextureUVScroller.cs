namespace Quillane.Client.UI;

/// <summary>Scrolls and stretches the picture of a texture widget, in units of the picture per second.</summary>
public sealed class SelfUITextureUVScroller : Script
{
    public Vector2 m_OffsetSpeed;
    public Vector2 m_TilingSpeed;
    public bool m_UnscaledTime;

    Picture? m_Texture;
    Rect m_CurrentUvRect;

    protected override void OnWake()
    {
        m_Texture = Get<Picture>();
        if (m_Texture is not null)
            m_CurrentUvRect = m_Texture.UvRect;
    }

    protected override void OnFrame()
    {
        if (m_Texture is null)
            return;
        var delta = Clock.DeltaOf(m_UnscaledTime);
        // The remainder keeps the sign, so a backward scroll stays between -1 and 0.
        m_CurrentUvRect = new(
            (m_CurrentUvRect.X + delta * m_OffsetSpeed.X) % 1,
            (m_CurrentUvRect.Y + delta * m_OffsetSpeed.Y) % 1,
            m_CurrentUvRect.Width + delta * m_TilingSpeed.X,
            m_CurrentUvRect.Height + delta * m_TilingSpeed.Y
        );
        m_Texture.UvRect = m_CurrentUvRect;
    }
}
