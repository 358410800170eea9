using Quillane.Client.BattleUI;

namespace Quillane.Client.Stages;

// The pieces that every stage popup shows in the same places.
public abstract partial class StageInformation
{
    protected const int RewardCardCount = 4;
    protected const int EnemyCardCount = 4;

    protected Piece StageHeading(params ReadOnlySpan<Piece> trailing)
    {
        var stars = Repeat(3, i => Icon("ui_star", 36).Named($"Star{i + 1}"));
        m_Stars = [.. stars.Select(star => star.Object)];
        return Row(
                Lines(m_StageNumberText = Caption().Bold().Tint(Palette.Accent), m_StageNameText = Heading()),
                Row(0, stars),
                Row(trailing)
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
            Chip(Icon("gold", 32), m_GoldCompensationText = Number()),
            Chip(Icon("exp", 32), m_ExpCompensationText = Number())
        );

    protected Piece StoryBlind() => Shade(Spinner()).As(out m_StoryBlind).Hidden().Named("StoryBlind");
}
