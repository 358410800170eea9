namespace Quillane.Engine.Input;

public enum Key
{
    /// <summary>The back key.</summary>
    Escape,
    Enter,
    Space,
    Tab,
    Backspace,
    Delete,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    Shift,
    Control,
    A,
    C,
    V,
    X,
    F1,
}

/// <summary>A press of a key, or typed text, as one step of an edit: <see cref="Key"/> is null for text.</summary>
public readonly record struct Stroke(Key? Key, string Text, bool WithControl);

/// <summary>The keys that the game knows, and typed text. Frames and fixed steps each see every press.</summary>
public static class Keys
{
    static Edges s_frame;
    static Edges s_fixed;
    static ulong s_held;
    static string s_pendingText = "";
    static List<Stroke> s_pendingStrokes = [];
    static List<Stroke> s_strokes = [];

    /// <summary>What was typed, or committed by an input method, since the last frame.</summary>
    public static string Typed { get; private set; } = "";

    /// <summary>
    /// The presses and the typed text since the last frame, in the order they came: a slow frame can hold two presses of
    /// one key, or a press between two letters, which <see cref="WasPressed"/> and <see cref="Typed"/> cannot tell.
    /// </summary>
    public static IReadOnlyList<Stroke> Strokes => s_strokes;

    /// <summary>Set by the host; gives the text on the system clipboard.</summary>
    public static Func<string>? ReadClipboard { get; set; }

    public static bool IsHeld(Key key) => (s_held & Bit(key)) != 0;

    /// <summary>Also true for the repeats of a held key, where the host reports them.</summary>
    public static bool WasPressed(Key key) => ((Clock.InFixedStep ? s_fixed : s_frame).Pressed & Bit(key)) != 0;

    public static bool WasReleased(Key key) => ((Clock.InFixedStep ? s_fixed : s_frame).Released & Bit(key)) != 0;

    /// <summary>For the host.</summary>
    public static void ReportKey(Key key, bool held)
    {
        s_held = held ? s_held | Bit(key) : s_held & ~Bit(key);
        if (held)
            s_pendingStrokes.Add(new(key, "", IsHeld(Key.Control)));
        s_frame.Add(Bit(key), held);
        s_fixed.Add(Bit(key), held);
    }

    /// <summary>For the host; printable text only.</summary>
    public static void ReportText(string text)
    {
        s_pendingText += text;
        if (text != "")
            s_pendingStrokes.Add(new(null, text, false));
    }

    internal static void BeginFrame()
    {
        (Typed, s_pendingText) = (s_pendingText, "");
        (s_strokes, s_pendingStrokes) = (s_pendingStrokes, s_strokes);
        s_pendingStrokes.Clear();
        s_frame.Advance();
        if (Clock.Scale == 0)
            s_fixed.Advance();
    }

    internal static void BeginFixedStep() => s_fixed.Advance();

    internal static void Reset()
    {
        (s_frame, s_fixed, s_held, s_pendingText, Typed) = (default, default, 0, "", "");
        s_pendingStrokes.Clear();
        s_strokes.Clear();
    }

    static ulong Bit(Key key) => 1ul << (int)key;

    struct Edges
    {
        public ulong Pressed;
        public ulong Released;
        ulong _nextPressed;
        ulong _nextReleased;

        public void Add(ulong bit, bool held) => (held ? ref _nextPressed : ref _nextReleased) |= bit;

        public void Advance() => (Pressed, Released, _nextPressed, _nextReleased) = (_nextPressed, _nextReleased, 0, 0);
    }
}
