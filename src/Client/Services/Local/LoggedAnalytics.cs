/*
 * Writes each call to the service log at once, under the service name it was given.
 */
namespace Quillane.Client.Services;

/// <summary>Stands in for an analytics service by writing to the service log.</summary>
public sealed class LoggedAnalytics(string service) : IMobileAnalytics
{
    /// <summary>
    /// Reports the components as available, so AnalyticsManager never asks for a repair.
    /// </summary>
    public string? CheckComponents() => null;

    public void RepairComponents(Action done) => done();

    public void Enable(string userId) => ServiceLog.Write(service, $"user {userId}");

    public void SetSignUpMethod(string method) => ServiceLog.Write(service, $"sign-up method {method}");

    public void LogLogin() => LogEvent("login", []);

    /// <summary>
    /// Gives a line such as "event buy price=5 item=2".
    /// </summary>
    public void LogEvent(string name, IEnumerable<KeyValuePair<string, object>> parameters) =>
        ServiceLog.Write(
            service,
            $"event {name}{string.Concat(parameters.Select(entry => $" {entry.Key}={entry.Value}"))}"
        );
}
