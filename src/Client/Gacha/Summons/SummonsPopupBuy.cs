/*
 * Asks for confirmation before a store product is bought, or tells that its currency is short. A
 * caller sets OnClickOK and OnClickCancel, then calls Show with the store id and panel. Show keeps
 * the request in static fields, and OnStart reads them to turn on the matching panel and fill it
 * from the StoreData row. The buttons hand Hide to m_Actions along with the press.
 */
using Quillane.Client.Core;
using Quillane.Client.UI;

namespace Quillane.Client.Gacha;

/// <summary>Asks before a summons is bought: its name and price, or that the currency is short.</summary>
/// <remarks>Either button clears both actions, so a caller sets its actions before each showing.</remarks>
public sealed partial class SummonsPopupBuy : AdditiveIllustScene
{
    public const string SceneName = "SummonsPopupBuy";

    static int m_StoreId;
    static eStoreDataProductTabs m_PanelType;
    static readonly PopupActions m_Actions = new();

    /// <summary>
    /// Gives the static request and actions their starting values through Runtime.Defaults, as they
    /// outlive a single popup.
    /// </summary>
    static SummonsPopupBuy() =>
        Runtime.Defaults(() =>
        {
            m_StoreId = 0;
            m_PanelType = default;
            m_Actions.Clear();
        });

    string m_ItemName = "";
    string m_ItemCostText = "";

    public static Action? OnClickOK
    {
        set => m_Actions.OK = value;
    }

    public static Action? OnClickCancel
    {
        set => m_Actions.Cancel = value;
    }

    public static eStoreDataProductTabs PanelType => m_PanelType;

    public override string AdditiveName => SceneName;

    protected override bool CanOverlay => true;

    public bool IsGold
    {
        set
        {
            // Writes the icons of all panels, so the visible one is right whichever panel is
            // active.
            foreach (var icon in m_GoldIcons)
                icon.Active = value;
            foreach (var icon in m_GemIcons)
                icon.Active = !value;
        }
    }

    public string ItemName
    {
        get => m_ItemName;
        set
        {
            // The value is kept for the getter and copied to the label of each panel. Before
            // Layout has run the label array is empty, so only the field changes.
            m_ItemName = value;
            foreach (var label in m_ItemNames)
                label.Text = value;
        }
    }

    public string ItemCostText
    {
        get => m_ItemCostText;
        set
        {
            m_ItemCostText = value;
            foreach (var label in m_ItemCostTexts)
                label.Text = value;
        }
    }

    /// <summary>Panel <see cref="eStoreDataProductTabs.None"/> says that the price cannot be paid.</summary>
    public static void Show(int Id, eStoreDataProductTabs panelType)
    {
        (m_StoreId, m_PanelType) = (Id, panelType);
        ShowDisplaying(SceneName);
    }

    public static void Hide() => HideDisplaying(SceneName);

    public void OnClickOKButton() => m_Actions.PressOK(Hide);

    public void OnClickCancelButton() => m_Actions.PressCancel(Hide);

    public static void ClearActions() => m_Actions.Clear();

    public void DisplayBuyMessage()
    {
        if (DataStorage.Find<StoreData>(m_StoreId) is not { ID: > 0 } row)
            return;
        // A cost type other than gem or gold leaves the icons untouched, while name and price are
        // still filled in.
        if (row.CostType == (int)eShopItemType.Gem)
            IsGold = false;
        else if (row.CostType == (int)eShopItemType.Gold)
            IsGold = true;
        ItemName = row.Name;
        ItemCostText = row.ID.FindDisplayPrice();
    }

    public void DisplayLackMessage()
    {
        if (DataStorage.Find<StoreData>(m_StoreId) is not { ID: > 0 } row)
            return;
        // In m_LackInfos gold is at 0 and gem at 1. For another cost type there is no text to
        // show, so the method returns before it changes anything.
        ShopLackInfo lack;
        if (row.CostType == (int)eShopItemType.Gem)
            (IsGold, lack) = (false, m_LackInfos[1]);
        else if (row.CostType == (int)eShopItemType.Gold)
            (IsGold, lack) = (true, m_LackInfos[0]);
        else
            return;
        // The name and cost labels are reused here for the title and text of the shortage.
        ItemName = lack.Title.FindDescription();
        ItemCostText = lack.Description.FindDescription();
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_Camera.Enabled = true;
        // Starts from nothing shown, so exactly one panel is active after the switch.
        m_DetailBuyZedazar.Active = m_DetailBuyEquipment.Active = m_DetailLackMoney.Active = false;
        m_OKButtonLabelText.Text = "pvp_shop_buy".FindDescription();
        switch (m_PanelType)
        {
            case eStoreDataProductTabs.Equipment:
                m_DetailBuyEquipment.Active = true;
                break;
            case eStoreDataProductTabs.Zedazar:
                m_DetailBuyZedazar.Active = true;
                break;
            default:
                m_DetailLackMoney.Active = true;
                m_OKButtonLabelText.Text = "ui_channel_button_2".FindDescription();
                break;
        }
        if (m_PanelType != eStoreDataProductTabs.None)
            DisplayBuyMessage();
        else
            DisplayLackMessage();
    }
}
