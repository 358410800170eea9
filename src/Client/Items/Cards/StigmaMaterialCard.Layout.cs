/*
 * Builds the tree of the stigma piece card and, in the same expression, fills the image, label and
 * marker fields that the rest of the card works on. Layout therefore has to run before Reset.
 * Pressing the card calls OnClickCardButton, and the markers start hidden until a property or
 * Reset shows them.
 */
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Items;

public sealed partial class StigmaMaterialCard : ILayout
{
    public const float Size = 120;

    /// <summary>
    /// Reset writes to the background, the image and the number without a null check, so this tree
    /// must assign those three. The markers are tested for existence before use.
    /// </summary>
    public void Layout() =>
        this.Holding(
            Pressable(
                "MaterialCard",
                CardFrame(
                    Size,
                    Size,
                    Group(m_StigmaMaterialBG = Image().Cover(), m_StigmaMaterialImage = Icon("", 88)).Cover(),
                    m_Number = Number().Outlined().Named("Count").Pin(Anchor.BottomRight, 8, 4),
                    m_Selected = Selection().Hidden().Named("Selected").Object,
                    m_BlackCover = Solid(Palette.Shade).Cover().Hidden().Named("BlackCover").Object,
                    m_NewLabel = NewDot().Pin(Anchor.TopLeft, 6, 6).Hidden().Named("New").Object,
                    m_LockIcon = Icon("glyph_lock", 28).Pin(Anchor.TopRight, 6, 6).Hidden().Named("Lock").Object,
                    m_SellMode = Icon("glyph_minus", 40)
                        .Tint(Palette.Warning)
                        .Pin(Anchor.Center)
                        .Hidden()
                        .Named("SellMode")
                        .Object,
                    m_CardCover = Image("ui_card_back").Cover().Hidden().Named("CardCover").Object
                ),
                OnClickCardButton
            )
        );
}
