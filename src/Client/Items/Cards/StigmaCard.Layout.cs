/*
 * Builds the pictures, labels and marks of a stigma card, scaled from one edge length, and stores
 * them in the fields that the card's properties switch. Sized is the way to a card of another size
 * or one that shows the icon alone; both choices are fixed at creation. The children run from back
 * to front, so moving one changes what it covers. Layout has to run before the card is given a
 * stigma, as the fields are null until then.
 */
using Quillane.Client.Characters;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Items;

public sealed partial class StigmaCard : ILayout
{
    const int MostStars = 6;

    Sprite m_StigmaImage = null!;
    Sprite m_StigmaBG = null!;
    /// <summary>
    /// Holds the stars alone. The level is a separate child, so an empty card has to clear its text
    /// as well.
    /// </summary>
    SceneObject m_StarRoot = null!;
    SceneObject[] m_Stars = null!;
    Label m_Level = null!;
    SceneObject m_Selected = null!;
    SceneObject m_CardCover = null!;
    SceneObject m_SlotPlus = null!;
    SceneObject m_BlackCover = null!;
    SceneObject m_UseLabel = null!;
    SceneObject m_NewLabel = null!;
    SceneObject m_LockIcon = null!;
    SceneObject m_SellMode = null!;
    SceneObject m_RuleOut = null!;

    public float CardSize { get; init; } = CharacterCard.DefaultSize;

    public static StigmaCard Sized(float size, bool onlyIcon = false) =>
        Build(new StigmaCard { CardSize = size, OnlyIconDisplay = onlyIcon });

    public void Layout()
    {
        var s = CardSize;
        // A card of 100 gets a level text of 16, and a small card never goes below Caption.
        var text = Math.Max(TypeSize.Caption, MathF.Round(s * 0.16f));
        this.Holding(
            CardFrame(
                    s,
                    s,
                    m_StigmaBG = Image(),
                    m_StigmaImage = Icon("", s * 0.8f).Pin(Anchor.Center, 0, s * 0.05f),
                    m_StarRoot = Row(
                            0,
                            m_Stars = Repeat(MostStars, i => Icon("star", s * 0.13f).Named($"Star{i + 1}").Object)
                        )
                        .Pin(Anchor.Bottom, 0, 4)
                        .Named("Stars")
                        .Object,
                    m_Level = Number()
                        .FontSize(text)
                        .Tint(Palette.Gold)
                        .Outlined()
                        // Below the band of the tags that straddle the top edge.
                        .Pin(Anchor.TopRight, 6, 18)
                        .Named("Level"),
                    m_LockIcon = Icon("glyph_lock", s * 0.22f).Pin(Anchor.TopLeft, 4, 18).Hidden().Named("Lock").Object,
                    m_SellMode = Shade().Hidden().Named("SellMode").Object,
                    // Over the shade of a worn stigma, which would make its own tag unreadable.
                    CardTags(out m_UseLabel, out _, out m_NewLabel, "ui_icon_equip_1"),
                    m_CardCover = CharacterCard.EmptyCover(),
                    m_BlackCover = Shade().Hidden().Named("BlackCover").Object,
                    m_SlotPlus = CardMark("glyph_plus", s, Palette.Accent, "SlotPlus"),
                    m_RuleOut = CornerMark("RuleOut", s * 0.25f, Palette.Warning, Icon("glyph_minus", s * 0.18f)),
                    m_Selected = Selection().Hidden().Object
                )
                .OnClick(OnClickCardButton)
                .OnLongPress(OnLongPress)
                .Named("CardButton")
        );
    }
}
