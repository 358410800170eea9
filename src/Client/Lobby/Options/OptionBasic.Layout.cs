/*
 * Builds the widgets of the basic options tab and hands them to the fields that the display
 * methods draw into. Layout makes the sound records first, since SoundRow looks one up by kind and
 * stores its speaker icons and slider there. The names given to the buttons are part of the logic:
 * the speaker, frame and volume handlers parse the pressed object's name back into an enum member.
 * The arrays of marks follow the enum values too, so their order may not change alone. InitSound
 * and InitGraphic index these arrays and need Layout to have run.
 */
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Lobby;

public sealed partial class OptionBasic : ILayout
{
    /// <summary>
    /// Can be set only while the object is being constructed. PlayBGM reads the lobby's chosen
    /// music through it when music is switched back on.
    /// </summary>
    internal OptionEtc Etc
    {
        init => m_OptionEtc = value;
    }

    public void Layout()
    {
        // One record per member of eOptionSound, so the members' values 0 to 2 serve as indexes
        // here.
        m_Sounds = [.. Enum.GetValues<eOptionSound>().Select(_ => new OptionSound())];
        Action<SceneObject>[] volumes = [OnClickVolumeBGM, OnClickVolumeFX, OnClickVolumeVoice];
        string[] soundNames = ["ui_option_bgm", "ui_option_fx", "ui_option_voice"];
        // The index ties kind, text and handler together: 1 gives FX, "ui_option_fx" and
        // OnClickVolumeFX. Both arrays must keep the order of eOptionSound.
        var sounds = Repeat(3, i => SoundRow((eOptionSound)i, soundNames[i], volumes[i]));

        // Allocated before the buttons, whose builder writes each mark at its frame's index;
        // DisplayFrame later shows the one at Info.FrameIndex.
        m_FrameMarks = new SceneObject[3];
        string[] frameNames = ["ui_option_frame_low", "ui_option_frame_middle", "ui_option_frame_high"];
        var frames = Repeat(
            3,
            i =>
                Pressable(
                        ((eOptionFrame)i).ToString(),
                        Group(
                                Image("ui_tab_rest").Cover(),
                                m_FrameMarks[i] = Image("ui_tab").Cover().Hidden().Object,
                                Number(frameNames[i]).FontSize(22)
                            )
                            .Fill()
                            .Height(Space.Target - 8),
                        null
                    )
                    .OnClick(button => OnClickFrame(button))
                    .Fill()
        );

        // Made before the button because it supplies the click handler, then attached to that same
        // button's object.
        var detail = new OptionPopupDetail { Title = "ui_option_illust", Message = "ui_option_illust_detail" };
        var detailButton = IconButton("IllustDetailButton", "glyph_help", detail.OnClickButtonLabel, 40);
        detailButton.Object.Add(detail);
        var illust = SwitchRow("ui_option_illust", "Illust", OnClickIllust, out m_IllustToggles, detailButton);
        var cinematic = SwitchRow("ui_option_3dskill", "3DSkill", OnClick3DSkill, out m_3DSkillToggles);
        var sleep = SwitchRow("ui_option_screensave", "ScreenSave", OnClickScreenSave, out m_ScreenSaveToggles);

        // The SD mark comes first because InitGraphic passes VariantIsHD as the switch state:
        // false shows index 0, true shows index 1.
        m_DownloadIllustToggles =
        [
            Chip(Icon("glyph_check", 24).Tint(Palette.Good), Caption("ui_option_in_use")).Named("SDInUse").Object,
            Chip(Icon("glyph_check", 24).Tint(Palette.Good), Caption("ui_option_in_use")).Named("HDInUse").Object,
        ];
        var sd = Column(
            Space.Tiny,
            SecondaryButton("DownloadSD", "ui_option_illust_sd", OnClickDownloadIllustSD).Fill(),
            Group(m_DownloadIllustToggles[0]).Height(36)
        );
        var hd = Column(
            Space.Tiny,
            SecondaryButton("DownloadHD", "ui_option_illust_hd", OnClickDownloadIllustHD).Fill(),
            Group(m_DownloadIllustToggles[1]).Height(36)
        );
        // Opaque, and in the place of the button's own words, which keep out of sight under it.
        var blind = Row(Space.Small, Icon("glyph_check", 28).Tint(Palette.Good), Caption("ui_option_voice_downloaded"))
            .On("ui_plate")
            .Tint(Palette.Surface)
            .Cover()
            .Named("BlindVoiceDownload")
            .Hidden();
        // Kept so that ActivateBlindVoiceDownload can show or hide the cover on each refill.
        m_BlindVoiceDownload = blind.Object;
        // As hands out the label before Holding runs, and the cover needs that label to know which
        // words it hides.
        var voice = SecondaryButton(
                "DownloadVoice",
                "ui_option_voice_download",
                OnClickDownloadVoice,
                icon: "glyph_download"
            )
            .As(out Label voiceWords)
            .Fill()
            .Holding(blind.Covers(voiceWords));

        this.Holding(
            ScrollColumn(
                    Section("ui_option_sound"),
                    Column(Space.Small, sounds).Fill(),
                    Section("ui_option_frame"),
                    Row(Space.Small, frames).Fill(),
                    Section("ui_option_display"),
                    illust,
                    cinematic,
                    sleep,
                    Section("ui_option_downloads"),
                    Row(Space.Small, sd.Fill(), hd.Fill()).Fill(),
                    voice
                )
                .FillBoth()
        );
    }

    /// <summary>
    /// The speaker button carries the kind's name for OnClickSpeaker. The volume buttons are called
    /// "Minus" and "Plus" in all three rows, so the kind comes from the onVolume handler passed in
    /// and only the direction from the name.
    /// </summary>
    Piece SoundRow(eOptionSound kind, string name, Action<SceneObject> onVolume)
    {
        var sound = m_Sounds[ToInt(kind)];
        // Muted at 0 and sounding at 1, the order in which DisplayToggle picks between off and on.
        sound.Speakers =
        [
            Icon("glyph_mute", 36).Tint(Palette.Muted).Named("Muted").Hidden().Object,
            Icon("glyph_sound", 36).Named("Sounding").Object,
        ];
        sound.Slider = SliderBar($"{kind}Slider");
        return Row(
                Space.Small,
                Pressable(kind.ToString(), Group(sound.Speakers).Size(Space.Target, Space.Target), null)
                    .OnClick(button => OnClickSpeaker(button)),
                Body(name).Width(160).Align(Anchor.Left),
                IconButton("Minus", "glyph_minus").OnClick(button => onVolume(button)),
                Widget.Of(sound.Slider.Object).Fill(),
                IconButton("Plus", "glyph_plus").OnClick(button => onVolume(button))
            )
            .Fill()
            .Named($"{kind}Row");
    }

    /// <summary>
    /// Hands the two state images back through toggles, so the caller can keep them for
    /// DisplayToggle. The row starts out showing "Off" until InitGraphic draws the recorded state.
    /// </summary>
    static Piece SwitchRow(string text, string name, Action onClick, out SceneObject[] toggles, Piece? detail = null)
    {
        toggles = [Image("ui_switch_off").Named("Off").Object, Image("ui_switch_on").Named("On").Hidden().Object];
        // A row leaves out a missing detail button.
        return Row(
                Space.Small,
                Body(text),
                detail ?? default,
                Spacer(),
                Pressable(name, Group(toggles).Size(96, 48), onClick)
            )
            .Fill()
            .Named($"{name}Row");
    }
}
