namespace Quillane.Client.Net;

/// <summary>
/// Keeps the purse of the cache true while replies that count a grant onto it and replies that write the server's
/// figures into it are under way together.
/// </summary>
/// <remarks>
/// A grant that a reply counts on (the guide's claims carry no purse) and a reply that carries the purse (the
/// resource bar's energy charge) may pass each other: the figures were read on the server before or after the grant,
/// and the client cannot tell which, so the grant would be counted twice or lost. When one of them is handled while
/// the other kind was handled during its flight, the purse is asked for anew once the reply has been handled, and
/// asked again while its answer is itself in doubt.
/// </remarks>
internal sealed class PurseLedger(Action<Action<bool>> ask)
{
    int m_Counted;
    int m_Written;
    Ticket? m_Reading;
    int m_CountedByReading;
    int m_WrittenByReading;
    bool m_Doubtful;
    bool m_Wanted;
    bool m_Asking;

    /// <summary>How often an answer to the purse asked for anew has been stored.</summary>
    public int Settled { get; private set; }

    /// <summary>What had been handled when a request was sent.</summary>
    public readonly record struct Ticket(int Counted, int Written);

    public Ticket Take() => new(m_Counted, m_Written);

    /// <summary>The reply of the request sent with the ticket is being handled, its callback with it.</summary>
    public void BeginReading(Ticket ticket) =>
        (m_Reading, m_CountedByReading, m_WrittenByReading, m_Doubtful) = (ticket, 0, 0, false);

    public void EndReading()
    {
        m_Reading = null;
        m_Wanted |= m_Doubtful;
        AskIfWanted();
    }

    /// <summary>The server's figures are written into the purse.</summary>
    public void Written()
    {
        if (m_Reading is { } ticket && m_Counted - m_CountedByReading != ticket.Counted)
            m_Doubtful = true;
        m_Written++;
        m_WrittenByReading++;
    }

    /// <summary>A grant is counted onto the purse.</summary>
    public void Counted()
    {
        if (m_Reading is { } ticket && m_Written - m_WrittenByReading != ticket.Written)
            m_Doubtful = true;
        m_Counted++;
        m_CountedByReading++;
    }

    void AskIfWanted()
    {
        if (!m_Wanted || m_Asking)
            return;
        (m_Wanted, m_Asking) = (false, true);
        ask(stored =>
        {
            m_Asking = false;
            if (stored)
                Settled++;
            AskIfWanted();
        });
    }
}
