/*
 * Runs the deck carousel of the formation screen. Initialize sets the required power, has InitList
 * build the decks that suit the scene type, and starts a routine that centres the wanted one;
 * centring reports to OnCentered, which makes that deck current and redraws what depends on it.
 * Decks call UpdateDeckInformation when they change, and slot taps come in through OnClickItem,
 * whose effect depends on the static BattleFormationScene.DeckState. UpdateState must be called
 * after that state changes, because it switches the buttons, covers and scrolling. There is no
 * current deck until one is centred or assigned, so the refresh methods have to cope with null.
 */
using protocols;
using Quillane.Client.Characters;
using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.UI;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Stages;

/// <summary>
/// The decks of the mode in a carousel that centres one at a time, with the team's power, the leader's ability, the
/// level lock, and the taps on the slots, which place, swap and remove characters and choose the leader.
/// </summary>
public sealed partial class BattleDeckManager : Script
{
    BattleDeck? m_CurrentDeck;
    readonly List<BattleDeck> m_BattleDecks = [];
    readonly List<SceneObject> m_DeckPositions = [];
    Action? m_OnClickTeamFormation;
    BattleDeckPacket[] m_DeckInformations = [];
    BattleFormationCharacterList? m_CharacterList;
    BattleDeck? m_PVPDeck;

    /// <summary>
    /// Assigning moves the IsSelected flag from the old deck to the new one, which FindCurrentDeck
    /// relies on. Assigning null leaves no deck flagged through this property.
    /// </summary>
    public BattleDeck? CurrentDeck
    {
        get => m_CurrentDeck;
        set
        {
            m_CurrentDeck?.IsSelected = false;
            m_CurrentDeck = value;
            m_CurrentDeck?.IsSelected = true;
        }
    }

    /// <summary>
    /// Found by deck id, so it is a position in m_BattleDecks; -1 stands for no current deck.
    /// </summary>
    public int CurrentDeckIndex =>
        m_CurrentDeck is null ? -1 : m_BattleDecks.FindIndex(deck => deck.DeckId == m_CurrentDeck.DeckId);

    public List<BattleDeck> BattleDecks => m_BattleDecks;

    public Action? OnClickTeamFormation
    {
        set => m_OnClickTeamFormation = value;
    }

    /// <summary>The list bound to the current deck; in a raid it also learns the raid's two decks.</summary>
    public BattleFormationCharacterList? CharacterList
    {
        get => m_CharacterList;
        set
        {
            m_CharacterList = value;
            // The list gets m_BattleDecks itself and not a copy, so a deck added later shows up
            // there too.
            if (value is not null && BattleFormationScene.SceneType == eBattleFormationSceneType.Raid)
                value.RaidDecks = m_BattleDecks;
        }
    }

    public int TeamPower
    {
        set => m_AllyTeamPower.WriteText($"{value}");
    }

    public int NeedTeamPower
    {
        // Zero means that nothing is required, and blanks the number instead of showing 0.
        set => m_NeedTeamPower.Text = value == 0 ? "" : $"{value}";
    }

    public BattleDeck? FindDeck(ulong deckId) => m_BattleDecks.Find(deck => deck.DeckId == deckId);

    public BattleDeck? FindCurrentDeck() => m_BattleDecks.Find(deck => deck.IsSelected);

    public void Initialize(ulong deckId)
    {
        switch (BattleFormationScene.SceneType)
        {
            case eBattleFormationSceneType.Formation:
                m_NeedTeamPowerText.Text = "";
                NeedTeamPower = 0;
                break;
            case eBattleFormationSceneType.Pvp:
                m_NeedTeamPowerText.Text = "ui_battle_16".FindDescription();
                NeedTeamPower = ArenaRaid.PVPManager.EnemyBattleInfo?.BattlePower ?? 0;
                break;
            case eBattleFormationSceneType.Raid:
                // The boss is known once the raid screens have chosen one.
                NeedTeamPower = ArenaRaid.RaidManager.DovuInfo is { } dovu
                    ? ArenaRaid.RaidManager.FindDovuCombatPower(dovu)
                    : 0;
                break;
            default:
                m_NeedTeamPowerText.Text = "ui_battle_17".FindDescription();
                NeedTeamPower = StageExtensions.FindStageData(BattleFormationScene.StageId)?.NeedTeamPower ?? 0;
                break;
        }
        // The decks must exist before FindDeck can look for the wanted one below.
        InitList();
        m_DeckScrollView.Dampening = 50;
        // Attached before the routine starts, so that the first centring already reaches
        // OnCentered and sets the current deck.
        m_DeckCenterOnChild.Centered = OnCentered;
        // An id that no deck here has falls back to the first deck. With no decks at all nothing
        // is centred, and the current deck stays unset.
        var first = FindDeck(deckId) ?? m_BattleDecks.FirstOrDefault();
        if (first is not null)
            StartRoutine(SelectCurrentDeck(first.DeckId));
    }

