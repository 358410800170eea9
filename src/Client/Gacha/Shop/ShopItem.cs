using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.UI;
using Quillane.Tables.Formulas;

namespace Quillane.Client.Gacha;

/// <summary>
/// One good of a shop: its name, picture, amount with its unit, price with its currency, a badge and a sale line.
/// Taps go to the owner. The other shops copy this cell.
/// </summary>
public partial class ShopItem : Script
{
    public Label m_ItemNameText = null!;
    public Label m_ValueText = null!;
    public Label m_BonusText = null!;
    public Sprite[] m_IconImages = [];
    public Sprite m_CostImage = null!;
    public Label m_CostText = null!;
    public SceneObject[] m_ShowLabels = [];
    public Label[] m_ShowLabelTexts = [];
    protected eShopItemCellLabelType m_CurrentLabelType;
    protected int m_Id;
    protected eShopItemType m_CostType = eShopItemType.Gold;
    protected int m_CostValue;
    protected eShopSaleEventType m_SaleEventType;
    protected int m_BonusValue;
    protected eLackCoinType m_ProductType;
    protected int m_ProductCount;
    protected Action<ShopItem>? m_OnClick;
    protected StoreData? m_StoreData;
    SceneObject m_Price = null!;
    SceneObject m_SoldOut = null!;

    public string ItemName
    {
        get => m_ItemNameText.Text;
        set => m_ItemNameText.Text = value;
    }

    public string ValueText
    {
        get => m_ValueText.Text;
        set => m_ValueText.Text = value;
    }

    public string IconName
    {
        get => m_IconImages.FirstOrDefault()?.SpriteName ?? "";
        set
        {
            foreach (var icon in m_IconImages)
                icon.ChangeSprite(value);
        }
    }

    public string CostIconName
    {
        get => m_CostImage.SpriteName;
        set => m_CostImage.SpriteName = value;
    }

    public eShopItemCellLabelType LabelType
    {
        get => m_CurrentLabelType;
        set
        {
            m_CurrentLabelType = value;
            foreach (var slot in m_ShowLabels)
                slot.Active = false;
            int slotIndex = value switch
            {
                eShopItemCellLabelType.New or eShopItemCellLabelType.Popularity or eShopItemCellLabelType.Limit => 0,
                eShopItemCellLabelType.Recommendation or eShopItemCellLabelType.Discount => 1,
                eShopItemCellLabelType.Event => 2,
                _ => -1,
            };
            if (slotIndex < 0 || slotIndex >= m_ShowLabels.Length)
                return;
            m_ShowLabels[slotIndex].Active = true;
            m_ShowLabelTexts[slotIndex].WriteText(FindShopLabelText(value));
        }
    }

    public int Id
    {
        get => m_Id;
        set
        {
            m_Id = value;
            InitShopInfo();
        }
    }

    /// <summary>The list builder writes the id before binding, without binding twice.</summary>
    public int RawId
    {
        set => m_Id = value;
    }

    public eShopItemType CostType
    {
        get => m_CostType;
        set
        {
            m_CostType = value;
            if (value == eShopItemType.Gem)
                (m_CostImage.Object.Active, m_CostImage.SpriteName) = (true, "ui_icon_rubi");
            else if (value == eShopItemType.Gold)
                (m_CostImage.Object.Active, m_CostImage.SpriteName) = (true, "ui_icon_gold");
            else if (value == eShopItemType.EventPoint)
                (m_CostImage.Object.Active, m_CostImage.SpriteName) = (true, "event_coin");
        }
    }

    public int CostValue
    {
        get => m_CostValue;
        set
        {
            m_CostValue = value;
            m_CostText.Text = $"{value}";
        }
    }

    public eShopSaleEventType SaleEventType
    {
        get => m_SaleEventType;
        set
        {
            m_SaleEventType = value;
            m_BonusText.Object.Active = value != eShopSaleEventType.None;
        }
    }

