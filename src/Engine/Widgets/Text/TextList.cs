namespace Quillane.Engine.Widgets;

/// <summary>The latest so many paragraphs in one label, which scrolls by whole lines and follows the newest.</summary>
public class TextList : Component, IPointerListener
{
    readonly List<string> _paragraphs = [];
    readonly List<string> _lines = [];
    Vector2 _builtFor;

    /// <summary>How many lines lie hidden below the window.</summary>
    float _back;

    /// <summary>It must get its size from the layout and not from its text.</summary>
    public Label Label { get; set; } = null!;

    public ScrollBar? Bar
    {
        get;
        set
        {
            field?.Changed.Remove(FollowBar);
            (field = value)?.Changed.Add(FollowBar);
        }
    }

    /// <summary>The most paragraphs that it keeps.</summary>
    public int ParagraphHistory { get; set; } = 100;
    public int TotalLines => _lines.Count;

    bool IPointerListener.TakesDrags => true;

    int VisibleLines => Math.Max(1, (int)(Label.Height / Label.LineHeight));
    int HiddenLines => Math.Max(0, _lines.Count - VisibleLines);

    public virtual void Add(string text) => Add(text, true);

    /// <param name="updateVisible">False leaves the rebuilding to a later call.</param>
    public virtual void Add(string text, bool updateVisible)
    {
        _paragraphs.Add(text);
        _paragraphs.RemoveRange(0, Math.Max(0, _paragraphs.Count - ParagraphHistory));
        if (updateVisible)
            Rebuild();
    }

    public void Clear()
    {
        _paragraphs.Clear();
        Rebuild();
    }

    /// <summary>Wraps every paragraph to the label's width again.</summary>
    protected virtual void Rebuild()
    {
        _builtFor = Label.Size;
        _lines.Clear();
        foreach (var paragraph in _paragraphs)
            _lines.AddRange(Label.Wrap(paragraph).Split('\n'));
        ScrollBack(_back);
    }

    void IPointerListener.OnWheel(float notches) => ScrollBack(_back + notches * 3);

    void IPointerListener.OnDrag(Vector2 delta) => ScrollBack(_back - delta.Y / Label.LineHeight);

    protected override void OnLateFrame()
    {
        if (Label.Size != _builtFor)
            Rebuild();
    }

    void FollowBar() => ScrollBack((1 - Bar!.Value) * HiddenLines);

    void ScrollBack(float lines)
    {
        int hidden = HiddenLines;
        _back = Math.Clamp(lines, 0, hidden);
        Label.Text = string.Join('\n', _lines.Skip(hidden - (int)MathF.Round(_back)).Take(VisibleLines));
        Bar?.BarSize = _lines.Count == 0 ? 1 : 1 - (float)hidden / _lines.Count;
        Bar?.Set(hidden == 0 ? 1 : 1 - _back / hidden, notify: false);
    }
}
