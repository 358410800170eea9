/*
 * Lists the heroines who are in a deck or wear something, each with her four items of the chosen
 * deck. OnWake sets the limits, the row handler and the saved filter, and InitList then collects,
 * sorts and displays. Switching the deck or the filter goes through InitList again, while sorting
 * and RenewalList only refresh the rows in view. Taps on cards and on the show-all button are
 * passed to callbacks set from outside. Rows read m_CharacterInformations by position, so the list
 * must be in its final order before they are refreshed.
 */
using System.Globalization;
using Quillane.Client.Characters;
using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.UI;

namespace Quillane.Client.Items;

/// <summary>
/// In place of the item grid, one row per heroine who is in a deck or wears something: her card and the four items that
/// she wears in the chosen deck. Tapping an item or an empty slot is the list screen's business.
/// </summary>
public sealed partial class EquipmentMountView : Component
{
    /// <summary>
    /// Names the filter settings both to the filter popup and to LoadInfo; the two must agree for a
    /// choice to reach this list.
    /// </summary>
    const string RequesterName = "EquipmentMountView";

    bool m_AscendingSort;
    int m_SlotCount;
    int m_SlotMaxCount;
    Action<CharacterCard>? m_OnClickCharacterCard;
    Action<EquipmentCard>? m_OnClickEquipmentCard;
    Action? m_OnClickShowAll;
    List<CharacterInformation> m_CharacterInformations = [];
    eEquipmentKindType m_CurrentKindType = eEquipmentKindType.Weapon;
    eEquipmentSlotType m_CurrentSlotType = eEquipmentSlotType.Normal;
    /// <summary>
    /// The lowest value that the maximum in the counter can take.
    /// </summary>
    readonly int m_ColummCount = 5;

    public SceneObject[] TapMarks => m_TapMarks;
    public GridRoom ScrollViewSize => m_ScrollViewSize;
    public eEquipmentSlotType CurrentSlotType => m_CurrentSlotType;
    /// <summary>
    /// Filtering and sorting put a new list in place, so a caller should read this afresh and not
    /// keep the result.
    /// </summary>
    public IReadOnlyList<CharacterInformation> CharacterInformations => m_CharacterInformations;

    public Action<CharacterCard>? OnClickCharacterCard
    {
        set => m_OnClickCharacterCard = value;
    }

    public Action<EquipmentCard>? OnClickEquipmentCard
    {
        set => m_OnClickEquipmentCard = value;
    }

    public Action? OnClickShowAll
    {
        set => m_OnClickShowAll = value;
    }

    public bool IsScrollView
    {
        get => Object.Active;
        set
        {
            // The scroll view's parent is switched together with the view's own object.
            m_ScrollView.Object.Parent?.Active = value;
            Object.Active = value;
            if (value)
            {
                Object.ResetTweenAndPlay();
                // The list screen's kind is remembered on showing and written back on hiding, so a
                // change made to it in between is undone. Hiding before any showing writes Weapon.
                m_CurrentKindType = EquipmentListScene.CurrentKindType;
            }
            else
                EquipmentListScene.CurrentKindType = m_CurrentKindType;
        }
    }

    public bool AscendingSort
    {
        get => m_AscendingSort;
        set
        {
            m_AscendingSort = value;
            (m_SortArrowUp.Active, m_SortArrowDown.Active) = (value, !value);
        }
    }

    public int SlotCount
    {
        set
        {
            // Held between 0 and the maximum, so the maximum has to be set first: with a maximum
            // of 50, a count of 60 shows as 50.
            m_SlotCount = Math.Clamp(value, 0, m_SlotMaxCount);
            m_SlotCountText.Text = m_SlotCount.ToString(CultureInfo.InvariantCulture);
        }
    }

    public int SlotMaxCount
    {
        set
        {
            m_SlotMaxCount = value;
            m_SlotMaxCountText.Text = value.ToString(CultureInfo.InvariantCulture);
            // The count starts out equal to the maximum, until InitList puts in the real number.
            SlotCount = value;
        }
    }

