/*
 * Sells items, buys more slots and breaks items into materials. Sell mode turns the two buttons of
 * the sell panel into confirm and cancel; taps on cards then mark items, and confirming collects
 * them, asks the player and sends their ids. Each request shows the loading mark and hides it
 * first thing in the reply, before success and failure part. Only a success refreshes the screen,
 * and where items are gone the owned list is rebuilt before the shown one.
 */
using Quillane.Client.Characters;
using Quillane.Client.Core;
using Quillane.Client.Lobby;
using Quillane.Client.Modes;
using Quillane.Client.Net;
using Quillane.Client.UI;

namespace Quillane.Client.Items;

// Selling items for gold and buying slots with gems.
public partial class EquipmentListScene
{
    public void OnSellModeButton()
    {
        // Set before the redraw, because DisplayCard covers worn items only while SelectMode is
        // on.
        SelectMode = true;
        m_EquipmentSell.EnableSellMode();
        BindSellButtons(selling: true);
        RenewalList();
        UpdateSlot();
    }

    /// <summary>
    /// Also runs when management mode opens and when a tab changes during selling, so it must work
    /// outside sell mode too. The SelectMode setter zeroes the counter, and ResetSelectCards clears
    /// the mark on every owned item, including those the filter hides.
    /// </summary>
    public void OnSellCancelButton()
    {
        SelectMode = false;
        m_EquipmentSell.DisableSellMode();
        BindSellButtons(selling: false);
        ResetSelectCards();
        RenewalList();
        UpdateSlot();
    }

    /// <summary>
    /// The same two buttons serve both states: sell and mount view normally, confirm and cancel
    /// while selling.
    /// </summary>
    void BindSellButtons(bool selling)
    {
        m_EquipmentSell.OnClickButtonAction_1 = selling ? OnSellOKButton : OnSellModeButton;
        m_EquipmentSell.OnClickButtonAction_2 = selling ? OnSellCancelButton : OnMountViewButton;
    }

    /// <summary>A tap in sell mode has toggled the card; the counter follows, up to its limit.</summary>
    void CountSellSelection(EquipmentCard card)
    {
        card.IsSellMode = card.IsSelect;
        // With a limit of 10 and 10 already counted, an eleventh tap is undone and the count stays
        // at 10. The limit comes from a setting and is 0 when that is missing, so then no card can
        // be selected.
        if (!card.IsSelect)
            m_EquipmentSell.SelectCount -= 1;
        else if (m_EquipmentSell.SelectCount < m_EquipmentSell.MaxSelectCount)
            m_EquipmentSell.SelectCount += 1;
        else
        {
            (card.IsSelect, card.IsSellMode) = (false, false);
            CommonPopupScene.DisplaySingleMessagePopup("ui_equipment_16".FindDescription());
        }
    }

    public void OnSellOKButton()
    {
        List<ulong> sellCards = [];
        var (total, hasRare) = (0, false);
        foreach (var item in m_CurrentTapInformations.Where(item => item.Selected))
        {
            total += item.SellPrice;
            sellCards.Add(item.UniqueId);
            // One item of grade 4 or higher is enough: grades 2, 3 and 4 give true, grades 2 and 3
            // give false.
            hasRare |= item.Grade >= m_RareGrade;
        }
        // With nothing selected the player gets a message and no price popup.
        if (sellCards.Count == 0)
        {
            CommonPopupScene.DisplaySingleMessagePopup("ui_msg_equipment_error_3".FindDescription());
            return;
        }
        // The OK of the price popup sells at once, or first asks a second question when a rare
        // item is included; that popup's OK then sells.
        CommonSellPopupScene.OnClickOK = () =>
        {
            if (!hasRare)
            {
                SellEquipment([.. sellCards]);
                return;
            }
            CommonPopupScene.OnClickOK = () => SellEquipment([.. sellCards]);
            CommonPopupScene.DisplayMultiMessagePopup("ui_msg_equipmentsell_check".FindDescription());
        };
        // The callback is static, and SellOne leaves its own here; without the reset, cancelling
        // this sale would reopen that item's popup.
        CommonSellPopupScene.OnClickCancel = null;
        CommonSellPopupScene.DisplayMultiPriceMessagePopup(
            "CharacterSellPopup",
            "ui_character_sell_2",
            total,
            eSellType.Gold
        );
    }

