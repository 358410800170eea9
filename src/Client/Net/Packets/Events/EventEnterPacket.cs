/*
 * Brings two kinds of wire segment into one shape through a shared private constructor, and pairs
 * the remaining seconds with the local time they were set.
 */
using protocols;

namespace Quillane.Client.Net;

/// <summary>One running hot time or event mode.</summary>
public sealed class EventEnterPacket
{
    public int EventID;

    /// <summary>The local time at which <see cref="RemainSecond"/> was last set.</summary>
    public DateTime DateTime;

    public EventEnterPacket(EventHottimeSegment segment)
        : this(segment.EventID, segment.RemainSecond, segment.OpenTime, segment.CloseTime) { }

    /// <summary>
    /// An event mode is identified by its EventGroup, which lands in EventID.
    /// </summary>
    public EventEnterPacket(EventModeSegment segment)
        : this(segment.EventGroup, segment.RemainSecond, segment.OpenTime, segment.CloseTime) { }

    /// <summary>
    /// Assigning RemainSecond runs its setter, so DateTime is stamped during construction too.
    /// </summary>
    EventEnterPacket(int eventId, int remainSecond, long openTime, long closeTime) =>
        (EventID, RemainSecond, OpenTime, CloseTime) = (eventId, remainSecond, openTime, closeTime);

    public int RemainSecond
    {
        get;
        set => (field, DateTime) = (value, Clock.Now);
    }

    public long OpenTime { get; }

    public long CloseTime { get; }
}
