/*
 * Builds a short alarm: a panel with a title and a description, together with a burst of rays.
 * Both parts start hidden and are kept in m_Effect and m_Body, so that they can be switched on
 * later. The panel ends through OnAlarmFinished, whether its fade runs out or it is clicked first.
 */
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Modes;

public sealed partial class DispatchAlarm : ILayout
{
    /// <summary>
    /// Times the panel's fade only; the rays have their own figures.
    /// </summary>
    const float SecondsShown = 2.2f;

    public void Layout() =>
        this.Holding(
            Group(
                    Rays(Palette.Accent, 420)
                        .Alpha(0.4f)
                        .FadeOut(0.6f, 0.6f)
                        .Named("AlarmEffect")
                        .As(out m_Effect)
                        .Hidden(),
                    Column(
                            4,
                            m_TitleText = Title().Tint(Palette.Gold).Outlined(),
                            m_DescriptionText = Body(wrap: true).Outlined()
                        )
                        .On("ui_panel")
                        .Pad(Space.Large, Space.Medium)
                        .MinSize(520, 0)
                        .MaxSize(620, 200)
                        .PopIn()
                        .FadeOut(0.3f, SecondsShown, OnAlarmFinished)
                        .OnClick(OnAlarmFinished)
                        .Named("AlarmBody")
                        .As(out m_Body)
                        .Hidden()
                )
                .Named("Alarm")
        );
}
