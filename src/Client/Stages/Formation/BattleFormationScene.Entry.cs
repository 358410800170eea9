/*
 * Decides whether a battle may start and what happens when it may not. A mode's start calls
 * MayEnterStage, which either diverts to a sweep or checks the deck and the price, and leaves
 * AlreadyStarted set for the caller's begin request. Refusals from the server for a begin or a
 * sweep go through BattleErrorMessage, which offers a remedy or, during a repeat-battle series,
 * ends the series. Sweep and series exclude each other: m_ClearTicketSelect.Active marks the one,
 * Defines.UseRepeatBattle the other. The cached server data in Networker.Data supplies the stars,
 * tickets and plays on which these choices rest.
 */
using System.Diagnostics.CodeAnalysis;
using Quillane.Client.ArenaRaid;
using Quillane.Client.BattleUI;
using Quillane.Client.Characters;
using Quillane.Client.Core;
using Quillane.Client.Gacha;
using Quillane.Client.Items;
using Quillane.Client.Lobby;
using Quillane.Client.Modes;
using Quillane.Client.Net;
using Quillane.Client.UI;

namespace Quillane.Client.Stages;

// What stands around the start of a battle: the entry check, refusals, the sweep and the repeat-battle series.
public partial class BattleFormationScene
{
    /// <summary>
    /// A reason without an entry, such as None, makes RepeatStopText return an empty text.
    /// </summary>
    [OutlivesReset("Constants: nothing adds to them or takes from them.")]
    static readonly Dictionary<eRepeatBattleOption, string> s_StopTexts = new()
    {
        [eRepeatBattleOption.DefeatBattle] = "ui_battle_21",
        [eRepeatBattleOption.OutbreakRaid] = "ui_battle_22",
        [eRepeatBattleOption.ZedazarMaxLevel] = "ui_battle_23",
        [eRepeatBattleOption.LackEnergy] = "ui_battle_24",
        [eRepeatBattleOption.LackChallengeCount] = "ui_battle_25",
        [eRepeatBattleOption.LackCharacterSlot] = "ui_battle_26",
        [eRepeatBattleOption.LackEquipmentSlot] = "ui_battle_27",
        [eRepeatBattleOption.LackStigmaSlot] = "ui_battle_28",
    };

    /// <summary>The stage mode of the server for the bonus and strategy formations, which number them differently.</summary>
    eBonusStageModeType BonusStageMode =>
        SceneType == eBattleFormationSceneType.StrategyMode
            ? eBonusStageModeType.StrategyMode
            : eBonusStageModeType.BonusMode;

    /// <summary>The text that ends a repeat-battle series for that reason.</summary>
    public static string RepeatStopText(eRepeatBattleOption type) =>
        s_StopTexts.TryGetValue(type, out var key) ? key.FindDescription() : "";

    /// <summary>
    /// What a mode's start checks before it sends its begin: a deck, the sweep in the battle's place while the clear
    /// ticket is chosen, one start at a time, a member in the deck and the price of the entry.
    /// </summary>
    protected bool MayEnterStage(Func<BattleDeck, bool> holdsMember, [NotNullWhen(true)] out BattleDeck? deck)
    {
        // Assigned before the test so that the caller receives the very deck that was checked, and
        // never a null one together with true.
        if ((deck = m_DeckManager.CurrentDeck) is null)
            return false;
        // The sweep is sent from here, and false tells the caller to send no begin of its own.
        // AlreadyStarted is not touched, so an ordinary start remains possible afterwards.
        if (m_ClearTicketSelect.Active)
        {
            StartBattleSweep();
            return false;
        }
        if (AlreadyStarted)
            return false;
        // Set before the remaining checks, so that a second tap is turned away. The two refusals
        // below take it back, but after a true result it stays set: the caller must clear it if
        // its begin request fails, or no further start gets past this method.
        AlreadyStarted = true;
        ObjectPoolSpine.Instance?.Clear();
        if (!holdsMember(deck))
        {
            AlreadyStarted = false;
            CommonPopupScene.DisplaySingleMessagePopup("ui_character_select_error_1".FindDescription());
            return false;
        }
        if (!IsPossibleEntryStage())
        {
            AlreadyStarted = false;
            return false;
        }
        return true;
    }

