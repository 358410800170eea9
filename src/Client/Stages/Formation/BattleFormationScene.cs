/*
 * Runs the formation screen from its opening to the load of the battle or the return to the screen
 * before. Static fields carry the mode, stage and states across scene loads, so they must be set
 * before the scene opens. OnStart launches InitializeScene, which reads the stage's cost, sets up
 * decks and lists, and may continue a repeat series. Finishing an edit sends all decks to the
 * server, and the reply leads either back to the previous screen or on to the friend list. A mode
 * overrides OnEntryStage to start; PlayStartEffect then leads through OnFinishedEnergyEffect to
 * LoadStage, which picks the battle by SceneType.
 */
using Quillane.Client.Battle;
using Quillane.Client.BattleUI;
using Quillane.Client.Characters;
using Quillane.Client.Core;
using Quillane.Client.Lobby;
using Quillane.Client.Net;
using Quillane.Client.Theme;
using Quillane.Client.UI;

namespace Quillane.Client.Stages;

/// <summary>
/// The last screen before a battle of every mode, and in its plain form the deck editor: the decks of the mode in a
/// carousel, the lists to fill them from, the stage's title and cost, and the way into the battle.
/// </summary>
public partial class BattleFormationScene : CommonScene
{
    public const string PlainSceneName = "BattleFormation";

    /// <summary>The scene that the next formation load opens.</summary>
    public static string SceneName = null!;

    /// <summary>The mode that is being played; it decides which stage and dialogue tables are read.</summary>
    public static eBattleFormationSceneType SceneType;

    /// <summary>
    /// Which buttons and taps are valid: starting a battle, editing the team or choosing its
    /// leader. The methods that change it call m_DeckManager.UpdateState afterwards, and a new one
    /// must do the same for the screen to follow.
    /// </summary>
    public static eBattleFormationDeckState DeckState;
    /// <summary>
    /// Set before m_ListManager.Initialize is called, so that the manager finds the new state when
    /// it sets up its list.
    /// </summary>
    public static eBattleFormationListState ListState;

    /// <summary>Why the last repeat-battle series stopped, until its message has been shown.</summary>
    public static eRepeatBattleOption RepeatBattleOptionMessageType;

    /// <summary>A character chosen before the screen opened, which the next tap on a slot puts there.</summary>
    public static CharacterInformation? SelectedCharacterInfo;

    /// <summary>The stage in the mode's stage table; 0 while a deck is only being edited.</summary>
    public static int StageId;

    // A new game starts in the story mode with nothing handed over, whatever the last one left here.
    static BattleFormationScene() =>
        Runtime.Defaults(() =>
        {
            (SceneName, SceneType, DeckState, ListState) = (
                PlainSceneName,
                eBattleFormationSceneType.MainStory,
                eBattleFormationDeckState.BattleStart,
                eBattleFormationListState.Team
            );
            (RepeatBattleOptionMessageType, SelectedCharacterInfo, StageId) = (eRepeatBattleOption.None, null, 0);
        });

    protected float m_DelayFormationTime = 0.5f;
    /// <summary>
    /// Seconds before the next battle of a series starts by itself; OnStart replaces the 2 seconds
    /// when the setting exists.
    /// </summary>
    protected float m_DelayRepeatBattleTime = 2.0f;
    /// <summary>
    /// Null until ChooseStartEffect has run, so PlayStartEffect must not be called before that.
    /// </summary>
    protected SceneObject m_CurrentEffectObject = null!;
    /// <summary>
    /// The meaning depends on the mode: the energy or fuel that a start costs, the plays left in
    /// the bonus, strategy and event modes, and 1 in the arena.
    /// </summary>
    protected int m_NeedEntryCount;
    /// <summary>
    /// Write it through AlreadyStarted, or the busy overlay falls out of step with it.
    /// </summary>
    bool m_AlreadyStarted;

    public BattleDeckManager DeckManager => m_DeckManager;

