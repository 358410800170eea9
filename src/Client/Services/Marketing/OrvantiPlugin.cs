using Quillane.Client.Core;

namespace Quillane.Client.Services;

/// <summary>The bridge to the edition publisher's platform: its login and its event tracking.</summary>
public sealed class OrvantiPlugin : Script
{
    /// <summary>The login result that stands for a failure.</summary>
    public const string FailedResult = """{"Result":"0"}""";

    Action<string>? LoginCallback;

    public static OrvantiPlugin GetInstance => Placed<OrvantiPlugin>.Instance!;

    /// <summary>The callback gets the login result as JSON.</summary>
    public void OrvantiLogin(Action<string> callback)
    {
        LoginCallback = callback;
        if (OutsideServices.Current.Publisher is { } publisher)
            publisher.Login(OrvantiLoginResult, OrvantiLoginFailed);
        else
            OrvantiLoginFailed(FailedResult);
    }

    /// <summary>The level that is sent is always the player's own.</summary>
    public void OrvantiLog(string eventType, string lv, string shopID) =>
        OutsideServices.Current.Publisher?.TrackingEventLog(eventType, $"{AnalyticsManager.UserLevel}", shopID);

    // The result holds the login key, so neither of these logs it.
    public void OrvantiLoginResult(string resultValue)
    {
        Debug.Log("OrvantiLoginResult");
        CallLoginCallback(resultValue);
    }

    public void OrvantiLoginFailed(string resultValue)
    {
        Debug.Log("OrvantiLoginFailed");
        CallLoginCallback(resultValue);
    }

    public void CallLoginCallback(string resultValue) => LoginCallback?.Invoke(resultValue);
}
