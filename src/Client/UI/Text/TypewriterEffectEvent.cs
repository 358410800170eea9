using System.Text;

namespace Quillane.Client.UI;

/// <summary>
/// Reveals the text of the label on its object letter by letter, in real time, and sends the payload of each event
/// marker ("[name]payload[-]") to the marker's listeners when the reveal reaches it. Markers never show.
/// </summary>
public sealed class TypewriterEffectEvent : Script
{
    /// <summary>The effect whose finish handlers are running; null at all other times.</summary>
    public static TypewriterEffectEvent? Current;

    static TypewriterEffectEvent() => Runtime.Defaults(() => Current = null);

    public int CharsPerSecond = 20;

    /// <summary>Seconds in which a revealed letter fades in; 0 shows it at once.</summary>
    public float FadeInTime;

    /// <summary>Extra seconds after a '.', '!' or '?' that ends a word.</summary>
    public float m_DelayOnPeriod;

    /// <summary>Extra seconds after a line feed.</summary>
    public float m_DelayOnNewLine;

    /// <summary>Keeps the rest of the text in the label, fully transparent, so that it has its final size throughout.</summary>
    public bool m_KeepFullDimensions;

    public List<EventType> EventTypes = [];

    Label? m_Label;
    string m_FullText = "";
    int m_CurrentOffset;
    float m_NextChar;
    bool m_Reset = true;
    bool m_Active;
    readonly List<FadeEntry> m_Fade = [];

    /// <summary>Run once a reveal, when it ends or is finished early.</summary>
    public CallbackList OnFinished { get; } = new();

    public bool IsActive => m_Active;

    /// <summary>Starts over from the label's current text, so the caller sets that first.</summary>
    public void ResetToBeginning()
    {
        // Finishing the interrupted reveal writes its whole text, which must not take the place of the new one.
        var label = Get<Label>();
        var text = label?.Text;
        Finish();
        label?.Text = text!;
        (m_Reset, m_Active, m_CurrentOffset, m_NextChar) = (true, true, 0, 0);
        Update();
    }

    /// <summary>Shows the whole text at once; the markers still ahead are dropped unsent.</summary>
    public void Finish()
    {
        if (!m_Active)
            return;
        m_Active = false;
        ClearEventText();
        if (!m_Reset)
        {
            m_CurrentOffset = m_FullText.Length;
            m_Fade.Clear();
            Show(m_FullText);
        }
        Finished();
    }

    /// <summary>Removes every marker from the text without sending anything.</summary>
    public void ClearEventText()
    {
        if (EventTypes.Count == 0)
            return;
        for (var offset = 0; offset < m_FullText.Length; )
        {
            var lastOffset = offset;
            CharsPerSecond = Math.Max(1, CharsPerSecond);
            SkipMarkup(ref offset);
            offset++;
            if (lastOffset < m_FullText.Length && m_FullText[lastOffset] == '[')
                foreach (var type in EventTypes)
                    if (IsEventSimbol(type.Simbol, lastOffset))
                        RemoveMarker(type, PayloadAt(type, lastOffset));
        }
    }

    /// <summary>Whether the text after the bracket at the offset begins with the marker's name.</summary>
    public bool IsEventSimbol(string simbol, int lastOffset) =>
        simbol.Length > 0
        && lastOffset + 1 + simbol.Length <= m_FullText.Length
        && string.CompareOrdinal(m_FullText, lastOffset + 1, simbol, 0, simbol.Length) == 0;

    protected override void OnEnabled() => (m_Reset, m_Active) = (true, true);

    protected override void OnDisabled() => Finish();

    protected override void OnFrame() => Update();