    public int BonusValue
    {
        get => m_BonusValue;
        set
        {
            m_BonusValue = value;
            if (m_SaleEventType == eShopSaleEventType.Sale)
                m_BonusText.Text = Format("ui_raid_85".FindDescription(), value);
            else if (m_SaleEventType == eShopSaleEventType.Bonus)
                m_BonusText.Text = Format("ui_raid_86".FindDescription(), value);
        }
    }

    public eLackCoinType ProductType
    {
        get => m_ProductType;
        set => m_ProductType = value;
    }

    public int ProductCount
    {
        get => m_ProductCount;
        set
        {
            m_ProductCount = value;
            if (m_StoreData is { } row)
                m_ValueText.Text = Format(DevelopExtensions.FindUnitText(row.ItemID), value);
        }
    }

    public Action<ShopItem>? OnClick
    {
        set => m_OnClick = value;
    }

    public StoreData? StoreDataInfo => m_StoreData;

    /// <summary>Whether the good shows as sold out, and so takes no tap.</summary>
    public bool IsSoldOut => m_SoldOut.Active;

    public virtual void OnClickButton()
    {
        if (IsSoldOut)
            return;
        Debug.Log("OnClickButton");
        m_OnClick?.Invoke(this);
    }

    public static string FindShopLabelText(eShopItemCellLabelType type) =>
        type switch
        {
            eShopItemCellLabelType.New => "ui_raid_88".FindDescription(),
            eShopItemCellLabelType.Popularity => "ui_raid_89".FindDescription(),
            eShopItemCellLabelType.Recommendation => "ui_character_bbs_recommend".FindDescription(),
            eShopItemCellLabelType.Discount => "ui_raid_90".FindDescription(),
            eShopItemCellLabelType.Limit => "ui_raid_91".FindDescription(),
            eShopItemCellLabelType.Event => "store_event".FindDescription(),
            _ => "",
        };

    public virtual void InitShopInfo()
    {
        m_StoreData = DataStorage.Find<StoreData>(m_Id) is { ID: > 0 } row ? row : null;
        if (m_StoreData is not { } store)
            return;
        IconName = store.Icon;
        Fill(store);
        ShowSoldOut(FindAvailable(m_Id) is { } entry && entry.Available != (int)eProductAvailableType.Possibility);
    }

    /// <summary>The server's record of the store row among "productavailables", or null for a good it does not list.</summary>
    protected static ProductAvailablePacket? FindAvailable(int storeID) =>
        Networker.Data.HasEntry(DataKeys.ProductAvailables)
            ? Array.Find(Networker.Data.Find(DataKeys.ProductAvailables), packet => packet.Productid == storeID)
            : null;

    /// <summary>
    /// The sold-out tag in place of the price, or the price again; while the tag shows, <see cref="OnClickButton"/>
    /// ignores the cell's taps. Which records count as sold out is the caller's to say.
    /// </summary>
    protected void ShowSoldOut(bool soldOut)
    {
        m_SoldOut.Active = soldOut;
        m_Price.Active = !soldOut;
    }

    /// <summary>Everything but the icon, in the order in which the setters read each other.</summary>
    protected void Fill(StoreData store)
    {
        CostType = (eShopItemType)store.CostType;
        CostValue = store.Price;
        ItemName = store.Name;
        ProductCount = store.Quantity;
        LabelType = (eShopItemCellLabelType)store.RecommendIcon;
        SaleEventType = (eShopSaleEventType)store.Sale;
        BonusValue = store.SaleRate;
        if (DataStorage.Find<ItemData>(store.ItemID) is { ID: > 0 } item)
            m_ProductType = (eLackCoinType)item.ItemDirectionType;
    }

    protected static string Format(string format, object value) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, format, value);
}

/// <summary>A cell that, in the "tw" edition, shows a one-time offer in place of its row while the server offers it.</summary>
public partial class ShopItemOneTime : ShopItem
{
    public int Available = 1;
    public SceneObject m_OneTime = null!;