    /// <summary>A start under way, which blocks the way back; it shows the busy overlay meanwhile.</summary>
    public bool AlreadyStarted
    {
        get => m_AlreadyStarted;
        set
        {
            m_AlreadyStarted = value;
            if (value)
                SimpleLoading.Show();
            else
                SimpleLoading.Hide();
        }
    }

    /// <summary>
    /// Opens the plain deck editor. With the Formation type a successful save returns to the
    /// previous screen instead of going on to a battle.
    /// </summary>
    public static void LoadBattleFormationScene(int stageId) =>
        LoadFormation(eBattleFormationSceneType.Formation, PlainSceneName, stageId);

    /// <summary>The battle and the result's retry find the mode's formation by these statics, so every load sets them.</summary>
    protected static void LoadFormation(eBattleFormationSceneType sceneType, string sceneName, int stageId)
    {
        (SceneType, SceneName, StageId) = (sceneType, sceneName, stageId);
        SceneLoader.LoadLevel(SceneName);
    }

    /// <summary>The deck last used for a battle of this mode.</summary>
    public ulong LoadDeckInformation() =>
        ulong.TryParse(PrefsStore.GetString(SaveDeckKey, "0"), out var deckId) ? deckId : 0;

    /// <summary>
    /// Keeps the deck's id for LoadDeckInformation and passes the unique ids of its characters to
    /// BattleClearScene. Covered and empty slots are left out.
    /// </summary>
    public void SaveDeckInformation()
    {
        // Without a current deck the id saved earlier stays as it is.
        if (m_DeckManager.CurrentDeck is not { } deck)
            return;
        // Saved as text, which holds the full ulong range; LoadDeckInformation parses it back and
        // gives 0 when nothing readable is stored.
        PrefsStore.SetString(SaveDeckKey, $"{deck.DeckId}");
        BattleClearScene.AddPlayDeckCharacterIds(
            deck.DeckCards.Where(card => !card.IsCardCover && card.CharacterInfo is not null)
                .Select(card => card.CharacterInfo!.UniqueId)
        );
    }

    /// <summary>
    /// Needs a current deck; with none, DeckPacketOf would throw on its first read.
    /// </summary>
    public BattleDeckPacket CreateDeckPacketByCurrentDeck() => DeckPacketOf(m_DeckManager.CurrentDeck!);

    /// <summary>Builds the vector of every deck of the carousel in the requester's builder.</summary>
    public Google.FlatBuffers.VectorOffset CreateDeckVectorOffset() =>
        Networker.Do.CreateDeckVector([.. m_DeckManager.BattleDecks.Select(DeckPacketOf)]);

    /// <summary>
    /// Fills in the title, the cost shown on the start button and m_NeedEntryCount.
    /// ChooseStartEffect later decides which of the cost chips is seen, so the two switches over
    /// SceneType have to agree.
    /// </summary>
    public void ApplyStageInformation()
    {
        // Handled before the stage lookup, because a raid takes neither its title nor its cost
        // from StageId here. With a fuel of 3 the button shows x3, the effect shows -3 and 3 is
        // needed; without boss data all three are 0.
        if (SceneType == eBattleFormationSceneType.Raid)
        {
            // A raid costs the boss's fuel, whatever its stage row says.
            int fuel = ArenaRaid.RaidManager.DovuInfo?.NeedBurger ?? 0;
            m_BattleStartEnergy.Text = $"x{fuel}";
            m_EnergyEffectValue.Text = $"-{fuel}";
            m_NeedEntryCount = fuel;
            return;
        }
        // With no stage row, the title and the cost keep the values they had.
        if (StageExtensions.FindStageData(StageId) is not { } stage)
            return;
        // A stage 5 in episode 3 adds 3-5 after its name; without an episode row the name stands
        // alone.
        m_StageInformation.Text = EpisodeExtensions.FindEpisodeData(stage.EpisodeID) is { } episode
            ? $"{stage.Name.FindDescription()} {episode.Number}-{stage.Number}"
            : $"{stage.Name.FindDescription()}";
        switch (SceneType)
        {
            case eBattleFormationSceneType.BonusStory or eBattleFormationSceneType.StrategyMode:
                ApplyBonusPlayCount();
                break;
            // The order counts: ShowArenaCount stores the number left as the need, and the next
            // line replaces it with 1, the price of one match.
            case eBattleFormationSceneType.Pvp:
                ShowArenaCount();
                m_NeedEntryCount = 1;
                break;
            // The counts are shown only when the server entry is there and its day row exists in
            // the tables; otherwise the labels stay as they were. The var pattern matches anything
            // and merely names the entry, so HasEntry has to be tested first.
            case eBattleFormationSceneType.EventMode:
                if (
                    Networker.Data.HasEntry(DataKeys.EventStageInfo)
                    && Networker.Data.Find(DataKeys.EventStageInfo) is var events
                    && DataStorage.Find<EventModeDayData>(events.ModeDayDataSetId) is not null
                )
                    ShowPlayCount(events.PlayMaxCount, events.PlayCount);
                break;
            // Main story, behind story, abyss and plain formation land here and pay with energy.
            // An APCost of 8 gives x8 on the button, -8 in the effect and a need of 8.
            default:
                m_BattleStartEnergy.Text = $"x{stage.APCost}";
                m_EnergyEffectValue.Text = $"-{stage.APCost}";
                m_NeedEntryCount = stage.APCost;
                break;
        }
    }

