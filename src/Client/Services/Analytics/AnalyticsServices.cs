namespace Quillane.Client.Services;

/// <summary>A service that collects named events with parameters.</summary>
public interface IAnalyticsService
{
    void Enable(string userId);

    void LogEvent(string name, IEnumerable<KeyValuePair<string, object>> parameters);
}

/// <summary>The analytics service that needs components of the device, which may have to be repaired first.</summary>
public interface IMobileAnalytics : IAnalyticsService
{
    /// <summary>Null when the components are available, and otherwise what is wrong.</summary>
    string? CheckComponents();

    /// <summary>Calls back on the main thread.</summary>
    void RepairComponents(Action done);

    void SetSignUpMethod(string method);

    void LogLogin();
}

/// <summary>Push messages by topic.</summary>
public interface IPushService
{
    /// <summary>The handler gets the device's registration token, on the main thread.</summary>
    void ListenForToken(Action<string> handler);

    void Subscribe(string topic);

    void Unsubscribe(string topic);
}
