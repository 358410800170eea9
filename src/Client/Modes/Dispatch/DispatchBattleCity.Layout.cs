/*
 * Builds the city panel's widgets and leaves them in the fields that Init and Redraw write to.
 * Layout makes the panel itself, while StartButton makes the two footer buttons apart from it, and
 * DispatchBattleScene places them below the candidates. Both have to run before Init, which fills
 * the labels and switches between the two buttons.
 */
using Quillane.Client.Characters;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Modes;

public sealed partial class DispatchBattleCity : ILayout
{
    /// <summary>
    /// Fields are assigned inside the tree expression as each widget is placed. The starting look
    /// is that of an empty team: power 0, chance 0% and the limit in red, until the first Redraw.
    /// The glow starts hidden and DisplayCardEffect shows it. The change label carries its slide
    /// and fade from here, and Redraw replays them.
    /// </summary>
    public void Layout()
    {
        // Made ahead of the tree because it goes in as a finished child; Init later gives it the
        // preferred heroine.
        m_Card = CharacterCard.Sized(112);
        this.Holding(
            Card(
                    Row(
                        Group(
                            Glow(Palette.Gold.WithAlpha(0.7f), 170)
                                .Pulse()
                                .Named("PreferEffect")
                                .As(out m_CardEffect)
                                .Hidden(),
                            m_Card,
                            Caption("dispatch_prefer").Bold().Outlined().Pin(Anchor.Bottom, 0, -6)
                        ),
                        Lines(
                                m_AreaName = Heading(),
                                Row(Caption("dispatch_power_limit"), m_LimitPower = Number().Tint(ColorRed))
                                    .Align(Anchor.Left),
                                Row(Caption("dispatch_team_power"), m_DeckPower = Number("0").Tint(Palette.Accent))
                                    .Align(Anchor.Left)
                            )
                            .Fill(),
                        Column(
                                0,
                                Caption("dispatch_great_chance"),
                                m_SuccessRate = Title("0%"),
                                m_SuccessRateEffect = Body()
                                    .Bold()
                                    .SlideIn(0, -12, 0.3f)
                                    .FadeOut(0.4f, 1.4f)
                                    .Named("SuccessRateEffect")
                            )
                            .Width(150)
                    )
                )
                .Named("DispatchCity")
                .Fill()
        );
    }

    /// <summary>The start button and the blind over it while the team is too weak.</summary>
    public Piece StartButton() =>
        Group(
            PrimaryButton("StartButton", "dispatch_start_mission", OnClickStartButton).As(out m_Button),
            SecondaryButton("StartBlind", "dispatch_start_mission", OnClickDisableStartButton)
                .Grey()
                .Named("StartBlind")
                .As(out m_ButtonBlind)
        );
}
