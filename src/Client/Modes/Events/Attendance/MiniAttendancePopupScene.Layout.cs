/*
 * Builds the popup for whichever of the two scene names its object carries. Layout first lists
 * that scene's tracks, then makes a title path and a day template for each, and last the frame.
 * The scene later picks from both arrays by the track's position in the list.
 */
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Modes;

public sealed partial class MiniAttendancePopupScene : ILayout
{
    const string TitleFolder = "AttendanceTitles/";

    public void Layout()
    {
        // Taken from the object's own name. The two arrays below follow this list's order, so it
        // has to be set first.
        m_AttendanceTypes = TypesOf(Object.Name);
        // Only the file name is lowered, not the folder: NewUser gives
        // AttendanceTitles/attend_title_newuser.
        m_TitleTexturePaths =
        [
            .. m_AttendanceTypes.Select(type => TitleFolder + $"attend_title_{type}".ToLowerInvariant()),
        ];
        m_ItemInstance = [.. m_AttendanceTypes.Select(DayTemplate)];
        m_MarkEffect = AttendanceMark.Template();
        PopupFrame(
                this,
                out m_Camera,
                Group(
                        (m_TitleTexture = Art()).Named("TitleTexture").Size(600, 188),
                        (m_Title = Title().Outlined()).MaxSize(260, 80).Anchor(Anchor.Left, Space.Large, 0)
                    )
                    .Size(600, 188),
                Caption("ui_attend_track_info", wrap: true),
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

    /// <summary>
    /// The default arm serves OpenEvent. A new type needs an arm of its own, as the day item casts
    /// its rows to its own table's type.
    /// </summary>
    static SceneObject DayTemplate(eAttendanceType type) =>
        type switch
        {
            eAttendanceType.NewUser => Build<NewUserAttendanceItem>().Object,
            eAttendanceType.ReturnUser => Build<ReturnUserAttendanceItem>().Object,
            eAttendanceType.Christmas => Build<ChristmasRewardAttendanceItem>().Object,
            eAttendanceType.NewYear => Build<NewYearRewardAttendanceItem>().Object,
            eAttendanceType.LunarNewYear => Build<LunarNewYearRewardAttendanceItem>().Object,
            _ => Build<OpenEventRewardAttendanceItem>().Object,
        };
}
