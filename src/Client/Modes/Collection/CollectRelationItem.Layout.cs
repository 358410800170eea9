/*
 * Builds the widgets of one relation row and stores them in the fields that the row's display
 * methods fill. The order within m_States and m_ToggleBuffs matters, because those methods pick an
 * element by number. The states and toggles start hidden, and the display code switches on one of
 * each. Pressing the body opens the reward details, while the buttons send requests.
 */
using Quillane.Client.Characters;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Modes;

public sealed partial class CollectRelationItem : ILayout
{
    public void Layout()
    {
        // The cards are built once and reused for each relation the row shows; DisplayCard
        // switches on as many as are needed.
        m_CharacterCards = Repeat(MaxCount, _ => Build<CollectCard>().Scale(0.72f));
        var progress = Number("0/0").Tint(Palette.Accent);
        m_Progress = [progress];
        // In the order of eCollectRelationState: 0 the claim button, 1 the received mark, 2 the
        // caption for one under way.
        m_States =
        [
            SmallButton("RewardButton", "ui_relation_claim", OnClickReward, primary: true).Pulse().Hidden(),
            Column(0, Icon("glyph_check", 32).Tint(Palette.Good), Caption("ui_relation_received"))
                .Named("Complete")
                .Hidden(),
            Caption("ui_relation_ing").Tint(Palette.Muted).Named("Ing").Hidden(),
        ];
        // Off comes first and on second, to match Activated. Both buttons share one handler, which
        // works out the new value itself. Outside buff mode the array is empty, and DisplayBuff
        // stops before it would index it.
        m_ToggleBuffs = CollectMode.IsBuffMode
            ?
            [
                SmallButton("BuffOff", "ui_relation_buff_off", OnClickUseBuff).Hidden(),
                SmallButton("BuffOn", "ui_relation_buff_on", OnClickUseBuff, primary: true).Hidden(),
            ]
            : [];
        this.Holding(
            Pressable(
                    "RelationBody",
                    Column(
                            4,
                            Row(m_Title = Heading().Fill().Align(Anchor.Left), progress),
                            Row(4, [.. m_CharacterCards.Select(card => (Piece)card)]).Align(Anchor.Left),
                            Row(
                                Lines(
                                        m_ReleationBuffText = Caption().Align(Anchor.Left),
                                        m_PlatoonBuffText = Caption().Align(Anchor.Left)
                                    )
                                    .Fill(),
                                Group(m_ToggleBuffs),
                                Group(m_States).Width(120)
                            )
                        )
                        .On("ui_row")
                        .Pad(Space.Medium, Space.Small)
                        .FillBoth(),
                    OnClickItemBody
                )
                .FillBoth()
        );
    }
}