    /// <summary>The start effect's end; the battle loads from here.</summary>
    public void OnFinishedEnergyEffect()
    {
        Debug.Log("OnFinishedEnergyEffect");
        StartRoutine(LoadStage());
    }

    /// <summary>
    /// An iterator, so it does nothing until it is run as a routine; the level then loads after
    /// half a second.
    /// </summary>
    public IEnumerator LoadLevel(string levelName)
    {
        yield return Wait.Seconds(0.5f);
        SceneLoader.LoadLevel(levelName);
    }

    public virtual void OnClickFinishTeamFormation()
    {
        // A leader choice has to be ended with its own button first, so that no half-made choice
        // is saved.
        if (DeckState == eBattleFormationDeckState.LeaderSelect)
            return;
        SimpleLoading.Show();
        // Arena decks keep the places the player gave them; in other modes the cards are sorted.
        // This comes before ApplyTeamFormation and the save, so that both work on the final order.
        if (SceneType != eBattleFormationSceneType.Pvp)
            m_DeckManager.SortDeckCardPosition();
        m_DeckManager.ApplyTeamFormation();
        SendBattleDeckSave();
    }

    /// <summary>
    /// Ignored while an additive scene is open or a start is under way. Otherwise it ends a repeat
    /// series and returns by a route that depends on the previous scene.
    /// </summary>
    public void OnClickBack()
    {
        if (AdditiveHistory.Count > 0 || m_AlreadyStarted)
            return;
        Defines.UseRepeatBattle = false;
        switch (SceneLoader.PrevLevelName)
        {
            case MainWorldMapScene.SceneName or "BehindStoryWorldMap":
                SceneLoader.LoadLevel(SceneLoader.PrevLevelName, null);
                break;
            // The abyss stage list is requested again before going back. If that fails, the player
            // stays here and sees the failure message.
            case "AbyssMode":
                SimpleLoading.Show();
                Networker.Do.ListupAbyssStage(
                    eBonusStageModeType.AbyssMode,
                    (ok, response) =>
                    {
                        SimpleLoading.Hide();
                        if (ok)
                            SceneLoader.LoadPrevLevel(false);
                        else
                            ShowListupFailure(response);
                    }
                );
                break;
            default:
                SceneLoader.LoadPrevLevel(false);
                break;
        }
    }

    public void OnClickGoMain()
    {
        Debug.Log("OnGoMain");
        Defines.UseRepeatBattle = false;
        LoadScene(SceneLoader.LobbySceneName);
    }

