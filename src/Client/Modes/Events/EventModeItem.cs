/*
 * Fills one row of the event's stage list and starts its battle formation. Layout builds the
 * labels, the lock and three reward cards, and must run before UpdateItem writes to them.
 * UpdateItem keeps the stage's info and redraws the row from it, and the enter button later reads
 * the same info to decide on entry and to pick the stage. The pieces shared with other side stage
 * rows come from SideStageRow.
 */
using Quillane.Client.Core;
using Quillane.Client.Stages;
using Quillane.Client.Theme;
using Quillane.Client.UI;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Modes;

/// <summary>A stage of the event list: its name, rewards, either its reward items or its enemies, and its lock.</summary>
public sealed class EventModeItem : Script, ILayout
{
    public SceneObject m_Lock = null!;
    public Label m_LockText = null!;
    public Label m_RewardTitleText = null!;
    public Label m_TitleText = null!;
    public Label m_EXPText = null!;
    public Label m_GoldText = null!;
    public RewardCard[] m_RewardCards = [];
    SceneObject m_EnterButton = null!;
    EventStageItemInfo m_EventData;

    public EventStageItemInfo EventData => m_EventData;

    public void UpdateItem(EventStageItemInfo info)
    {
        m_EventData = info;
        Display();
    }

    void Display()
    {
        var row = m_EventData.TableData;
        SideStageRow.ShowLock(m_Lock, m_LockText, m_EventData.IsOpen, row.OpenTermsText);
        SideStageRow.ShowName(m_TitleText, m_EnterButton, row.ID, row.Name);
        SideStageRow.ShowRewards(m_EXPText, m_GoldText, row.CharExpCompensation, row.GoldCompensation);
        // A value of 1 previews the reward items; any other value falls through to the enemies
        // below.
        if (row.DisplayCondition == 1)
        {
            m_RewardTitleText.Text = "DisplayCondition_1".FindDescription();
            // The loop runs over the cards, not the items, so a stage with one item fills card 0
            // and hides cards 1 and 2, and a fourth item is not shown.
            for (int k = 0; k < m_RewardCards.Length; k++)
            {
                var card = m_RewardCards[k];
                if (k < row.RepresentativeItems.Length)
                {
                    card.Object.Active = true;
                    // The amounts are a separate array matched by position; where it is shorter
                    // than the items, the default is passed instead of an index error.
                    card.UpdateInformation(
                        row.RepresentativeItems[k],
                        row.RepresentativeItemsNum.ElementAtOrDefault(k)
                    );
                    // Set on each redraw, because a row given another stage may go from open to
                    // locked.
                    card.EnabledPopupInfo = m_EventData.IsOpen;
                }
                else
                    card.Hide();
            }
            return;
        }
        m_RewardTitleText.Text = "DisplayCondition_2".FindDescription();
        for (int k = 0; k < m_RewardCards.Length; k++)
        {
            var card = m_RewardCards[k];
            // An enemy without character data hides its own card and leaves a gap, since later
            // enemies keep their positions.
            if (k < row.EnemyListValue.Length && row.EnemyListValue[k].FindCharacterData() is { } enemy)
            {
                card.Object.Active = true;
                card.UpdateCharacter(enemy);
                card.EnabledPopupInfo = m_EventData.IsOpen;
            }
            else
                card.Hide();
        }
    }

    public void OnClickEnterButton()
    {
        Debug.Log("OnClickEnterButton");
        if (SideStageRow.MayEnter(m_EventData.IsOpen, m_EventData.IsPossibleEntry, "ui_bonus_count_over"))
            DirectBattleFormation();
    }

    public void DirectBattleFormation()
    {
        // The id is copied to a local so that the callback loads this stage even if the row is
        // given another one before it runs.
        var stageId = m_EventData.TableData.ID;
        SimpleLoading.Show();
        SideStageRow.OpenFormation(() => EventBattleFormationScene.LoadBattleFormationScene(stageId));
    }

    public void Layout()
    {
        m_RewardCards = Repeat(3, _ => RewardCard.Make(96));
        var enter = SideStageRow.EnterButton(OnClickEnterButton, out m_EnterButton);
        var rewards = Row(Space.Small, m_RewardTitleText = Caption().Bold(), Row(Space.Tiny, m_RewardCards));
        Piece[] lines = [SideStageRow.Rewards(out m_EXPText, out m_GoldText), rewards.Align(Anchor.Left)];
        // The same enter piece is passed for both of the first two arguments.
        this.Holding(SideStageRow.Make(enter, enter, out m_TitleText, out m_Lock, out m_LockText, lines));
    }
}
