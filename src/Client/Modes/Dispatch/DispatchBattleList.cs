/*
 * Keeps the list of candidates and moves them in and out of the team. UpdateCharacterInfo rebuilds
 * the list from the user's character packets, and OnSort then orders it and refreshes the rows, so
 * the two run in that order. OnUpdateItem and DisplayCard fill the reused rows from it by index.
 * OnCardClick and AutoCardClick change the deck shared with the scene and pass on to Redraw, which
 * updates the city panel and the cards. The scene has to set Deck first, because cards and taps
 * both look into it.
 */
using protocols;
using Quillane.Client.Characters;
using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.UI;
using BattleDeck = Quillane.Client.Stages.BattleDeck;

namespace Quillane.Client.Modes;

/// <summary>
/// The heroines who may go, in rows of five: none who is away, a material card, or a member of a saved deck but the
/// abyss's. A tap puts one into the team or takes her out.
/// </summary>
public sealed partial class DispatchBattleList : Script
{
    public const int MaxColumm = 5;
    const string Requester = "DispatchBattle";

    CharacterListSort m_Sort = null!;
    ScrollView m_ScrollView = null!;
    CustomUIWrapContent m_WrapContent = null!;
    readonly ArrangeInformationHolder m_ArrangeInfoHolder = ArrangeCriteria.ForCharacters();
    int m_Slot = 20;
    BattleDeck m_Deck = null!;
    List<CharacterInformation> m_CharacterInformations = [];

    /// <summary>
    /// The live list and not a copy: UpdateCharacterInfo empties and refills it, and OnSort puts a
    /// new list in its place, so a reference kept across a sort goes stale.
    /// </summary>
    public IReadOnlyList<CharacterInformation> CharacterInformations => m_CharacterInformations;

    public BattleDeck Deck
    {
        set => m_Deck = value;
    }

    protected override void OnWake()
    {
        // Read before ApplyMinIndex, which works out the number of rows from it.
        m_Slot = Networker.Data.HasEntry(DataKeys.UserCharacterSlot)
            ? Networker.Data.Find(DataKeys.UserCharacterSlot)
            : 20;
        m_WrapContent.OnInitializeItem = OnUpdateItem;
        ApplyMinIndex();
        m_ArrangeInfoHolder.InitArrangeInformation(typeof(CharacterInformation));
        m_ArrangeInfoHolder.LoadInfo(Requester);
    }

    protected override void OnFirstFrame() =>
        m_Sort.OnClickSort = () =>
        {
            // The sort control also carries the element and job filters, so the list is filtered
            // again before it is sorted.
            UpdateCharacterInfo();
            OnSort();
        };

    public void UpdateCharacterInfo()
    {
        m_CharacterInformations.Clear();
        foreach (var packet in Networker.Data.FindOrEmpty(DataKeys.Characters))
        {
            if (DataStorage.Find<CharacterData>(packet.DatasetId) is not { } row || packet.Dispatch)
                continue;
            if ((eCharacterCardType)row.SpecialCheck != eCharacterCardType.Nomal)
                continue;
            // A filter at zero lets everyone through; with both set, a heroine has to match both.
            if ((m_Sort.Attribute > 0 && m_Sort.Attribute != row.Element) || (m_Sort.Job > 0 && m_Sort.Job != row.Job))
                continue;
            if (IsBattleDeck(packet))
                continue;
            // DisplayCard marks a card if she is in the team or Use is set, so Use starts false
            // and the team decides.
            var info = new CharacterInformation(packet) { Use = false };
            if (m_ArrangeInfoHolder.Admits(info))
                m_CharacterInformations.Add(info);
        }
    }

    /// <summary>A member of a saved deck other than the abyss's, who stays at home.</summary>
    public static bool IsBattleDeck(CharacterPacket packet) =>
        new CharacterInformation(packet).BattleDeck is { DeckType: not DeckType.Abyss };

    public void OnSort()
    {
        // The order is built ascending, with the character id alone descending as the tie-breaker.
        // A descending sort reverses the whole list, so the highest grade comes first and, among
        // equals, the lowest id.
        var sorted = m_CharacterInformations
            .OrderBy(info => info.Grade)
            .ThenBy(info => info.ArousalType)
            .ThenBy(info => info.ArousalLevel)
            .ThenBy(info => info.Level)
            .ThenByDescending(info => info.CharacterId)
            .ToList();
        if (!m_Sort.AscendingSort)
            sorted.Reverse();
        m_CharacterInformations = sorted;
        m_WrapContent.UpdateAllItem();
    }

