/*
 * Offers the heroines who may wear a given item and mounts it on the one chosen. DisplayDetailInfo
 * stores the item and shows the popup; InitializeItem puts the item in the target panel and
 * filters the player's characters. Tapping a card compares the item with what that heroine wears,
 * and OnClickChangeButton does the mounting. The grid reads m_CharacterInformations by position,
 * so sorting ends by refreshing the visible cards.
 */
using Quillane.Client.Characters;
using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.UI;

namespace Quillane.Client.Items;

/// <summary>Picks the heroine who shall wear an item that nobody wears in its deck.</summary>
public sealed partial class EquipmentMountCharacterDetailPopupScene : CommonEquipmentChangeDetailPopupScene
{
    List<CharacterInformation> m_CharacterInformations = [];

    public static void DisplayDetailInfo(
        string sceneName,
        eEquipmentKindType equipmentKindType,
        EquipmentInformation selectedEquipmentInfo
    )
    {
        (SceneName, m_EquipmentKindType, m_SelectedEquipment) = (sceneName, equipmentKindType, selectedEquipmentInfo);
        // This member is static and outlasts a popup, so a heroine from an earlier display is
        // dropped here.
        m_CharacterInfo = null;
        ShowDisplaying(sceneName);
    }

    public override void Hide()
    {
        m_CharacterInformations.Clear();
        base.Hide();
    }

    public override void InitializeItem()
    {
        DisplayEquipementInfo(m_EquipmentChangeInfos[1], m_SelectedEquipment);
        // The target is known from the start, as the item is given and only the heroine is still
        // to be picked.
        IsTargetInfo = true;
        InitCharacterInformation();
    }

    /// <summary>Who may wear it: grade and arousal high enough, no material card, the right job, the right heroine for an exclusive item.</summary>
    void InitCharacterInformation()
    {
        m_CharacterInformations.Clear();
        if (m_SelectedEquipment is not { } item)
            return;
        foreach (var packet in Networker.Data.FindOrEmpty(DataKeys.Characters))
        {
            // Each heroine is viewed in the deck that the item belongs to, whichever deck she was
            // last shown in.
            var character = new CharacterInformation(packet) { EquipmentSlotType = item.SlotType };
            var version = character.CharacterData?.VersionCharIndex ?? 0;
            // One failed test is enough to leave her out: a grade 3 heroine is not offered a grade
            // 4 item. The heroine's version index matters only for an exclusive item whose mode is
            // 0 or less.
            if (
                character.Grade < item.Grade
                || (item.IsArousal && !character.IsArousal)
                || (int)character.CardType != 0
                || (item.IsExclusive && item.ExclusiveMode <= 0 && !item.IsExclusiveCharacter(version))
            )
                continue;
            // She already wears this very item in that deck, so there is nothing to mount.
            if (character.FindEquipmentInfo(m_EquipmentKindType, item.SlotType)?.UniqueId == item.UniqueId)
                continue;
            if (item.Job == 0 || item.Job == character.Job)
                m_CharacterInformations.Add(character);
        }
    }

    public override void UpdateSlot() => m_MaxSlotCount = Math.Max(10, m_CharacterInformations.Count);

    public override void OnClickSortCardButton()
    {
        base.OnClickSortCardButton();
        // Heroines in use and then higher arousal come first in either direction; the direction
        // turns only grade and level.
        var ordered = m_CharacterInformations
            .OrderByDescending(character => character.Use)
            .ThenByDescending(character => character.ArousalType);
        ordered = AscendingSort
            ? ordered.ThenBy(character => character.Grade).ThenBy(character => character.Level)
            : ordered.ThenByDescending(character => character.Grade).ThenByDescending(character => character.Level);
        m_CharacterInformations =
        [
            .. ordered.ThenByDescending(character => character.UseEquipment).ThenBy(character => character.CharacterId),
        ];
        m_WrapContent.UpdateCurrentViewItems();
    }

    public override void OnUpdateItem(SceneObject row, int wrapIndex, int realIndex)
    {
        if (row.GetInChildren<CharacterCardGroup>(includeInactive: true) is not { } group)
            return;
        // The row number times the cards in a row, plus the card's place: with five cards, row -1
        // starts at heroine 5.
        for (int k = 0; k < group.Count; k++)
            if (group.FindCharacterCard(k) is { } card)
                DisplayCharacterCard(card, Math.Abs(realIndex) * group.Count + k);
    }

    void DisplayCharacterCard(CharacterCard card, int index)
    {
        var character = FindCharacterInformation(index);
        card.UpdateCharacterInformation(character);
        card.OnClick = OnCardClick;
        card.DisableLabel();
        card.IsUseLabel = character is not null && (character.Use || character.IsOutOnMission);
        card.StatPopupType = eCharacterStatPopupType.Disable;
        // Compared by id, and an empty card is not marked even when nothing is selected.
        card.IsSelect =
            character is not null && m_SelectCharacterCard?.CharacterInformation?.UniqueId == character.UniqueId;
        if (character is not null)
            card.MountEquipmentMode(m_EquipmentKindType);
    }

    public void OnCardClick(CharacterCard card)
    {
        if (card.IsCardCover || card.CharacterInformation is not { } character)
            return;
        if (m_SelectCharacterCard is { } previous)
            previous.IsSelect = false;
        card.IsSelect = true;
        m_SelectCharacterCard = card;
        // With an item already worn in the kind, both panels are filled and the differences shown.
        // Otherwise there is nothing to compare, so the differences are hidden and a message takes
        // their place.
        if (character.FindEquipmentInfo(m_EquipmentKindType) is { } worn)
        {
            m_CharacterInfo = character;
            IsCurrentInfo = true;
            DisplayEquipementInfo(m_EquipmentChangeInfos[0], worn);
            DisplayAddtiveAblityInfo(m_EquipmentChangeInfos[1]);
        }
        else
        {
            m_CharacterInfo = null;
            IsCurrentInfo = false;
            m_EmptyMessageText.Text = "ui_equipment_2".FindDescription();
            DeactiveAddtiveAblityInfo(m_EquipmentChangeInfos[1]);
        }
    }

    public override void OnClickChangeButton()
    {
        base.OnClickChangeButton();
        // Both a picked heroine and an item are required; lacking either, a message is shown and
        // nothing is mounted.
        if (m_SelectCharacterCard?.CharacterInformation is not { } character || m_SelectedEquipment is not { } item)
        {
            CommonPopupScene.DisplaySingleMessagePopup("Select_Zedazar".FindDescription());
            return;
        }
        // Set again here because OnCardClick leaves it null for a heroine who wears nothing in
        // this kind.
        m_CharacterInfo = character;
        MountEquipment(item);
        MountEquipment(FinishMount, () => PlayMountSound(m_SoundGroups, item));
    }

    /// <summary>
    /// Null past the end of the list, which leaves the padding places as empty cards.
    /// </summary>
    public CharacterInformation? FindCharacterInformation(int index) =>
        index >= 0 && index < m_CharacterInformations.Count ? m_CharacterInformations[index] : null;
}