    /// <summary>
    /// Reads the decks of the mode from the reply cache and makes one carousel item of each: the arena's one defence
    /// deck, the abyss's decks (compacted, without dots), the raid's decks, or the ordinary ones.
    /// </summary>
    public void InitList()
    {
        // A missing cache entry counts as no decks, so the carousel is simply left empty.
        m_DeckInformations = Networker.Data.HasEntry(DataKeys.UserBattleDecks)
            ? Networker.Data.Find(DataKeys.UserBattleDecks)
            : [];
        var mode = BattleFormationScene.SceneType;
        // The index handed on is the number of decks already made, not the place in the reply. If
        // the reply holds Normal, Raid, Normal, the ordinary mode gives its two decks the indices
        // 0 and 1.
        foreach (var info in m_DeckInformations.Where(deck => TakesDeck(mode, deck.DeckType)))
        {
            switch (mode)
            {
                case eBattleFormationSceneType.Pvp:
                    CreateDeckItem(info);
                    break;
                case eBattleFormationSceneType.AbyssMode:
                    CreateDeckItem(info, m_BattleDecks.Count, withDot: false);
                    foreach (var deck in m_BattleDecks)
                    {
                        deck.SortCardPosition();
                        // The leader check follows the sorting, and only a deck that still has no
                        // leader card gets one chosen for it.
                        if (deck.FindLeaderCard() is null)
                            deck.AutoApplyLeader();
                    }
                    break;
                default:
                    CreateDeckItem(info, m_BattleDecks.Count);
                    break;
            }
        }
        // Both layouts are arranged once, after the loop has put all the decks and dots under
        // them.
        m_PositionGrid.Reposition();
        m_WrapContent.Reposition();
    }

    /// <summary>The deck types that the carousel of a formation type takes.</summary>
    public static bool TakesDeck(eBattleFormationSceneType mode, DeckType type) =>
        mode switch
        {
            eBattleFormationSceneType.Pvp => type == DeckType.Defence,
            eBattleFormationSceneType.AbyssMode => type == DeckType.Abyss,
            eBattleFormationSceneType.Raid => type == DeckType.Raid,
            _ => type is DeckType.Normal or DeckType.Battle,
        };

    /// <summary>The arena's single deck: shown at index 0, without a dot and without a level lock.</summary>
    public SceneObject CreateDeckItem(BattleDeckPacket info)
    {
        // Built on first use and then kept in the field, unlike the carousel decks, which come
        // from the template.
        m_PVPDeck ??= Build<BattleDeck>("PVPDeck");
        m_PVPDeck.Object.SetParent(m_WrapContent.Object);
        m_PVPDeck.Object.Active = true;
        m_PVPDeck.DeckId = info.deckId;
        m_PVPDeck.DeckType = info.DeckType;
        m_PVPDeck.OnUpdateDeckInformation = UpdateDeckInformation;
        m_PVPDeck.OnClickCard = OnClickItem;
        m_PVPDeck.UpdateCards(info);
        m_PVPDeck.LeaderId = info.leaderId;
        m_PVPDeck.DeckIndex = 0;
        m_BattleDecks.Add(m_PVPDeck);
        return m_PVPDeck.Object;
    }

    public SceneObject CreateDeckItem(BattleDeckPacket info, int index) => CreateDeckItem(info, index, withDot: true);

    SceneObject CreateDeckItem(BattleDeckPacket info, int index, bool withDot)
    {
        var deck = m_BattleDeckTemplate();
        // Object names count from one, so index 0 becomes "Deck1".
        deck.Object.Name = $"Deck{index + 1}";
        deck.Object.SetParent(m_WrapContent.Object);
        deck.DeckId = info.deckId;
        deck.DeckType = info.DeckType;
        // Should the deck call this while the first carousel is still being built, nothing
        // happens, since UpdateDeckInformation returns when there is no current deck.
        deck.OnUpdateDeckInformation = UpdateDeckInformation;
        deck.OnClickCard = OnClickItem;
        deck.DeckIndex = index;
        deck.UpdateCards(info);
        deck.LeaderId = info.leaderId;
        // The index also picks the level setting. With a setting of 10, a level 9 player finds the
        // deck locked and a level 10 player finds it open; without a setting the threshold is 0,
        // which locks nobody of level 0 or more.
        deck.DeckBlock = DeckBlock(index);
        deck.DeckOpenCondition = index;
        m_BattleDecks.Add(deck);
        if (withDot)
            CreateDeckPositionItem();
        return deck.Object;
    }

