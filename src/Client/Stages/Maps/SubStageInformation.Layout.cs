/*
 * Builds the side-story stage popup and keeps the controls that the rest of the class changes
 * later: OnStart hides the level badges that the heading hands out, and ApplyBoss fills the boss
 * label.
 */
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Stages;

public sealed partial class SubStageInformation : ILayout
{
    /// <summary>
    /// Created inside Layout's argument list, so it is null until Layout has run.
    /// </summary>
    Label m_BossNameText = null!;

    /// <summary>Side stories have no difficulty, so none of these shows.</summary>
    SceneObject[] m_LevelBadges = [];

    public void Layout()
    {
        PopupFrame(
                this,
                out m_Camera,
                StageHeading(out m_LevelBadges),
                BossPicture(m_BossNameText = Heading().Outlined()),
                StoryText(),
                Enemies(),
                Rewards(),
                Costs(),
                Footer(
                    SecondaryButton("ShowStoryButton", "ui_stage_story", OnClickShowStory),
                    PrimaryButton("ReadyButton", "ui_ready", OnClickReady)
                ),
                StoryBlind()
            )
            .WithClose(OnClickClose);
    }
}
