using Quillane.Client.ArenaRaid;
using Quillane.Client.Core;
using Quillane.Client.Lobby;
using Quillane.Client.Net;
using Quillane.Client.UI;

namespace Quillane.Client.Stages;

/// <summary>
/// The formation screen of a raid: the boss's panel at set-up, both raid decks of the carousel edited from the
/// character list, and a start that fights the boss with the first deck and then the second.
/// </summary>
public partial class RaidBattleFormationScene : ListedFormationScene
{
    public const string RaidSceneName = "RaidBattleFormation";

    BattleFormationRaidList m_RaidList = null!;

    public BattleFormationRaidList RaidList => m_RaidList;

    /// <summary>The base loads the battle and the result's retry loads the formation by these statics.</summary>
    public static new void LoadBattleFormationScene(int stageId) =>
        LoadFormation(eBattleFormationSceneType.Raid, RaidSceneName, stageId);

    public override void Layout()
    {
        m_CharacterCardList = CharacterPanel();
        m_RaidList = BattleFormationRaidList.Make();
        FormationLayout(m_RaidList.Object, m_CharacterCardList);
        m_ListManager = m_DeckManager.Object.Add(
            new BattleFormationListManager
            {
                m_CharacterCardList = m_CharacterCardList,
                m_RaidList = m_RaidList,
                m_ListRootObjects = [null, m_CharacterCardList.Object, null, null, m_RaidList.Object],
            }
        );
    }

    /// <summary>The boss's panel, the energy cost, no repeat battle and no sweep.</summary>
    protected override IEnumerator InitializeScene()
    {
        yield return Wait.EndOfFrame;
        PrepareDecks();
        DeckState = eBattleFormationDeckState.BattleStart;
        ShowModeList();
        m_DeckManager.UpdateState();
        ChooseStartEffect();
        m_TeamName.Active = true;
        ApplyRepeatBattleBlind();
        ApplyClearTicketUI();
    }

    protected override void ApplyClearTicketUI()
    {
        m_ClearTicketDisable.Active = true;
        ClearTicketCountBadge.Active = false;
    }

    protected override void OnEntryStage()
    {
        if (m_DeckManager.CurrentDeck is null || AlreadyStarted)
            return;
        AlreadyStarted = true;
        ObjectPoolSpine.Instance?.Clear();
        if (!HoldsMember(m_DeckManager.CurrentDeck))
        {
            AlreadyStarted = false;
            CommonPopupScene.DisplaySingleMessagePopup("ui_character_select_error_1".FindDescription());
            return;
        }
        if (!IsPossibleEntryStage())
        {
            AlreadyStarted = false;
            return;
        }
        switch (RaidManager.RaidType)
        {
            case eRaidType.Simulation:
                BeginRaidDeck(BeginRaidSimulationBattle);
                break;
            case eRaidType.DovuCrash:
                BeginRaidDovuCrashBattle();
                break;
        }
    }

    /// <summary>
    /// A shared boss is begun only inside its room: the join comes first, then the begin, and the battle loads once
    /// the raid server has let the player into the battle.
    /// </summary>
    public void BeginRaidDovuCrashBattle()
    {
        SimpleLoading.Show();
        RaidManager.JoinAction = ContinueRaidDovuCrashBattle;
        RaidNetworkManager.Instance.Connect();
    }

    /// <summary>A start that the raid room refused or could not be reached for may be tried again, and nothing waits.</summary>
    void AbandonRaidDovuCrashStart()
    {
        if (!AlreadyStarted || RaidManager.RaidType != eRaidType.DovuCrash)
            return;
        AlreadyStarted = false;
        SimpleLoading.Hide();
        RaidManager.JoinAction = null;
        if (RaidNetworkManager.Instance.Network.IsBossOver)
            ShowBossAsItIs();
    }

    /// <summary>The server's key of a begin refused because the boss is over.</summary>
    const string BossOverKey = "server_error_raid_over";

    /// <summary>
    /// A start refused because the boss is over: the panel shows the boss as the server has it now, with its health,
    /// its end and no time left, in place of what it showed when the formation opened.
    /// </summary>
    void ShowBossAsItIs()
    {
        var boss = RaidManager.DovuInfo;
        Networker.Do.RaidCrushListupQuery(
            (ok, list, response) =>
            {
                if (!ok)
                {
                    Replies.ShowFailure(response, "raid crush listup request is failure.");
                    return;
                }
                var index = list.FindIndex(listed => listed.RaidUID == boss.UID);
                if (index < 0 || !m_RaidList.Exists())
                    return;
                var info = list[index];
                (boss.HP, boss.HPMax, boss.RaidState) = (info.DovuHpRemain, info.DovuHpFull, info.RaidState);
                if (BattleFormationRaidList.IsOver(boss))
                    boss.RemainTime = 0;
                m_RaidList.RTime.RegisterTime(boss.RemainTimeKey, Math.Max(0, info.RemainSecond));
                m_RaidList.ShowProgress(boss);
            }
        );
    }