    protected override void OnStart()
    {
        base.OnStart();
        // Started before the delay is read below, which works because InitializeScene first waits
        // for the end of the frame and uses the delay only at its end.
        StartRoutine(InitializeScene());
        // The setting is in milliseconds: 1500 becomes 1.5 seconds.
        if (DataStorage.FindSetting("Continuity_Battle_Delay") is { } delay)
            m_DelayRepeatBattleTime = delay.Value1 / 1000f;
    }

    protected override void OnCombinedDestroy()
    {
        base.OnCombinedDestroy();
        // The field is static and would otherwise carry the chosen character into the next
        // formation.
        SelectedCharacterInfo = null;
    }

    /// <summary>What every formation does first: the stage and its sweep tickets, and the decks without a helper.</summary>
    protected void PrepareDecks()
    {
        Networker.Data.ResetEntry(DataKeys.BattleFriend);
        ApplyStageInformation();
        UpdateClearTicketCount();
        m_AutoFormationButton.OnClickAutoFormation = OnClickAutoFormation;
        m_DeckManager.OnClickTeamFormation = OnClickTeamFormation;
        // Opens the carousel with the deck last used in this mode, or with id 0 when none is
        // stored. The handlers are set first, so they are in place once the decks are ready.
        m_DeckManager.Initialize(LoadDeckInformation());
    }

    /// <summary>
    /// The order matters. PrepareDecks gives the deck manager its current deck, which the list
    /// manager needs; the start effect is chosen before a repeat series could use it; and the sweep
    /// button is set last. A mode that overrides this has to keep these dependencies.
    /// </summary>
    protected virtual IEnumerator InitializeScene()
    {
        yield return Wait.EndOfFrame;
        PrepareDecks();
        (DeckState, ListState) = (eBattleFormationDeckState.TeamFormation, eBattleFormationListState.Team);
        m_DeckManager.CharacterList = m_ListManager.CharacterCardList;
        m_ListManager.Initialize(m_DeckManager.CurrentDeck);
        m_DeckManager.UpdateState();
        ChooseStartEffect();
        if (SceneType == eBattleFormationSceneType.Pvp)
            m_DeckManager.ScrollOff();
        m_TeamName.Active = true;
        // Must come before ContinueRepeatBattle: it clears the repeat flag in the arena and in
        // raids, so that no series goes on there.
        ApplyRepeatBattleBlind();
        ContinueRepeatBattle();
        ApplyClearTicketUI();
    }

    /// <summary>The badge that holds the sweep ticket count: hiding the label alone would leave an empty badge.</summary>
    protected SceneObject ClearTicketCountBadge => m_ClearTicketCount.Object.Parent!;

    /// <summary>Shows the sweep ticket count, or a cover where this mode has no sweep.</summary>
    protected virtual void ApplyClearTicketUI()
    {
        var disabled =
            SceneType
            is eBattleFormationSceneType.Pvp
                or eBattleFormationSceneType.Raid
                or eBattleFormationSceneType.EventMode;
        m_ClearTicketDisable.Active = disabled;
        ClearTicketCountBadge.Active = !disabled;
    }

    /// <summary>Each mode starts its battle here.</summary>
    protected virtual void OnEntryStage() { }

    protected virtual void OnClickTeamFormation()
    {
        // The pattern fails both for a missing deck and for a blocked one, so neither can be
        // edited.
        if (m_DeckManager.CurrentDeck is not { DeckBlock: false } deck)
            return;
        DeckState = eBattleFormationDeckState.TeamFormation;
        m_DeckManager.UpdateState();
        ListState = eBattleFormationListState.Team;
        m_DeckManager.CharacterList = m_ListManager.CharacterCardList;
        m_ListManager.Initialize(deck);
        // Editing the team breaks off a running series, so the delayed start does not fire in the
        // middle of it.
        CancelRepeatBattle();
    }

