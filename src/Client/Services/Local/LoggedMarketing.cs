/*
 * Serves three marketing interfaces with one class that logs each call under its service name.
 * Only RedeemCoupon does more: it asks the game server and passes the answer to whichever of the
 * two coupon handlers fits, so they must be set beforehand for the answer to be seen.
 */
using Quillane.Client.Core;
using Quillane.Client.Net;

namespace Quillane.Client.Services;

/// <summary>Stands in for a marketing service by writing to the service log. Coupons go to the game server.</summary>
public sealed class LoggedMarketing(string service) : ITokenAttribution, INamedEventAttribution, ICouponMarketing
{
    public Action<string, int, string, long>? CouponSucceeded { get; set; }
    public Action<string>? CouponFailed { get; set; }

    public void Start(string appToken, Action<string> log) => Write("start");

    /// <summary>
    /// Neither Start writes its key or token, as the service log must hold none.
    /// </summary>
    public void Start(string developerKey, string callbackObjectName) => Write("start");

    public void TrackEvent(string eventToken) => Write($"event {eventToken}");

    public void TrackEvent(string name, string value) => Write($"event {name} {value}");

    public void SetDeveloperKey(string key) => Write("developer key set");

    public void SetAppId(string appId) => Write($"app {appId}");

    public void InitPlugin() => Write("initialise");

    public void StartApplication() => Write("application start");

    public void StartVisit() => Write("visit start");

    public void SetUserId(string id) => Write($"user {id}");

    public void RedeemCoupon(string code) =>
        Networker.Do.RedeemCoupon(
            code,
            (ok, reward, response) =>
            {
                // An accepted coupon without a reward counts as failed, since there is nothing to
                // show. An item that is missing from the data gets an empty name.
                if (ok && reward is not null)
                    CouponSucceeded?.Invoke(
                        "redeemed",
                        reward.RewardId,
                        DataStorage.Find<ItemData>(reward.RewardId)?.IDName ?? "",
                        reward.RewardCount
                    );
                else
                    CouponFailed?.Invoke(response.Text.FindDescription(eStringType.Server));
            }
        );

    void Write(string text) => ServiceLog.Write(service, text);
}
