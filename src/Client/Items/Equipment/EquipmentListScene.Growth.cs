/*
 * Takes one item through a growth on the equipment list. OnCardUpgrade picks the mode, stores the
 * item's id in ReinforceId and sets up the way back; card presses then add or remove materials,
 * and OnLevelUpButton checks the picks and sends the request. The replies refresh the items, play
 * the growth and show the result, with m_LockCard set from the refresh until the sequence ends.
 * ReinforceId has to stay unchanged until then, because the replies use it to find the item again.
 */
using Quillane.Client.Characters;
using Quillane.Client.Core;
using Quillane.Client.Lobby;
using Quillane.Client.Modes;
using Quillane.Client.Net;
using Quillane.Client.UI;

namespace Quillane.Client.Items;

// Raising one item: entering its growth mode, picking materials and confirming.
public partial class EquipmentListScene
{
    /// <summary>Enters the growth that the card's item has left: levels, then grades, then arousal.</summary>
    public void OnCardUpgrade(EquipmentCard card)
    {
        // A card without an item leaves the current mode untouched.
        if (card.EquipmentInformation is not { } item)
            return;
        CurrentKindType = (eEquipmentKindType)item.EquipmentType;
        switch (item.FindGrowType())
        {
            case eUpgradeGrowType.LevelUp:
                (EquipmentGrowType, EquipmentListType) = (eUpgradeGrowType.LevelUp, eListUIType.Material);
                break;
            case eUpgradeGrowType.Preferment:
                (EquipmentGrowType, EquipmentListType) = (eUpgradeGrowType.Preferment, eListUIType.Preferment);
                break;
            case eUpgradeGrowType.Arousal:
                (EquipmentGrowType, EquipmentListType) = (eUpgradeGrowType.Arousal, eListUIType.Arousal);
                break;
        }
        // The requests and their replies identify the item by this id; the back action sets it to
        // 0.
        ReinforceId = item.UniqueId;
        // Copied so that going back closes the panel opened here, even if EquipmentListType has
        // changed by then.
        var from = EquipmentListType;
        BackAction = () =>
        {
            (
                from switch
                {
                    eListUIType.Arousal => m_EquipmentArousal.Object,
                    eListUIType.Preferment => m_EquipmentPreferment.Object,
                    _ => m_EquipmentMaterial.Object,
                }
            ).Deactivate();
            // The id and the list type are restored before the list is rebuilt, so that the
            // rebuild sees the management state. The action removes itself last, so it runs once.
            ReinforceId = 0;
            EquipmentListType = eListUIType.Management;
            m_EquipmentSell.Object.Activate();
            InitEquipementList();
            BackAction = null;
        };
        // The select panel is left behind as well as the sell panel, so that neither lies over the growth panel.
        m_EquipmentSell.Object.Deactivate();
        m_EquipmentSelect.Object.Deactivate();
        InitEquipementList();
    }

    /// <summary>
    /// Expects the card's IsSelect to hold the new state already: true asks to add the card, false
    /// to take it out. When the panel is full, the selection is undone and a message explains why.
    /// </summary>
    public void PushAndPopMaterialCard(EquipmentCard card)
    {
        var panel = EquipmentListType == eListUIType.Preferment ? m_EquipmentPreferment : m_EquipmentMaterial;
        if (card.IsSelect)
        {
            if (panel.IsFullMaterial)
            {
                card.IsSelect = false;
                CommonPopupScene.DisplaySingleMessagePopup("ui_msg_char_upgrade_2".FindDescription());
            }
            else
                PushMaterialCard(card);
        }
        else
            PopMaterialCard(card);
    }

