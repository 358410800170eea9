/*
 * Lets the player swap what one heroine wears in one kind and one deck. DisplayDetailInfo stores
 * the request in static members and shows the popup; InitializeItem gathers the candidates and
 * fills her own cards, and the sort and OnUpdateItem bring the candidates into the grid. A tap on
 * a usable card makes it the selection that OnClickChangeButton mounts. Switching kind or deck
 * goes through Refill, which drops the selection and repeats these steps. Grid cards find their
 * items by position in m_EquipmentInformations, so a reordered list needs its cards redrawn.
 */
using Quillane.Client.Characters;
using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.UI;

namespace Quillane.Client.Items;

/// <summary>Changes the item that one heroine wears in one kind: her four items, the one on her, and what may replace it.</summary>
public sealed partial class EquipmentChangeDetailPopupScene : CommonEquipmentChangeDetailPopupScene
{
    List<EquipmentInformation> m_EquipmentInformations = [];

    /// <summary>
    /// The request is stored before ShowDisplaying, because InitializeItem reads the heroine and
    /// the kind to build the list.
    /// </summary>
    public static void DisplayDetailInfo(
        string sceneName,
        eEquipmentKindType equipmentKindType,
        CharacterInformation characterInfo
    )
    {
        (SceneName, m_EquipmentKindType, m_CharacterInfo) = (sceneName, equipmentKindType, characterInfo);
        ShowDisplaying(sceneName);
    }

    public override void Hide()
    {
        m_EquipmentInformations.Clear();
        base.Hide();
    }

    public override void InitializeItem()
    {
        InitEquipmentInformation();
        InitUseCharacterInfo();
    }

    /// <summary>The free items of the kind, and those she wears only in her other deck.</summary>
    void InitEquipmentInformation()
    {
        m_EquipmentInformations.Clear();
        if (m_CharacterInfo is not { } character)
            return;
        foreach (var packet in Networker.Data.FindOrEmpty(DataKeys.Equipments))
        {
            var item = new EquipmentInformation(packet);
            // Unworn items skip the wearer test and need only be of the right kind. A worn one
            // drops out if another heroine owns it, if she wears it in the deck on show, or if she
            // wears it in both decks. With her normal deck on show, an item she wears only for PvP
            // therefore stays.
            if (item.Use)
            {
                var owner = item.CharacterId;
                bool excluded =
                    (owner != 0 && owner != character.UniqueId)
                    || (owner == character.UniqueId && character.EquipmentSlotType == item.SlotType)
                    || (item.IsEquipedCharacter(character.UniqueId) && item.UseNormal && item.UsePvp);
                if (excluded)
                    continue;
            }
            if (item.EquipmentType == (int)m_EquipmentKindType)
                m_EquipmentInformations.Add(item);
        }
    }

    void InitUseCharacterInfo()
    {
        if (m_CharacterInfo is not { } character)
            return;
        m_CharacterCard.UpdateCharacterInformation(character);
        m_CharacterCard.DisableLabel();
        m_CharacterCard.StatPopupType = eCharacterStatPopupType.Disable;
        // Needs an entry in EquipmentInfos for each of the four cards; a null entry is an empty
        // slot and shows the plus sign.
        for (int j = 0; j < m_UseEquipmentCards.Length; j++)
        {
            var card = m_UseEquipmentCards[j];
            card.UpdateEquipmentInformation(character.EquipmentInfos[j]);
            card.DisableLabel();
            card.EnabledPopupInfo = false;
            card.OnClick = OnClickChangeTap;
            card.IsSlotPlus = character.EquipmentInfos[j] is null;
            // Kinds count from 1 and cards from 0, so kind 3 marks card 2.
            card.IsSelect = j == (int)m_EquipmentKindType - 1;
        }
    }

    /// <summary>
    /// Short lists still get ten places; those past the last item are drawn as empty cards.
    /// </summary>
    public override void UpdateSlot() => m_MaxSlotCount = Math.Max(10, m_EquipmentInformations.Count);

