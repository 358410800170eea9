/*
 * Builds the common deck card and fills the fields through which BattleDeckCard shows a character.
 * The empty-slot frame is the one overlay that starts visible, so a card looks empty until
 * CharacterInfo is set; the gauges wait for ShowHPInfo. A tap goes to the OnClickCard of the deck
 * above, and does nothing without a deck or handler.
 */
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Stages;

public sealed partial class BattleDeckCommonCard : ILayout
{
    /// <summary>
    /// Five cards and four gaps of 8 take 632, leaving 40 of the deck's 672 for padding.
    /// </summary>
    public const float Width = 120;
    public const float Height = 176;

    public void Layout()
    {
        // Six stars of 18 take 108, within the card's 120; a grade above 6 still lights six.
        m_Stars = Repeat(6, i => Icon("star_normal", 18).Named($"Star{i + 1}").Object);
        m_AttributeMarbles = Repeat(3, i => Icon($"element_{i + 1}", 32).Named($"Element{i + 1}").Object);
        // Taken from the marbles themselves, so an index means the same element in both arrays.
        m_AttributeIcons = [.. m_AttributeMarbles.Select(marble => marble.Get<Sprite>()!)];
        this.Holding(
            Group(
                    CardFrame(
                        Width,
                        Height,
                        Group(m_CardImage = Art(fit: ImageFit.Cover).FillBoth()),
                        Scrim(Anchor.Bottom, 64),
                        Group(m_AttributeMarbles.Select(marble => (Piece)marble).ToArray()).Pin(Anchor.TopLeft, 4, 4),
                        (m_JobIcon = Icon("", 30)).Pin(Anchor.TopRight, 4, 4),
                        (m_Level = Caption().Bold().Outlined()).Pin(Anchor.Bottom, 0, 24),
                        (m_LimitBreak = Caption().Bold().Tint(Palette.Gold).Outlined()).Pin(Anchor.TopRight, 6, 36),
                        Row(0, m_Stars.Select(star => (Piece)star).ToArray()).Pin(Anchor.Bottom, 0, 6)
                    ),
                    Column(
                            2,
                            Gauge(Palette.Good, 8).Hidden().Do(bar => m_HPProgressBar = bar),
                            Gauge(Palette.Accent, 8).Hidden().Do(bar => m_CostumeProgressBar = bar)
                        )
                        .Width(Width - 16)
                        .Pin(Anchor.Bottom, 0, -16),
                    AwayCover(Width),
                    CardFrame(Width, Height, Icon("glyph_plus", 44).Tint(Palette.Muted))
                        .As(out m_CardCover)
                        .Named("Empty Slot"),
                    Icon("glyph_crown", 40).Tint(Palette.Gold).Pin(Anchor.Top, 0, -18).As(out m_LeaderMark).Hidden(),
                    Glow(Palette.Accent.WithAlpha(0.5f), 200).FadeOut(0.6f).As(out m_SelectEffect).Hidden(),
                    Selection().As(out m_SelectedMark).Hidden()
                )
                .Size(Width, Height)
                .OnClick(() => Deck?.OnClickCard?.Invoke(this))
                .Named("Deck Card")
        );
    }

    /// <summary>
    /// Looked up on each use, since the card is built before the deck takes it in.
    /// </summary>
    BattleDeck? Deck => GetInParents<BattleDeck>();
}