    /// <summary>
    /// Dots carry no deck id. ApplyDeckPosition pairs them with m_BattleDecks by index, so they
    /// have to be added in the same order as the decks.
    /// </summary>
    public SceneObject CreateDeckPositionItem()
    {
        var dot = m_DeckPositionTemplate();
        dot.SetParent(m_PositionGrid.Object);
        m_DeckPositions.Add(dot);
        return dot;
    }

    /// <summary>A deck stays locked until the player's level reaches its setting.</summary>
    public bool DeckBlock(int index) =>
        Networker.Data.Find(DataKeys.UserLevel) < (DataStorage.FindSetting($"team_slot_{index}")?.Value1 ?? 0);

    /// <summary>
    /// Centring waits for the end of the frame, after Initialize has returned, and then jumps there
    /// without scrolling. An id that matches no deck moves nothing.
    /// </summary>
    public IEnumerator SelectCurrentDeck(ulong deckId)
    {
        yield return Wait.EndOfFrame;
        foreach (var deck in m_BattleDecks.Where(deck => deck.DeckId == deckId))
            m_DeckCenterOnChild.CenterOn(deck.Object, immediately: true);
    }

    public void UpdateDeckInformation()
    {
        if (m_CurrentDeck is null)
            return;
        ApplyDeckPosition();
        ApplyDeckPower();
        ApplyLeaderAbility();
        // In the plain formation screen this refresh leaves the lock cover alone; there
        // UpdateState sets it.
        if (BattleFormationScene.SceneType != eBattleFormationSceneType.Formation)
            UpdateListState();
        // Binding the list again makes it collect and sort its characters anew, so its marks
        // follow the edited deck. It is null while a mode's own list stands in its place.
        m_CharacterList?.Initialize(m_CurrentDeck);
    }

    /// <summary>Reloads the slots of every deck from the reply cache; the leaders stay.</summary>
    public void UpdateDeckInformations()
    {
        m_DeckInformations = Networker.Data.Find(DataKeys.UserBattleDecks);
        // Decks are matched by id, and none are added or removed here; a change in the set of
        // decks needs InitList.
        foreach (var deck in m_BattleDecks)
            if (Array.Find(m_DeckInformations, info => info.deckId == deck.DeckId) is { } info)
                deck.UpdateCards(info);
    }

    /// <summary>
    /// The loop stops at the shorter of the two lists, so the arena and the abyss, which make no
    /// dots, pass through without effect.
    /// </summary>
    public void ApplyDeckPosition()
    {
        for (int i = 0; i < m_DeckPositions.Count && i < m_BattleDecks.Count; i++)
            m_DeckPositions[i].FindChild("On")!.Active = m_BattleDecks[i] == m_CurrentDeck;
    }

    /// <summary>The team's power; a team whose heroines are all out on a mission has none to show, and says why.</summary>
    public void ApplyDeckPower()
    {
        // Comparing with true turns a missing deck into false, so without a current deck the power
        // is shown as 0 and not hidden.
        var nobodyLeft = m_CurrentDeck?.NobodyLeft == true;
        m_AllyTeamPowerRoot?.Active = !nobodyLeft;
        if (!nobodyLeft)
            TeamPower = m_CurrentDeck?.DeckTeamPower ?? 0;
    }

    public void ApplyLeaderAbility()
    {
        // The ability that the battle applies: a leader out on a mission passes the lead on, and a team without anyone
        // who fights has none.
        var row = m_CurrentDeck?.FindFightingLeaderCard()?.CharacterInfo?.CharacterData;
        // Tried in order: the notice that everyone is away, then the leader skill's text, then
        // nothing. The skill counts only if its id is above 0, its row exists and its LeaderCheck
        // is above 0.
        m_LeaderAbility.Text =
            m_CurrentDeck?.NobodyLeft == true ? "ui_team_all_away".FindDescription()
            : row is { LeaderSkillID: > 0 }
            && DataStorage.Find<SkillData>(row.LeaderSkillID) is { LeaderCheck: > 0 } skill
                ? skill.Description_Leader
            : "";
        // Without an ability the icon goes too, rather than stand alone.
        m_LeaderAbilityIcon?.Active = m_LeaderAbility.Text != "" && m_CurrentDeck?.NobodyLeft != true;
    }

