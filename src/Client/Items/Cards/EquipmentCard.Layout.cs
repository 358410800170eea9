/*
 * Builds the pictures, labels and marks of an equipment card and keeps hold of those that change
 * later. Sized makes a card with a given edge length, and Layout derives the inner measures from
 * it, then stores the parts in fields that the card's properties switch on and off. Children are
 * listed from back to front, so their order decides what covers what. The fields are null until
 * Layout has run, so no property may be used before it.
 */
using Quillane.Client.Characters;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Items;

public sealed partial class EquipmentCard : ILayout
{
    /// <summary>
    /// Six stars of 0.13 of the edge take up 0.78 of it, as wide as the icon.
    /// </summary>
    const int MostStars = 6;

    Sprite m_EquipmentImage = null!;
    Sprite m_EquipmentBG = null!;
    /// <summary>
    /// Holds the level label as well as the stars, so hiding it hides both.
    /// </summary>
    SceneObject m_StarRoot = null!;
    SceneObject[] m_Stars = null!;
    Label m_Level = null!;
    SceneObject m_Selected = null!;
    SceneObject m_CardCover = null!;
    SceneObject m_SlotPlus = null!;
    SceneObject m_ConditionCover = null!;
    SceneObject m_NewLabel = null!;
    SceneObject m_UseLabel = null!;
    Label m_UseLabelText = null!;
    SceneObject m_MinusIcon = null!;
    SceneObject m_SetItemRoot = null!;
    Sprite m_SetIcon = null!;

    /// <summary>
    /// Fixed at creation, because Layout turns it into sizes once and nothing measures the card
    /// again.
    /// </summary>
    public float CardSize { get; init; } = CharacterCard.DefaultSize;

    public static EquipmentCard Sized(float size) => Build(new EquipmentCard { CardSize = size });

    public void Layout()
    {
        var s = CardSize;
        // A card of 100 gets a level text of 16; on a small card Caption is the lower limit.
        var text = Math.Max(TypeSize.Caption, MathF.Round(s * 0.16f));
        this.Holding(
            CardFrame(
                    s,
                    s,
                    m_EquipmentBG = Image(),
                    m_EquipmentImage = Icon("", s * 0.78f).Pin(Anchor.Center, 0, s * 0.06f),
                    Scrim(Anchor.Bottom, s * 0.34f),
                    Column(
                            0,
                            Row(
                                0,
                                m_Stars = Repeat(
                                    MostStars,
                                    i => Icon("star_normal", s * 0.13f).Named($"Star{i + 1}").Object
                                )
                            ),
                            m_Level = Number().FontSize(text).Outlined().Named("Level")
                        )
                        .Pin(Anchor.Bottom, 0, 2)
                        .As(out m_StarRoot)
                        .Named("Ratings"),
                    m_SetItemRoot = Icon("", s * 0.28f)
                        .Pin(Anchor.TopLeft, 2, 2)
                        .As(out m_SetIcon)
                        .Hidden()
                        .Named("SetBadge")
                        .Object,
                    // Under the tags: on a piece that she cannot wear, the tag that says why stays readable.
                    m_ConditionCover = Shade().Hidden().Named("ConditionCover").Object,
                    CardTags(out m_UseLabel, out m_UseLabelText, out m_NewLabel),
                    m_CardCover = CharacterCard.EmptyCover(),
                    m_SlotPlus = CardMark("glyph_plus", s, Palette.Accent, "SlotPlus"),
                    m_Selected = Selection().Hidden().Object,
                    m_MinusIcon = CornerMark("MinusIcon", s * 0.25f, Palette.Warning, Icon("glyph_minus", s * 0.18f))
                )
                .OnClick(OnClickButton)
                .OnLongPress(OnLongPress)
                .Named("CardButton")
        );
    }
}
