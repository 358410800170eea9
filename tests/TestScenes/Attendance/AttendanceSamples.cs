/*
 * Offers a test screen that opens attendance calendars by event type. A button runs the daily
 * attendance request through Replies.BehindOverlay, and the callback given there shows the
 * matching popup. Closing the popup with OK writes the calendar's name to the status line.
 */
using Quillane.Client.Core;
using Quillane.Client.Modes;
using Quillane.Client.Net;
using Quillane.Client.Startup;
using Quillane.Client.UI;

namespace Quillane.TestScenes;

/// <summary>A screen whose buttons check in and then open each event calendar, the seasonal ones included.</summary>
public sealed class AttendanceSamples : GameArea
{
    public override void Register() => Layouts.Register<HomeScene>("AttendanceSamples");

    sealed class HomeScene : CommonScene, ILayout
    {
        /// <summary>
        /// Layout assigns this while it builds the frame, and the buttons' callbacks use it only
        /// later.
        /// </summary>
        Label m_Status = null!;

        public void Layout() =>
            ScreenFrame(
                this,
                "Calendars",
                null,
                Grid(
                    2,
                    Opener("Newcomer", eAttendanceType.NewUser),
                    Opener("Comeback", eAttendanceType.ReturnUser),
                    Opener("Winter", eAttendanceType.Christmas),
                    Opener("New Year", eAttendanceType.NewYear),
                    Opener("Lunar", eAttendanceType.LunarNewYear),
                    Opener("Opening", eAttendanceType.OpenEvent)
                ),
                m_Status = Body("Ready").Verbatim()
            );

        Button Opener(string text, eAttendanceType type) => SecondaryButton(text, text, () => Open(text, type));

        void Open(string text, eAttendanceType type) =>
            Replies.BehindOverlay(
                Networker.Do.AttendRewardDaily,
                () =>
                {
                    // The handler is static and shared by the calendars, so it is set anew before
                    // each Show; otherwise the status would name the calendar opened before.
                    MiniAttendancePopupScene.OnClickOK = () => m_Status.Text = $"{text} closed";
                    MiniAttendancePopupScene.Show(type);
                }
            );
    }
}
