/*
 * Builds the widgets of the level-up notice and keeps those that change in fields. Layout has to
 * run before OnStart, which activates m_Camera and calls ApplyInformation to write the level
 * labels and blank the ability and gold lines.
 */
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.BattleUI;

public sealed partial class LevelUpPopupScene : ILayout
{
    EventCamera m_Camera = null!;
    /// <summary>
    /// Created without text; ApplyInformation writes the level that was passed to Show.
    /// </summary>
    Label m_BeforeLevelLabel = null!;
    /// <summary>
    /// Takes the level found in Networker.Data, or 0 when there is no such entry.
    /// </summary>
    Label m_AfterLevelLabel = null!;
    Label m_BeforeAbility = null!;
    Label m_AfterAbilityValue = null!;
    Label m_RewardSoftGoldLable = null!;
    Label m_RewardHardGoldlabel = null!;
    Sprite m_RewardSoftGoldImage = null!;
    Sprite m_RewardHardGoldImage = null!;
    /// <summary>
    /// Its click runs OnClickOKButton, which hides the popup before invoking the caller's action.
    /// </summary>
    SceneObject m_OKButton = null!;
    SceneObject m_AgainButton = null!;

    public void Layout()
    {
        PopupFrame(
            this,
            out m_Camera,
            Group(
                    Rays(Palette.Gold, 420).Alpha(0.5f),
                    Column(
                        0,
                        Headline("ui_levelup_title"),
                        Row(
                            Caption("Lv.").FontSize(28).Tint(Palette.Text),
                            m_BeforeLevelLabel = Headline().Tint(Palette.Muted),
                            Icon("glyph_right", 32).Tint(Palette.Muted),
                            m_AfterLevelLabel = Headline()
                        )
                    )
                )
                .Fill(),
            Row(m_BeforeAbility = Number(), m_AfterAbilityValue = Number().Tint(Palette.Good)).Align(Anchor.Center),
            Row(
                    m_RewardSoftGoldImage = Icon(size: 36),
                    m_RewardSoftGoldLable = Number(),
                    m_RewardHardGoldImage = Icon(size: 36),
                    m_RewardHardGoldlabel = Number()
                )
                .Align(Anchor.Center),
            Footer(
                SecondaryButton("AgainButton", "ui_reward_again").Hidden().As(out m_AgainButton),
                PrimaryButton("OKButton", "ui_ok", OnClickOKButton, backKey: true).As(out m_OKButton)
            )
        );
    }
}