    /// <summary>
    /// A card that is refused has its selection undone here, so its mark agrees with what the panel
    /// holds.
    /// </summary>
    public void PushMaterialCard(EquipmentCard card)
    {
        switch (EquipmentGrowType)
        {
            case eUpgradeGrowType.Preferment:
                m_EquipmentPreferment.PushCard(card);
                break;
            // Must stand before the plain LevelUp case. Once the picks already reach the full
            // level, a further card is turned away even if there is room for it.
            case eUpgradeGrowType.LevelUp when m_EquipmentMaterial.IsFullLevel:
                card.IsSelect = false;
                CommonPopupScene.DisplaySingleMessagePopup("ui_msg_char_upgrade_1".FindDescription());
                break;
            case eUpgradeGrowType.LevelUp:
                // The card and its experience are added as a pair, and PopMaterialCard removes the
                // same pair. Doing one without the other would make the preview disagree with the
                // picks.
                m_EquipmentMaterial.PushCard(card);
                m_EquipmentMaterial.PushEXP(card);
                break;
        }
    }

    public void PopMaterialCard(EquipmentCard card)
    {
        switch (EquipmentGrowType)
        {
            case eUpgradeGrowType.Preferment:
                m_EquipmentPreferment.PopCard(card);
                break;
            case eUpgradeGrowType.LevelUp:
                m_EquipmentMaterial.PopCard(card);
                m_EquipmentMaterial.PopEXP(card);
                break;
        }
    }

    /// <summary>
    /// The order of the cases is the order of the checks. For a level-up, a running animation comes
    /// first, then an empty selection, then rare materials, and only then the request.
    /// </summary>
    public void OnLevelUpButton()
    {
        switch (EquipmentGrowType)
        {
            // A press during the animation only ends it and sends nothing, so it cannot spend
            // materials a second time.
            case eUpgradeGrowType.LevelUp when m_EquipmentMaterial.IsLevelUpAnimation:
                m_EquipmentMaterial.IsLevelUpAnimation = false;
                break;
            case eUpgradeGrowType.LevelUp when m_EquipmentMaterial.MaterialCount < 1:
                CommonPopupScene.DisplaySingleMessagePopup("ui_character_select_card".FindDescription());
                break;
            case eUpgradeGrowType.LevelUp when FindSelectedRareCard():
                // The request waits for OK; closing the warning any other way does not send it
                // from here.
                CommonPopupScene.OnClickOK = EnhanceEquipment;
                CommonPopupScene.DisplayMultiMessagePopup("ui_msg_equipment_upgrade_1".FindDescription());
                break;
            case eUpgradeGrowType.LevelUp:
                EnhanceEquipment();
                break;
            case eUpgradeGrowType.Preferment when m_EquipmentPreferment.IsFullMaterial:
                UpgradeEquipment();
                break;
            case eUpgradeGrowType.Preferment:
                CommonPopupScene.DisplaySingleMessagePopup("ui_character_select_error_2".FindDescription());
                break;
        }
    }

    public void EnhanceEquipment()
    {
        var materials = FindSelectedCard();
        SimpleLoading.Show();
        Networker.Do.EnhanceEquipment(
            ReinforceId,
            materials,
            (ok, response) =>
            {
                // Must be read before InitEquipmentInformation below, since FinishEnhance compares
                // this old level with the new one.
                var beforeEquipmentInfo = FindEquipmentInformationById(ReinforceId);
                SimpleLoading.Hide();
                if (!ok)
                {
                    GrowthRefused(response, "enhance equipment request is failure.");
                    return;
                }
                TopMainMenu.UpdateInformation();
                CompletePopupManager.DoComplete();
                // Works from the network data rather than the screen's items, so it can run before
                // they are refreshed.
                PutIntoManagedCharacter();
                m_LockCard = true;
                InitEquipmentInformation();
                // Set before LevelUp starts, so that it is in place whenever the animation ends.
                m_EquipmentMaterial.OnFinishedLevelUp = () => FinishEnhance(beforeEquipmentInfo);
                m_EquipmentMaterial.LevelUp();
            }
        );
    }

