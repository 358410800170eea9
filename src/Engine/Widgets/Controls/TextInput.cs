using System.Buffers;
using System.Globalization;
using System.Text;
using Quillane.Engine.Tweens;

namespace Quillane.Engine.Widgets;

/// <summary>A line of text that the player edits. It takes the keyboard while its object is the selected one.</summary>
public class TextInput : Component, IPointerListener
{
    const float BlinkSeconds = 1.06f;

    string _value = "";
    int _caret;
    bool _allSelected;
    float _lastEdit;

    /// <summary>Shows the value. It is a free child of a clipping panel, in which it slides to keep the caret in sight.</summary>
    public Label? Label { get; set; }

    /// <summary>A free child of the label.</summary>
    public Widget? Caret { get; set; }

    /// <summary>Active while the value is empty.</summary>
    public SceneObject? Hint { get; set; }

    /// <summary>Active while it has the keyboard.</summary>
    public SceneObject? FocusMark { get; set; }

    /// <summary>Active while the whole text is selected.</summary>
    public SceneObject? SelectionMark { get; set; }

    /// <summary>0 for none.</summary>
    public int CharacterLimit { get; set; }
    public bool IsPassword { get; set; }

    /// <summary>
    /// Writes what is typed or pasted as the input keeps it, such as each letter and its marks as the one letter that
    /// holds them, before <see cref="Accepts"/> sees it. It is given the letter before the caret too, so that a mark
    /// typed after its letter joins it.
    /// </summary>
    public Func<string, string>? Readies { get; set; }

    /// <summary>Says which letters may be typed or pasted; half a surrogate pair is none.</summary>
    public Func<Rune, bool>? Accepts { get; set; }

    public CallbackList Changed { get; } = new();

    /// <summary>When a letter typed or pasted is left out, since <see cref="Accepts"/> does not take it.</summary>
    public CallbackList LeftOut { get; } = new();

    /// <summary>When what is typed or pasted is cut short, since the input holds no more than its limit.</summary>
    public CallbackList Cut { get; } = new();

    /// <summary>When Enter is pressed.</summary>
    public CallbackList Submitted { get; } = new();

    /// <summary>The input whose handlers are running.</summary>
    public static TextInput? Current { get; private set; }

    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string Value
    {
        get => _value;
        set
        {
            value = Limited(value ?? "", CharacterLimit > 0 ? CharacterLimit : int.MaxValue);
            if (value != _value)
                Edit(value, value.Length);
        }
    }

    public bool IsFocused
    {
        get => WidgetInput.Selected == Object;
        set
        {
            if (value != IsFocused)
                WidgetInput.Selected = value ? Object : null;
        }
    }

    public void Submit() => Notify(Submitted);

    void IPointerListener.OnPress(bool isPressed)
    {
        if (isPressed && Label is not null)
            MoveCaret(Label.CaretIndexAt(Label.FromScreen(WidgetInput.Position)));
    }

    protected override void OnDisabled() => IsFocused = false;

    protected override void OnFrame()
    {
        if (IsFocused && !WidgetInput.IgnoreAllEvents)
            ReadKeys();
    }

    protected override void OnLateFrame()
    {
        Hint?.Active = _value == "";
        FocusMark?.Active = IsFocused;
        SelectionMark?.Active = IsFocused && _allSelected;
        Caret?.Alpha = IsFocused && (Clock.RealTime - _lastEdit) % BlinkSeconds < BlinkSeconds / 2 ? 1 : 0;
        if (Label?.Object.Parent?.Get<Widget>() is not { } window)
            return;

        float width = Label.Width,
            caret = IsFocused ? Label.CaretPosition(_caret).X + width / 2 : 0;
        float hidden = MathF.Max(0, caret + 4 - window.Width);
        Label.Object.LocalPosition = new(window.Rect.X + width / 2 - hidden + 1, 0, 0);
        Caret?.Object.LocalPosition = new(caret - width / 2, 0, 0);
    }

    /// <summary>Never cuts a surrogate pair in two.</summary>
    static string Limited(string text, int length) =>
        text.Length <= length
            ? text
            : text[..(length > 0 && char.IsHighSurrogate(text[length - 1]) ? length - 1 : length)];

