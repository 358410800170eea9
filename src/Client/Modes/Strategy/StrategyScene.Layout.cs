/*
 * Builds the strategy screen's frame: a rewards panel, the bar of plays left with its reset, and
 * the list of StrategyItem rows.
 */
using Quillane.Client.Theme;
using Quillane.Client.UI;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Modes;

public sealed partial class StrategyScene : ILayout
{
    /// <summary>
    /// The number of cards is fixed here, so DisplayRewardInfo leaves out a day's fifth reward and
    /// later ones unless this grows.
    /// </summary>
    public const int RewardCardCount = 4;

    /// <summary>
    /// Empty until Layout runs; DisplayRewardInfo loops over its length and would draw nothing
    /// before then.
    /// </summary>
    RewardCard[] m_RewardCards = [];

    public void Layout()
    {
        m_RewardCards = Repeat(RewardCardCount, _ => RewardCard.Make(80));
        StagesFrame(
            "ui_strategy",
            "Backdrops/command",
            GuideLine("tessumi"),
            Row(
                    Space.Small,
                    Lines(Caption("ui_strategy_rewards").Bold(), Row(Space.Tiny, m_RewardCards)).Fill(),
                    SecondaryButton(
                        "StigmaPieceButton",
                        "ui_strategy_pieces",
                        OnGoStigmaPiece,
                        icon: "stigma_piece_random"
                    )
                )
                .On("ui_panel")
                .Pad(Space.Medium, Space.Small)
                .Fill()
                .Named("Rewards"),
            PlaysBar("ui_bonus_plays", OnClickResetButton),
            StageRows<StrategyItem>()
        );
    }
}
