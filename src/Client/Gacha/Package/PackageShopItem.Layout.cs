/*
 * Builds the visible tree of one package cell: a picture frame with the name over its shaded foot,
 * and below it the description beside the purchase slot. Layout fills the fields, and the other
 * half of the class writes the row's texts, picture and states into them, so Layout has to run
 * before UpdateItem. Button and cover share one slot, and UpdateItem switches between them by the
 * package's availability.
 */
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Gacha;

public sealed partial class PackageShopItem : ILayout
{
    /// <summary>
    /// The picture frame is cut from this width: 672 - 32 leaves 640, so a change here widens the
    /// picture as well.
    /// </summary>
    public const float Width = 672;
    public const float Height = 352;

    /// <summary>
    /// The references stay null until Layout assigns them, and Reset writes to them unchecked at
    /// the start of each UpdateItem.
    /// </summary>
    Picture m_Texture = null!;
    SceneObject m_Cover = null!;
    SceneObject m_BuyButton = null!;
    Label m_SoldOutText = null!;
    Label m_PriceText = null!;
    Label m_NameText = null!;
    Label m_DescriptionText = null!;

    /// <summary>
    /// The cover starts hidden and the button with an empty label, the same look that Reset
    /// restores. The label comes out as m_PriceText, so the price is the button's own caption.
    /// </summary>
    public void Layout() =>
        this.Holding(
            Column(
                    Space.Small,
                    CardFrame(
                        Width - 32,
                        224,
                        m_Texture = Art(fit: ImageFit.Cover).FillBoth(),
                        Scrim(Anchor.Bottom, 96),
                        (m_NameText = Title().Outlined().Named("Name"))
                            .Pin(Anchor.BottomLeft, Space.Medium, Space.Small)
                            .Object
                    ),
                    Row(
                            Space.Medium,
                            (m_DescriptionText = Caption().Wrapped(2).Named("Description")).Fill(),
                            Group(
                                    (
                                        m_BuyButton = PrimaryButton("BuyButton", "", OnClickButton)
                                            .As(out m_PriceText)
                                            .Width(220)
                                            .Object
                                    ),
                                    (
                                        m_Cover = Row(
                                                Space.Small,
                                                Icon("glyph_lock", 32).Tint(Palette.Muted),
                                                m_SoldOutText = Caption().Wrapped(2)
                                            )
                                            .On("ui_pill")
                                            .Tint(Palette.Shade)
                                            .Pad(Space.Medium, Space.Small)
                                            .Width(260)
                                            .Named("Cover")
                                            .Hidden()
                                            .Object
                                    )
                                )
                                .Size(260, Space.Target + 16)
                        )
                        .Fill()
                )
                .On("ui_panel")
                .Pad(Space.Medium)
                .Size(Width, Height)
                .Named("Package")
        );
}