    /// <summary>
    /// Works as a toggle: the first tap enters leader selection and the second returns to team
    /// editing. The character list gets the same mode, so its taps and the deck state stay in step.
    /// </summary>
    protected virtual void OnClickChangeLeader()
    {
        if (DeckState == eBattleFormationDeckState.LeaderSelect)
        {
            DeckState = eBattleFormationDeckState.TeamFormation;
            CharacterList.IsLeaderSelectMode = false;
        }
        else
        {
            DeckState = eBattleFormationDeckState.LeaderSelect;
            CharacterList.IsLeaderSelectMode = true;
            // A card still selected from team editing would get in the way of the leader choice,
            // so the selection is dropped on entering.
            m_DeckManager.CurrentDeck?.ClearCardSelected();
        }
        m_DeckManager.UpdateState();
    }

    /// <summary>
    /// Sends all decks of the carousel, not just the current one. A failure leaves the states
    /// alone, so the player is still editing and can try again.
    /// </summary>
    protected virtual void SendBattleDeckSave()
    {
        // The returned offset is valid only in the builder that wrote it, so the vector is built
        // right before the request that uses it.
        var decks = CreateDeckVectorOffset();
        Networker.Do.BattleDeckSave(
            decks,
            (ok, response) =>
            {
                if (!ok)
                {
                    Replies.ShowFailure(response, "BattleDeckSave is failure.");
                    SimpleLoading.Hide();
                    return;
                }
                DisplayCase.CurrentIndex = 0;
                // The plain editor has no battle to go to. Input is shut off at once, so no tap
                // lands between the save and the way back, and ReturnFromEditing opens it again.
                if (SceneType == eBattleFormationSceneType.Formation)
                {
                    WidgetInput.IgnoreAllEvents = true;
                    RealTimeDelayAction(m_DelayFormationTime, ReturnFromEditing);
                    return;
                }
                (ListState, DeckState) = (eBattleFormationListState.Friend, eBattleFormationDeckState.BattleStart);
                // The states above are already set, so the manager now sets up the friend list,
                // for which no deck is passed.
                m_ListManager.Initialize(null);
                m_DeckManager.UpdateState();
                SimpleLoading.Hide();
            }
        );
    }

    protected virtual void OnClickAutoFormation()
    {
        if (m_DeckManager.CurrentDeck is not { DeckBlock: false } deck)
            return;
        var candidates = CharacterList.SortCharacterInformation(m_AutoFormationButton.ButtonState);
        // The deck is emptied first, so the best candidates by the button's criterion fill it
        // afresh. The leader is picked after the new members are in, and the list's marks are
        // refreshed last, when the deck is final.
        deck.DeleteAll();
        deck.InsertAll(candidates);
        deck.AutoApplyLeader();
        CharacterList.UpdateCharacterCardSelect();
    }

    /// <summary>The character list that the carousel edits the deck from.</summary>
    protected virtual BattleFormationCharacterList CharacterList => m_ListManager.CharacterCardList;

