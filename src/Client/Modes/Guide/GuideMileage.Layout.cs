/*
 * Lays out the group reward strip, a caption and gauge beside a reward card with a lock. The whole
 * strip is one button that calls OnClickReward, and building it sets m_Gauge, m_Card and
 * m_CardBlind, so those are usable only after Layout has run.
 */
using Quillane.Client.Theme;
using Quillane.Client.UI;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Modes;

public sealed partial class GuideMileage : ILayout
{
    /// <summary>
    /// The lock shade follows the card within the same group, so that it lies over the card.
    /// </summary>
    public void Layout() =>
        this.Holding(
            Pressable(
                    "GroupReward",
                    Row(
                            Lines(Caption("ui_guide_group_reward").Bold(), m_Gauge = Gauge(Palette.Gold, 18).Width(300))
                                .Fill(),
                            Group(
                                m_Card = RewardCard.Make(72),
                                // The lock sits above the amount, which the card shows along its foot.
                                Shade(Icon("glyph_lock", 28))
                                    .Align(Anchor.Top)
                                    .Pad(0, 6, 0, 0)
                                    .Named("CardBlind")
                                    .As(out m_CardBlind)
                            )
                        )
                        .On("ui_panel")
                        .Pad(12, 8)
                        .Fill(),
                    OnClickReward
                )
                .Fill()
        );
}
