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
                            m_Gauge = Gauge(Palette.Gold, 16).Width(150),
                            m_ValueText = Caption("0/100"),
                            Badge("dispatch_supply_ready", Palette.Gold)
                                .Pulse()
                                .Named("CompleteEffect")
                                .As(out m_CompleteEffect)
                                .Hidden()
                        )
                        .On("ui_panel")
                        .Pad(10),
                    OnClickMileage
                )
                .Named("Mileage")
        );
}
