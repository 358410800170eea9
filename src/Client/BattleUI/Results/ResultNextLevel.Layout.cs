/*
 * Builds the player level panel and stores the labels and gauges that the other half of the class
 * writes to. The level stands on the left; on the right are the percentage, the bar and the
 * experience still needed. Layout has to run before UpdateInfos, since the fields are null until
 * then.
 */
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.BattleUI;

public sealed partial class ResultNextLevel : ILayout
{
    Label m_NextLevelText = null!;
    Label m_LevelPercent = null!;
    Label m_NextLeveExp = null!;
    Label m_UserLevel = null!;
    ProgressBar m_LevelProgress = null!;
    /// <summary>
    /// Holds the share from before the battle, in the same group and at the same height as the
    /// moving bar, so that the gain can be compared.
    /// </summary>
    ProgressBar m_BeforeLevelProgress = null!;

    /// <summary>
    /// Each gauge needs a Sprite on its own object, because the colour is cleared through a lookup
    /// that assumes one is there.
    /// </summary>
    public void Layout() =>
        this.Holding(
            Row(
                    Space.Medium,
                    Column(0, Caption("ui_result_player"), m_UserLevel = Title("Lv.1")).MinSize(120, 0),
                    Column(
                            Space.Tiny,
                            Row(Spacer(), m_LevelPercent = Number("0%")).Fill(),
                            Group(
                                    Image("ui_gauge_track").Fill().Height(18),
                                    m_BeforeLevelProgress = Gauge(Palette.Muted.WithAlpha(0.6f), 18)
                                        .Do(bar => bar.Object.Get<Sprite>()!.Color = Color.Clear),
                                    m_LevelProgress = Gauge(Palette.Accent, 18)
                                        .Do(bar => bar.Object.Get<Sprite>()!.Color = Color.Clear)
                                )
                                .Fill()
                                .Height(18),
                            // The experience still needed stands with its caption, as one phrase under the bar.
                            Row(
                                    Space.Small,
                                    m_NextLevelText = Caption("ui_result_next_level"),
                                    m_NextLeveExp = Number().FontSize(TypeSize.Caption),
                                    Spacer()
                                )
                                .Fill()
                        )
                        .Fill()
                )
                .On("ui_panel")
                .Pad(Space.Large, Space.Medium)
                .Fill()
        );
}
