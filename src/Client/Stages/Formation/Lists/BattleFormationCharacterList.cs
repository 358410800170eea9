using protocols;
using Quillane.Client.Characters;
using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.UI;

namespace Quillane.Client.Stages;

/// <summary>
/// The player's characters in rows of five, marked by their relation to the deck being edited; a tap puts a character
/// into the deck or takes her out. It also picks the candidates of automatic formation.
/// </summary>
public partial class BattleFormationCharacterList : Script
{
    public const int DeckCharacterListMax = 5;
    public const int CardsPerRow = 5;

    public CustomUIWrapContent m_WrapContent = null!;
    public ScrollView m_ScrollView = null!;
    public SceneObject m_SelectLeaderObject = null!;
    public CharacterListSort m_CharacterSort = null!;

    protected int m_MaxSlotCount = 20;
    protected int m_ColummCount = CardsPerRow;
    protected List<CharacterInformation> m_CharacterInformations = [];
    protected BattleDeck? m_CurrentDeck;
    protected ArrangeInformationHolder m_ArrangeInfoHolder = ArrangeCriteria.ForCharacters();

    /// <summary>The list's filter button shows a mark while the list is filtered.</summary>
    public void MarkFilterButton(SceneObject button) => m_ArrangeInfoHolder.MarkOn(button);

    bool m_Started;

    public IReadOnlyList<CharacterInformation> CharacterInformations => m_CharacterInformations;

    /// <summary>The raid's two decks, which the carousel hands over in a raid; a heroine may sit in only one of them.</summary>
    public List<BattleDeck> RaidDecks { get; set; } = [];

    /// <summary>The deck being edited.</summary>
    public BattleDeck? CurrentDeck => m_CurrentDeck;

    public bool IsLeaderSelectMode
    {
        set => m_SelectLeaderObject.Active = value;
    }

    protected virtual string RequesterName => nameof(BattleFormationCharacterList);

    public virtual void Initialize(BattleDeck? currentDeck)
    {
        m_CurrentDeck = currentDeck;
        // A panel that was hidden when its screen loaded is bound before it wakes.
        m_WrapContent.OnInitializeItem = OnUpdateItem;
        if (!m_Started)
            Prepare();
        UpdateListItems();
        OnSortCardButton();
        if (BattleFormationScene.SelectedCharacterInfo is not null && currentDeck is { DeckBlock: false })
            currentDeck.ShowAllSelectMark();
    }

    public void RenewalCharacterList()
    {
        UpdateListItems();
        OnSortCardButton();
    }

    /// <summary>Draws every row again, after the deck changed somewhere else.</summary>
    public void UpdateCharacterCardSelect() => m_WrapContent.UpdateAllItem();

    public virtual void UpdateListItems()
    {
        m_CharacterInformations.Clear();
        var chosen = BattleFormationScene.SelectedCharacterInfo;
        foreach (var packet in Packets())
        {
            if (!Passes(packet, out var row))
                continue;
            var info = new CharacterInformation(packet);
            if (chosen is not null && chosen.UniqueId == info.UniqueId)
                info.Selected = true;
            m_CharacterInformations.Add(info);
        }
        m_CharacterInformations = [.. m_CharacterInformations.Where(m_ArrangeInfoHolder.Admits)];
    }

    /// <summary>By grade, form, awakening and level, then by id from the highest, all reversed for a descending view.</summary>
    public void OnSortCardButton()
    {
        var sorted = m_CharacterInformations
            .OrderBy(info => info.Grade)
            .ThenBy(info => info.ArousalType)
            .ThenBy(info => info.ArousalLevel)
            .ThenBy(info => info.Level)
            .ThenByDescending(info => info.CharacterId)
            .ToList();
        if (!m_CharacterSort.AscendingSort)
            sorted.Reverse();
        m_CharacterInformations = sorted;
        m_WrapContent.UpdateAllItem();
    }

    /// <summary>One row for every five of the player's character slots, full or not.</summary>
    public void ApplyMinIndex()
    {
        (m_WrapContent.MinIndex, m_WrapContent.MaxIndex) = (1 - m_MaxSlotCount / m_ColummCount, 0);
        StartRoutine(ResetScroll());
    }

