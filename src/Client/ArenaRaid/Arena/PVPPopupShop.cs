using Quillane.Client.Theme;

namespace Quillane.Client.ArenaRaid;

/// <summary>Confirms a purchase in the arena shop: a good for arena points, or one more slot for gold.</summary>
public sealed class PVPPopupShop : PointShopConfirmPopup<PVPShopItemInfo>
{
    public const string SceneName = "PVPPopupShop";

    public override string AdditiveName => SceneName;

    protected override string PointIcon => "ui_icon_carnivalcoin";
    protected override Color Accent => Palette.Accent;
    protected override int OwnPoints => PVPManager.BattleInfo.PVPPoint;

    public static void Show(PVPShopItemInfo popupData) => Open(popupData, SceneName);

    public static void Hide() => Hide(SceneName);

    public void DisplayItem() => Display(PopupData!);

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
}
