/*
 * Shows one store row with its price and asks whether to buy it. A caller sets the OK action and
 * calls Show, which keeps the row's id, scene name and price in static fields, because the popup's
 * instance comes to life later with its scene. OnStart then reads those fields to fill the
 * widgets, and either button runs its action and hides the popup.
 */
using Quillane.Client.Core;
using Quillane.Client.UI;

namespace Quillane.Client.Gacha;

/// <summary>Asks before a special good or an item of an event shop is bought; the caller names the popup's scene.</summary>
/// <remarks>The OK and cancel actions stay set until either button is pressed; callers set them before each showing.</remarks>
public sealed partial class SpecialItemBuyPopupScene : AdditiveIllustScene
{
    static readonly PopupActions m_Actions = new();
    /// <summary>
    /// One class serves several popup scenes, so the name given to the last Show is what
    /// AdditiveName and Hide refer to.
    /// </summary>
    static string SceneName = null!;
    static int m_StoreId;
    static int m_Cost;

    static SpecialItemBuyPopupScene() =>
        Runtime.Defaults(() =>
        {
            m_Actions.Clear();
            SceneName = "";
            m_StoreId = 0;
            m_Cost = 0;
        });

    EventCamera m_Camera = null!;
    RewardCard m_RewardCard = null!;
    Label m_ItemNameText = null!;
    Label m_CostText = null!;

    public static Action? OnClickOK
    {
        set => m_Actions.OK = value;
    }

    public static Action? OnClickCance
    {
        set => m_Actions.Cancel = value;
    }

    public override string AdditiveName => SceneName;

    protected override bool CanOverlay => true;

    public static void Show(int Id, string sceneName, int cost)
    {
        (m_StoreId, SceneName, m_Cost) = (Id, sceneName, cost);
        // The fields are set before this call, since the scene that it opens reads them.
        ShowDisplaying(sceneName);
    }

    public static void Show(int Id, string sceneName, int cost, Action? onOK)
    {
        OnClickOK = onOK;
        Show(Id, sceneName, cost);
    }

    public static void Hide() => HideDisplaying(SceneName);

    public void OnClickOKButton() => m_Actions.PressOK(Hide);

    public void OnClickCancelButton() => m_Actions.PressCancel(Hide);

    public void DisplayBuyMessage()
    {
        // With no such row, the widgets keep what the layout gave them.
        if (DataStorage.Find<StoreData>(m_StoreId) is not { ID: > 0 } row)
            return;
        m_RewardCard.UpdateInformation(row.ItemID, 0);
        m_RewardCard.EnabledPopupInfo = false;
        m_ItemNameText.Text = row.Name;
        // A cost above 0 is shown as given; 0 or less falls back to the row's display price.
        m_CostText.Text = m_Cost > 0 ? $"{m_Cost}" : row.ID.FindDisplayPrice();
        // The icon follows the row's currency even when the caller supplied the amount; currencies
        // not listed get the gem icon.
        m_CostIcon.SpriteName = (eShopItemType)row.CostType switch
        {
            eShopItemType.Gold => "ui_icon_gold",
            eShopItemType.EventPoint => "event_coin",
            _ => "ui_icon_rubi",
        };
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_Camera.Enabled = true;
        DisplayBuyMessage();
    }
}
