/*
 * Builds the detail panel: a line with the name and three figures, the team's power, a row of
 * character cards and a row of reward cards. Labels are assigned to their fields inside the
 * expressions that place them, so the fields are ready once Layout returns. The panel begins
 * hidden, and ApplyInfo in the other half of the class shows it.
 */
using Quillane.Client.Characters;
using Quillane.Client.Theme;
using Quillane.Client.UI;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Modes;

public sealed partial class DispatchCityDetail : ILayout
{
    public void Layout()
    {
        m_CharacterCards = Repeat(DispatchDefine.ZedazarCount, _ => CharacterCard.Sized(88));
        m_RewardCards = Repeat(DispatchDefine.MaxRewardCount, _ => RewardCard.Make(88));
        this.Holding(
            Card(
                    Row(
                        m_CityNameText = Heading().Fill().Align(Anchor.Left),
                        Stat("dispatch_power_limit", m_LimitPowerText = Number().Tint(Palette.Gold)),
                        Stat("dispatch_clear_time", m_ClearTimeText = Number()),
                        Stat("dispatch_great_chance", m_BigSuccessRateText = Number().Tint(Palette.Good))
                    ),
                    Row(
                        Caption("dispatch_team").Bold(),
                        Spacer(),
                        Caption("dispatch_team_power"),
                        m_BattlePowerText = Number("0").Tint(Palette.Accent)
                    ),
                    Row(6, [.. m_CharacterCards.Select(card => (Piece)card)]),
                    Row(
                        Caption("dispatch_reward_list").Bold(),
                        Row(8, [.. m_RewardCards.Select(card => (Piece)card)]),
                        Spacer()
                    )
                )
                .Named("CityDetail")
                .Fill()
                // Until a city is chosen there is nothing to tell: the panel stays out of sight, in its place.
                .Hidden(keepSpace: true)
                .As(out m_Panel)
        );
    }

    /// <summary>
    /// Stacks a caption over the value label. The label is the same object the caller keeps in its
    /// field, so a text set through the field later shows up here.
    /// </summary>
    static StackLayout Stat(string name, Label value) => Column(0, Caption(name), value);
}
