/*
 * Builds the etc tab: a list of push switches, then a chooser each for the lobby's background and
 * music. The fields filled here are drawn later by InitAlarm and InitLobby, which need Layout to
 * have run. As in the basic tab, button names carry meaning, since OnClickAlarm and Step parse
 * them into enum members.
 */
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Lobby;

public sealed partial class OptionEtc : ILayout
{
    public void Layout()
    {
        // In the order of eOptionAlarm, whose value is the index: the energy text at 6 belongs to
        // HamburgerFull. A text moved alone would label another alarm's switch.
        string[] names =
        [
            "ui_option_push_event",
            "ui_option_push_normal",
            "ui_option_push_guild",
            "ui_option_push_night",
            "ui_option_push_raid",
            "ui_option_push_battleend",
            "ui_option_push_energy",
            "ui_option_push_dispatch",
            "ui_option_push_raidaccess",
        ];
        // Sized before the rows are built, as each row stores its own mark at its index.
        m_Alarms = new SceneObject[names.Length];
        var alarms = Repeat(
            names.Length,
            i =>
            {
                // Only this mark is kept. The "off" image stays beneath it, so showing or hiding
                // the mark is enough to draw both states.
                m_Alarms[i] = Image("ui_switch_on").Cover().Named("On").Hidden().Object;
                return Row(
                        Space.Small,
                        Body(names[i]),
                        Spacer(),
                        Pressable(
                                ((eOptionAlarm)i).ToString(),
                                Group(Image("ui_switch_off"), m_Alarms[i]).Size(96, 48),
                                null
                            )
                            .OnClick(button => OnClickAlarm(button))
                    )
                    .Fill();
            }
        );
        // Both choosers name their buttons "Left" and "Right". The name gives only the direction;
        // the handler attached in each row decides whether background or music changes.
        this.Holding(
            ScrollColumn(
                    Section("ui_option_push"),
                    Column(Space.Tiny, alarms).Fill(),
                    Section("ui_option_lobby_bg"),
                    Row(
                            Space.Small,
                            IconButton("Left", "glyph_left").OnClick(button => OnClickBG(button)),
                            Column(
                                    Space.Tiny,
                                    CardFrame(288, 162, m_BGThumbnail = Art(fit: ImageFit.Cover).FillBoth()),
                                    m_BGText = Body()
                                )
                                .Fill(),
                            IconButton("Right", "glyph_right").OnClick(button => OnClickBG(button))
                        )
                        .Fill()
                        .Named("BGRow"),
                    Section("ui_option_lobby_bgm"),
                    Row(
                            Space.Small,
                            IconButton("Left", "glyph_left").OnClick(button => OnClickBGM(button)),
                            Row(Space.Small, Icon("glyph_sound", 32), m_BGMText = Heading()).Fill(),
                            IconButton("Right", "glyph_right").OnClick(button => OnClickBGM(button))
                        )
                        .Fill()
                        .Named("BGMRow")
                )
                .FillBoth()
        );
    }
}