    public virtual List<CharacterInformation> SortCharacterInformation(eAutoFormationButton type)
    {
        IEnumerable<CharacterInformation> ordered = type switch
        {
            eAutoFormationButton.BattlePower => m_CharacterInformations.OrderByDescending(info => info.CombatPower),
            eAutoFormationButton.AttackPower => m_CharacterInformations.OrderByDescending(info => info.Attack),
            eAutoFormationButton.DefencePower => m_CharacterInformations.OrderByDescending(info => info.Defence),
            eAutoFormationButton.AttackCostumePower => m_CharacterInformations.OrderByDescending(info =>
                info.CostumeAttack
            ),
            eAutoFormationButton.AttackRockPower => Preferring(1, 2),
            eAutoFormationButton.AttackScissorsPower => Preferring(1, 3),
            eAutoFormationButton.AttackPaperPower => Preferring(3, 2),
            _ => [],
        };
        HashSet<int> versions = [];
        List<CharacterInformation> taken = [];
        foreach (var info in ordered)
        {
            var version = info.CharacterData?.VersionCharIndex ?? 0;
            if (versions.Contains(version) || IsAway(info) || !MayTake(info))
                continue;
            versions.Add(version);
            taken.Add(info);
        }
        return [.. taken.Take(DeckCharacterListMax)];

        IEnumerable<CharacterInformation> Preferring(int element, int beaten) =>
            m_CharacterInformations
                .OrderByDescending(info => info.Attribute == element || info.Attribute == beaten)
                .ThenByDescending(info => info.CombatPower);
    }

    public virtual void DisplayCharacterCard(CharacterCard card, int index)
    {
        var info = index >= 0 && index < m_CharacterInformations.Count ? m_CharacterInformations[index] : null;
        card.UpdateCharacterInformation(info);
        card.DisableLabel();
        card.OnClick = OnCardClick;
        if (info is null)
            return;
        card.IsAway = IsAway(info);

        if (IsRaid)
            MarkForRaid(card, info);
        else if (m_CurrentDeck is { } deck)
        {
            card.IsUseLabel = info.Use;
            var version = info.CharacterData?.VersionCharIndex ?? -1;
            card.IsBlockSelect = deck.IsInThere(version) && !deck.IsInThere(info.UniqueId);
            if (BattleFormationScene.SelectedCharacterInfo is { } chosen)
            {
                if (chosen.UniqueId == info.UniqueId)
                {
                    card.IsFormationSelect = true;
                    card.IsBlockSelect = false;
                }
            }
            else if (deck.IsInThere(info.UniqueId))
            {
                card.IsSelect = true;
                if (!card.IsUseLabel)
                    ShowUseLabel(card, deck);
            }
            else if (info.BattleDeckIndex == deck.DeckIndex)
                card.IsUseLabel = false;
            // The crown follows the deck as it is being edited, not the deck as it was saved.
            if (deck.IsInThere(info.UniqueId) || info.BattleDeckIndex == deck.DeckIndex)
                card.IsLeader = deck.IsInThere(info.UniqueId) && deck.LeadingId == info.UniqueId;
        }
        // The cover says that she is on dispatch; a ribbon saying it again, or naming a deck, would cover it.
        if (IsAway(info))
            (card.IsBlockSelect, card.IsUseLabel) = (true, false);
    }

    public virtual void OnCardClick(CharacterCard card)
    {
        if (
            BattleFormationScene.DeckState != eBattleFormationDeckState.TeamFormation
            || m_CurrentDeck is not { DeckBlock: false } deck
        )
            return;
        if (BattleFormationScene.SelectedCharacterInfo is not null)
        {
            if (!card.IsFormationSelect)
                return;
            card.IsFormationSelect = false;
            BattleFormationScene.SelectedCharacterInfo = null;
            deck.ClearCardSelected();
            RenewalCharacterList();
            return;
        }
        if (card.CharacterInformation is not { } info || IsAway(info))
            return;

        if (deck.IsInThere(info.UniqueId))
        {
            if (deck.IsEmptyCardSlot(info.UniqueId))
            {
                CommonPopupScene.DisplaySingleMessagePopup("ui_battle_20".FindDescription());
                return;
            }
            deck.Delete(info.UniqueId);
            card.IsSelect = false;
            card.IsUseLabel = false;
            return;
        }
        if (card.IsBlockSelect || deck.IsInThere(info.CharacterData?.VersionCharIndex ?? -1))
            return;
        if (!deck.HaveEmptyCardSlot() && deck.FindSelectedCard() is null)
            return;
        deck.Insert(info);
        card.IsSelect = true;
        if (!IsRaid)
            ShowUseLabel(card, deck);
    }

    /// <summary>Binds the criteria to the character's properties and loads the saved choices of this list.</summary>
    public virtual void InitArrangeInfoHolder()
    {
        m_ArrangeInfoHolder.InitArrangeInformation(typeof(CharacterInformation));
        m_ArrangeInfoHolder.LoadInfo(RequesterName);
    }

    /// <summary>Asks the filter popup for criteria, and lists by them.</summary>
    public void OnArrangeSetupButton() =>
        CharacterArrangePopupScene.Display(
            RequesterName,
            m_CharacterInformations,
            _ =>
            {
                m_ArrangeInfoHolder.LoadInfo(RequesterName);
                UpdateListItems();
                ApplyMinIndex();
                OnSortCardButton();
            },
            null
        );

