using Quillane.Client.Characters;
using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.Stages;
using Quillane.Client.Theme;
using Quillane.Client.UI;

namespace Quillane.Client.Modes;

/// <summary>A puzzle of the strategy list: its name and enemies, its lock while closed, and its way in.</summary>
public sealed class StrategyItem : Script, ILayout
{
    public SceneObject m_Lock = null!;
    public Label m_LockText = null!;
    public Label m_TitleText = null!;
    public CharacterCard[] m_CharacterCards = [];
    SceneObject m_EnterButton = null!;
    BonusStageItemInfo m_StrategyData;

    public BonusStageItemInfo StrategyData => m_StrategyData;

    public void UpdateItem(BonusStageItemInfo data)
    {
        m_StrategyData = data;
        Display();
    }

    public void Display()
    {
        var row = m_StrategyData.TableData;
        m_Lock.Active = !m_StrategyData.IsOpen;
        if (!m_StrategyData.IsOpen)
            m_LockText.Text = row.OpenTermsText.FindDescription();
        m_TitleText.Text = row.Name.FindDescription();
        m_EnterButton.Name = $"Enter_{row.ID}";
        BonusItem.ShowEnemies(m_CharacterCards, row.EnemyListValue, m_StrategyData.IsOpen);
    }

    public void OnClickEnterButton()
    {
        Debug.Log("OnClickEnterButton");
        if (!m_StrategyData.IsOpen)
            return;
        if (!m_StrategyData.IsPossibleEntry)
        {
            CommonPopupScene.DisplaySingleMessagePopup("ui_strategy_count_over".FindDescription());
            return;
        }
        var stageId = m_StrategyData.TableData.ID;
        Networker.Do.ListupFriend(
            (ok, _) =>
            {
                SimpleLoading.Hide();
                if (ok)
                    StrategyBattleFormationScene.LoadBattleFormationScene(stageId);
                else
                    Debug.LogError("listup friend request is failure.");
            }
        );
    }

    public void Layout()
    {
        Label exp,
            gold;
        this.Holding(
            BonusItem.StageRow(
                this,
                out m_TitleText,
                out exp,
                out gold,
                out m_CharacterCards,
                out m_EnterButton,
                out m_Lock,
                out m_LockText,
                OnClickEnterButton
            )
        );
        // A puzzle pays its day's rewards, so the row shows no figures of its own.
        exp.Object.Parent!.Active = false;
    }
}