    public void InitList()
    {
        // The list comes first, since the index range is taken from its length: 12 heroines give
        // -11 to 0, and two give -4 to 0, as at least five rows are kept. Sorting must precede the
        // row update, or the rows would show the unsorted order.
        UpdateListItem();
        (m_WrapContent.MinIndex, m_WrapContent.MaxIndex) = (1 - Math.Max(5, m_CharacterInformations.Count), 0);
        m_ScrollBounds?.UpdateScroll();
        SortCharacterInfo();
        m_WrapContent.UpdateScrollItems();
        m_ScrollView.Bar?.Value = 0;
        SlotCount = m_CharacterInformations.Count;
        m_ChangeSlotButtonNames[0].Text = (
            m_CurrentSlotType == eEquipmentSlotType.Pvp ? "tr_11.EquipmentList_19" : "ui_equipment_17"
        ).FindDescription();
        m_ChangeSlotButtonNames[1].Text = "ui_equipment_33".FindDescription();
        m_Empty.Active = m_CharacterInformations.Count == 0;
    }

    /// <summary>
    /// Unlike InitList, this leaves the index range, the scroll bar, the counter and the empty
    /// notice as they are.
    /// </summary>
    public void RenewalList()
    {
        UpdateListItem();
        SortCharacterInfo();
        m_WrapContent.UpdateCurrentViewItems();
    }

    void UpdateListItem()
    {
        m_CharacterInformations.Clear();
        foreach (var packet in Networker.Data.FindOrEmpty(DataKeys.Characters))
        {
            var character = new CharacterInformation(packet);
            // Leaves out cards of another type than 0, and heroines who are in no deck and also
            // wear nothing.
            if (character.CardType != 0 || (character.BattleDeck is null && !character.UseEquipment))
                continue;
            // Sets the deck whose items EquipmentInfos is to give, which is why a deck switch has
            // to rebuild the list.
            character.EquipmentSlotType = m_CurrentSlotType;
            m_CharacterInformations.Add(character);
        }
        m_CharacterInformations = [.. m_CharacterInformations.Where(m_ArrangeInfoHolder.Admits)];
    }

    /// <summary>By deck place; then, in either direction, not-new first, arousal, grade, level and id ascending.</summary>
    void SortCharacterInfo()
    {
        // No deck place is a negative index; the largest integer puts those heroines behind all
        // who have one.
        static int Place(CharacterInformation character) =>
            character.BattleDeckIndex < 0 ? int.MaxValue : character.BattleDeckIndex;
        var ordered = m_CharacterInformations.OrderBy(Place);
        ordered = m_AscendingSort
            ? ordered
                .ThenBy(c => c.New)
                .ThenBy(c => c.ArousalType)
                .ThenBy(c => c.Grade)
                .ThenBy(c => c.Level)
                .ThenBy(c => c.CharacterId)
            : ordered
                .ThenByDescending(c => c.New)
                .ThenByDescending(c => c.ArousalType)
                .ThenByDescending(c => c.Grade)
                .ThenByDescending(c => c.Level)
                .ThenByDescending(c => c.CharacterId);
        var list = ordered.ToList();
        // Reversing turns the descending keys back to ascending and turns the deck places round.
        // Places 0, 1 and none come out as none, 1, 0, while within one place a grade 2 heroine
        // still stands before a grade 5 one.
        if (!m_AscendingSort)
            list.Reverse();
        m_CharacterInformations = list;
    }