    /// <summary>Saves the decks of a formation that lists its own mode; once saved, <paramref name="showList"/> brings its list back.</summary>
    protected void SendDeckSave(Action showList) =>
        Networker.Do.BattleDeckSave(
            CreateDeckVectorOffset(),
            (ok, response) =>
            {
                // The list is brought back before the deck manager updates its state. A failed
                // save leaves DeckState as it was, and the loading screen is hidden on both paths.
                if (ok)
                {
                    DeckState = eBattleFormationDeckState.BattleStart;
                    showList();
                    m_DeckManager.UpdateState();
                    DisplayCase.CurrentIndex = 0;
                }
                else
                    Replies.ShowFailure(response, "BattleDeckSave is failure.");
                SimpleLoading.Hide();
            }
        );

    /// <summary>Whether the player can pay for one more entry; a refusal has shown its message.</summary>
    public bool IsPossibleEntryStage()
    {
        // The modes pay differently: energy for the stories and the raid, counted plays for bonus,
        // strategy and event stages, challenges for the arena. A type without a case, such as
        // AbyssMode, is let through with no price checked here.
        switch (SceneType)
        {
            case eBattleFormationSceneType.MainStory
            or eBattleFormationSceneType.BehindStory
            or eBattleFormationSceneType.Raid:
                if ((TopMainMenu.Instance?.Energy ?? CachedEnergy) < m_NeedEntryCount)
                {
                    BattleErrorMessage("server_error_lack_energy");
                    return false;
                }
                // A series adds up its spending as entries are admitted, for the summary at its
                // end.
                if (Defines.UseRepeatBattle)
                    Defines.RepeatBattleResultInfo.UseEnergy += m_NeedEntryCount;
                return true;
            case eBattleFormationSceneType.BonusStory or eBattleFormationSceneType.StrategyMode:
                return CountedEntry(
                    Networker.Data.HasEntry(DataKeys.BonusStageInfo)
                        ? Networker.Data.Find(DataKeys.BonusStageInfo).PlayCount
                        : 0
                );
            case eBattleFormationSceneType.EventMode:
                return CountedEntry(
                    Networker.Data.HasEntry(DataKeys.EventStageInfo)
                        ? Networker.Data.Find(DataKeys.EventStageInfo).PlayCount
                        : 0
                );
            case eBattleFormationSceneType.Pvp:
                if (ArenaRaid.PVPManager.CanChallenge)
                    return true;
                // The arena screen offers more challenges before it opens this one, so here it only says why.
                CommonPopupScene.DisplaySingleMessagePopup(
                    "server_error_lack_challenge_count".FindDescription(eStringType.Server)
                );
                return false;
            default:
                return true;
        }
    }

    /// <summary>Routes a refused begin or sweep by the server's message key.</summary>
    public void BattleErrorMessage(string? message)
    {
        // During a series this key skips the reset offer and falls through to RouteRefusal, which
        // stops the series instead of asking the player.
        if (message == "server_error_lack_challenge_count" && !Defines.UseRepeatBattle)
        {
            OfferPlayReset();
            return;
        }
        if (message == "server_error_need_listup_abyss")
        {
            // The popup's OK reads the abyss stages again and leaves this scene, so the handler is
            // set before the message is shown.
            CommonPopupScene.OnClickOK = ListupAbyssAndLeave;
            Replies.ShowFailure(message);
            return;
        }
        RouteRefusal(message, DisplayFinishRepeatBattleMessage);
    }

