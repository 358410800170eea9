using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.Services;

namespace Quillane.Client.UI;

/// <summary>Takes a coupon code and hands it to the coupon service. It stays open under the answer.</summary>
public sealed partial class CommonCouponPopupScene : AdditiveScene
{
    public const string SceneName = "Coupon";

    TextInput m_Input = null!;

    public static void DisplayPopup()
    {
        Show(SceneName);
        PluginManager.GetInstance.ApplyIGAWorksUserId($"{Networker.Data.Find(DataKeys.UserId)}");
    }

    public static void OnSendCouponSucceed(string msg, int itemKey, string itemName, long quantity)
    {
        Debug.LogFormat("OnSendCouponSucceed : [{0}, {1}, {2}, {3}]", msg, itemKey, itemName, quantity);
        SimpleLoading.Hide();
        CommonPopupScene.DisplaySingleMessagePopup("coupon_success".FindDescription());
    }

    public static void OnSendCouponFailed(string msg)
    {
        Debug.LogFormat("OnSendCouponFailed : [{0}]", msg);
        SimpleLoading.Hide();
        CommonPopupScene.DisplaySingleMessagePopup(msg);
    }

    public void OnClickSubmit()
    {
        SimpleLoading.Show();
        if (!PluginManager.GetInstance.CheckCouponDialog(m_Input.Value))
            OnSendCouponFailed("coupon_unavailable".FindSystemDescription());
    }

    public void OnClickCancel() => Hide(SceneName);
}