    /// <summary>
    /// Hands the stage to the battle and loads it. Each mode has its own stage table, so the same
    /// StageId means a different row under another SceneType. A type without a case, such as
    /// Formation, loads nothing.
    /// </summary>
    protected IEnumerator LoadStage()
    {
        TopMainMenu.UpdateInformation();
        yield return Wait.EndOfFrame;
        // Set before any loader is called, because these statics are how the stage id reaches the
        // battle.
        InGameController.StageId = StageId;
        InGameController.IsStory = false;
        BGMPlayer.Stop();
        switch (SceneType)
        {
            case eBattleFormationSceneType.MainStory:
                SceneLoader.LoadToBattleScene(eLoadingStageType.MainStory, DataStorage.Find<StageData>(StageId));
                break;
            case eBattleFormationSceneType.BehindStory:
                SceneLoader.LoadToBattleScene(eLoadingStageType.SubStory, DataStorage.Find<SubStageData>(StageId));
                break;
            case eBattleFormationSceneType.BonusStory:
                SceneLoader.LoadToBattleScene(eLoadingStageType.BonusMode, DataStorage.Find<BonusStageData>(StageId));
                break;
            case eBattleFormationSceneType.Pvp:
                SceneLoader.LoadToPVPBattleScene(eLoadingStageType.PVPMode, DataStorage.Find<PVPStageData>(StageId));
                break;
            case eBattleFormationSceneType.StrategyMode:
                SceneLoader.LoadToBattleScene(
                    eLoadingStageType.StrategyMode,
                    DataStorage.Find<BonusStageData>(StageId)
                );
                break;
            case eBattleFormationSceneType.AbyssMode:
                SceneLoader.LoadToBattleScene(eLoadingStageType.AbyssMode, DataStorage.Find<AbyssStageData>(StageId));
                break;
            case eBattleFormationSceneType.EventMode:
                SceneLoader.LoadToBattleScene(eLoadingStageType.EventMode, DataStorage.Find<EventStageData>(StageId));
                break;
            // A raid finds its row by RaidManager.StageID, not by this class's StageId, and its
            // loading type by the raid type. Any other raid type gives null and no battle is
            // loaded.
            case eBattleFormationSceneType.Raid:
                ArenaRaid.RaidManager.BattleCount = 2;
                eLoadingStageType? loading = ArenaRaid.RaidManager.RaidType switch
                {
                    ArenaRaid.eRaidType.DovuCrash => eLoadingStageType.RaidDovuCrash,
                    ArenaRaid.eRaidType.Simulation => eLoadingStageType.RaidSimulation,
                    _ => null,
                };
                if (loading is { } type)
                    SceneLoader.LoadToRaidBattleScene(
                        type,
                        DataStorage.Find<RaidStageData>(ArenaRaid.RaidManager.StageID)
                    );
                break;
        }
    }

    /// <summary>Counts, in place of energy, show the plays left of today's bonus or strategy stages.</summary>
    protected void ApplyBonusPlayCount()
    {
        // Without the entry or its day row the labels and the need stay as they were.
        if (
            Networker.Data.HasEntry(DataKeys.BonusStageInfo)
            && Networker.Data.Find(DataKeys.BonusStageInfo) is var bonus
            && DataStorage.Find<ModeDayData>(bonus.ModeDayDataSetId) is not null
        )
            ShowPlayCount(bonus.PlayMaxCount, bonus.PlayCount);
    }

    /// <summary>
    /// With max 3 and left 2 the chip reads 2/3 and m_NeedEntryCount becomes 2. A caller that needs
    /// another count must set it after this call.
    /// </summary>
    protected void ShowPlayCount(int max, int left)
    {
        m_BattleStartChallengeMaxValue.Text = $"{max}";
        m_BattleStartChallengeMinValue.Text = $"{left}";
        m_NeedEntryCount = left;
    }

    /// <summary>
    /// What the arena's start spends: one of the day's challenges, shown as those left of the day's most under the
    /// challenges' own mark, or, once they are spent, an arena ticket, shown as the tickets held.
    /// </summary>
    protected void ShowArenaCount()
    {
        // With 3 of 5 challenges left the chip reads 3/5. With none left and 4 tickets it reads 4
        // beside the ticket icon, without slash or maximum. With neither, it stays with the
        // challenges and reads 0/5.
        int challenges = ArenaRaid.PVPManager.BattleInfo.ChallengeCount;
        bool byTicket = challenges <= 0 && ArenaRaid.PVPManager.Tickets > 0;
        ShowPlayCount(ArenaRaid.PVPManager.PVPChallengeMaxCount, byTicket ? ArenaRaid.PVPManager.Tickets : challenges);
        m_BattleStartChallengeIcon.SpriteName = byTicket ? "ticket" : "glyph_play";
        m_BattleStartChallengeIcon.Color = byTicket ? Palette.Text : Palette.Good;
        m_BattleStartChallengeOf.Object.Active = m_BattleStartChallengeMaxValue.Object.Active = !byTicket;
    }

