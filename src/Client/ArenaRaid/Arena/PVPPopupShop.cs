using Quillane.Client.Theme;

namespace Quillane.Client.ArenaRaid;

/// <summary>Confirms a purchase in the arena shop: a good for arena points, or one more slot for gold.</summary>
public sealed class PVPPopupShop : PointShopConfirmPopup
{
    public const string SceneName = "PVPPopupShop";

    public static PVPShopItemInfo? PopupData { get; private set; }

    public override string AdditiveName => SceneName;

    protected override string PointIcon => "ui_icon_carnivalcoin";
    protected override Color Accent => Palette.Accent;

    public static void Show(PVPShopItemInfo popupData)
    {
        PopupData = popupData;
        Show(SceneName);
    }

    public static void Hide() => Hide(SceneName);

    protected override void OnStart()
    {
        base.OnStart();
        if (PopupData is not null)
            DisplayItem();
    }

    public void DisplayItem()
    {
        var data = PopupData!;
        if (data.IsPlusSlot)
            DisplaySlot(data.ItemName, data.SlotCost);
        else
            DisplayGoods(data.ItemName, data.Cost, data.BuyItemID, data.Count, PVPManager.BattleInfo.PVPPoint);
    }

    public override void OnClickOK()
    {
        Hide();
        if (PopupData is not { } data || PVPModeScene.Instance is not { } scene)
            return;
        if (data.IsPlusSlot)
            scene.RequestStoreSlotAdd();
        else
            scene.RequestStoreProductPurchase(data.ShopID);
    }

    public override void OnClickCancel() => Hide();
}
