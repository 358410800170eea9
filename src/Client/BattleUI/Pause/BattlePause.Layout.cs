/*
 * Lays out the pause popup as a column of four buttons, each bound to one of the class's click
 * handlers.
 */
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.BattleUI;

public sealed partial class BattlePause : ILayout
{
    /// <summary>
    /// Resume is the button given the back key, so pressing back returns to the battle, while both
    /// ways of leaving need a click and then a confirmation.
    /// </summary>
    public void Layout() =>
        PopupFrame(
            this,
            out _,
            "ui_battle_pause",
            Icon("glyph_pause", 72).Tint(Palette.Accent),
            Column(
                Space.Medium,
                PrimaryButton(
                        "ResumeButton",
                        "ui_battle_resume",
                        OnClickButtonResume,
                        backKey: true,
                        icon: "glyph_play"
                    )
                    .Fill(),
                SecondaryButton("OptionButton", "ui_battle_options", OnClickButtonOption, icon: "glyph_gear").Fill(),
                SecondaryButton("ExitButton", "ui_battle_leave", OnClickButtonExit, icon: "glyph_back").Fill(),
                DangerButton("MainButton", "ui_battle_lobby", OnClickButtonMain, icon: "glyph_home").Fill()
            )
        );
}
