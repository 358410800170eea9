/*
 * Lays out the boss warning: two translucent full-screen tints, and over them a band with the
 * headline and a line of text between two pulsing icons. It only builds the picture; how long it
 * stays and what follows is decided in the other half of the class.
 */
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.BattleUI;

public sealed partial class BossWarningPopup : ILayout
{
    /// <summary>
    /// The column has no spacing, so its strips of 12, 190 and 12 join into one band 214 high. It
    /// starts 720 to the side, its own full width, and slides to its place in 0.25 seconds.
    /// </summary>
    public void Layout() =>
        PopupRoot(
                this,
                out _,
                Solid(Palette.Warning).Cover().Alpha(0.14f),
                Solid(Palette.Shade).Cover().Alpha(0.35f),
                Column(
                        0,
                        Image("ui_band").Tint(Palette.Warning).Size(720, 12).Alpha(0.9f),
                        Group(
                                Image("ui_band").Tint(Palette.Shade).Size(720, 190),
                                Row(
                                    Space.Large,
                                    Icon("glyph_warning", 72).Tint(Palette.Warning).Pulse(0.45f),
                                    Column(
                                        Space.Tiny,
                                        Headline("ui_boss_warning").Outlined().Tint(Palette.Warning),
                                        Body("ui_boss_warning_info").Outlined()
                                    ),
                                    Icon("glyph_warning", 72).Tint(Palette.Warning).Pulse(0.45f)
                                )
                            )
                            .Size(720, 190),
                        Image("ui_band").Tint(Palette.Warning).Size(720, 12).Alpha(0.9f)
                    )
                    .Anchor(Anchor.Center, 0, 80)
                    .SlideIn(-720, 0, 0.25f)
            )
            .WithoutShade();
}
