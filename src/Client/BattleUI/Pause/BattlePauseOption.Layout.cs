/*
 * Builds the options popup as four off/on radio rows and wires both buttons of a row to
 * OnChangedToggle.
 */
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.BattleUI;

public sealed partial class BattlePauseOption : ILayout
{
    /// <summary>
    /// These four arrays hold the off toggle at 0 and the on toggle at 1, the order by which Select
    /// and OnToggle index them.
    /// </summary>
    Toggle[] m_BGMGroup = [];
    Toggle[] m_FXGroup = [];
    Toggle[] m_VoiceGroup = [];
    Toggle[] m_SpineGroup = [];

    public void Layout() =>
        PopupFrame(
            this,
            out _,
            "ui_battle_options",
            Choice("ui_option_bgm", "glyph_sound", BGMGroup, out m_BGMGroup),
            Choice("ui_option_fx", "glyph_sound", FXGroup, out m_FXGroup),
            Choice("ui_option_voice", "glyph_chat", VoiceGroup, out m_VoiceGroup),
            Choice("ui_option_illust", "glyph_star", SpineGroup, out m_SpineGroup),
            Footer(PrimaryButton("OKButton", "ui_ok", OnClickOkButton, backKey: true))
        );

    StackLayout Choice(string text, string icon, int group, out Toggle[] toggles)
    {
        // Locals are needed because the handlers below capture them, and a lambda cannot capture
        // an out parameter.
        Toggle off = null!,
            on = null!;
        var row = ListRow(
            Icon(icon, 40).Tint(Palette.Accent),
            Body(text).Fill().Align(Anchor.Left),
            off = RadioButton($"Off{group}", "ui_off", group: group),
            on = RadioButton($"On{group}", "ui_on", group: group)
        );
        toggles = [off, on];
        // Both toggles report, and OnChangedToggle drops the call from the one that went off.
        off.Changed.Add(() => OnChangedToggle(off));
        on.Changed.Add(() => OnChangedToggle(on));
        return row;
    }
}
