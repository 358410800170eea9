/*
 * Prices the draw buttons of one shop tab and starts their purchases. When the group is enabled,
 * ApplyCostInfo looks up the store rows named in m_StoreIDs and rebuilds m_CostInfos, then writes
 * icons, prices and button states from it. A click handler passes its draw type and slot number to
 * Buy, which takes the record at that slot and hands it to GachaManager. The slot number ties
 * everything together: store ids, icons, texts, buttons and handlers must agree on it.
 */
using Quillane.Client.Core;

namespace Quillane.Client.Gacha;

/// <summary>A group of draw buttons priced from the store table; the gacha manager checks, asks and buys.</summary>
/// <remarks>
/// Each button keeps the record of its own slot: a missing row leaves its slot empty and its button disabled, so that no
/// button buys another button's product.
/// </remarks>
public sealed class SummonsShopGroupItem : Script
{
    public Sprite[] m_CostIcons = [];
    public Label[] m_CostTexts = [];
    public int[] m_StoreIDs = [];
    public Button?[] m_Buttons = [];
    public SummonsFreeUI m_SummonsFreeUI = null!;

    /// <summary>
    /// Runs parallel to m_StoreIDs, with null for an id that has no row. Dropping the nulls would
    /// shift later records onto the wrong buttons.
    /// </summary>
    readonly List<SummonsCostInfo?> m_CostInfos = [];
    eGachaType m_GachaType;

    public IReadOnlyList<SummonsCostInfo?> CostInfos => m_CostInfos;

    public eGachaType GachaType => m_GachaType;

    public void ApplyCostInfo()
    {
        // Cleared first because the method runs again on every enable; without this, new records
        // would land behind the old ones and the slots would keep stale prices.
        m_CostInfos.Clear();
        foreach (var id in m_StoreIDs)
        {
            if (DataStorage.Find<StoreData>(id) is not { ID: > 0 } row)
            {
                Debug.LogErrorFormat("not found StoreData id = {0}", id);
                m_CostInfos.Add(null);
                continue;
            }
            m_CostInfos.Add(
                new SummonsCostInfo
                {
                    ItemId = row.ID,
                    CostType = (eShopItemType)row.CostType,
                    ItemDatasetId = row.ItemID,
                    CostValue = row.Price,
                    IsFree = false,
                }
            );
        }
        // The icons set the number of slots handled. ElementAtOrDefault gives null for a slot
        // beyond the store ids, so that slot is treated like one with a missing row.
        for (var i = 0; i < m_CostIcons.Length; i++)
        {
            var info = m_CostInfos.ElementAtOrDefault(i);
            if (i < m_Buttons.Length && m_Buttons[i] is { } button)
                button.IsEnabled = info is not null;
            if (info is null)
                continue;
            // A cost type other than gem or gold leaves the sprite as it is. The price is still
            // written, so 300 shows as "x300".
            if (info.CostType == eShopItemType.Gem)
                m_CostIcons[i].SpriteName = "ui_icon_rubi";
            else if (info.CostType == eShopItemType.Gold)
                m_CostIcons[i].SpriteName = "ui_icon_gold";
            if (i < m_CostTexts.Length)
                m_CostTexts[i].Text = $"x{info.CostValue}";
        }
    }

    public void OnClickBuySingleNormalCharacter() =>
        Buy(nameof(OnClickBuySingleNormalCharacter), eGachaType.SingleNormalCharacter, 0, free: true);

    public void OnClickBuyMultiNormalCharacter() =>
        Buy(nameof(OnClickBuyMultiNormalCharacter), eGachaType.MultiNormalCharacter, 1, free: false);

    public void OnClickBuySingleHighCharacter() =>
        Buy(nameof(OnClickBuySingleHighCharacter), eGachaType.SingleHighCharacter, 2, free: true);

    public void OnClickBuyMultiHighCharacter() =>
        Buy(nameof(OnClickBuyMultiHighCharacter), eGachaType.MultiHighCharacter, 3, free: false);

    /// <summary>
    /// The two special handlers sell high draws from slots 0 and 1, so they suit a group whose
    /// store ids begin with the high products.
    /// </summary>
    public void OnClickBuySingleHighSpecialCharacter() =>
        Buy(nameof(OnClickBuySingleHighSpecialCharacter), eGachaType.SingleHighCharacter, 0, free: false);

    public void OnClickBuyMultiHighSpecialCharacter() =>
        Buy(nameof(OnClickBuyMultiHighSpecialCharacter), eGachaType.MultiHighCharacter, 1, free: false);

    public void OnClickBuySingleNormalEquipment() =>
        Buy(nameof(OnClickBuySingleNormalEquipment), eGachaType.SingleNormalEquipment, 0, free: true);

    public void OnClickBuyMultiNormalEquipment() =>
        Buy(nameof(OnClickBuyMultiNormalEquipment), eGachaType.MultiNormalEquipment, 1, free: false);

    public void OnClickBuySingleHighEquipment() =>
        Buy(nameof(OnClickBuySingleHighEquipment), eGachaType.SingleHighEquipment, 2, free: true);

    public void OnClickBuyMultiHighEquipment() =>
        Buy(nameof(OnClickBuyMultiHighEquipment), eGachaType.MultiHighEquipment, 3, free: false);

    /// <summary>
    /// The free check is made with the store row's id, and is skipped for handlers that pass free
    /// as false, which therefore never touch m_SummonsFreeUI. An empty or missing slot ends the
    /// call without a purchase, though m_GachaType has already changed.
    /// </summary>
    void Buy(string handler, eGachaType type, int slot, bool free)
    {
        Debug.Log(handler);
        m_GachaType = type;
        if (m_CostInfos.ElementAtOrDefault(slot) is not { } info)
            return;
        GachaManager.BuyProduct(info, type, free && m_SummonsFreeUI.IsFree(info.ItemId), eGachaEntryType.Summons);
    }

    protected override void OnEnabled() => ApplyCostInfo();
}
