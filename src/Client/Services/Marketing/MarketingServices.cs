namespace Quillane.Client.Services;

/// <summary>Install attribution whose events are six-character tokens.</summary>
public interface ITokenAttribution
{
    void Start(string appToken, Action<string> log);

    void TrackEvent(string eventToken);
}

/// <summary>Install attribution whose events have a name and a value.</summary>
public interface INamedEventAttribution
{
    void SetDeveloperKey(string key);

    void SetAppId(string appId);

    void Start(string developerKey, string callbackObjectName);

    void TrackEvent(string name, string value);
}

/// <summary>Visit tracking and coupon redemption.</summary>
public interface ICouponMarketing
{
    /// <summary>Told a message, the item's key, its name and the quantity.</summary>
    Action<string, int, string, long>? CouponSucceeded { set; }
    Action<string>? CouponFailed { set; }

    void InitPlugin();

    void StartApplication();

    void StartVisit();

    void SetUserId(string id);

    void RedeemCoupon(string code);
}

/// <summary>The edition publisher's platform.</summary>
public interface IPublisherPlatform
{
    /// <summary>Calls one of the two once, with the login result as JSON.</summary>
    void Login(Action<string> succeeded, Action<string> failed);

    void TrackingEventLog(string eventType, string level, string shopId);
}
