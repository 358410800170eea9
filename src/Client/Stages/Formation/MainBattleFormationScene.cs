using Quillane.Client.Battle;
using Quillane.Client.Core;
using Quillane.Client.Lobby;
using Quillane.Client.Net;
using Quillane.Client.Startup;
using Quillane.Client.UI;

namespace Quillane.Client.Stages;

/// <summary>The formation of a main-story stage: a support friend from the list, or the stage's own helper.</summary>
public sealed class MainBattleFormationScene : StoryFormationScene
{
    public const string MainSceneName = "MainBattleFormation";

    public static void MoveBattleFormationScene(int stageId) =>
        LoadFormation(eBattleFormationSceneType.MainStory, MainSceneName, stageId);

    protected override void SendBegin(ulong deckId, FriendPacket? friend) =>
        Networker.Do.BeginBattle(
            StageId,
            deckId,
            TutorialManager.BattleFreeID(),
            friend?.FriendId ?? 0,
            friend?.FriendCharId ?? 0,
            friend is NpcFriendPacket,
            OnBegin
        );

    protected override void OnBegan()
    {
        if (DataStorage.Find<StageData>(StageId) is { } row)
            MainWorldMapScene.SaveWorldMapInfo(row, EpisodeManager.EpisodeLevel);
    }
}

/// <summary>
/// The shape that the formations of the stories and the daily stages share: they open on the friend list, switch to
/// the character list to edit a deck, and begin with the current deck and the chosen friend.
/// </summary>
public abstract class StoryFormationScene : BattleFormationScene
{
    protected BattleFormationCharacterList m_CharacterCardList = null!;
    protected BattleFormationFriendList m_FriendList = null!;

    /// <summary>The friend that the next start takes along.</summary>
    public FriendPacket? SelectedFriend => m_FriendList.SelectedFriend;

    protected override BattleFormationCharacterList CharacterList => m_CharacterCardList;

    public override void Layout()
    {
        m_CharacterCardList = CharacterPanel();
        m_FriendList = FriendPanel();
        FormationLayout(m_FriendList, m_CharacterCardList);
        m_ListManager = m_DeckManager.Object.Add(
            new BattleFormationListManager
            {
                m_FriendList = m_FriendList,
                m_CharacterCardList = m_CharacterCardList,
                m_ListRootObjects = [m_FriendList.Object, m_CharacterCardList.Object],
            }
        );
    }

    protected override IEnumerator InitializeScene()
    {
        yield return Wait.EndOfFrame;
        PrepareDecks();
        DeckState = eBattleFormationDeckState.BattleStart;
        ShowFriendList();
        m_DeckManager.UpdateState();
        ChooseStartEffect();
        m_TeamName.Active = true;
        // The event formation leaves its repeat button as it is laid out.
        if (SceneType != eBattleFormationSceneType.EventMode)
            m_RepeatBattleButtonBlind.Active = false;
        ContinueRepeatBattle();
        ApplyClearTicketUI();
    }

    protected override void ApplyClearTicketUI()
    {
        var disabled = SceneType == eBattleFormationSceneType.EventMode;
        m_ClearTicketDisable.Active = disabled;
        ClearTicketCountBadge.Active = !disabled;
    }

    protected override void OnEntryStage()
    {
        if (
            MayEnterStage(
                held => held.DeckCards.Any(card => !card.IsCardCover && card.CharacterInfo is not null),
                out var deck
            )
        )
            SendBegin(deck.DeckId, m_FriendList.SelectedFriend);
    }

    protected override void OnClickTeamFormation()
    {
        if (m_DeckManager.CurrentDeck is not { DeckBlock: false } deck)
            return;
        DeckState = eBattleFormationDeckState.TeamFormation;
        m_DeckManager.UpdateState();
        m_DeckManager.CharacterList = m_CharacterCardList;
        m_FriendList.Object.Active = false;
        m_CharacterCardList.Object.Active = true;
        m_CharacterCardList.Initialize(deck);
        CancelRepeatBattle();
    }

    protected override void SendBattleDeckSave() =>
        SendDeckSave(() =>
        {
            m_DeckManager.CharacterList = null;
            ShowFriendList();
        });

    /// <summary>Sends the mode's begin request.</summary>
    protected abstract void SendBegin(ulong deckId, FriendPacket? friend);

    /// <summary>What the mode remembers once its battle has begun.</summary>
    protected virtual void OnBegan() { }

    /// <summary>A refusal that the mode handles itself; the others go to the common routing.</summary>
    protected virtual bool OnRefused(string? message) => false;

    protected void OnBegin(bool ok, uint seed, Response response)
    {
        if (!ok)
        {
            AlreadyStarted = false;
            if (!OnRefused(response.Text))
                BattleErrorMessage(response.Text);
            Debug.LogError("begin battle request is failure.");
            return;
        }
        try
        {
            SimpleLoading.Hide();
            TopMainMenu.UpdateInformation();
            InGameController.RandomSeed = seed;
            SaveDeckInformation();
            OnBegan();
            Debug.LogFormat(
                "response : {0} / {1} / {2}",
                Networker.Data.Find(DataKeys.UserLevel),
                Networker.Data.Find(DataKeys.UserExp),
                Networker.Data.Find(DataKeys.UserEnergy)
            );
            PlayStartEffect();
        }
        catch (Exception error)
        {
            AlreadyStarted = false;
            Debug.LogWarningFormat("begin battle exception. [{0}]", error.Message);
        }
    }

    void ShowFriendList()
    {
        m_CharacterCardList.Object.Active = false;
        m_FriendList.Object.Active = true;
        m_FriendList.Initialize();
    }
}
