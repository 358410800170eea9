/*
 * Registers popup classes under their scene names; the mini popup goes in twice, since its layout
 * picks its tracks by the name.
 */
using Quillane.Client.Theme;

namespace Quillane.Client.Modes;

/// <summary>The attendance popups of the lobby.</summary>
public sealed class AttendanceArea : GameArea
{
    public override void Register()
    {
        Layouts.Register<DailyAttendancePopupScene>(DailyAttendancePopupScene.SceneName);
        Layouts.Register<MiniAttendancePopupScene>(MiniAttendancePopupScene.ReturnRewardScene);
        Layouts.Register<MiniAttendancePopupScene>(MiniAttendancePopupScene.EventAttendanceScene);
    }
}