    public void SortDeckCardPosition()
    {
        foreach (var deck in m_BattleDecks)
            deck.SortCardPosition();
    }

    public void ApplyTeamFormation() => m_CurrentDeck?.ApplyTeamFormation();

    public void UpdateState()
    {
        switch (BattleFormationScene.DeckState)
        {
            case eBattleFormationDeckState.BattleStart:
                m_StartButtonsObject.Active = true;
                m_TeamFormatinoButtonsObject.Active = false;
                ScrollOn();
                UpdateListState();
                break;
            case eBattleFormationDeckState.TeamFormation:
                m_StartButtonsObject.Active = false;
                m_TeamFormatinoButtonsObject.Active = true;
                m_ChangeLeaderButtonText.Text = "leader_select".FindDescription();
                // Takes down the covers that the LeaderSelect case puts up.
                foreach (var cover in m_DisableButtons)
                    cover.Active = false;
                ScrollOn();
                UpdateListState();
                break;
            // Leaves the button groups and scrolling as the previous state set them; only the
            // caption and the covers change.
            case eBattleFormationDeckState.LeaderSelect:
                m_ChangeLeaderButtonText.Text = "leader_save".FindDescription();
                foreach (var cover in m_DisableButtons)
                    cover.Active = true;
                break;
        }
        m_CurrentDeck?.ClearCardSelected();
        // Has to come after the switch, because two of its cases turn scrolling on, while the
        // arena has a single deck to show.
        if (BattleFormationScene.SceneType == eBattleFormationSceneType.Pvp)
            ScrollOff();
    }

    public void UpdateListState()
    {
        if (m_CurrentDeck is not null)
            m_DisableTeamFormationButton.Active = m_CurrentDeck.DeckBlock;
    }

    public void ScrollOn() => Scroll(true);

    public void ScrollOff() => Scroll(false);

    public void ChangeTeamName()
    {
        // A hidden label gets no tween. In the abyss FinishTeamNameTween hides it, so later deck
        // changes stop here.
        if (!m_TeamNameText.Object.ActiveInTree)
            return;
        // Cleared first, so that changing decks again in mid-tween does not register the handler
        // twice.
        m_TeamNameTween.Finished.Clear();
        m_TeamNameTween.Finished.Add(FinishTeamNameTween);
        // The old name plays out backwards; FinishTeamNameTween then swaps the text and plays the
        // new one in.
        m_TeamNameTween.PlayReverse();
    }

    public void FinishTeamNameTween()
    {
        // Without this the end of the forward play would call this method again and repeat the
        // tween.
        m_TeamNameTween.Finished.Clear();
        m_TeamNameTween.PlayForward();
        // Switched off first, so that switching on is a fresh activation even if the effect is
        // still showing.
        m_TeamTagEffect.Active = false;
        m_TeamTagEffect.Active = true;
        switch (BattleFormationScene.SceneType)
        {
            case eBattleFormationSceneType.AbyssMode:
                m_TeamNameText.Object.Active = false;
                break;
            case eBattleFormationSceneType.Pvp:
                m_TeamNameText.Text = "pvp_deck".FindDescription();
                break;
            default:
                // DeckIndex counts from zero and the caption from one: index 0 reads as team 1.
                m_TeamNameText.Text = string.Format(
                    "ui_battle_19".FindDescription(),
                    (m_CurrentDeck?.DeckIndex ?? 0) + 1
                );
                break;
        }
    }

    public void OnClickItem(BattleDeckCard card)
    {
        // Only slots of the current deck respond; a tap on a neighbouring deck is dropped.
        if (m_CurrentDeck is not { } deck || card.Object.GetInParents<BattleDeck>() != deck)
            return;
        switch (BattleFormationScene.DeckState)
        {
            // Must stand before the plain TeamFormation case, which would otherwise take the tap
            // although a character is waiting to be placed.
            case eBattleFormationDeckState.TeamFormation when BattleFormationScene.SelectedCharacterInfo is { } chosen:
                PlaceChosen(deck, card, chosen);
                break;
            case eBattleFormationDeckState.TeamFormation:
                TapInEditing(deck, card);
                break;
            case eBattleFormationDeckState.LeaderSelect:
                if (card.CharacterInfo is { } leader)
                {
                    deck.LeaderId = leader.UniqueId;
                    UpdateDeckInformation();
                    m_CharacterList?.UpdateCharacterCardSelect();
                }
                break;
            case eBattleFormationDeckState.BattleStart:
                if (card.CharacterInfo is { } character)
                {
                    CharacterShortInfoPopupScene.Display("StatInformationPopup", character, false);
                    // Lets the popup refresh the power and ability here after the character
                    // changes in it.
                    CharacterInfoPopupScene.UpdateDeckInfo = UpdateDeckInformation;
                }
                else
                {
                    m_OnClickTeamFormation?.Invoke();
                    // Toggled after the callback, because entering the editing state through
                    // UpdateState clears the card selection.
                    card.IsSelected = !card.IsSelected;
                }
                break;
        }
    }

