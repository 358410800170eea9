namespace Quillane.Client.Stages;

public sealed partial class MainStageInformation : ILayout
{
    SceneObject[] m_EpisodeLevelObjects = [];
    Label m_BossNameText = null!;

    public void Layout()
    {
        m_EpisodeLevelObjects =
        [
            Badge("ui_difficulty_normal", Palette.Accent).Object,
            Badge("ui_difficulty_hard", Palette.Warning).Object,
            Badge("ui_difficulty_hell", Palette.Rare).Object,
        ];
        PopupFrame(
                this,
                out m_Camera,
                StageHeading(Group(m_EpisodeLevelObjects.Select(badge => (Piece)badge).ToArray())),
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