    void ContinueRaidDovuCrashBattle()
    {
        SimpleLoading.Hide();
        if (
            m_RaidList.RTime.Times.TryGetValue(m_RaidList.RemainTimeKey, out var left)
            && left <= RaidManager.LockSecond
        )
        {
            Notice.DisplayMessage("ui_raid_75".FindDescription());
            AlreadyStarted = false;
            ShowBossAsItIs();
            return;
        }
        if (
            m_DeckManager.BattleDecks is not [var first, var second, ..]
            || !LeadsWithMember(first)
            || !LeadsWithMember(second)
        )
        {
            Notice.DisplayMessage("ui_battle_30".FindDescription());
            AlreadyStarted = false;
            return;
        }
        if (m_DeckManager.BattleDecks is not { Count: 2 } decks)
        {
            Debug.LogError("not found raid decks");
            AbandonRaidDovuCrashStart();
            return;
        }
        var boss = RaidManager.DovuInfo;
        SimpleLoading.Show();
        Networker.Do.RaidCrushBeginQuery(
            boss.UID,
            boss.RaidID,
            decks[0].DeckId,
            decks[1].DeckId,
            (ok, response) =>
            {
                if (!ok)
                {
                    SimpleLoading.Hide();
                    AlreadyStarted = false;
                    BattleErrorMessage(response.Text);
                    Debug.LogError("begin battle request is failure.");
                    if (response.Text == BossOverKey)
                        ShowBossAsItIs();
                    return;
                }
                try
                {
                    TopMainMenu.UpdateInformation();
                    SaveDeckInformation();
                    RaidManager.DovuCrashEnter(ResponseRaidDovuCrashEnter);
                }
                catch (Exception error)
                {
                    SimpleLoading.Hide();
                    AlreadyStarted = false;
                    Debug.LogWarningFormat("begin battle exception. [{0}]", error.Message);
                    Replies.ShowFailure(response);
                }
            }
        );
    }

    /// <summary>The raid server has let the player into the battle: the start effect leads into it.</summary>
    public void ResponseRaidDovuCrashEnter()
    {
        SimpleLoading.Hide();
        PlayStartEffect();
    }

    static bool LeadsWithMember(BattleDeck deck) =>
        deck.DeckCards is [var slot, ..] && !slot.IsCardCover && slot.CharacterInfo is not null;

    protected override void OnAwake()
    {
        base.OnAwake();
        if (RaidNetworkManager.Instance is { } manager)
            manager.Network.JoinFailed += AbandonRaidDovuCrashStart;
    }

    protected override void OnCombinedDestroy()
    {
        if (RaidNetworkManager.Instance is { } manager)
            manager.Network.JoinFailed -= AbandonRaidDovuCrashStart;
        base.OnCombinedDestroy();
    }

    /// <summary>
    /// Saves the decks first when a member that the server holds in a raid deck is no longer in the carousel's deck;
    /// a member only added to an empty place needs no save.
    /// </summary>
    public void BeginRaidDeck(Action next)
    {
        var stored = Networker
            .Data.FindOrEmpty(DataKeys.UserBattleDecks)
            .Where(deck => deck.DeckType == protocols.DeckType.Raid)
            .ToList();
        var decks = m_DeckManager.BattleDecks;
        bool changed = false;
        if (decks.Count == stored.Count)
        {
            for (int i = 0; i < decks.Count && !changed; i++)
            {
                var ids = stored[i].CharIds;
                for (int slot = 0; slot < 5 && !changed; slot++)
                {
                    if (ids[slot] == 0)
                        continue;
                    var card = slot < decks[i].DeckCards.Length ? decks[i].DeckCards[slot] : null;
                    changed = card?.CharacterInfo is not { } member || member.UniqueId != ids[slot];
                }
            }
        }
        if (!changed)
        {
            next();
            return;
        }
        Networker.Do.BattleDeckSave(
            CreateDeckVectorOffset(),
            (ok, response) =>
            {
                if (ok)
                {
                    next();
                    return;
                }
                AlreadyStarted = false;
                Replies.ShowFailure(response);
            }
        );
    }

    /// <summary>Each raid deck must hold a heroine.</summary>
    public bool CheckRaidDeck() =>
        m_DeckManager.BattleDecks is [var first, var second, ..] && HoldsMember(first) && HoldsMember(second);

    static bool HoldsMember(BattleDeck deck) =>
        deck.DeckCards.Any(card => !card.IsCardCover && card.CharacterInfo is not null);

    public void BeginRaidSimulationBattle()
    {
        if (!CheckRaidDeck())
        {
            Notice.DisplayMessage("ui_battle_30".FindDescription());
            AlreadyStarted = false;
            return;
        }
        if (m_DeckManager.BattleDecks is not { Count: 2 } decks)
        {
            Debug.LogError("not found raid decks");
            AlreadyStarted = false;
            return;
        }
        var boss = RaidManager.DovuInfo;
        Networker.Do.RaidSimulationBeginQuery(
            boss.UID,
            boss.RaidID,
            decks[0].DeckId,
            decks[1].DeckId,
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
                    RaidManager.UserListInfos.Clear();
                    RaidManager.AddUserList(
                        new RaidBattleUserListInfo(
                            Networker.Do.Requester.UserId,
                            Networker.Data.Find(DataKeys.UserName),
                            0
                        )
                    );
                    SaveDeckInformation();
                    PlayStartEffect();
                }
                catch (Exception error)
                {
                    AlreadyStarted = false;
                    Debug.LogWarningFormat("begin battle exception. [{0}]", error.Message);
                    Replies.ShowFailure(response);
                }
            }
        );
    }

    protected override Script ModeList => m_RaidList;

    protected override void InitializeModeList() => m_RaidList.Initialize();
}
