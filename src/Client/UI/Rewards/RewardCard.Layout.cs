/*
 * Builds the card's visual tree and hands its pieces to the fields that the Update methods and
 * property setters write to, so Layout has to run before them. Sizes are derived from m_Side,
 * which lets one layout serve cards of different sizes.
 */
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.UI;

public sealed partial class RewardCard : ILayout
{
    /// <summary>The side of the square card, unless it is made with another.</summary>
    public const float Side = 128;

    /// <summary>
    /// Make sets this before Build receives the card, because Layout reads it once to size
    /// everything.
    /// </summary>
    float m_Side = Side;

    /// <summary>A card of another size than <see cref="Side"/>.</summary>
    public static RewardCard Make(float side) => Build(new RewardCard { m_Side = side });

    public void Layout()
    {
        float size = m_Side;
        // Side 128 gives 20.48, rounded to 20; side 104 gives 16.64, rounded to 17.
        var stars = Stars(6, MathF.Round(size * 0.16f));
        this.Holding(
            Group(
                    Rays(Palette.Gold, size * 1.5f).Alpha(0.7f).As(out m_RecevieEffect).Hidden(),
                    Pressable(
                            "RewardCard",
                            CardFrame(
                                size,
                                size,
                                out m_Edge,
                                m_ItemImage = Art().Pad(Space.Small),
                                Image("ui_empty").Size(size * 0.6f).Alpha(0.35f).Pin(Anchor.Center).As(out m_Empty),
                                stars.Pin(Anchor.Top, 0, 2).As(out m_StarRoot),
                                m_ItemCountText = Number().Outlined().Pin(Anchor.BottomRight, Space.Small, 2),
                                m_AmountText = Number().Outlined().Tint(Palette.Gold).Pin(Anchor.Bottom, 0, 2)
                            ),
                            OnClickItem
                        )
                        .As(out m_ItemCollider)
                )
                .Size(size, size)
        );
        // Grade switches these on by index, so a grade above 6 lights all six.
        m_Stars = stars.Stars;
    }
}