    /// <summary>One unworn item from its detail popup; cancelling shows the popup again.</summary>
    void SellOne(EquipmentInformation item, Action show)
    {
        CommonSellPopupScene.OnClickOK = () => SellEquipment([item.UniqueId]);
        // Assigned on each call, so cancelling reopens the popup of this very item.
        CommonSellPopupScene.OnClickCancel = show;
        CommonSellPopupScene.DisplayMultiPriceMessagePopup(
            "CharacterSellPopup",
            "ui_character_sell_2",
            item.SellPrice,
            eSellType.Gold
        );
    }

    public void SellEquipment(ulong[] equipmentIds)
    {
        SimpleLoading.Show();
        Networker.Do.SellEquipment(
            equipmentIds,
            (ok, response) =>
            {
                SimpleLoading.Hide();
                if (!ok)
                {
                    // A failure leaves the marks and the counter as they are.
                    Replies.ShowFailure(response, "sell equipment request is failure.");
                    return;
                }
                UpdateSlot();
                TopMainMenu.UpdateInformation();
                CompletePopupManager.DoComplete();
                // Drops the sold items from the owned list, which RenewalList then filters and
                // sorts.
                InitEquipmentInformation();
                RenewalList();
                UpdateSlot();
                // The marked items are gone, so the count restarts; sell mode itself stays on.
                m_EquipmentSell.SelectCount = 0;
            }
        );
    }

    /// <summary>Breaks items into stigma materials. No control of this screen offers it yet.</summary>
    public void DisassembleEquipment(ulong[] equipmentIds)
    {
        SimpleLoading.Show();
        Networker.Do.DisassembleEquipment(
            equipmentIds,
            (ok, materials, response) =>
            {
                SimpleLoading.Hide();
                if (!ok)
                {
                    Replies.ShowFailure(response, "disassemble equipment request is failure.");
                    return;
                }
                Replies.Try(
                    "disassemble equipment exception. [{0}]",
                    () =>
                    {
                        // The result is shown before the refresh, so an exception here skips the
                        // steps below it.
                        StigmaDisassemblePopupScene.Display([
                            .. materials.Select(material => new StigmaDisassembleInfo
                            {
                                ItemId = material.DatasetId,
                                ItemCount = material.Count,
                            }),
                        ]);
                        UpdateSlot();
                        TopMainMenu.UpdateInformation();
                        InitEquipmentInformation();
                        RenewalList();
                        UpdateSlot();
                    }
                );
            }
        );
    }

    /// <summary>
    /// Reached from the add-slots cell. The popup gets the current slot count and the count after
    /// buying: with 30 slots and a Value1 of 5, it is given 30 and 35. A missing setting adds 0.
    /// </summary>
    public void OnBuySlot()
    {
        CommonSlotPopupScene.OnClickOKAction = ExtendEquipment;
        CommonSlotPopupScene.Show(
            "EquipmentListSlotPopupScene",
            "equip_add_text".FindDescription(),
            m_EquipmentSell.SlotMaxCount,
            (FindDefaultSettingData("slot_extend_amount")?.Value1 ?? 0) + m_MaxSlotCount,
            m_SlotCost
        );
    }

    public void ExtendEquipment()
    {
        SimpleLoading.Show();
        // The protocol counts kinds from 0 and the list from 1, so kind 1 is sent as 0.
        Networker.Do.ExtendEquipment(
            (protocols.EquipmentType)((int)CurrentKindType - 1),
            (ok, response) =>
            {
                SimpleLoading.Hide();
                if (!ok)
                {
                    DevelopExtensions.DisplayServerErrorMessage(response.Text);
                    Debug.LogError("extend equipment request is failure.");
                    return;
                }
                // Reads the new slot count first, because the scroll range depends on it. With 35
                // slots the lowest row is -7, whose first cell has index 35, where ExpandSlot puts
                // the add-slots cell. The items are unchanged, so a redraw is enough.
                UpdateSlot();
                m_WrapContent.MinIndex = -(m_MaxSlotCount / m_ColummCount);
                m_WrapContent.UpdateAllItem();
                m_ScrollBounds?.UpdateScroll();
                TopMainMenu.UpdateInformation();
                CompletePopupManager.DoComplete();
            }
        );
    }
}