    void OnUpdateItem(SceneObject row, int wrapIndex, int realIndex)
    {
        if (row.GetInChildren<EquipmentMountViewCardGroup>(includeInactive: true) is not { } group)
            return;
        var index = Math.Abs(realIndex);
        // Row -3 shows the heroine at index 3. Padding rows past the end get null, which clears
        // whatever the reused cards showed before.
        var character = index < m_CharacterInformations.Count ? m_CharacterInformations[index] : null;
        var card = group.CharCard;
        card.UpdateCharacterInformation(character);
        card.OnClick = m_OnClickCharacterCard;
        card.DisableLabel();
        card.IsUseLabel = character is not null && (character.Use || character.IsOutOnMission);
        card.StatPopupType = eCharacterStatPopupType.Disable;
        for (int k = 0; k < group.Count; k++)
        {
            var equipment = group.FindEquipmentCard(k);
            equipment.UpdateEquipmentInformation(character?.EquipmentInfos[k]);
            equipment.OnClick = m_OnClickEquipmentCard;
            equipment.DisableLabel();
            equipment.EnabledPopupInfo = false;
            // Only a heroine's empty slot gets the plus sign; a row without a heroine shows none.
            equipment.IsSlotPlus = character is not null && character.EquipmentInfos[k] is null;
        }
    }

    public void OnClickSortButton()
    {
        Debug.Log("OnClickSortButton");
        // The direction turns before sorting, because SortCharacterInfo reads it.
        AscendingSort = !AscendingSort;
        SortCharacterInfo();
        m_WrapContent.UpdateCurrentViewItems();
    }

    public void OnClickShowAllButton()
    {
        Debug.Log("OnClickShowAllButton");
        m_OnClickShowAll?.Invoke();
    }

    public void OnClickChangeEquipmentSlot()
    {
        Debug.Log("OnClickChangeEquipmentSlot");
        m_CurrentSlotType =
            m_CurrentSlotType == eEquipmentSlotType.Normal ? eEquipmentSlotType.Pvp : eEquipmentSlotType.Normal;
        InitList();
    }

    public void OnArrangeSetupButton() =>
        CharacterArrangePopupScene.Display(
            RequesterName,
            m_CharacterInformations,
            // A wider filter lets in more heroines than the old rows reached, so the rows are laid out afresh.
            _ =>
            {
                // The saved choice is loaded first, as InitList filters by what the holder
                // contains.
                m_ArrangeInfoHolder.LoadInfo(RequesterName);
                InitList();
            },
            null
        );

    protected override void OnWake()
    {
        var characters = Networker.Data.FindOrEmpty(DataKeys.Characters).Length;
        var slots = Networker.Data.Find(DataKeys.UserCharacterSlot);
        // At least 5 and at most the player's slots: 3 characters give 5, and 60 characters with
        // 50 slots give 50. The inner Max keeps the upper bound from falling below the lower one,
        // for which Math.Clamp would throw.
        SlotMaxCount = Math.Clamp(characters, m_ColummCount, Math.Max(m_ColummCount, slots));
        m_WrapContent.OnInitializeItem = OnUpdateItem;
        m_ScrollBounds = m_WrapContent.Get<UIScrollBounds>();
        m_ArrangeInfoHolder.InitArrangeInformation(typeof(CharacterInformation));
        m_ArrangeInfoHolder.LoadInfo(RequesterName);
        // Goes through the property, so that the arrows are set along with the value.
        AscendingSort = false;
    }

    protected override void OnEnabled() => InitList();
}

/// <summary>One row of the mount view: a heroine's card and her four items, weapon to ring.</summary>
public sealed class EquipmentMountViewCardGroup : Component
{
    public CharacterCard m_CharacterCard = null!;
    public EquipmentCard[] m_EquipmentCards = [];

    public CharacterCard CharCard => m_CharacterCard;
    public int Count => m_EquipmentCards.Length;

    /// <summary>
    /// The index is not checked, so callers must stay below Count, as the loop in OnUpdateItem
    /// does.
    /// </summary>
    public EquipmentCard FindEquipmentCard(int index) => m_EquipmentCards[index];

    /// <summary>The kind of the slot that the card stands for, a weapon for a card not of this row.</summary>
    public eEquipmentKindType FindKIndType(EquipmentCard card)
    {
        // Positions count from 0 and kinds from 1: the card at index 2 gives kind 3.
        var index = Array.IndexOf(m_EquipmentCards, card);
        return index < 0 ? eEquipmentKindType.Weapon : (eEquipmentKindType)(index + 1);
    }
}
