/*
 * Draws one stage of the bonus list and starts the way into it. Layout builds the widgets through
 * SideStageRow and keeps the references it hands out; UpdateItem then stores a stage's info and
 * Display writes it into them, so Layout has to come first. A later press on the enter button is
 * judged by the same stored info.
 */
using Quillane.Client.Characters;
using Quillane.Client.Core;
using Quillane.Client.Stages;
using Quillane.Client.Theme;

namespace Quillane.Client.Modes;

/// <summary>A stage of the bonus list: its name, rewards and enemies, its lock while closed, and its way in.</summary>
public sealed class BonusItem : Script, ILayout
{
    public SceneObject m_Lock = null!;
    public Label m_LockText = null!;
    public Label m_TitleText = null!;
    public Label m_EXPText = null!;
    public Label m_GoldText = null!;
    public CharacterCard[] m_CharacterCards = [];
    public SceneObject m_EnterButton = null!;
    BonusStageItemInfo m_BonusData;

    public BonusStageItemInfo BonusData => m_BonusData;

    public void UpdateItem(BonusStageItemInfo info)
    {
        m_BonusData = info;
        Display();
    }

    void Display()
    {
        var row = m_BonusData.TableData;
        SideStageRow.ShowLock(m_Lock, m_LockText, m_BonusData.IsOpen, row.OpenTermsText);
        SideStageRow.ShowName(m_TitleText, m_EnterButton, row.ID, row.Name);
        SideStageRow.ShowRewards(m_EXPText, m_GoldText, row.CharExpCompensation, row.GoldCompensation);
        SideStageRow.ShowEnemies(m_CharacterCards, row.EnemyListValue, m_BonusData.IsOpen);
    }

    public void OnClickEnterButton()
    {
        Debug.Log("OnClickEnterButton");
        // A false result ends the press here, so the formation screen is not opened for this
        // stage.
        if (!SideStageRow.MayEnter(m_BonusData.IsOpen, m_BonusData.IsPossibleEntry, "ui_bonus_count_over"))
            return;
        // Taken into a local so that the callback opens the stage that was pressed, even if
        // UpdateItem gives this row another stage before it runs.
        var stageId = m_BonusData.TableData.ID;
        SideStageRow.OpenFormation(() => BonusBattleFormationScene.LoadBattleFormationScene(stageId));
    }

    public void Layout()
    {
        var enter = SideStageRow.EnterButton(OnClickEnterButton, out m_EnterButton);
        Piece[] lines =
        [
            SideStageRow.Rewards(out m_EXPText, out m_GoldText),
            SideStageRow.Enemies(out m_CharacterCards),
        ];
        this.Holding(SideStageRow.Make(enter, enter, out m_TitleText, out m_Lock, out m_LockText, lines));
    }
}
