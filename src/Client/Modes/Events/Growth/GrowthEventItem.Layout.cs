/*
 * Builds one task row: title and text on the left, two reward cards, then a stack of three state
 * marks, with a gold sheet over the whole. The marks and the sheet start hidden, and
 * DisplayGrowthEventItem turns on what the task's state calls for. A tap anywhere on the row goes
 * to OnClickItem.
 */
using Quillane.Client.Theme;
using Quillane.Client.UI;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Modes;

public sealed partial class GrowthEventItem : ILayout
{
    public void Layout()
    {
        // With their colliders off the cards take no taps themselves, which leaves the tap to the
        // row.
        m_RewardCards = Repeat(2, _ => RewardCard.Make(76).Do(card => card.Collider = false));
        // DisplayState uses the numeric value of GrowthAchieveState as the index here, so the
        // order of these marks must follow the enum.
        m_States =
        [
            Caption("growth_proceeding").Tint(Palette.Muted).Named("Proceeding").Hidden().Object,
            Badge("growth_claim", Palette.Gold).Pulse().Named("Complete").Hidden().Object,
            Column(0, Icon("glyph_check", 36).Tint(Palette.Good), Caption("growth_received"))
                .Named("Rewarded")
                .Hidden()
                .Object,
        ];
        this.Holding(
            Pressable(
                    "GrowthItem",
                    Group(
                            ListRow(
                                    Lines(
                                            m_Title = Heading().Align(Anchor.Left),
                                            m_Desc = Caption().Wrapped(2).Align(Anchor.Left)
                                        )
                                        .Fill(),
                                    Row(Space.Tiny, [.. m_RewardCards.Select(card => (Piece)card)]),
                                    Group(m_States).Width(112)
                                )
                                .FillBoth(),
                            Image("ui_panel")
                                .Tint(Palette.Gold.WithAlpha(0.18f))
                                .Cover()
                                .Named("CompleteBlind")
                                .As(out m_CompleteBlind)
                                .Hidden()
                        )
                        .FillBoth(),
                    OnClickItem
                )
                .FillBoth()
        );
    }
}
