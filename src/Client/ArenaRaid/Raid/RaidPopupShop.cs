using Quillane.Client.Core;
using Quillane.Client.Theme;

namespace Quillane.Client.ArenaRaid;

/// <summary>Confirms a purchase in the raid shop: a good for raid points, or one more slot for gold.</summary>
public sealed class RaidPopupShop : PointShopConfirmPopup
{
    public const string SceneName = "RaidPopupShop";

    public static RaidShopItemInfo? PopupData { get; private set; }

    public override string AdditiveName => SceneName;

    protected override string PointIcon => "ui_icon_raidcoin";
    protected override Color Accent => Palette.Gold;

    public static void Show(RaidShopItemInfo popupData)
    {
        PopupData = popupData;
        Show(SceneName);
    }

    public static void Hide() => Hide(SceneName);

    protected override void OnStart()
    {
        base.OnStart();
        if (PopupData is not { } data)
            return;
        if (data.IsPlusSlot)
            DisplaySlot(data.ItemName, data.SlotCost);
        else
            DisplayGoods(data.ItemName, data.Cost, data.BuyItemID, data.Count, RaidManager.RaidPoint);
    }

    public override void OnClickOK()
    {
        Hide();
        Debug.Log("OnClickOK");
        if (PopupData is not { } data)
            return;
        if (data.IsPlusSlot)
            data.AddSlotRequestAction?.Invoke();
        else
            data.RequestAction?.Invoke(data.ShopID);
    }

    public override void OnClickCancel() => Hide();
}