    public override void InitShopInfo()
    {
        m_OneTime.Active = false;
        m_StoreData = DataStorage.Find<StoreData>(m_Id) is { ID: > 0 } row ? row : null;
        if (m_StoreData is not { } store)
            return;
        var switched = false;
        if (Defines.CountryCode == "tw" && store.OneTime > 0 && EnableOneTime(store.OneTime))
        {
            if (DataStorage.Find<StoreData>(store.OneTime) is { ID: > 0 } once)
            {
                (m_StoreData, m_Id, switched) = (once, once.ID, true);
                m_OneTime.Active = true;
            }
            else
                Debug.LogErrorFormat("store OneTimeID is not exist : {0}", store.OneTime);
        }
        IconName = m_StoreData.Icon;
        Fill(m_StoreData);
        if (switched)
            LabelType = eShopItemCellLabelType.None;
        ShowSoldOut(FindAvailable(m_Id) is { } entry && entry.Available != (int)eProductAvailableType.Possibility);
    }

    public bool EnableOneTime(int storeID)
    {
        if (FindAvailable(storeID) is not { } entry)
            return false;
        Debug.LogFormat("<onetime> store id: {0} available: {1}", storeID, entry.Available);
        return entry.Available == Available;
    }
}

/// <summary>
/// A special good: its item as a card, its price from the server, and a cover that counts down while it waits to be
/// sold again. A covered cell ignores taps.
/// </summary>
public partial class SpecialShopItem : ShopItem
{
    public RewardCard m_RewardCard = null!;
    public SceneObject m_Cover = null!;
    public Label m_SaleTimeText = null!;

    ProductAvailablePacket? m_AvailablePacket;
    Routine? m_TimeUpdate;

    public override void OnClickButton()
    {
        if (m_Cover.ActiveInTree)
            return;
        base.OnClickButton();
    }

    public override void InitShopInfo()
    {
        m_StoreData = DataStorage.Find<StoreData>(m_Id) is { ID: > 0 } row ? row : null;
        if (m_StoreData is { } store)
        {
            m_RewardCard.UpdateInformation(store.ItemID, 0);
            m_RewardCard.EnabledPopupInfo = false;
            Fill(store);
        }
        m_AvailablePacket = FindAvailable(m_Id);
        if (m_AvailablePacket is { Price: > 0 } priced)
            CostValue = priced.Price;
        if (m_AvailablePacket is { } entry && entry.Available == (int)eProductAvailableType.Waiting)
        {
            m_Cover.Active = true;
            StopRoutine(m_TimeUpdate);
            m_TimeUpdate = StartRoutine(TimeUpdate(entry));
        }
        // A good that the server holds back for good is sold out; so is one sold once that it marks as waiting for
        // nothing, as it marks a package bought. A wait whose countdown has run out here is over: the good is on sale.
        if (m_StoreData is { } shown)
            ShowSoldOut(
                m_AvailablePacket is { } record
                    && (
                        record.Available == (int)eProductAvailableType.Impossibility
                        || record is { Available: (int)eProductAvailableType.Waiting, AvailableValue: < 1 }
                            && shown.SellsOnce()
                    )
            );
    }

    public void UpdateItem() => InitShopInfo();

    IEnumerator TimeUpdate(ProductAvailablePacket entry)
    {
        while (true)
        {
            var s = entry.AvailableValue;
            if (s < 1)
            {
                m_Cover.Active = false;
                m_TimeUpdate = null;
                yield break;
            }
            m_SaleTimeText.Text = string.Create(
                System.Globalization.CultureInfo.InvariantCulture,
                $"{s / 3600:D2}:{s % 3600 / 60:D2}:{s % 60:D2}"
            );
            entry.AvailableValue--;
            yield return Wait.Seconds(1);
        }
    }
}
