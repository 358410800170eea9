/*
 * Builds the visual trees of MiniCharacterCard and CollectCard and fills the fields that the other
 * halves of these classes write to. Layout has to run before a model is bound, since the fields
 * are null until then. Both trees start without character details: the mini card under its empty
 * cover, the collect card with its blind and name hidden.
 */
using Quillane.Client.Core;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Characters;

public sealed partial class MiniCharacterCard : ILayout
{
    const float Size = 96;

    readonly Color m_BestAttributeColor = Palette.Gold;

    SceneObject m_StarRoot = null!;
    SceneObject[] m_Stars = null!;
    Picture m_ItemImage = null!;
    SceneObject m_Empty = null!;
    SceneObject m_Attribute = null!;
    /// <summary>
    /// Index 0 holds element 1, so element 3 lights index 2; the icon names are numbered the same
    /// way.
    /// </summary>
    SceneObject[] m_AttributeMarbles = null!;
    Sprite[] m_AttributeMarbleIcons = null!;
    Label m_Level = null!;
    HitArea m_ItemCollider = null!;

    public void Layout()
    {
        this.Holding(
            CardFrame(
                    Size,
                    Size,
                    m_ItemImage = Art(fit: ImageFit.Cover),
                    Scrim(Anchor.Bottom, Size * 0.45f),
                    m_Empty = CharacterCard.EmptyCover(),
                    m_StarRoot = Row(0, m_Stars = Repeat(6, i => Icon("star_normal", 14).Named($"Star{i + 1}").Object))
                        .Pin(Anchor.Bottom, 0, 24)
                        .Object,
                    m_Level = Caption().Tint(Palette.Text).Bold().Outlined().Pin(Anchor.Bottom, 0, 2),
                    m_Attribute = Group(
                            m_AttributeMarbles = Repeat(3, i => Icon($"element_{i + 1}", 26).Hidden().Object)
                        )
                        .Size(26, 26)
                        .Pin(Anchor.TopLeft, 2, 2)
                        .Object
                )
                .OnClick(OnClickItem)
                .Named("MiniCardButton")
        );
        m_Empty.Activate();
        // The sprites of the same marbles in the same order, so that one index both shows a marble
        // and tints it.
        m_AttributeMarbleIcons = [.. m_AttributeMarbles.Select(marble => marble.Get<Sprite>()!)];
        // Searches inactive children too, so the hit area is found whatever is hidden at this
        // point.
        m_ItemCollider = Object.GetInChildren<HitArea>(includeInactive: true)!;
        // Comes last because it touches the picture, stars, level and attribute fields assigned
        // above.
        ResetInformation();
    }
}

public sealed partial class CollectCard : ILayout
{
    Sprite m_CharacterImage = null!;
    SceneObject m_Blind = null!;
    Label m_NameText = null!;

    public float CardSize { get; init; } = CharacterCard.DefaultSize;

    /// <summary>Her name under the card, as the album shows it.</summary>
    public bool ShowsName { get; init; }

    /// <summary>The most that her name may take across; a longer one is drawn smaller.</summary>
    public float NameWidth { get; init; } = CharacterCard.DefaultSize + 36;

    /// <summary>
    /// The name hangs from the card's centre: with a CardSize of 100 it sits at -100 / 2 - 18 =
    /// -68, which is 18 below the lower edge. It stays hidden until a character is bound while
    /// ShowsName is set.
    /// </summary>
    public void Layout() =>
        this.Holding(
            CardFrame(
                    CardSize,
                    CardSize,
                    m_CharacterImage = Image(),
                    m_Blind = Shade(Icon("glyph_help", CardSize * 0.4f).Tint(Palette.Muted))
                        .Hidden()
                        .Named("Blind")
                        .Object
                )
                .OnClick(OnClickCardButton)
                .Named("CollectCardButton"),
            // Below the card and wider than it, as a caption under a picture.
            m_NameText = Caption().Bold().MaxSize(NameWidth, 28).At(0, -CardSize / 2 - 18).Named("Name").Hidden()
        );
}