    /// <summary>Takes the frame's presses and text in their order, so that nothing typed fast is lost or misplaced.</summary>
    void ReadKeys()
    {
        var strokes = Keys.Strokes;
        for (int i = 0; i < strokes.Count; i++)
        {
            var stroke = strokes[i];
            switch (stroke)
            {
                case { Key: null }:
                    Insert(stroke.Text);
                    break;
                case { Key: Key.V, WithControl: true }:
                    Insert(Keys.ReadClipboard?.Invoke() ?? "");
                    break;
                case { Key: Key.A, WithControl: true }:
                    _allSelected = _value != "";
                    break;
                case { Key: Key.Backspace }:
                    Remove(Before(), _caret);
                    break;
                case { Key: Key.Delete }:
                    Remove(_caret, After());
                    break;
                case { Key: Key.Left }:
                    MoveCaret(Before());
                    break;
                case { Key: Key.Right }:
                    MoveCaret(After());
                    break;
                case { Key: Key.Home }:
                    MoveCaret(0);
                    break;
                case { Key: Key.End }:
                    MoveCaret(_value.Length);
                    break;
                case { Key: Key.Enter }:
                    Submit();
                    return;
            }
        }
    }

    int Before() => StringInfo.ParseCombiningCharacters(_value).LastOrDefault(start => start < _caret);

    int After() => _caret + StringInfo.GetNextTextElementLength(_value, _caret);

    void MoveCaret(int index) =>
        (_caret, _allSelected, _lastEdit) = (Math.Clamp(index, 0, _value.Length), false, Clock.RealTime);

    void Insert(string text)
    {
        var (kept, at) = _allSelected ? ("", 0) : (_value, _caret);
        // A line holds no line break nor tab: a pasted one stands as a space between the words it parted, and one at
        // either end of the paste, such as the break after a copied line, parts nothing and is left out.
        text = LineBreaks.Pasted(text);
        if (Readies is not null)
        {
            var from = at > 0 && !char.IsSurrogate(kept[at - 1]) ? at - 1 : at;
            var (before, joined) = (kept[from..at], Readies(kept[from..at] + text));
            // The letter before the caret joins what is typed only as a letter that the input takes: a mark that
            // would make of it one that it cannot show is left out, and the letter stays as it stood.
            if (before != "" && !joined.StartsWith(before, StringComparison.Ordinal) && !TakesFirst(joined))
                joined = before + Readies(text);
            (text, kept, at) = (joined, kept.Remove(from, at - from), from);
        }
        var taken = Taken(text, out var leftOut);
        text = Limited(taken, CharacterLimit > 0 ? Math.Max(0, CharacterLimit - kept.Length) : int.MaxValue);
        var value = kept.Insert(at, text);
        // Nothing taken writes over the selected line no more than it changes the line.
        if (value != _value && text != "")
            Edit(value, at + text.Length);
        if (leftOut)
            Notify(LeftOut);
        if (text.Length < taken.Length)
            Notify(Cut);
    }

    bool TakesFirst(string text) =>
        Rune.DecodeFromUtf16(text, out var letter, out _) == OperationStatus.Done
        && !Rune.IsControl(letter)
        && Accepts?.Invoke(letter) != false;

    /// <summary>The letters of the text that the input takes: no control character, and none that it does not accept.</summary>
    string Taken(string text, out bool leftOut)
    {
        var taken = new StringBuilder(text.Length);
        leftOut = false;
        for (var at = 0; at < text.Length; )
        {
            var whole = Rune.DecodeFromUtf16(text.AsSpan(at), out var letter, out var length) == OperationStatus.Done;
            if (whole && !Rune.IsControl(letter) && Accepts?.Invoke(letter) != false)
                taken.Append(text, at, length);
            else if (!whole || !Rune.IsControl(letter))
                leftOut = true;
            at += length;
        }
        return taken.ToString();
    }

    void Remove(int start, int end)
    {
        (start, end) = _allSelected ? (0, _value.Length) : (start, end);
        if (end > start)
            Edit(_value.Remove(start, end - start), start);
    }

    void Edit(string value, int caret)
    {
        _value = value;
        MoveCaret(caret);
        Label?.Text = IsPassword ? new('•', value.Length) : value;
        Notify(Changed);
    }

    void Notify(CallbackList handlers)
    {
        var outer = Current;
        Current = this;
        handlers.Invoke();
        Current = outer;
    }
}
