/*
 * Shows one strategy stage as a list row and handles the tap on its way in. Layout builds the
 * labels, cards and button that the other methods fill, so it has to run first. UpdateItem then
 * stores the stage and has Display draw it through the SideStageRow helpers. A tap reads the same
 * stored stage.
 */
using Quillane.Client.Characters;
using Quillane.Client.Core;
using Quillane.Client.Stages;
using Quillane.Client.Theme;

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
        SideStageRow.ShowLock(m_Lock, m_LockText, m_StrategyData.IsOpen, row.OpenTermsText);
        SideStageRow.ShowName(m_TitleText, m_EnterButton, row.ID, row.Name);
        SideStageRow.ShowEnemies(m_CharacterCards, row.EnemyListValue, m_StrategyData.IsOpen);
    }

    public void OnClickEnterButton()
    {
        Debug.Log("OnClickEnterButton");
        if (!SideStageRow.MayEnter(m_StrategyData.IsOpen, m_StrategyData.IsPossibleEntry, "ui_strategy_count_over"))
            return;
        // The id is taken now because the formation opens only after the friend list has come in;
        // by then UpdateItem may have given this row another stage.
        var stageId = m_StrategyData.TableData.ID;
        SideStageRow.OpenFormation(
            () => StrategyBattleFormationScene.LoadBattleFormationScene(stageId),
            showsFailure: false
        );
    }

    // A puzzle pays its day's rewards, so the row shows no figures of its own.
    public void Layout()
    {
        var enter = SideStageRow.EnterButton(OnClickEnterButton, out m_EnterButton);
        var enemies = SideStageRow.Enemies(out m_CharacterCards);
        // The button is passed twice: as the piece at the row's right and as the component that
        // the lock covers.
        this.Holding(SideStageRow.Make(enter, enter, out m_TitleText, out m_Lock, out m_LockText, enemies));
    }
}