    /// <summary>
    /// The refusals that every start shares: a full inventory or a lack of energy or plays ends a repeat-battle series,
    /// and otherwise offers the way to make room or to buy more.
    /// </summary>
    public static void RouteRefusal(string? message, Action<eRepeatBattleOption> stopSeries)
    {
        // A missing message gives an empty text, matches no route below, and so ends in a plain
        // popup.
        var text = message.IsValidText() ? message.FindDescription(eStringType.Server) : "";
        (eRepeatBattleOption Stop, Action? Remedy)? route = message switch
        {
            "server_error_lack_slot_character" => (
                eRepeatBattleOption.LackCharacterSlot,
                () =>
                {
                    SceneLoader.LoadLevel(CharacterListScene.SceneName);
                    SceneLoader.ClearLoadedLevelInfos();
                }
            ),
            "server_error_lack_slot_equipment" => (
                eRepeatBattleOption.LackEquipmentSlot,
                () =>
                {
                    // The equipment list takes its setup from these static values, so they are set
                    // before its scene is loaded.
                    CharacterManagementScene.Character = null;
                    EquipmentListScene.CurrentKindType = eEquipmentKindType.Weapon;
                    EquipmentListScene.EquipmentListType = eListUIType.Management;
                    EquipmentListScene.ReinforceId = 0;
                    SceneLoader.LoadLevel(EquipmentListScene.SceneName);
                    SceneLoader.ClearLoadedLevelInfos();
                }
            ),
            "server_error_lack_slot_stigma_piece" => (eRepeatBattleOption.LackStigmaSlot, null),
            "server_error_lack_energy" => (
                eRepeatBattleOption.LackEnergy,
                () => SceneLoader.LoadToShopScene(eShopTapType.Behavior)
            ),
            "server_error_lack_challenge_count" => (eRepeatBattleOption.LackChallengeCount, null),
            _ => null,
        };
        if (route is not { } known)
        {
            CommonPopupScene.DisplaySingleMessagePopup(text);
            return;
        }
        // A series must not wait for an answer about shops or full inventories, so the caller's
        // handler ends it and the remedy is dropped.
        if (Defines.UseRepeatBattle)
        {
            stopSeries(known.Stop);
            return;
        }
        // Assigned even when the remedy is null, so that an action left by an earlier popup cannot
        // run on this OK.
        CommonPopupScene.OnClickOK = known.Remedy;
        CommonPopupScene.DisplayMultiMessagePopup(text);
    }

    /// <summary>Ends a repeat-battle series with the message of its reason, and then its summary.</summary>
    public void DisplayFinishRepeatBattleMessage(eRepeatBattleOption type)
    {
        // Two popups follow one another: the reason first, then the summary of the series. The
        // totals are cleared on the summary's OK and not before, because the summary still has to
        // show them.
        RepeatBattleFinishPopupScene.OnClickResult = () =>
        {
            RepeatBattleResultInfoPopupScene.OnClickOK = Defines.RepeatBattleResultInfo.Clear;
            RepeatBattleResultInfoPopupScene.Show(false);
        };
        RepeatBattleFinishPopupScene.DisplayMessage(RepeatStopText(type));
        RepeatBattleOptionMessageType = eRepeatBattleOption.None;
        // From here on refusals take their ordinary path again and offer remedies, since
        // BattleErrorMessage and RouteRefusal both ask this flag.
        Defines.UseRepeatBattle = false;
        m_RepeatSelect.Active = false;
    }

    /// <summary>Reads the plays that are left after a reset.</summary>
    public void SendListupBonusStage() =>
        Networker.Do.ListupBonusStage(
            BonusStageMode,
            (ok, response) =>
            {
                // Also hides the loading screen that ResetPlays showed, as that method leaves it
                // up when it hands over to this request.
                SimpleLoading.Hide();
                if (!ok)
                {
                    ShowListupFailure(response);
                    return;
                }
                ApplyBonusPlayCount();
            }
        );

    public void UpdateClearTicketCount() => m_ClearTicketCount.Text = $"{SweepTickets}";

    /// <summary>A sweep is for a stage won with every star before, and costs a ticket.</summary>
    public bool PassibleUseClearTicket() =>
        SceneType switch
        {
            eBattleFormationSceneType.MainStory => Stars(DataKeys.Stages) >= Defines.MaxStageClearStar
                && SweepTickets > 0,
            eBattleFormationSceneType.BehindStory => Stars(DataKeys.SubStages) >= Defines.MaxStageClearStar
                && SweepTickets > 0,
            eBattleFormationSceneType.BonusStory or eBattleFormationSceneType.StrategyMode => WonBonusStage()
                && SweepTickets > 0,
            _ => false,
        };

