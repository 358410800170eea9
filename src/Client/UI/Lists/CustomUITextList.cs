namespace Quillane.Client.UI;

/// <summary>Shows the newest of a growing number of paragraphs in one label, with a scroll bar for the older ones.</summary>
public sealed class CustomUITextList : Script, IPointerListener
{
    public Label TextLabel = null!;
    public Slider? ScrollBar;

    /// <summary>The most paragraphs that are kept.</summary>
    public int ParagraphHistory = 50;

    readonly List<string> m_Paragraphs = [];
    readonly List<string> m_Lines = [];
    Vector2 m_LastSize;

    /// <summary>How many lines lie hidden below the view; at 0 it follows new paragraphs.</summary>
    float m_LinesBelow;

    public int TotalLines => m_Lines.Count;
    public int VisibleLines => Math.Max(1, (int)(TextLabel.Height / TextLabel.LineHeight));
    public bool TakesDrags => true;

    int HiddenLines => Math.Max(0, TotalLines - VisibleLines);

    public void Add(string text)
    {
        if (m_Paragraphs.Count >= ParagraphHistory)
            m_Paragraphs.RemoveAt(0);
        m_Paragraphs.Add(text);
        Rebuild();
    }

    public void Clear()
    {
        m_Paragraphs.Clear();
        Rebuild();
    }

    /// <summary>Wraps every paragraph to the label's width.</summary>
    public void Rebuild()
    {
        TextLabel.LayoutNow();
        m_LastSize = TextLabel.Size;
        m_Lines.Clear();
        m_Lines.AddRange(m_Paragraphs.SelectMany(paragraph => TextLabel.Wrap(paragraph).Split('\n')));
        (ScrollBar as ScrollBar)?.BarSize = TotalLines == 0 ? 1 : 1 - (float)HiddenLines / TotalLines;
        ScrollTo(m_LinesBelow);
    }

    public void OnDrag(Vector2 delta) => ScrollTo(m_LinesBelow - delta.Y / TextLabel.LineHeight);

    public void OnWheel(float notches) => ScrollTo(m_LinesBelow + notches * 3);

    protected override void OnWake() => ScrollBar?.Changed.Add(OnBarMoved);

    protected override void OnFrame()
    {
        if (TextLabel.Size != m_LastSize)
            Rebuild();
    }

    void OnBarMoved() => Show((1 - ScrollBar!.Value) * HiddenLines);

    void ScrollTo(float linesBelow)
    {
        Show(linesBelow);
        ScrollBar?.Value = HiddenLines == 0 ? 1 : 1 - m_LinesBelow / HiddenLines;
    }

    void Show(float linesBelow)
    {
        m_LinesBelow = Math.Clamp(linesBelow, 0, HiddenLines);
        TextLabel.Text = string.Join('\n', m_Lines.Skip(HiddenLines - m_LinesBelow.ToInt()).Take(VisibleLines));
    }
}