    public override void OnClickSortCardButton()
    {
        base.OnClickSortCardButton();
        var character = m_CharacterInfo;
        // Jobs below 1 fit everyone, so such an item is not a misfit for any heroine.
        bool Misfit(EquipmentInformation item) => item.Job >= 1 && character is not null && character.Job != item.Job;
        // False sorts before true, so unworn items lead and, among them, those that fit her job.
        // The two descending keys then put new and aroused items ahead. These four keys ignore the
        // chosen direction, which turns only grade and level.
        var ordered = m_EquipmentInformations
            .OrderBy(item => item.Use)
            .ThenBy(Misfit)
            .ThenByDescending(item => item.New)
            .ThenByDescending(item => item.IsArousal);
        ordered = AscendingSort
            ? ordered.ThenBy(item => item.Grade).ThenBy(item => item.Level)
            : ordered.ThenByDescending(item => item.Grade).ThenByDescending(item => item.Level);
        // Job and id settle the remaining ties. The sorted copy replaces the list, so a card index
        // now means another item and the visible cards must be refreshed, which is done only once
        // the scene has started.
        m_EquipmentInformations = [.. ordered.ThenBy(item => item.Job).ThenBy(item => item.EquipmentId)];
        if (Started)
            m_WrapContent.UpdateAllItem();
    }

    public override void OnUpdateItem(SceneObject row, int wrapIndex, int realIndex)
    {
        if (row.GetInChildren<EquipmentCardGroup>(includeInactive: true) is not { } group)
            return;
        // Row indices may be negative, so their absolute value counts. With five cards to a group,
        // row -2 shows items 10 to 14.
        for (int k = 0; k < group.Count; k++)
            if (group.FindEquipmentCard(k) is { } card)
                DisplayCard(card, Math.Abs(realIndex) * group.Count + k);
    }

    void DisplayCard(EquipmentCard card, int index)
    {
        var item = FindCurrentEquipmentInformationByIndex(index);
        // Cards are reused while scrolling, so the item, handler and cover are set anew even for
        // an empty place, before the early return.
        card.UpdateEquipmentInformation(item);
        card.OnClick = OnCardClick;
        card.DisableLabel();
        card.EnabledPopupInfo = false;
        card.IsConditionCover = false;
        if (item is null || m_CharacterInfo is not { } character)
            return;
        bool job = item.Job >= 1 && item.Job != character.Job;
        bool grade = item.Grade > character.Grade;
        var version = character.CharacterData?.VersionCharIndex ?? 0;
        // Without an exclusive mode, the item is closed to heroines whose version index it does
        // not accept. With one, a PvP-exclusive item is closed while her normal deck is on show.
        // Missing character data counts as index 0.
        bool exclusive =
            item.IsExclusive
            && (
                (item.ExclusiveMode == (int)eExclusiveModeType.None && !item.IsExclusiveCharacter(version))
                || (
                    item.ExclusiveMode != (int)eExclusiveModeType.None
                    && !character.IsPvpEquipSlotType
                    && item.IsExclusivePvp
                )
            );
        bool mountedHere = character.IsPvpEquipSlotType ? item.UsePvp : item.UseNormal;
        // Being worn in the deck on show counts if the wearer is someone else, or if it is she and
        // the item's slot type is that deck.
        bool inUse =
            mountedHere && (item.CharacterId != character.UniqueId || character.EquipmentSlotType == item.SlotType);
        // The first reason that holds wins: an item that is both worn and of too high a grade is
        // labelled as worn. A null text means that the card may be chosen.
        string? text =
            inUse ? "ui_icon_equip_1"
            : job ? "ui_icon_equip_2"
            : grade ? "ui_icon_equip_3"
            : exclusive ? (item.IsExclusivePvp ? "tr_11.EquipmentList_19" : "ui_icon_equip_4")
            : null;
        if (text is null)
            return;
        card.UseLabelText = text.FindDescription();
        card.IsConditionCover = true;
    }

    public void OnCardClick(EquipmentCard card)
    {
        // The cover set by DisplayCard is what keeps an unsuitable item from being selected.
        if (card.IsCardCover || card.IsConditionCover)
            return;
        // The old mark goes first, so tapping the selected card again leaves it selected.
        if (m_SelectEquipmentCard is { } previous)
            previous.IsSelect = false;
        IsTargetInfo = true;
        card.IsSelect = true;
        m_SelectEquipmentCard = card;
        // Panel 1 shows the chosen item; panel 0 is for what she wears now.
        DisplayEquipementInfo(m_EquipmentChangeInfos[1], card.EquipmentInformation);
    }