    public void OnClickClearTicketButton()
    {
        Debug.Log("OnClickClearTicketButton");
        // Taking the choice back comes before the check, so it works even when the last ticket has
        // been spent meanwhile.
        if (m_ClearTicketSelect.Active)
        {
            m_ClearTicketSelect.Active = false;
            return;
        }
        // A lack of tickets is named first, whatever the mode. With tickets in hand, a bonus or
        // strategy stage has not been won yet, and other modes get the text about stars.
        if (!PassibleUseClearTicket())
        {
            Notice.DisplayMessage(
                (
                    SweepTickets < 1 ? "UI_Clear_View"
                    : SceneType is eBattleFormationSceneType.BonusStory or eBattleFormationSceneType.StrategyMode
                        ? "2_speed"
                    : "UI_Clear_View_2"
                ).FindDescription()
            );
            return;
        }
        // A stage is either swept or repeated. The OK of the repeat options keeps the same rule
        // from its side by switching the ticket off.
        CancelRepeatBattle();
        m_ClearTicketSelect.Active = true;
    }

    public void StartBattleSweep()
    {
        SimpleLoading.Show();
        // Needs a current deck: MayEnterStage has made sure of one before it calls this.
        var deck = m_DeckManager.CurrentDeck!;
        // A heroine out on a mission sits the sweep out, and the server gives her no experience: she is not shown.
        var members = deck
            .DeckCards.Take(5)
            .Where(card => !card.IsAway && card.CharacterInfo is { UniqueId: not 0 })
            .Select(card => card.CharacterInfo!.UniqueId)
            .ToHashSet();
        // The player's level, experience and these members are handed to the result popup before
        // the request goes out, because the reply may bring new values into the same store.
        var before = Networker
            .Data.Find(DataKeys.Characters)
            .Where(packet => members.Contains(packet.CharId))
            .ToArray();
        TicketClearPopupScene.UpdateBeforeInfos(
            Networker.Data.Find(DataKeys.UserLevel),
            Networker.Data.Find(DataKeys.UserExp),
            0,
            before
        );
        // These four types are the ones that PassibleUseClearTicket can accept. A new mode with
        // sweeps needs a case in both places: without one here nothing would be sent, and no reply
        // would hide the loading screen.
        switch (SceneType)
        {
            case eBattleFormationSceneType.MainStory:
                SendMainBattleSweep();
                break;
            case eBattleFormationSceneType.BehindStory:
                SendSubBattleSweep();
                break;
            case eBattleFormationSceneType.BonusStory or eBattleFormationSceneType.StrategyMode:
                SendBonusBattleSweep();
                break;
        }
    }

    public void SendMainBattleSweep() => Networker.Do.BattleSweep(StageId, SweptDeckId, OnBattleSweep);

    public void SendSubBattleSweep() => Networker.Do.SubBattleSweep(StageId, SweptDeckId, OnBattleSweep);

    public void SendBonusBattleSweep() => Networker.Do.BonusBattleSweep(StageId, SweptDeckId, OnBattleSweep);

    /// <summary>
    /// Read when the request is sent, so it names the deck shown at that moment; there must be one.
    /// </summary>
    ulong SweptDeckId => m_DeckManager.CurrentDeck!.DeckId;

    void OnBattleSweep(bool ok, Response response)
    {
        SimpleLoading.Hide();
        if (!ok)
        {
            // A refused sweep takes the same route as a refused begin, so a lack of plays or
            // energy gets the same offers.
            BattleErrorMessage(response.Text);
            Debug.LogError("Battle Sweep request is failure.");
            return;
        }
        UpdateClearTicketCount();
        TopMainMenu.UpdateInformation();
        CompletePopupManager.DoComplete();
        m_DeckManager.UpdateDeckInformations();
        // A main story sweep can bring up a raid. Once the stored value reaches
        // RaidManager.AppearValue and a raid is enabled, the raid takes over and the ticket result
        // is not shown.
        if (
            SceneType == eBattleFormationSceneType.MainStory
            && Networker.Data.HasEntry(DataKeys.RaidDovuAppear)
            && Networker.Data.Find(DataKeys.RaidDovuAppear) >= RaidManager.AppearValue
            && RaidManager.EnableRaid()
        )
        {
            RaidManager.LoadRaidOccur();
            return;
        }
        if (SceneType is eBattleFormationSceneType.BonusStory or eBattleFormationSceneType.StrategyMode)
            ApplyBonusPlayCount();
        // Set again with each result, so the popup's repeat goes to this scene and through the
        // check in SweepAgain.
        TicketClearPopupScene.OnClickAgain = SweepAgain;
        TicketClearPopupScene.Show();
    }

