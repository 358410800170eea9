/*
 * Routes marketing events to the service that belongs to the edition, which Defines.CountryCode
 * decides. OnWake attaches the coupon handlers, Init starts the services, and the event methods
 * then forward a call or silently drop it. A coupon goes out through CheckCouponDialog, and its
 * answer comes back through the handlers to the coupon popup.
 */
using Quillane.Client.Core;
using Quillane.Client.UI;

namespace Quillane.Client.Services;

/// <summary>Talks to the marketing services. Each call checks the edition itself, so callers fire events regardless.</summary>
public sealed class PluginManager : Script
{
    public static PluginManager GetInstance => Placed<PluginManager>.Instance!;

    static OutsideServices Outside => OutsideServices.Current;
    static bool IsJapan => Defines.CountryCode == "jp";
    static bool IsTaiwan => Defines.CountryCode == "tw";

    public void Init()
    {
        // Japan starts only token attribution; any other country code goes on to the services
        // below.
        if (IsJapan)
        {
            Outside.TokenAttribution.Start(ServiceKeys.AttributionAppToken, Debug.Log);
            return;
        }
        // The developer key and the app id are both set before Start. The run event between them
        // goes out only in Taiwan, by the check in OrvantiEvent.
        Outside.NamedEventAttribution.SetDeveloperKey(ServiceKeys.AttributionDeveloperKey);
        OrvantiEvent("event_app_run");
        Outside.CouponMarketing.InitPlugin();
        Outside.CouponMarketing.StartApplication();
        Outside.CouponMarketing.StartVisit();
        Outside.NamedEventAttribution.SetAppId(ServiceKeys.PackageId);
        // Passes this object's name as the target for callbacks.
        Outside.NamedEventAttribution.Start(ServiceKeys.AttributionDeveloperKey, Object.Name);
    }

    public void OrvantiEvent(string eventType, string LV = "", string shopID = "")
    {
        if (IsTaiwan)
            OrvantiPlugin.GetInstance.OrvantiLog(eventType, LV, shopID);
    }

    public void AppsFlyerEvent(string eventType, string eventValue = "")
    {
        if (IsTaiwan)
            Outside.NamedEventAttribution.TrackEvent(eventType, eventValue);
    }

    public void AdjustEvent(string eventId)
    {
        if (IsJapan)
            Outside.TokenAttribution.TrackEvent(eventId);
    }

    /// <summary>
    /// Sets the handlers without an edition check, so they are in place before any coupon can be
    /// redeemed.
    /// </summary>
    public void ApplyIGAWorksEvents()
    {
        Outside.CouponMarketing.CouponSucceeded = OnSendCouponSucceed;
        Outside.CouponMarketing.CouponFailed = OnSendCouponFailed;
    }

    public void ApplyIGAWorksUserId(string id)
    {
        if (IsTaiwan)
            Outside.CouponMarketing.SetUserId(id);
    }

    /// <summary>False when the edition has no coupon service, so that no answer will come.</summary>
    public bool CheckCouponDialog(string couponCode)
    {
        // The answer may arrive later, so true means only that the code was sent, not that it was
        // accepted.
        if (IsTaiwan)
            Outside.CouponMarketing.RedeemCoupon(couponCode);
        return IsTaiwan;
    }

    public void OnSendCouponSucceed(string msg, int itemKey, string itemName, long quantity) =>
        CommonCouponPopupScene.OnSendCouponSucceed(msg, itemKey, itemName, quantity);

    public void OnSendCouponFailed(string msg) => CommonCouponPopupScene.OnSendCouponFailed(msg);

    /// <summary>A coupon's answer in its other form: the outcome, a comma and a message.</summary>
    public void HandleIgaworksCouponValidationDidComplete(string result)
    {
        // "true,Done" gives the outcome "true" and the message "Done", while "false" alone gives
        // an empty message. Only the exact text "true" counts as success, and this form carries no
        // item, so key and quantity are 0.
        var fields = result.Split(',');
        var (outcome, message) = (fields[0], fields.ElementAtOrDefault(1) ?? "");
        Debug.LogFormat("{0} / {1}", outcome, message);
        if (outcome == "true")
            OnSendCouponSucceed(message, 0, "", 0);
        else
            OnSendCouponFailed(message);
    }

    protected override void OnWake() => ApplyIGAWorksEvents();
}
