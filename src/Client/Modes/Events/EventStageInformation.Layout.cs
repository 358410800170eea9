/*
 * Builds the event stage popup from heading to footer and keeps the boss name label and the story
 * button, which ApplyBoss and ApplyStage fill or hide for the stage shown.
 */
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Modes;

public sealed partial class EventStageInformation : ILayout
{
    Label m_BossNameText = null!;
    SceneObject m_StoryViewButton = null!;

    public void Layout()
    {
        PopupFrame(
                this,
                out m_Camera,
                StageHeading(out _),
                BossPicture(m_BossNameText = Heading().Outlined()),
                StoryText(),
                Rewards(),
                Costs(),
                Footer(
                    SecondaryButton("StoryButton", "ui_stage_story", OnClickShowStory).As(out m_StoryViewButton),
                    PrimaryButton("ReadyButton", "ui_ready", OnClickReady)
                ),
                StoryBlind()
            )
            .WithClose(OnClickClose);
        // The popup lays out no enemy cards, so the array is empty.
        m_EnemyCards = [];
    }
}