    public void OnClickRepeatBattle()
    {
        // While the blind covers the button, a tap does nothing and gives no message.
        if (m_RepeatBattleButtonBlind.Active)
            return;
        if (!WonBefore())
        {
            Notice.DisplayMessage("UI_Story_View".FindDescription());
            return;
        }
        // A tap during a series ends it; otherwise the options open, and nothing changes until
        // their OK.
        if (Defines.UseRepeatBattle)
        {
            CancelRepeatBattle();
            return;
        }
        RepeatBattleOptionPopupScene.OnClickOK = () =>
        {
            PrefsStore.SetInt("AutoPlay", 1);
            Defines.UseRepeatBattle = true;
            // The totals start from nothing, since IsPossibleEntryStage adds the energy of each
            // admitted entry to them.
            Defines.RepeatBattleResultInfo.Clear();
            m_RepeatSelect.Active = true;
            m_ClearTicketSelect.Active = false;
        };
        RepeatBattleOptionPopupScene.Display();
    }

    /// <summary>Whether this stage has been won before, which a repeat-battle series asks.</summary>
    public bool WonBefore() =>
        SceneType switch
        {
            eBattleFormationSceneType.BehindStory => Stars(DataKeys.SubStages) > 0,
            eBattleFormationSceneType.BonusStory or eBattleFormationSceneType.StrategyMode => WonBonusStage(),
            eBattleFormationSceneType.EventMode => DataStorage.Find<EventStageData>(StageId) is not null
                && Networker.Data.HasEntry(DataKeys.EventStageInfo)
                && Networker.Data.Find(DataKeys.EventStageInfo).ClearEventStageIds.Contains(StageId),
            _ => Stars(DataKeys.Stages) > 0,
        };

    /// <summary>
    /// Without an entry the energy counts as 0, so a stage that costs energy is refused rather than
    /// let through.
    /// </summary>
    static int CachedEnergy =>
        Networker.Data.HasEntry(DataKeys.UserEnergy) ? Networker.Data.Find(DataKeys.UserEnergy) : 0;

    static int SweepTickets =>
        Networker.Data.HasEntry(DataKeys.UserSweepTicket) ? Networker.Data.Find(DataKeys.UserSweepTicket) : 0;

    /// <summary>
    /// Stages without stored data count as 0 stars, which reads as not won: neither a sweep nor a
    /// series is open to them.
    /// </summary>
    static int Stars(DataKey<StagePacket[]> key) =>
        Networker.Data.HasEntry(key) ? Networker.Data.Find(key).ClearCount(StageId) : 0;

    /// <summary>A bonus or strategy stage counts as won when its own id is among the mode's cleared stages.</summary>
    static bool WonBonusStage() =>
        DataStorage.Find<BonusStageData>(StageId) is not null
        && Networker.Data.HasEntry(DataKeys.BonusStageInfo)
        && Networker.Data.Find(DataKeys.BonusStageInfo).ClearBonusStageIds.Contains(StageId);

    /// <summary>
    /// In the counted modes m_NeedEntryCount holds the plays left instead of a price. The test uses
    /// the value held before this call, and the field then takes the stored count: with 3 held and
    /// 2 stored, the entry passes and 2 remains for the next test.
    /// </summary>
    bool CountedEntry(int playsLeft)
    {
        if (m_NeedEntryCount < 1)
        {
            BattleErrorMessage("server_error_lack_challenge_count");
            return false;
        }
        m_NeedEntryCount = playsLeft;
        if (Defines.UseRepeatBattle)
            Defines.RepeatBattleResultInfo.TotalPoint = playsLeft;
        return true;
    }

