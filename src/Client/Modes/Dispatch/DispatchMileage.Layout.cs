/*
 * Builds the supply panel as one pressable column and hands its bar, value label and badge to the
 * fields that ApplyMileage and DisplayCompleteEffect write. The badge starts hidden, and
 * OnClickMileage opens the box only while it is active, so hiding it also switches the tap off.
 */
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Modes;

public sealed partial class DispatchMileage : ILayout
{
    public void Layout() =>
        this.Holding(
            Pressable(
                    "MileageButton",
                    Column(
                            4,
                            Row(6, Icon("gem_pile", 40), Caption("dispatch_supply").Bold()),
                            m_Gauge = Gauge(Palette.Gold, 16).Width(GaugeWidth),
                            m_ValueText = Caption("0/100"),
                            Badge("dispatch_supply_ready", Palette.Gold)
                                .Pulse()
                                .Named("CompleteEffect")
                                .As(out m_CompleteEffect)
                                .Hidden()
                        )
                        .On("ui_panel")
                        .Pad(10)
                        // As wide as the gauge, full or not, so that the panel keeps clear of the globe beside it.
                        .Width(GaugeWidth + 2 * 10),
                    OnClickMileage
                )
                .Named("Mileage")
        );

    /// <summary>
    /// With the padding of 10 on either side, the panel comes to 170.
    /// </summary>
    const float GaugeWidth = 150;
}