    public override void OnClickChangeButton()
    {
        base.OnClickChangeButton();
        if (IsTargetInfo && m_SelectEquipmentCard is { EquipmentInformation: { } chosen } card)
        {
            // The first call passes the item itself on, by way of the overload below. The second
            // hands over the completion step and the sound, which plays for the item captured by
            // the pattern above.
            MountEquipment(card);
            MountEquipment(FinishMount, () => PlayMountSound(m_SoundGroups, chosen));
            return;
        }
        CommonPopupScene.DisplaySingleMessagePopup(
            (IsCurrentInfo ? "ui_equipment_4" : "ui_equipment_3").FindDescription()
        );
    }

    public void MountEquipment(EquipmentCard card)
    {
        // The card's item is looked up again by id, so nothing happens if it is no longer in the
        // list.
        if (card.EquipmentInformation is { } picked && FindEquipmentInformationById(picked.UniqueId) is { } item)
            MountEquipment(item);
    }

    public override void Disarm()
    {
        // The wearer is cleared on the list's own entry before the base runs; with nothing worn,
        // or no such entry, only the base acts.
        if (
            m_CharacterInfo?.FindEquipmentInfo(m_EquipmentKindType) is { } worn
            && FindEquipmentInformationById(worn.UniqueId) is { } candidate
        )
            candidate.CharacterId = 0;
        base.Disarm();
    }

    public void OnClickChangeTap(EquipmentCard card)
    {
        // A card from outside the top line gives -1 and is ignored; the second card, index 1,
        // selects kind 2.
        var index = Array.IndexOf(m_UseEquipmentCards, card);
        if (index < 0)
            return;
        m_EquipmentKindType = (eEquipmentKindType)(index + 1);
        Refill();
    }

    public void OnClickChangeEquipmentSlot()
    {
        Debug.Log("OnClickChangeEquipmentSlot");
        if (m_CharacterInfo is not { } character)
            return;
        // The deck is kept on the character, where the filter, the cards and the caption all read
        // it, so it must change before Refill.
        character.EquipmentSlotType = character.IsPvpEquipSlotType ? eEquipmentSlotType.Normal : eEquipmentSlotType.Pvp;
        Refill();
    }

    /// <summary>Lists the kind or deck afresh in the same direction, and scrolls back to the top a moment later.</summary>
    void Refill()
    {
        // The selection goes before the list is rebuilt, because it belongs to the former kind or
        // deck and could otherwise still be mounted.
        m_SelectedEquipment = null;
        m_SelectEquipmentCard = null;
        IsCurrentInfo = false;
        IsTargetInfo = false;
        InitializeItem();
        UpdateSlot();
        AscendingSort = !AscendingSort;
        InitList();
        DisplayCurrentInfo();
        DelayAction(0.5f, () => m_ScrollView.Bar?.Value = 0);
    }

    public override void DisplayCurrentInfo()
    {
        base.DisplayCurrentInfo();
        if (m_CharacterInfo is not { } character)
            return;
        m_EquipmentTypeNames[0].Text = (
            character.IsPvpEquipSlotType ? "tr_11.EquipmentList_19" : "ui_equipment_17"
        ).FindDescription();
        m_EquipmentTypeNames[1].Text = "ui_equipment_33".FindDescription();
        // With nothing to choose, the panel says why and Equip is dimmed.
        m_TargetHintText.Text = WhyNoneOffered.FindDescription();
        m_ChangeButton.IsEnabled = m_EquipmentInformations.Count > 0;
    }

    /// <summary>
    /// How to choose while some item of the kind is offered; else whether the player has none of the kind or none that
    /// is free for her.
    /// </summary>
    string WhyNoneOffered =>
        m_EquipmentInformations.Count > 0 ? "ui_equipment_pick_item"
        : Networker
            .Data.FindOrEmpty(DataKeys.Equipments)
            .Any(packet => DataStorage.Find<EquipmentData>(packet.DatasetId)?.Kind == (int)m_EquipmentKindType)
            ? "ui_equipment_none_free_of_kind"
        : "ui_equipment_none_of_kind";

    /// <summary>
    /// Returns null outside the list, which is how DisplayCard learns that a place is empty.
    /// </summary>
    public EquipmentInformation? FindCurrentEquipmentInformationByIndex(int index) =>
        index >= 0 && index < m_EquipmentInformations.Count ? m_EquipmentInformations[index] : null;

    public EquipmentInformation? FindEquipmentInformationById(ulong uid) =>
        m_EquipmentInformations.Find(item => item.UniqueId == uid);
}
