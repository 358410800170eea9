using Quillane.Client.Core;

namespace Quillane.Client.Gacha;

/// <summary>A kind of good to confirm, or the currency that the player lacks.</summary>
/// <remarks>1 to 4 are goods, with the item table's numbers for gold, gems, energy and tickets; the rest are lacks.</remarks>
public enum eLackCoinType
{
    None = 0,
    SoftCoin = 1,
    HardCoin = 2,
    Energy = 3,
    Ticket = 4,
    LackSoftCoin = 5,
    LackHardCoin = 6,
    LackTalkPoint = 7,
}

/// <summary>The headline and text of one lack panel, as text aliases.</summary>
public sealed record ShopLackInfo(string Title, string Description);

/// <summary>Asks before a shop good is bought, or says that a currency is lacking and offers the shop.</summary>
/// <remarks>The OK and cancel actions stay set until either button is pressed; callers set them before each showing.</remarks>
public sealed partial class ShopBuyPopupScene : AdditiveIllustScene
{
    public const string SceneName = "ShopPopup_Confirm";

    static int m_StoreId;
    static eLackCoinType m_PanelType;
    static Action? m_OnClickOK;
    static Action? m_OnClickCancel;
    static Action? s_Reopen;

    static ShopBuyPopupScene() =>
        Runtime.Defaults(() =>
        {
            m_StoreId = 0;
            m_PanelType = default;
            m_OnClickOK = null;
            m_OnClickCancel = null;
            s_Reopen = null;
        });

    string m_ItemName = "";
    string m_ItemCostText = "";

    public static Action? OnClickOK
    {
        set => m_OnClickOK = value;
    }

    public static Action? OnClickCance
    {
        set => m_OnClickCancel = value;
    }

    public override string AdditiveName => SceneName;

    protected override bool CanOverlay => true;

    /// <summary>Chooses the panel and the OK caption: a lack offers the shop, a good is bought.</summary>
    public eLackCoinType PanelType
    {
        get => m_PanelType;
        set
        {
            m_PanelType = value;
            SceneObject[] panels = [m_DetailBuyGold, m_DetailBuyGem, m_DetailBuyHamburger, m_DetailLackMoney];
            panels.Deactivates();
            m_OKButtonLabelText.Text = "pvp_shop_buy".FindDescription();
            switch (value)
            {
                case eLackCoinType.None
                or eLackCoinType.LackSoftCoin
                or eLackCoinType.LackHardCoin
                or eLackCoinType.LackTalkPoint:
                    m_DetailLackMoney.Activate();
                    m_OKButtonLabelText.Text = "ui_channel_button_2".FindDescription();
                    break;
                case eLackCoinType.SoftCoin:
                    m_DetailBuyGold.Activate();
                    break;
                case eLackCoinType.HardCoin:
                    m_DetailBuyGem.Activate();
                    break;
                default:
                    m_DetailBuyHamburger.Activate();
                    break;
            }
        }
    }

    public bool IsGoldIcon
    {
        set => Array.ForEach(m_GoldIcons, icon => icon.Active = value);
    }

    public bool IsGemIcon
    {
        set => Array.ForEach(m_GemIcons, icon => icon.Active = value);
    }

    public bool IsTalkPointIcon
    {
        set => Array.ForEach(m_TalkPointIcons, icon => icon.Active = value);
    }

    public string ItemName
    {
        set
        {
            m_ItemName = value;
            Array.ForEach(m_ItemNames, label => label.Text = value);
        }
    }

    public string ItemCostText
    {
        set
        {
            m_ItemCostText = value;
            Array.ForEach(m_ItemCostTexts, label => label.Text = value);
        }
    }

    /// <param name="Id">The store row of the good, or 0 for a lack that names no good.</param>
    public static void Show(int Id, eLackCoinType panelType)
    {
        (m_StoreId, m_PanelType) = (Id, panelType);
        ShowDisplaying(SceneName);
    }

    public void Hide() => HideDisplaying(SceneName);

    public void OnClickOKButton()
    {
        Debug.Log("OnClickOKButton");
        Hide();
        m_OnClickOK?.Invoke();
        ClearActions();
    }

    public void OnClickCancelButton()
    {
        Debug.Log("OnClickCancelButton");
        Hide();
        m_OnClickCancel?.Invoke();
        ClearActions();
    }

    /// <summary>Explains the purchase; the explanation's OK brings this popup back as it was, actions and all.</summary>
    public void OnClickCaptionInfoButton()
    {
        Debug.Log("OnClickCaptionInfoButton");
        Hide();
        ShopCautionPopupScene.OnClickOK = s_Reopen ??= () => Show(m_StoreId, m_PanelType);
        ShopCautionPopupScene.Show();
    }

    public void DisplayBuyMessage()
    {
        if (DataStorage.Find<StoreData>(m_StoreId) is not { } store)
            return;
        if (store.CostType == (int)eShopItemType.Gem)
            (IsGemIcon, IsGoldIcon) = (true, false);
        else if (store.CostType == (int)eShopItemType.Gold)
            (IsGoldIcon, IsGemIcon) = (true, false);
        if (DataStorage.Find<ItemData>(store.ItemID) is not { } item)
            return;
        // Whichever panel the cost type shows carries the icon.
        foreach (var icon in m_Icons)
            icon.ChangeTexture(item.ItemIcon);
        ItemName = store.Name.FindDescription();
        ItemCostText = store.ID.FindDisplayPrice();
    }

    public void DisplayLackMessage()
    {
        switch (DataStorage.Find<StoreData>(m_StoreId)?.CostType)
        {
            case (int)eShopItemType.Gem:
                DisplayLackHardCoin();
                break;
            case (int)eShopItemType.Gold:
                DisplayLackSoftCoin();
                break;
        }
    }

    public void DisplayLackSoftCoin() => ShowLack(0);

    public void DisplayLackHardCoin() => ShowLack(1);

    public void DisplayLackTalkPoint() => ShowLack(2);

    protected override void OnStart()
    {
        base.OnStart();
        m_Camera.Enable();
        PanelType = m_PanelType;
        switch (m_PanelType)
        {
            case eLackCoinType.None:
                DisplayLackMessage();
                break;
            case eLackCoinType.LackSoftCoin:
                DisplayLackSoftCoin();
                break;
            case eLackCoinType.LackHardCoin:
                DisplayLackHardCoin();
                break;
            case eLackCoinType.LackTalkPoint:
                DisplayLackTalkPoint();
                break;
            default:
                DisplayBuyMessage();
                break;
        }
    }

    static void ClearActions() => m_OnClickOK = m_OnClickCancel = null;

    void ShowLack(int index)
    {
        (IsGoldIcon, IsGemIcon, IsTalkPointIcon) = (index == 0, index == 1, index == 2);
        ItemName = m_LackInfos[index].Title.FindDescription();
        ItemCostText = m_LackInfos[index].Description.FindDescription();
    }
}
