using System.Globalization;
using Quillane.Client.Core;
using Quillane.Client.Net;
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
        m_Lock.Active = !m_EventData.IsOpen;
        if (!m_EventData.IsOpen)
            m_LockText.Text = row.OpenTermsText.FindDescription();
        m_TitleText.Text = row.Name.FindDescription();
        m_EXPText.Text = row.CharExpCompensation.ToString(CultureInfo.InvariantCulture);
        m_GoldText.Text = row.GoldCompensation.ToString(CultureInfo.InvariantCulture);
        m_EnterButton.Name = $"Enter_{row.ID}";
        if (row.DisplayCondition == 1)
        {
            m_RewardTitleText.Text = "DisplayCondition_1".FindDescription();
            for (int k = 0; k < m_RewardCards.Length; k++)
            {
                var card = m_RewardCards[k];
                if (k < row.RepresentativeItems.Length)
                {
                    card.Object.Active = true;
                    card.UpdateInformation(
                        row.RepresentativeItems[k],
                        row.RepresentativeItemsNum.ElementAtOrDefault(k)
                    );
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
            if (k < row.EnemyListValue.Length && row.EnemyListValue[k].FindCharacterData() is { } enemy)
            {
                card.Object.Active = true;
                card.UpdateInformation(enemy.ID, 0);
                card.EnabledPopupInfo = m_EventData.IsOpen;
            }
            else
                card.Hide();
        }
    }

    public void OnClickEnterButton()
    {
        Debug.Log("OnClickEnterButton");
        if (!m_EventData.IsOpen)
            return;
        if (m_EventData.IsPossibleEntry)
            DirectBattleFormation();
        else
            CommonPopupScene.DisplaySingleMessagePopup("ui_bonus_count_over".FindDescription());
    }

    public void DirectBattleFormation()
    {
        var stageId = m_EventData.TableData.ID;
        SimpleLoading.Show();
        Networker.Do.ListupFriend(
            (ok, response) =>
            {
                SimpleLoading.Hide();
                if (ok)
                    EventBattleFormationScene.LoadBattleFormationScene(stageId);
                else
                    Replies.ShowFailure(response, "listup friend request is failure.");
            }
        );
    }

    public void Layout()
    {
        m_RewardCards = Repeat(3, _ => RewardCard.Make(96));
        var button = PrimaryButton("EnterButton", "ui_challenge_enter", OnClickEnterButton).Width(148);
        m_EnterButton = button.Object;
        this.Holding(
            Group(
                    ListRow(
                            Lines(
                                    m_TitleText = Heading().Align(Anchor.Left),
                                    Row(
                                            Space.Small,
                                            Icon("exp", 32),
                                            m_EXPText = Number("0"),
                                            Icon("gold", 32),
                                            m_GoldText = Number("0").Tint(Palette.Gold)
                                        )
                                        .Align(Anchor.Left),
                                    Row(
                                            Space.Small,
                                            m_RewardTitleText = Caption().Bold(),
                                            Row(Space.Tiny, m_RewardCards)
                                        )
                                        .Align(Anchor.Left)
                                )
                                .Fill(),
                            button
                        )
                        .FillBoth(),
                    m_Lock = Group(
                            Image("ui_plate").Tint(Palette.Shade).Cover(),
                            // In the enter button's place, so that the rewards stay in sight.
                            LockNote(out m_LockText).Pin(Anchor.Right, Space.Medium, 0)
                        )
                        .Cover()
                        .Covers(button)
                        .Blocks()
                        .Named("Lock")
                        .Hidden()
                        .Object
                )
                .FillBoth()
        );
    }
}
