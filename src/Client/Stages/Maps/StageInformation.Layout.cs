using Quillane.Client.Characters;
using Quillane.Client.Theme;
using Quillane.Client.UI;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Stages;

// The pieces that every stage popup shows in the same places.
public abstract partial class StageInformation
{
    protected const int RewardCardCount = 4;
    protected const int EnemyCardCount = 4;

    /// <summary>The stage's number, name and stars, and a badge for each difficulty, of which one is shown.</summary>
    protected Piece StageHeading(out SceneObject[] levelBadges)
    {
        var stars = Repeat(3, i => Icon("ui_star", 36).Named($"Star{i + 1}"));
        m_Stars = [.. stars.Select(star => star.Object)];
        levelBadges =
        [
            Badge("ui_difficulty_normal", Palette.Accent).Object,
            Badge("ui_difficulty_hard", Palette.Warning).Object,
            Badge("ui_difficulty_hell", Palette.Rare).Object,
        ];
        return Row(
                Lines(m_StageNumberText = Caption().Bold().Tint(Palette.Accent), m_StageNameText = Heading()),
                Row(0, stars),
                Row(Group([.. levelBadges.Select(badge => (Piece)badge)]))
            )
            .Fill();
    }

    protected Piece BossPicture(Label name) =>
        CardFrame(
                576,
                200,
                m_BossImage = Art(fit: ImageFit.Cover),
                Scrim(Anchor.Bottom, 60),
                name.Pin(Anchor.BottomLeft, 16, 10)
            )
            .Named("Boss");

    protected Piece StoryText() =>
        (m_StageHistoryText = Paragraph().FontSize(TypeSize.Caption).Tint(Palette.Muted)).Wrapped(4);

    protected Piece Enemies() =>
        Column(
            Space.Small,
            Section("ui_stage_enemies"),
            Row(12, m_EnemyCards = Repeat(EnemyCardCount, _ => Build<CharacterCard>()))
        );

    protected Piece Rewards() =>
        Column(
            Space.Small,
            Section(m_RewardText = Heading("ui_stage_1").FontSize(TypeSize.Body)),
            Row(12, m_RewardCards = Repeat(RewardCardCount, _ => Build<RewardCard>()))
        );

    protected Piece Costs() =>
        Row(
            Space.Large,
            Chip(Icon("energy", 32), m_EnegyConsumptionText = Number()),
            Chip(Icon(CompensationIcons.Gold, 32), m_GoldCompensationText = Number()),
            Chip(Icon(CompensationIcons.HeroineExp, 32), m_ExpCompensationText = Number()).Named("HeroineExp")
        );

    protected Piece StoryBlind() => Shade(Spinner()).As(out m_StoryBlind).Hidden().Named("StoryBlind");
}
