/*
 * Lays out the main-story stage popup from shared sections, with story and ready buttons in its
 * footer. The level objects and boss label are kept in fields because the EpisodeLevel setter and
 * ApplyBoss change them later.
 */
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Stages;

public sealed partial class MainStageInformation : ILayout
{
    SceneObject[] m_EpisodeLevelObjects = [];
    Label m_BossNameText = null!;

    public void Layout()
    {
        PopupFrame(
                this,
                out m_Camera,
                StageHeading(out m_EpisodeLevelObjects),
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
