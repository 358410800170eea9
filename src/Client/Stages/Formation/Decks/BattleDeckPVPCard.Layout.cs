/*
 * Builds the widget tree of the arena's deck slot and stores the pieces that the slot's logic
 * later fills, shows or hides. The star, element and class arrays are made first, because the tree
 * takes its children from them. The heroine's card lies in one frame, with the empty-slot frame,
 * the leader's crown and the selection marks beside it in the same group; the crown and selection
 * marks start hidden.
 */
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Stages;

public sealed partial class BattleDeckPVPCard : ILayout
{
    public const float Width = 116;
    public const float Height = 156;

    public void Layout()
    {
        m_Stars = Repeat(6, i => Icon("star_normal", 16).Named($"Star{i + 1}").Object);
        m_AttributeMarbles = Repeat(3, i => Icon($"element_{i + 1}", 28).Named($"Element{i + 1}").Object);
        // The sprites of those same marble objects in the same order, so one index serves both
        // arrays.
        m_AttributeIcons = [.. m_AttributeMarbles.Select(marble => marble.Get<Sprite>()!)];
        // Order matters: DisplayClass lights entry i for job i + 1, so the first name belongs to
        // job 1. At most one is lit, which lets them share a corner.
        m_ClassObj = Repeat(
            m_PositionTypeNames.Length,
            i => Icon(m_PositionTypeNames[i], 30).Named($"Class{i + 1}").Object
        );
        this.Holding(
            Group(
                    CardFrame(
                        Width,
                        Height,
                        Group(m_CardImage = Image().FillBoth()),
                        Scrim(Anchor.Bottom, 56),
                        Group(m_AttributeMarbles.Select(marble => (Piece)marble).ToArray()).Pin(Anchor.TopLeft, 4, 4),
                        Group(m_ClassObj.Select(mark => (Piece)mark).ToArray())
                            .Pin(Anchor.TopRight, 4, 4)
                            .As(out m_Class),
                        (m_Level = Caption().Bold().Outlined()).Pin(Anchor.Bottom, 0, 22),
                        (m_LimitBreak = Caption().Bold().Tint(Palette.Gold).Outlined()).Pin(Anchor.TopRight, 6, 36),
                        Row(0, m_Stars.Select(star => (Piece)star).ToArray()).Pin(Anchor.Bottom, 0, 6)
                    ),
                    AwayCover(Width),
                    CardFrame(Width, Height, Icon("glyph_plus", 40).Tint(Palette.Muted))
                        .As(out m_CardCover)
                        .Named("Empty Slot"),
                    Icon("glyph_crown", 36).Tint(Palette.Gold).Pin(Anchor.Top, 0, -16).As(out m_LeaderMark).Hidden(),
                    Glow(Palette.Accent.WithAlpha(0.5f), 180).FadeOut(0.6f).As(out m_SelectEffect).Hidden(),
                    Selection().As(out m_SelectedMark).Hidden(),
                    Icon("glyph_plus", 28)
                        .Tint(Palette.Accent)
                        .Pin(Anchor.BottomRight, 4, 4)
                        .As(out m_SlotPlus)
                        .Hidden()
                )
                .Size(Width, Height)
                .Named("Deck Card")
        );
    }
}
