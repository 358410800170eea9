/*
 * Builds the widgets of the raid result screen and keeps those whose content depends on the
 * battle. Layout composes the title, stars, boss panel, damage panel and button bar with
 * placeholder values such as "0/0". Later, DisplayButton writes the title, tab name and button
 * captions, while ApplyBattleClearInfos writes the damage and calls DisplayBoss for the boss
 * panel. Those methods use the fields without null checks, so Layout must have run before them.
 */
using Quillane.Client.Core;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.BattleUI;

public sealed partial class BattleClearRaidScene : ILayout
{
    /// <summary>Seconds before the panels slide in, while the title and the stars come.</summary>
    const float PanelDelay = 0.6f;

    /// <summary>
    /// Holds RaidManager.CumulateScore, the running total, while m_ScoreText holds this battle's
    /// share as "(+n)".
    /// </summary>
    Label m_CumulateScoreText = null!;
    Label m_ScoreText = null!;
    /// <summary>
    /// The second line of the right button. DisplayButton names the raid's tab here and copies the
    /// same text to m_ModeText.
    /// </summary>
    Label m_RaidHomeText = null!;
    Label m_Title = null!;
    Label m_LeftText = null!;
    Label m_LeftSubText = null!;
    /// <summary>
    /// Kept so that DisplayBoss can recolour the rays for a boss still standing; it reads back
    /// their alpha, so the 0.3 set in Layout survives.
    /// </summary>
    Sprite m_Rays = null!;
    Label m_BossTitle = null!;
    Label m_ModeText = null!;
    /// <summary>
    /// Starts without a picture; DisplayBoss sets the texture and crops it to the band that holds
    /// the boss.
    /// </summary>
    Picture m_BossPicture = null!;
    Label m_BossState = null!;
    Label m_HPText = null!;
    /// <summary>
    /// Takes a fraction from 0 to 1: 2500 health left of 10000 sets it to 0.25.
    /// </summary>
    ProgressBar m_HPGauge = null!;
    /// <summary>
    /// Reads as "2/3" when the boss has a maximum number of challenges, and as a bare "2" when that
    /// maximum is zero.
    /// </summary>
    Label m_PlaysText = null!;

    public void Layout()
    {
        // Index 0 is a button's main caption and index 1 its second line. Both left labels are
        // kept, since a felled boss turns retry into a way back; on the right only the second line
        // varies.
        Label[] left,
            right;
        var bar = RisingButtonBar(
            ResultButtons.Captioned("LeftButton", false, OnClickLeft, out left),
            ResultButtons.Captioned("RightButton", true, OnClickRight, out right)
        );
        (m_LeftText, m_LeftSubText) = (left[0], left[1]);
        (right[0].Text, m_RaidHomeText) = ("ui_raid_title".FindDescription(), right[1]);
        // The victory headline is provisional: DisplayButton replaces it when the boss still has
        // health.
        PopupRoot(
            this,
            out _,
            Solid(Palette.Ground.WithAlpha(0.72f)).Cover(),
            m_Rays = Rays(Palette.Gold, 900).Alpha(0.3f).Anchor(Anchor.Top, -90, -200),
            // The title, the boss and the damage share the room over the button bar, spread evenly down to it.
            Column(
                    Space.Medium,
                    Column(
                        Space.Small,
                        m_Title = Headline("ui_victory"),
                        ClearStars(StarTrigger),
                        m_BossTitle = Heading().Tint(Palette.Accent).Named("BossTitle"),
                        m_ModeText = Body().Named("RaidTab")
                    ),
                    Spacer(),
                    BossPanel().Fill().SlideIn(720, 0, 0.35f, PanelDelay),
                    Spacer(),
                    DamagePanel().Fill().SlideIn(720, 0, 0.35f, PanelDelay + 0.15f),
                    Spacer()
                )
                .Cover()
                .Pad(Space.Margin, TopRoom, Space.Margin, ButtonBarRoom),
            bar
        );
    }

    /// <summary>The boss as the battle left it: its picture, felled or with the health that it still has, and the plays left.</summary>
    StackLayout BossPanel() =>
        Column(
                Space.Small,
                Group(
                        m_BossPicture = Art("", ImageFit.Cover).Cover(),
                        Image("ui_fade").Tint(Palette.Shade).Cover(),
                        Badge(out m_BossState, "", Palette.Gold).Pin(Anchor.TopRight, Space.Small, Space.Small)
                    )
                    .Fill()
                    .Height(260)
                    .Named("RaidBoss"),
                Row(
                        Space.Small,
                        Caption("ui_raid_hp").Bold().Tint(Palette.Muted),
                        m_HPGauge = Gauge(Palette.Warning, 16).Fill(),
                        m_HPText = Number("0/0").Named("BossHP")
                    )
                    .Fill(),
                Row(
                        Space.Small,
                        Icon("glyph_play", 28).Tint(Palette.Accent),
                        Caption("raid_battlecount").Bold().Tint(Palette.Muted),
                        Spacer(),
                        m_PlaysText = Number("0/0").Named("PlaysLeft")
                    )
                    .Fill()
            )
            .On("ui_panel")
            .Pad(Space.Large, Space.Medium)
            .Named("RaidBossPanel");

    /// <summary>The player's damage on the boss: in all, and in this battle.</summary>
    StackLayout DamagePanel() =>
        Column(
                Space.Small,
                Caption("ui_raid_result_total").Bold().Tint(Palette.Muted),
                Row(
                    Space.Small,
                    Icon("stat_attack", 44),
                    m_CumulateScoreText = Headline("0").Tint(Palette.Gold).Named("CumulateScore")
                ),
                Row(
                    Space.Small,
                    Caption("ui_raid_result_battle").Bold(),
                    m_ScoreText = Title("(+0)").Tint(Palette.Good).Named("Score")
                )
            )
            .On("ui_panel")
            .Pad(Space.Large, Space.Medium)
            .Named("RaidResult");
}