    protected void ChooseStartEffect()
    {
        // These modes count plays or challenges; the rest pay with energy or fuel. A new mode has
        // to be placed here and in ApplyStageInformation alike, or the visible chip would not be
        // the one that was filled.
        var counted =
            SceneType
            is eBattleFormationSceneType.BonusStory
                or eBattleFormationSceneType.Pvp
                or eBattleFormationSceneType.StrategyMode
                or eBattleFormationSceneType.EventMode;
        m_CurrentEffectObject = counted ? m_ChallengeEffect : m_EnergyEffect;
        m_BattleStartChallengeRoot.Active = counted;
        m_BattleStartEnergyRoot.Active = !counted;
    }

    protected void ApplyRepeatBattleBlind()
    {
        var blind = SceneType is eBattleFormationSceneType.Pvp or eBattleFormationSceneType.Raid;
        m_RepeatBattleButtonBlind.Active = blind;
        if (blind)
            Defines.UseRepeatBattle = false;
    }

    /// <summary>In a running series, the next entry starts by itself unless a stop reason waits.</summary>
    protected void ContinueRepeatBattle()
    {
        if (!Defines.UseRepeatBattle)
            return;
        // A waiting stop reason shows its message in place of the next start.
        if (RepeatBattleOptionMessageType != eRepeatBattleOption.None)
        {
            DisplayFinishRepeatBattleMessage(RepeatBattleOptionMessageType);
            return;
        }
        m_RepeatSelect.Active = true;
        DelayAction(
            m_DelayRepeatBattleTime,
            () =>
            {
                // Tested again because the series may have been cancelled during the delay, for
                // example by editing the team.
                if (Defines.UseRepeatBattle)
                    OnEntryStage();
            }
        );
    }

    protected void CancelRepeatBattle()
    {
        // With no series running the collected results are left alone; otherwise they are cleared
        // along with the flag.
        if (!Defines.UseRepeatBattle)
            return;
        Defines.UseRepeatBattle = false;
        Defines.RepeatBattleResultInfo.Clear();
        m_RepeatSelect.Active = false;
    }

    /// <summary>Plays the start effect, at whose end the battle loads.</summary>
    protected void PlayStartEffect()
    {
        // The effect is built hidden and paused, so it is activated first and then rewound and
        // played, which also lets it run a second time.
        m_CurrentEffectObject.Active = true;
        m_CurrentEffectObject.ResetTweenAndPlay();
    }

    protected static void ShowListupFailure(Response response) =>
        Replies.ShowFailure(response, "listup stage request is failure.");

    /// <summary>
    /// One key per mode, made from the enum's number: value 3 gives savedeck_3. Renumbering the
    /// enum would make a mode read another mode's saved deck.
    /// </summary>
    string SaveDeckKey => $"savedeck_{(int)SceneType}";

    /// <summary>
    /// Runs after a saved edit in the plain editor. Input is given back first, and the previous
    /// level loads half a second later.
    /// </summary>
    void ReturnFromEditing()
    {
        WidgetInput.IgnoreAllEvents = false;
        DelayAction(
            0.5f,
            () =>
            {
                // When the player came from character management, its character is rebuilt from
                // the unique id before that screen opens again, so it does not go on with the
                // object from before the edit.
                if (
                    SceneLoader.PrevLevelName == CharacterManagementScene.SceneName
                    && CharacterManagementScene.Character is { } character
                )
                    CharacterManagementScene.Character = new CharacterInformation(character.UniqueId);
                SceneLoader.LoadPrevLevel(false);
            }
        );
    }

    static BattleDeckPacket DeckPacketOf(BattleDeck deck)
    {
        // Must hold at least five entries, one per slot in slot order, since all five are read by
        // index and a shorter list would throw.
        var ids = deck.SlotIds;
        return new BattleDeckPacket
        {
            DeckType = deck.DeckType,
            deckId = deck.DeckId,
            deckPower = deck.DeckTeamPower,
            leaderId = deck.LeaderId,
            CharId0 = ids[0],
            CharId1 = ids[1],
            CharId2 = ids[2],
            CharId3 = ids[3],
            CharId4 = ids[4],
        };
    }
}
