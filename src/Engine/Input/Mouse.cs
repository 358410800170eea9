namespace Quillane.Engine.Input;

/// <summary>
/// The pointer and its main button, in screen units. Frames and fixed steps each see every press and release, one at
/// a time, so that neither loses a quick click.
/// </summary>
public static class Mouse
{
    static readonly View s_frame = new();
    static readonly View s_fixed = new();
    static Vector2 s_latest = new(-1);

    public static Vector2 Position => Current.Position;

    /// <summary>The movement since the last frame, or since the last fixed step inside one.</summary>
    public static Vector2 Delta => Current.Delta;

    public static bool IsHeld => Current.IsHeld;
    public static bool WasPressed => Current.IsHeld && Current.Changed;
    public static bool WasReleased => !Current.IsHeld && Current.Changed;

    /// <summary>Notches turned; positive is away from the player.</summary>
    public static float Wheel => Current.Wheel;

    static View Current => Clock.InFixedStep ? s_fixed : s_frame;

    /// <summary>For the host.</summary>
    public static void ReportMove(Vector2 position) => s_latest = position;

    /// <summary>For the host; the button changes where the pointer last moved to.</summary>
    public static void ReportButton(bool held)
    {
        s_frame.Edges.Enqueue((held, s_latest));
        s_fixed.Edges.Enqueue((held, s_latest));
    }

    /// <summary>For the host.</summary>
    public static void ReportWheel(float notches)
    {
        s_frame.PendingWheel += notches;
        s_fixed.PendingWheel += notches;
    }

    internal static void BeginFrame()
    {
        s_frame.Advance();
        // Clicks made while the game stands still must not reach it when it goes on.
        if (Clock.Scale == 0)
            s_fixed.Advance();
    }

    internal static void BeginFixedStep() => s_fixed.Advance();

    internal static void Reset()
    {
        s_latest = new(-1);
        s_frame.Reset();
        s_fixed.Reset();
    }

    sealed class View
    {
        public readonly Queue<(bool Held, Vector2 Position)> Edges = new();
        public Vector2 Position = new(-1);
        public Vector2 Delta;
        public bool IsHeld;
        public bool Changed;
        public float Wheel;
        public float PendingWheel;

        public void Advance()
        {
            var (held, position) = Edges.TryDequeue(out var edge) ? edge : (IsHeld, s_latest);
            (Changed, IsHeld) = (held != IsHeld, held);
            (Delta, Position) = (Changed && held ? Vector2.Zero : position - Position, position);
            (Wheel, PendingWheel) = (PendingWheel, 0);
        }

        public void Reset()
        {
            Edges.Clear();
            (Position, Delta, IsHeld, Changed, Wheel, PendingWheel) = (s_latest, default, false, false, 0, 0);
        }
    }
}
