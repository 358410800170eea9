using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Stages;

public sealed partial class StoryInformation : ILayout
{
    SceneObject[] m_EpisodeLevelObjects = [];
    SceneObject m_Blind = null!;
    Label m_BattleStartEnergy = null!;
    SceneObject m_Direction = null!;
    Label m_DirectionValue = null!;

    public void Layout()
    {
        PopupFrame(
                this,
                out m_Camera,
                StageHeading(out m_EpisodeLevelObjects),
                BossPicture(Heading().Outlined()),
                StoryText(),
                Group(
                    Rewards(),
                    Shade(Icon("glyph_check", 48).Tint(Palette.Good), Caption("ui_story_cleared"))
                        .As(out m_Blind)
                        .Hidden()
                ),
                Row(Chip(Icon("energy", 32), m_BattleStartEnergy = Number())),
                Footer(PrimaryButton("StoryButton", "ui_stage_story", OnClickStory)),
                StoryBlind(),
                Column(
                        Icon("energy", 96).Holding(Glow(Palette.Gold.WithAlpha(0.6f), 220)),
                        m_DirectionValue = Headline()
                    )
                    .Pin(Anchor.Center)
                    .Animate(
                        new ScaleTween
                        {
                            From = new(0.6f),
                            To = Vector3.One,
                            Duration = 0.6f,
                            Ease = Ease.OutBack,
                        },
                        LoadBattleStory
                    )
                    .Paused()
                    .As(out m_Direction)
                    .Hidden()
            )
            .WithClose(OnClickClose);
        m_EnemyCards = [];
        // Stage and gold labels are not shown here, but the base writes them.
        (m_EnegyConsumptionText, m_GoldCompensationText, m_ExpCompensationText) = (Caption(), Caption(), Caption());
    }
}
