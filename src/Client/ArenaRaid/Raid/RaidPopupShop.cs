/*
 * Confirms a purchase and then runs the action that the shop data itself carries. OnClickOK hides
 * the popup first, then calls the slot action for the add-slot card or the purchase action with
 * the ShopID for a good; missing data or a missing action ends without a request.
 */
using Quillane.Client.Core;
using Quillane.Client.Theme;

namespace Quillane.Client.ArenaRaid;

/// <summary>Confirms a purchase in the raid shop: a good for raid points, or one more slot for gold.</summary>
public sealed class RaidPopupShop : PointShopConfirmPopup<RaidShopItemInfo>
{
    public const string SceneName = "RaidPopupShop";

    public override string AdditiveName => SceneName;

    protected override string PointIcon => "ui_icon_raidcoin";
    protected override Color Accent => Palette.Gold;
    protected override int OwnPoints => RaidManager.RaidPoint;

    public static void Show(RaidShopItemInfo popupData) => Open(popupData, SceneName);

    public static void Hide() => Hide(SceneName);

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
}