    /// <summary>Puts the characters of some deck first.</summary>
    public void TutorialSort()
    {
        m_CharacterInformations = [.. m_CharacterInformations.OrderByDescending(info => info.BattleDeck is not null)];
        m_WrapContent.UpdateAllItem();
    }

    /// <summary>In a raid, a heroine of the other team is not a candidate for this one.</summary>
    protected virtual bool MayTake(CharacterInformation info) =>
        !IsRaid || OtherRaidDeck is not { } other || !other.IsInThere(info.CharacterData?.VersionCharIndex ?? -1);

    /// <summary>A heroine out on dispatch cannot join a deck (in the abyss she can: see her dispatch flag).</summary>
    static bool IsAway(CharacterInformation info) => info.Dispatch;

    static bool IsRaid => BattleFormationScene.SceneType == eBattleFormationSceneType.Raid;

    /// <summary>The raid deck that is not being edited: the first one, unless the first one is.</summary>
    BattleDeck? OtherRaidDeck =>
        RaidDecks is [var first, var second, ..] ? (m_CurrentDeck?.DeckId == first.DeckId ? second : first) : null;

    /// <summary>Selected in the team being edited; blocked when the other team has her or another of her versions.</summary>
    void MarkForRaid(CharacterCard card, CharacterInformation info)
    {
        if (RaidDecks is not [var first, var second, ..])
            return;
        var version = info.CharacterData?.VersionCharIndex ?? -1;
        card.IsBlockSelect = HoldsOtherVersion(first) || HoldsOtherVersion(second);
        var (edited, other) = m_CurrentDeck?.DeckId == first.DeckId ? (first, second) : (second, first);
        if (edited.IsInThere(info.UniqueId))
            card.IsSelect = true;
        else if (other.IsInThere(info.UniqueId))
            card.IsBlockSelect = true;

        bool HoldsOtherVersion(BattleDeck deck) =>
            deck.DeckCards.Any(slot =>
                slot.CharacterInfo is { } held
                && held.UniqueId != info.UniqueId
                && held.CharacterData?.VersionCharIndex == version
            );
    }

    protected virtual IEnumerable<CharacterPacket> Packets() =>
        Networker.Data.HasEntry(DataKeys.Characters) ? Networker.Data.Find(DataKeys.Characters) : [];

    /// <summary>Leaves out material cards, characters without a row, and those that the sort bar filters away.</summary>
    protected bool Passes(CharacterPacket packet, out ICharacterData row)
    {
        row = DataStorage.Find<CharacterData>(packet.DatasetId)!;
        if (row is null || row.SpecialCheck != 0)
            return false;
        return (m_CharacterSort.Attribute < 1 || m_CharacterSort.Attribute == row.Element)
            && (m_CharacterSort.Job < 1 || m_CharacterSort.Job == row.Job);
    }

    protected override void OnWake()
    {
        base.OnWake();
        m_WrapContent.OnInitializeItem = OnUpdateItem;
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (!m_Started)
            Prepare();
    }

    /// <summary>The set-up of the first frame; a bind before that frame runs it first.</summary>
    void Prepare()
    {
        m_Started = true;
        if (Networker.Data.HasEntry(DataKeys.UserCharacterSlot))
            m_MaxSlotCount = Networker.Data.Find(DataKeys.UserCharacterSlot);
        InitArrangeInfoHolder();
        ApplyMinIndex();
        m_CharacterSort.OnClickSort = () =>
        {
            UpdateListItems();
            ApplyMinIndex();
            OnSortCardButton();
        };
    }

    void OnUpdateItem(SceneObject row, int wrapIndex, int realIndex)
    {
        if (row.GetInChildren<CharacterCardGroup>(includeInactive: true) is not { } group)
            return;
        var r = Math.Abs(realIndex);
        for (int i = 0; i < group.Count; i++)
            if (group.FindCharacterCard(i) is { } card)
                DisplayCharacterCard(card, r * group.Count + i);
    }

    IEnumerator ResetScroll()
    {
        yield return Wait.EndOfFrame;
        m_ScrollView.UpdateBounds();
        m_WrapContent.SortBasedOnScrollMovement();
        m_WrapContent.WrapContent();
        m_ScrollView.Position = Vector2.Zero;
        m_WrapContent.RefillRows();
    }

    static void ShowUseLabel(CharacterCard card, BattleDeck deck)
    {
        card.IsUseLabel = true;
        if (deck.DeckType != DeckType.Defence)
            card.UpdateUseLabel(string.Format("ui_battle_19".FindDescription(), deck.DeckIndex + 1));
    }
}