    /// <summary>
    /// Runs after the level animation. Going from level 5 to 7 opens the result popup; experience
    /// that does not reach the next level opens none, but the list is unlocked and redrawn either
    /// way.
    /// </summary>
    void FinishEnhance(EquipmentInformation? before)
    {
        var after = m_EquipmentMaterial.EquipmentData;
        if (before is not null && before.Level < after.Level)
        {
            // Read now because the OK handler runs later, when the panel may show something else.
            var maxLevel = m_EquipmentMaterial.MaxLevel;
            GrowResultPopupScene.OnClickOK = () =>
            {
                // At the highest level there is nothing left to feed, so OK leaves the growth
                // screen. Below it the player stays and can go on.
                if (after.Level == maxLevel)
                    GoBack();
            };
            GrowResultPopupScene.Display(
                "upgrade_complete",
                string.Format("ui_equipment_upgrade_complete_1".FindDescription(), after.Level),
                [before, after],
                eUpgradeGrowType.LevelUp
            );
        }
        // The cards are unlocked as soon as the popup has been asked for, without waiting for its
        // OK. UpgradeEquipment holds the lock until then.
        m_LockCard = false;
        RedrawList();
        UpdateSlot();
    }

    public void UpgradeEquipment()
    {
        var materials = FindSelectedCard();
        SimpleLoading.Show();
        Networker.Do.UpgradeEquipment(
            ReinforceId,
            materials,
            (ok, response) =>
            {
                // The old grade for the result popup, so it too has to be read before the refresh.
                var beforeEquipmentInfo = FindEquipmentInformationById(ReinforceId);
                SimpleLoading.Hide();
                if (!ok)
                {
                    GrowthRefused(response, "upgrade equipment request is failure.");
                    return;
                }
                TopMainMenu.UpdateInformation();
                CompletePopupManager.DoComplete();
                m_LockCard = true;
                InitEquipmentInformation();
                // Both states are needed for the result popup. If either is missing, the lock is
                // released here, since the callbacks that would release it never run.
                if (FindEquipmentInformationById(ReinforceId) is not { } equipmentInfo || beforeEquipmentInfo is null)
                {
                    m_LockCard = false;
                    return;
                }
                // The rest is a chain: the illustration ends, the result popup opens, and its OK
                // releases the lock, updates the managed character and goes back. A break in it
                // would leave m_LockCard set.
                EquipmentGrowIllustScene.Show(
                    equipmentInfo,
                    () =>
                    {
                        GrowResultPopupScene.OnClickOK = () =>
                        {
                            m_LockCard = false;
                            PutIntoManagedCharacter();
                            GoBack();
                        };
                        GrowResultPopupScene.Display(
                            "upgrade_complete",
                            string.Format("ui_equipment_upgrade_complete_2".FindDescription(), equipmentInfo.Grade),
                            [beforeEquipmentInfo, equipmentInfo],
                            eUpgradeGrowType.Preferment
                        );
                    }
                );
            }
        );
    }

    /// <summary>The heroine whose equipment tab led here wears the item as it is now.</summary>
    static void PutIntoManagedCharacter()
    {
        // Without a managed character there is nobody to update, for example when the list was not
        // opened from her equipment tab.
        if (CharacterManagementScene.Character is not { } character)
            return;
        var record = Networker
            .Data.FindOrEmpty(DataKeys.Equipments)
            .FirstOrDefault(packet => packet.EquipId == ReinforceId);
        // The record does not carry the kind, so a temporary item is built to read it from the
        // table row.
        if (record is not null)
            character.UpdateEquipmentInfo(
                (eEquipmentKindType)new EquipmentInformation(record).EquipmentType,
                record.EquipId
            );
    }

    /// <summary>A refused growth keeps the picks and leaves the screen on the next back.</summary>
    static void GrowthRefused(Response response, string line)
    {
        // ReinforceId and the list type keep their growth values, because the action dropped here
        // is what would have reset them.
        BackAction = null;
        DevelopExtensions.DisplayServerErrorMessage(response.Text);
        Debug.LogError(line);
    }
}
