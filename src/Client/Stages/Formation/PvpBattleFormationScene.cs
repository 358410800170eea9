using Quillane.Client.Core;
using Quillane.Client.Lobby;
using Quillane.Client.Modes;
using Quillane.Client.Net;
using Quillane.Client.UI;

namespace Quillane.Client.Stages;

/// <summary>
/// The formation of an arena battle: it opens on the opponent's deck, switches to the character list to edit a deck,
/// and begins with the current deck's five places against the opponent that the arena chose.
/// </summary>
public sealed class PvpBattleFormationScene : ListedFormationScene
{
    public const string PvpSceneName = "PvpBattleFormation";

    BattleFormationPvpList m_PvpList = null!;

    /// <summary>The base loads the battle by its statics, so the arena stage goes there.</summary>
    public static new void LoadBattleFormationScene(int stageId) =>
        LoadFormation(eBattleFormationSceneType.Pvp, PvpSceneName, stageId);

    public override void Layout()
    {
        m_CharacterCardList = CharacterPanel();
        m_PvpList = BattleFormationPvpList.Make();
        FormationLayout(m_PvpList, m_CharacterCardList);
        m_ListManager = m_DeckManager.Object.Add(
            new BattleFormationListManager
            {
                m_CharacterCardList = m_CharacterCardList,
                m_PvpList = m_PvpList,
                m_ListRootObjects = [null, m_CharacterCardList.Object, m_PvpList.Object],
            }
        );
    }

    /// <summary>Repeat battle is switched off: the arena never starts a battle by itself.</summary>
    protected override IEnumerator InitializeScene()
    {
        yield return Wait.EndOfFrame;
        PrepareDecks();
        DeckState = eBattleFormationDeckState.BattleStart;
        ShowModeList();
        m_DeckManager.UpdateState();
        ChooseStartEffect();
        m_DeckManager.ScrollOff();
        m_TeamName.Active = true;
        ApplyRepeatBattleBlind();
        ContinueRepeatBattle();
        ApplyClearTicketUI();
    }

    /// <summary>Sends all five places in order, 0 for an empty one.</summary>
    protected override void OnEntryStage()
    {
        if (MayEnterStage(held => PlayerIds(held).Any(id => id != 0), out var deck))
            BeginPVPBattle(PlayerIds(deck));
    }

    static ulong[] PlayerIds(BattleDeck deck) =>
        [
            .. deck
                .DeckCards.Take(5)
                .Select(card => !card.IsCardCover && card.CharacterInfo is { } member ? member.UniqueId : 0),
        ];

    public void BeginPVPBattle(ulong[] playerIds)
    {
        var deck = m_DeckManager.CurrentDeck!;
        Debug.LogFormat("BeginPVPBattle deckID: {0} ", deck.DeckId);
        foreach (var id in playerIds)
            Debug.LogFormat("playerIds : {0} ", id);
        Networker.Do.CarnivalBattleBeginQuery(
            deck.DeckId,
            playerIds,
            (ok, response) =>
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
                    SimpleLoading.Hide();
                    TopMainMenu.UpdateInformation();
                    CompletePopupManager.DoComplete();
                    ArenaRaid.PVPManager.UserDeckUID = deck.DeckId;
                    // The versus panel shows who fights: a heroine out on a mission stays behind.
                    ArenaRaid.PVPManager.UserBattlePlayerIDs =
                    [
                        .. playerIds.Select(
                            (id, place) => place < deck.DeckCards.Length && deck.DeckCards[place].IsAway ? 0 : id
                        ),
                    ];
                    ArenaRaid.PVPManager.UserBattlePower = deck.DeckTeamPower;
                    SaveDeckInformation();
                    Debug.LogFormat(
                        "response : {0} / {1} / {2}",
                        Networker.Data.Find(DataKeys.UserLevel),
                        Networker.Data.Find(DataKeys.UserExp),
                        Networker.Data.Find(DataKeys.UserEnergy)
                    );
                    // The begin has taken one of the day's challenges, or, with none left, a ticket, whose count
                    // came with the reply.
                    var info = ArenaRaid.PVPManager.BattleInfo;
                    info.ChallengeCount = Math.Max(0, info.ChallengeCount - 1);
                    ShowArenaCount();
                    PlayStartEffect();
                }
                catch (Exception error)
                {
                    AlreadyStarted = false;
                    Debug.LogWarningFormat("begin battle exception. [{0}]", error.Message);
                }
            }
        );
    }

    protected override Script ModeList => m_PvpList;

    protected override void InitializeModeList() => m_PvpList.Initialize();
}
