/*
 * Builds the episode reward popup: a row of three reward cards, three result messages that start
 * hidden, and an OK button that also answers the back key. ApplyInformation later fills the cards
 * and shows the message for the popup type.
 */
using Quillane.Client.Theme;
using Quillane.Client.UI;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Stages;

public sealed partial class EpisodeRewardPopupScene : ILayout
{
    EventCamera m_Camera = null!;
    SceneObject m_SuccessRecvReward = null!;
    SceneObject m_NotEnoughClearStars = null!;
    SceneObject m_NotEnoughInventory = null!;
    /// <summary>
    /// ApplyInformation fills the cards only if this length equals the number of reward types in
    /// the episode's row.
    /// </summary>
    RewardCard[] m_RewardCards = [];

    public void Layout() =>
        PopupFrame(
            this,
            out m_Camera,
            "ui_episode_reward",
            Row(m_RewardCards = Repeat(3, _ => Build<RewardCard>())),
            Group(
                Body("ui_episode_reward_received", wrap: true).Tint(Palette.Good).As(out m_SuccessRecvReward).Hidden(),
                Body("ui_episode_reward_stars", wrap: true).As(out m_NotEnoughClearStars).Hidden(),
                Body("ui_episode_reward_inventory", wrap: true)
                    .Tint(Palette.Warning)
                    .As(out m_NotEnoughInventory)
                    .Hidden()
            ),
            Footer(PrimaryButton("OKButton", "ui_ok", OnClickOKButton, backKey: true))
        );
}
