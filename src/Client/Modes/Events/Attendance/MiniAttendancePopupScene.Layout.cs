namespace Quillane.Client.Modes;

public sealed partial class MiniAttendancePopupScene : ILayout
{
    public void Layout() =>
        PopupFrame(
                this,
                out m_Camera,
                Column(
                    Space.Small,
                    Icon("menu_attendance", 96),
                    m_Title = Title().Tint(Palette.Gold),
                    Caption("ui_attend_track_info", wrap: true)
                ),
                (
                    m_ScrollView = Scroll(
                        (m_Grid = Row(Space.Small).Pad(Space.Small)).With(out m_CenterOnChild),
                        horizontal: true
                    )
                )
                    .Fill()
                    .Height(320),
                Footer(PrimaryButton("OKButton", "ui_ok", OnClickOKButton, backKey: true))
            )
            .Width(680);
}
