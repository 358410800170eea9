/*
 * On wake, gives each listed sprite the atlas for country code "jp" or "tw"; under other codes the
 * sprites keep the atlas they have.
 */
using Quillane.Client.Core;

namespace Quillane.Client.UI;

/// <summary>Gives sprites the atlas of this edition.</summary>
public sealed class SwitchAtlasByCountry : Script
{
    public SpriteAtlas? m_AtlasJP;
    public SpriteAtlas? m_AtlasTW;
    public Sprite[] m_Sprites = [];

    protected override void OnWake()
    {
        if (Defines.CountryCode is "jp" or "tw")
            foreach (var sprite in m_Sprites)
                sprite.Atlas = Defines.CountryCode == "jp" ? m_AtlasJP : m_AtlasTW;
    }
}
