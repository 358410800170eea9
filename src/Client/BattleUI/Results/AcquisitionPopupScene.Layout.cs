/*
 * Builds the reward popup's frame and fills the fields that the scene's start reads: title,
 * description, reward grid, bonus row and two alternative footers. Both footers share one group,
 * since only one is shown at a time.
 */
using Quillane.Client.Theme;
using Quillane.Client.UI;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.BattleUI;

public sealed partial class AcquisitionPopupScene : ILayout
{
    public void Layout()
    {
        // The card stays out of the frame; it is the pattern from which OnStart copies one card
        // per reward into the grid.
        m_AcquisitionTemplate = Build<RewardCard>();
        Button okAlone,
            ok;
        PopupFrame(
                this,
                out m_Camera,
                "Reward",
                m_SceneInformation = Body(wrap: true).Tint(Palette.Muted),
                Group(Rays(Palette.Gold, 560).Alpha(0.25f), m_Grid = Grid(4).Centered().Named("Rewards"))
                    .Fill()
                    .MinSize(0, RewardCard.Side),
                Well(
                    Section("ui_bonus_reward"),
                    Row(
                            Space.Medium,
                            CardFrame(88, 88, m_BonusImage = Art()),
                            m_BonusCount = Title().Tint(Palette.Gold)
                        )
                        .As(out m_Bouns),
                    m_DontHaveBonus = Body().Tint(Palette.Muted)
                ),
                Group(
                    Footer(okAlone = PrimaryButton("OKButton", "ui_ok", OnClickOKButton, backKey: true))
                        .As(out m_OneButton),
                    Footer(
                            SecondaryButton(
                                "AgainButton",
                                "ui_reward_again",
                                OnClickAgainButton,
                                icon: "glyph_refresh"
                            ),
                            ok = PrimaryButton("OKButton", "ui_ok", OnClickOKButton, backKey: true)
                        )
                        .As(out m_TwoButtons)
                        .Hidden()
                )
            )
            .WithTitle(out m_SceneTitle);
        // The order matters: ChooseButtons takes index 0 for the lone OK and index 1 for the OK
        // beside the again button, so that the back key follows the visible footer.
        m_KeyBinding = [okAlone.Get<BackKeyBinding>()!, ok.Get<BackKeyBinding>()!];
    }
}
