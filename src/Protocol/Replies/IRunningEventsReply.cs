namespace protocols;

/// <summary>A reply that lists the hot times and event modes that are running.</summary>
public interface IRunningEventsReply
{
    int EventHottimeLength { get; }
    int EventModeLength { get; }

    EventHottimeSegment? EventHottime(int index);
    EventModeSegment? EventMode(int index);
}

public partial struct SigninResponse01 : IRunningEventsReply;

public partial struct LoginEnterMainResponse01 : IRunningEventsReply;

public partial struct EventEnterResponse : IRunningEventsReply;
