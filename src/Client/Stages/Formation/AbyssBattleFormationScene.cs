using Quillane.Client.Battle;
using Quillane.Client.Core;
using Quillane.Client.Lobby;
using Quillane.Client.Net;
using Quillane.Client.UI;

namespace Quillane.Client.Stages;

/// <summary>
/// The formation of an abyss floor: it opens on the abyss's own character list, where only heroines of the level's
/// grade with strength left may join, and its start button fixes the squad before the battle begins at once.
/// </summary>
public sealed class AbyssBattleFormationScene : BattleFormationScene
{
    public const string AbyssSceneName = "AbyssBattleFormation";

    BattleFormationAbyssList m_AbyssList = null!;

    protected override BattleFormationCharacterList CharacterList => m_AbyssList;

    public static new void LoadBattleFormationScene(int stageId) =>
        LoadFormation(eBattleFormationSceneType.AbyssMode, AbyssSceneName, stageId);

    public override void Layout()
    {
        m_AbyssList = CharacterPanel<BattleFormationAbyssList>("AbyssList");
        FormationLayout(m_AbyssList);
        m_ListManager = m_DeckManager.Object.Add(
            new BattleFormationListManager
            {
                m_CharacterCardList = m_AbyssList,
                m_AbyssList = m_AbyssList,
                m_ListRootObjects = [null, m_AbyssList.Object],
            }
        );
        // The start button first fixes the squad; the deck's own start then begins the battle.
        var start = Object.FindInTree("StartButton")!.Get<Button>()!;
        start.Clicked.Clear();
        start.Clicked.Add(OnClickAbyssModeStartButton);
    }

    protected override IEnumerator InitializeScene()
    {
        yield return Wait.EndOfFrame;
        PrepareDecks();
        DeckState = eBattleFormationDeckState.TeamFormation;
        m_AbyssList.Object.Active = true;
        m_DeckManager.CharacterList = m_AbyssList;
        m_AbyssList.Initialize(m_DeckManager.CurrentDeck);
        m_DeckManager.UpdateState();
        ChooseStartEffect();
        m_DeckManager.ScrollOff();
        m_TeamName.Active = true;
        m_RepeatBattleButtonBlind.Active = false;
        ContinueRepeatBattle();
        ApplyClearTicketUI();
    }

    protected override void ApplyClearTicketUI()
    {
        m_ClearTicketDisable.Active = false;
        ClearTicketCountBadge.Active = true;
    }

    /// <summary>
    /// Editing goes on in the abyss list, which only offers heroines fit for the level; the base would hand the
    /// carousel the plain list, from which an unfit heroine could join after a deck save.
    /// </summary>
    protected override void OnClickTeamFormation()
    {
        if (m_DeckManager.CurrentDeck is not { DeckBlock: false } deck)
            return;
        DeckState = eBattleFormationDeckState.TeamFormation;
        m_DeckManager.UpdateState();
        m_DeckManager.CharacterList = m_AbyssList;
        m_AbyssList.Object.Active = true;
        m_AbyssList.Initialize(deck);
        CancelRepeatBattle();
    }

    public void OnClickAbyssModeStartButton()
    {
        Debug.Log("OnClickAbyssModeStartButton");
        SimpleLoading.Show();
        m_DeckManager.SortDeckCardPosition();
        m_DeckManager.ApplyTeamFormation();
        m_DeckManager.CurrentDeck?.ShowHPInfo();
        DelayAction(
            1.0f,
            () =>
            {
                SimpleLoading.Hide();
                OnEntryStage();
            }
        );
    }

    protected override void OnEntryStage()
    {
        if (
            MayEnterStage(
                held => held.DeckCards.Take(5).Any(card => !card.IsCardCover && card.CharacterInfo is not null),
                out _
            )
        )
            BeginAbyssBattle();
    }

    public void BeginAbyssBattle()
    {
        var packet = CreateDeckPacketByCurrentDeck();
        Networker.Do.BeginAbyssBattle(
            packet,
            StageId,
            (ok, seed, response) =>
            {
                if (!ok)
                {
                    AlreadyStarted = false;
                    BattleErrorMessage(response.Text);
                    Debug.LogError("begin battle request is failure.");
                    return;
                }
                try
                {
                    TopMainMenu.UpdateInformation();
                    InGameController.RandomSeed = seed;
                    SaveDeckInformation();
                    Networker.Data.Store(DataKeys.BattleAbyssBattleDeck, packet);
                    StartRoutine(LoadStage());
                }
                catch (Exception error)
                {
                    AlreadyStarted = false;
                    Debug.LogWarningFormat("begin battle exception. [{0}]", error.Message);
                }
            }
        );
    }

    protected override void SendBattleDeckSave() =>
        SendDeckSave(() => m_AbyssList.Initialize(m_DeckManager.CurrentDeck));
}