    public void OnClickLeftArrow() => Step(-1);

    public void OnClickRightArrow() => Step(1);

    void PlaceChosen(BattleDeck deck, BattleDeckCard card, CharacterInformation chosen)
    {
        // Read before the deletions below, which may empty the leader's slot.
        var wasLeader = card.IsLeader;
        var version = chosen.CharacterData?.VersionCharIndex ?? -1;
        // A deck takes one version of a heroine. If she is already here in some version, that slot
        // is vacated; otherwise the occupant of the tapped slot leaves. Only one of the two
        // deletions runs.
        if (deck.IsInThere(version))
        {
            var holder = deck.DeckCards.First(slot => slot.CharacterInfo?.CharacterData?.VersionCharIndex == version);
            deck.Delete(holder.CharacterInfo!.UniqueId);
        }
        else if (card.CharacterInfo is { } present)
            deck.Delete(present.UniqueId);
        // Insert is given a character but no slot, so the tapped slot is first made the only
        // selected one.
        deck.ClearCardSelected();
        card.IsSelected = true;
        deck.Insert(chosen);
        if (wasLeader)
            deck.AutoApplyLeader();
        deck.ClearCardSelected();
        // Reset before the list is renewed, since the list marks its cards differently while a
        // character is chosen.
        BattleFormationScene.SelectedCharacterInfo = null;
        if (m_CharacterList is not null)
        {
            m_CharacterList.RenewalCharacterList();
            m_CharacterList.UpdateCharacterCardSelect();
        }
    }

    void TapInEditing(BattleDeck deck, BattleDeckCard card)
    {
        card.IsSelected = !card.IsSelected;
        if (card.CharacterInfo is { } character)
        {
            // When the deck answers true for her, she stays: the toggle is undone and a message
            // explains the refusal.
            if (deck.IsEmptyCardSlot(character.UniqueId))
            {
                card.IsSelected = !card.IsSelected;
                CommonPopupScene.DisplaySingleMessagePopup("ui_battle_20".FindDescription());
                return;
            }
            deck.ClearCardSelected();
            deck.Delete(character.UniqueId);
            m_CharacterList?.UpdateCharacterCardSelect();
            return;
        }
        // An empty slot ends up as the only selected one whatever the toggle did, so tapping it
        // twice keeps it selected.
        deck.ClearCardSelected();
        card.IsSelected = true;
    }

    void OnCentered(SceneObject centred)
    {
        // Centring the deck that is already current is ignored, which spares the name tween and a
        // rebuild of the list.
        if (centred.Get<BattleDeck>() is not { } deck || deck == m_CurrentDeck)
            return;
        // Set before the two calls below, as both read the current deck.
        CurrentDeck = deck;
        ChangeTeamName();
        UpdateDeckInformation();
    }

    /// <summary>Goes round from either end.</summary>
    void Step(int direction)
    {
        if (m_CurrentDeck is null || m_BattleDecks.Count == 0)
            return;
        // Adding the count keeps the sum from going negative. With three decks, left from 0 gives
        // (0 - 1 + 3) % 3 = 2, and right from 2 gives (2 + 1 + 3) % 3 = 0.
        var index = (CurrentDeckIndex + direction + m_BattleDecks.Count) % m_BattleDecks.Count;
        // Only the scrolling starts here; the current deck changes when OnCentered is told of the
        // arrival.
        m_DeckCenterOnChild.CenterOn(m_BattleDecks[index].Object);
    }

    void Scroll(bool on)
    {
        m_RightArrowButton.Active = on;
        m_LeftArrowButton.Active = on;
        // Inactive cards are included, so one that appears later already has the right setting.
        foreach (var card in m_WrapContent.Object.GetAllInChildren<BattleDeckCard>(includeInactive: true))
            card.ScrollOnOff = on;
        // Disabled, it keeps drags on the decks from moving the carousel.
        m_DeckScrollView.Object.GetOrAdd<DragToScroll>().Enabled = on;
    }
}
