namespace Quillane.Client.Services;

/// <summary>Stands in for the push service by writing topic changes to the service log. No message ever arrives.</summary>
public sealed class LoggedPush : IPushService
{
    public void ListenForToken(Action<string> handler) => handler("local");

    public void Subscribe(string topic) => ServiceLog.Write("push", $"subscribe {topic}");

    public void Unsubscribe(string topic) => ServiceLog.Write("push", $"unsubscribe {topic}");
}