    /// <summary>One row for every five character slots, full or not.</summary>
    public void ApplyMinIndex()
    {
        (m_WrapContent.MinIndex, m_WrapContent.MaxIndex) = (1 - m_Slot / MaxColumm, 0);
        // Rows count downwards from 0, so 20 slots give the range -3 to 0, which is four rows. The
        // rows are refilled for the new range by the routine.
        StartRoutine(ResetScroll());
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

    void OnUpdateItem(SceneObject row, int wrapIndex, int realIndex)
    {
        if (row.GetInChildren<CharacterCardGroup>(includeInactive: true) is not { } group)
            return;
        // Row indexes are zero or negative, so the distance from 0 is the row's number: index -2
        // with five cards a row shows candidates 10 to 14.
        var r = Math.Abs(realIndex);
        for (int i = 0; i < group.Count; i++)
            if (group.FindCharacterCard(i) is { } card)
                DisplayCard(card, r * group.Count + i);
    }

    /// <summary>
    /// Null beyond the list, which is normal here: the rows follow the character slots, not the
    /// number of candidates.
    /// </summary>
    public CharacterInformation? FindInfo(int index) =>
        index >= 0 && index < m_CharacterInformations.Count ? m_CharacterInformations[index] : null;

    public void DisplayCard(CharacterCard card, int index)
    {
        var info = FindInfo(index);
        // Called even with null, so that a reused card does not keep the heroine it showed before.
        card.UpdateCharacterInformation(info);
        card.DisableLabel();
        card.OnClick = OnCardClick;
        card.EnabledPopupInfo = false;
        if (info is null)
            return;
        var inTeam = m_Deck.IsInThere(info.UniqueId);
        card.IsSelect = inTeam || info.Use;
        // IsInThere takes a unique id for this very card, or a version index for any card of the
        // same heroine. A card is blocked when another version of her is in the team, but not when
        // it is in the team itself, so that a tap can still take it out.
        card.IsBlockSelect = !inTeam && m_Deck.IsInThere(info.CharacterData?.VersionCharIndex ?? -1);
    }

    /// <summary>
    /// A member is taken out. Anyone else goes in only if no card with her version index is in the
    /// team and there is an empty place or a selected one; otherwise the team stays as it is.
    /// </summary>
    public void OnCardClick(CharacterCard card)
    {
        if (card.CharacterInformation is not { } info)
            return;
        if (m_Deck.IsInThere(info.UniqueId))
        {
            if (m_Deck.IsEmptyCardSlot(info.UniqueId))
            {
                CommonPopupScene.DisplaySingleMessagePopup("ui_battle_20".FindDescription());
                // The refusal leaves the team unchanged, so there is nothing to redraw.
                return;
            }
            m_Deck.Delete(info.UniqueId);
            card.IsSelect = false;
        }
        else if (
            !m_Deck.IsInThere(info.CharacterData?.VersionCharIndex ?? -1)
            && (m_Deck.HaveEmptyCardSlot() || m_Deck.FindSelectedCard() is not null)
        )
        {
            m_Deck.Insert(new CharacterInformation(info.UniqueId));
            card.IsSelect = true;
        }
        Redraw();
    }

    /// <summary>
    /// Fills the team, emptied first, with the strongest candidates: the city's preferred heroine first, and never a
    /// second character or a second version of one heroine.
    /// </summary>
    public void AutoCardClick()
    {
        m_Deck.DeleteAll();
        m_Deck.ClearCardSelected();
        var ordered = m_CharacterInformations.OrderByDescending(info => info.CombatPower).ToList();
        var preferred = DispatchBattleScene.CityItemInfo?.City.ReqcharDatasetId.FindCharacterData()?.VersionCharIndex;
        // The list is already in falling order of power, so the first match is the strongest card
        // of the preferred heroine. If the city's id has no character row, preferred is null and
        // can match only a candidate without a row, whom the loop below skips.
        if (ordered.FindIndex(info => info.CharacterData?.VersionCharIndex == preferred) is >= 0 and var first)
        {
            var heroine = ordered[first];
            ordered.RemoveAt(first);
            ordered.Insert(0, heroine);
        }
        HashSet<int> versions = [];
        HashSet<ulong> placed = [];
        List<CharacterInformation> team = [];
        foreach (var info in ordered)
        {
            if (team.Count >= DispatchDefine.ZedazarCount)
                break;
            // Add returns false for a repeat, so the test also records who has been taken. With
            // two versions of one heroine at 900 and 700, the 900 comes first and goes in, and the
            // 700 is passed over.
            if (info.CharacterData is not { } row || !versions.Add(row.VersionCharIndex) || !placed.Add(info.UniqueId))
                continue;
            team.Add(new CharacterInformation(info.UniqueId));
        }
        m_Deck.InsertAll(team);
        Redraw();
    }

    public void OnArrangeSetupButton() =>
        CharacterArrangePopupScene.Display(
            Requester,
            m_CharacterInformations,
            _ =>
            {
                // The settings are read again under the key given to the popup, and have to be in
                // place before the list is filtered.
                m_ArrangeInfoHolder.LoadInfo(Requester);
                UpdateCharacterInfo();
                OnSort();
            },
            null
        );

    /// <summary>A team on a mission has no leader.</summary>
    public void Redraw()
    {
        m_Deck.ClearLeader();
        DispatchBattleScene.Instance?.Redraw();
        m_WrapContent.UpdateAllItem();
    }
}
