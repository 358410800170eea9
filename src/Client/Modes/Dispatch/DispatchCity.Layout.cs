/*
 * Builds the row's pieces: one item per city, a fading band behind them and a hidden sound object,
 * and stores each in the fields that the other half of the class drives. The clock m_DispatchTime
 * must be set before Layout runs, since each item is handed it while being built.
 */
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Modes;

public sealed partial class DispatchCity : ILayout
{
    public DispatchTime m_DispatchTime = null!;

    public void Layout()
    {
        m_Items = Repeat(
            DispatchDefine.CityCount,
            i => Build(new DispatchCityItem { m_DispatchTime = m_DispatchTime }).Named($"City{i + 1}")
        );
        this.Holding(
            Group(
                    Group(
                            Image("ui_band")
                                .Tint(Palette.Accent.WithAlpha(0.18f))
                                .Cover()
                                .FadeIn(0.3f)
                                .As(out m_TweenBG),
                            Row(6, [.. m_Items.Select(item => (Piece)item)]).SlideIn(0, -24).FadeIn(0.25f)
                        )
                        .Named("CityRoot")
                        .As(out m_Root),
                    Blank(0, 0).Named("CitySound").As(out m_Sound).Hidden()
                )
                .Size(672, DispatchCityItem.Height + 4)
        );
    }
}
