/*
 * Builds the calendar popup and stores its widgets where the scene's display methods fill them.
 * The 28 DailyAttendanceData objects already exist in a field, so Day only puts widgets into the
 * one at its index. The row under the calendar holds the gauge and the button that opens the
 * cycle's rewards.
 */
using Quillane.Client.Theme;
using Quillane.Client.UI;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Modes;

public sealed partial class DailyAttendancePopupScene : ILayout
{
    public void Layout() =>
        PopupFrame(
                this,
                out m_Camera,
                "ui_attend_title",
                m_RewardMessageText = Heading().Tint(Palette.Gold),
                Grid(7, Repeat(Days, Day)).Cells(76, 112).Centered(),
                Streak(),
                Footer(PrimaryButton("OKButton", "ui_ok", OnClickOKButton, backKey: true))
            )
            .Width(700);

    /// <summary>
    /// Index 0 makes Day1. The check lies over the card and starts hidden, until ReceivedReward
    /// shows it.
    /// </summary>
    Widget Day(int index)
    {
        var cell = m_DailyDatas[index];
        return Column(
                2,
                cell.m_DayText = Caption(),
                Group(
                    cell.m_RewardCard = RewardCard.Make(72),
                    cell.m_Check = Shade(Icon("glyph_check", 48).Tint(Palette.Good)).Named("Check").Hidden()
                )
            )
            .Named($"Day{index + 1}");
    }

    Widget Streak() =>
        Row(
                (m_ContinuationAttendance = Build<ContinuationAttendance>()).Fill(),
                SmallButton("ContinuityRewardButton", "ui_attend_streak", OnClickContinuityRewardButton)
            )
            .On("ui_well")
            .Pad(Space.Medium)
            .Fill();
}
