/*
 * Builds an episode card: a hidden glow, a framed picture with number and name, a cover and a
 * lock. It starts out as an unselected card, with the name hidden and the cover on, and setting
 * IsSelect to true reverses this. The collider lets the carousel's centre trigger detect the card.
 */
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Stages;

public sealed partial class EpisodeItem : ILayout
{
    public const float Width = 300;
    public const float Height = 172;

    /// <summary>The carousel's middle, which the cards touch one at a time.</summary>
    public const string CenterTriggerName = "CenterTrigger";

    Label m_EpisodeNumber = null!;
    Label m_EpisodeName = null!;
    Picture m_EpisodeBack = null!;
    Sprite m_Lock = null!;
    SceneObject m_DisableCover = null!;
    SceneObject m_ShadowObject = null!;
    /// <summary>
    /// The sprite, the picture and the labels are kept in fields of their own because DepthControl
    /// moves their depths together by the same step.
    /// </summary>
    Sprite m_NeedDepthControlSprite = null!;
    Picture m_NeedDepthControlTexture = null!;
    Label[] m_NeedDepthControlLabels = [];

    public void Layout()
    {
        this.Holding(
            Group(
                    Glow(Palette.Accent.WithAlpha(0.45f), 420).As(out m_ShadowObject).Hidden(),
                    (
                        m_NeedDepthControlSprite = CardFrame(
                            Width,
                            Height,
                            m_NeedDepthControlTexture = Art(fit: ImageFit.Cover),
                            Scrim(Anchor.Bottom, 70),
                            Column(
                                    0,
                                    (m_EpisodeNumber = Caption().Bold().Tint(Palette.Gold).Outlined()),
                                    (m_EpisodeName = Heading().Outlined())
                                )
                                .Align(Anchor.Left)
                                .Width(Width - 2 * Space.Margin)
                                .Pin(Anchor.BottomLeft, Space.Margin, 10),
                            Shade().As(out m_DisableCover),
                            (m_Lock = Icon("glyph_lock", 56).Tint(Palette.Muted)).Pin(Anchor.Center).Hidden()
                        )
                    ).Named("EpisodeCard")
                )
                .Size(Width, Height)
                .OnClick(() => OnClick?.Invoke(this))
                .Named("pfEpisodeItem")
        );
        // The back picture and the depth-controlled one are the same widget, so an illustration
        // loaded later also rises with the card.
        m_EpisodeBack = m_NeedDepthControlTexture;
        m_NeedDepthControlLabels = [m_EpisodeNumber, m_EpisodeName];
        // The name appears only once IsSelect is set to true.
        m_EpisodeName.Object.Active = false;
        // Narrower than a step of the carousel, so that only one card touches the middle at a time.
        Object.Add(new BoxCollider { Size = new(Width - 40, Height, 10) });
    }
}