    void Update()
    {
        if (!m_Active)
            return;
        if (m_Reset)
        {
            (m_CurrentOffset, m_Reset) = (0, false);
            m_Label = Get<Label>();
            m_FullText = m_Label?.ProcessedText ?? "";
            m_Fade.Clear();
        }
        if (m_FullText.Length == 0)
            return;

        while (m_CurrentOffset < m_FullText.Length && m_NextChar <= Clock.RealTime)
        {
            var lastOffset = m_CurrentOffset;
            CharsPerSecond = Math.Max(1, CharsPerSecond);
            SkipMarkup(ref m_CurrentOffset);
            if (++m_CurrentOffset > m_FullText.Length)
                break;

            var character = lastOffset < m_FullText.Length ? m_FullText[lastOffset] : '\n';
            if (character == '[' && SendEvents(lastOffset))
                return;

            var delay = 1f / CharsPerSecond;
            if (character == '\n')
                delay += m_DelayOnNewLine;
            else if (
                (lastOffset + 1 == m_FullText.Length || m_FullText[lastOffset + 1] <= ' ')
                && character is '!' or '?' or '.'
            )
                delay += m_DelayOnPeriod;
            m_NextChar = m_NextChar == 0 ? Clock.RealTime + delay : m_NextChar + delay;

            if (FadeInTime != 0)
                m_Fade.Add(new(lastOffset, m_FullText[lastOffset..m_CurrentOffset], 0));
            else
                Show(Revealed());
        }

        if (m_CurrentOffset >= m_FullText.Length)
        {
            Show(m_FullText);
            m_Active = false;
            Finished();
        }
        else if (m_Fade.Count > 0)
            Fade();
    }

    /// <summary>Sends the payloads of the markers that start at the bracket, and removes them. True when there was one.</summary>
    bool SendEvents(int lastOffset)
    {
        var handled = false;
        foreach (var type in EventTypes)
        {
            if (!IsEventSimbol(type.Simbol, lastOffset))
                continue;
            var payload = PayloadAt(type, lastOffset);
            foreach (var listener in type.EventAction)
            {
                if (listener.Target is Script target)
                    target.Object.Send(listener.MethodName, payload);
                else
                    Log.Warning(
                        $"\"{listener.MethodName}\" was not sent to {listener.Target?.ToString() ?? "nothing"}: "
                            + "the target is not a behaviour component."
                    );
            }
            RemoveMarker(type, payload);
            handled = true;
        }
        return handled;
    }

    /// <summary>Everything after the marker's closing bracket up to the next '['.</summary>
    string PayloadAt(EventType type, int lastOffset)
    {
        var start = Math.Min(lastOffset + 2 + type.Simbol.Length, m_FullText.Length);
        var end = m_FullText.IndexOf('[', start);
        return m_FullText[start..(end < 0 ? m_FullText.Length : end)];
    }

    void RemoveMarker(EventType type, string payload) =>
        m_FullText = m_FullText.Replace($"[{type.Simbol}]{payload}[-]", "", StringComparison.Ordinal);

    void SkipMarkup(ref int offset)
    {
        if (m_Label is { InterpretsMarkup: true })
            while (Markup.SkipSymbol(m_FullText, ref offset)) { }
    }

    void Fade()
    {
        var step = Clock.RealDelta / FadeInTime;
        for (var i = 0; i < m_Fade.Count; i++)
            m_Fade[i] = m_Fade[i] with { Alpha = m_Fade[i].Alpha + step };
        m_Fade.RemoveAll(static entry => entry.Alpha >= 1);
        if (m_Fade.Count == 0)
        {
            Show(Revealed());
            return;
        }
        var text = new StringBuilder(m_FullText[..m_Fade[0].Index]);
        foreach (var entry in m_Fade)
            text.Append('[').Append(Markup.AlphaCode(entry.Alpha)).Append(']').Append(entry.Text);
        if (m_KeepFullDimensions)
            text.Append("[00]").Append(m_FullText[m_CurrentOffset..]);
        Show(text.ToString());
    }

    string Revealed() =>
        m_KeepFullDimensions
            ? $"{m_FullText[..m_CurrentOffset]}[00]{m_FullText[m_CurrentOffset..]}"
            : m_FullText[..m_CurrentOffset];

    void Show(string text) => m_Label?.Text = text;

    void Finished()
    {
        Current = this;
        try
        {
            OnFinished.Invoke();
        }
        finally
        {
            Current = null;
        }
    }

    /// <summary>A piece of text that one step revealed, on its way from transparent to opaque.</summary>
    readonly record struct FadeEntry(int Index, string Text, float Alpha);

    /// <summary>A marker name, and who hears its payload.</summary>
    [Copied]
    public sealed class EventType
    {
        public string Simbol = "";
        public List<MessageListener> EventAction = [];
    }

    /// <summary>A method, called by name on the scripts of the target's object.</summary>
    [Copied]
    public sealed class MessageListener
    {
        public Component? Target;
        public string MethodName = "";
    }
}