    void OfferPlayReset()
    {
        // An event stage has no reset to buy, so the player is just told that the plays are used
        // up.
        if (SceneType == eBattleFormationSceneType.EventMode)
        {
            CommonPopupScene.DisplaySingleMessagePopup("ui_bonus_count_over".FindDescription());
            return;
        }
        var gems = (ulong)(TopMainMenu.Instance?.Gem ?? 0);
        // The cost is tested before the number of resets. With a cost of 50, a player with 80 gems
        // and 2 of 3 resets used gets the price popup, and with 3 of 3 the message that no plays
        // are left. With 40 gems the shop is offered, however many resets were used. Missing bonus
        // data leads to the shop as well.
        if (
            Networker.Data.HasEntry(DataKeys.BonusStageInfo)
            && Networker.Data.Find(DataKeys.BonusStageInfo) is var bonus
            && gems >= (ulong)bonus.ResetCost
        )
        {
            if (bonus.ResetCount >= bonus.ResetMaxCount)
            {
                CommonPopupScene.DisplaySingleMessagePopup("ui_bonus_count_over".FindDescription());
                return;
            }
            // Nothing is bought until the player confirms the price; ResetPlays then sends the
            // request.
            CommonSellPopupScene.OnClickOK = ResetPlays;
            CommonSellPopupScene.DisplayMultiPriceMessagePopup(
                "SellPopupScene",
                "server_error_lack_count1".FindDescription(eStringType.Server),
                bonus.ResetCost,
                eSellType.Ruby
            );
            return;
        }
        CommonPopupScene.OnClickOK = () => SceneLoader.LoadToShopScene(eShopTapType.Gem);
        CommonPopupScene.DisplayMultiMessagePopup("ui_msg_lack_cash".FindDescription());
    }

    /// <summary>Buys the plays of this formation's own mode back, and reads their count again.</summary>
    public void ResetPlays()
    {
        SimpleLoading.Show();
        Networker.Do.BonusBattleResetQuery(
            BonusStageMode,
            (ok, response) =>
            {
                if (ok)
                {
                    // The reset's reply is not read for the count: a second request fetches it,
                    // and the loading screen stays up until that one answers.
                    SendListupBonusStage();
                    return;
                }
                SimpleLoading.Hide();
                Replies.ShowFailure(response, "BonusBattleResetQuery request is failure.");
            }
        );
    }

    void SweepAgain()
    {
        // Checked anew because the sweep just finished has spent a ticket and may have changed
        // what the player can afford.
        if (PassibleUseClearTicket())
        {
            StartBattleSweep();
            return;
        }
        // Switched off so that the next tap on start begins a battle instead of trying another
        // sweep.
        m_ClearTicketSelect.Active = false;
        var story = SceneType is eBattleFormationSceneType.MainStory or eBattleFormationSceneType.BehindStory;
        var key = SceneType == eBattleFormationSceneType.BehindStory ? DataKeys.SubStages : DataKeys.Stages;
        // A story stage is tested for stars first and blames the tickets otherwise. A bonus or
        // strategy stage is tested for tickets first: with 0 left it shows "UI_Clear_View", and
        // with 1 or more "2_speed".
        Notice.DisplayMessage(
            (
                story ? (Stars(key) < Defines.MaxStageClearStar ? "UI_Clear_View_2" : "UI_Clear_View")
                : SweepTickets < 1 ? "UI_Clear_View"
                : "2_speed"
            ).FindDescription()
        );
    }

    void ListupAbyssAndLeave()
    {
        SimpleLoading.Show();
        Networker.Do.ListupAbyssStage(
            eBonusStageModeType.AbyssMode,
            (ok, response) =>
            {
                SimpleLoading.Hide();
                if (!ok)
                {
                    ShowListupFailure(response);
                    return;
                }
                // Leaves for the abyss screen with a new way back: the old history is cleared
                // first, and the lobby and ChallengeMode are pushed after it. A failed listing has
                // returned above, so the player then stays in the formation.
                SceneLoader.LoadLevel("AbyssMode");
                SceneLoader.ClearLoadedLevelInfos();
                SceneLoader.PushPrevLevel(SceneLoader.LobbySceneName, "ChallengeMode");
            }
        );
    }
}
