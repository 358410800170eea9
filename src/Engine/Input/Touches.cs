/*
 * Derives a single touch, finger 0, from whichever view of Mouse is current, the frame's or the
 * fixed step's.
 */
namespace Quillane.Engine.Input;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}

public readonly record struct Touch(int Finger, Vector2 Position, Vector2 Delta, TouchPhase Phase);

/// <summary>The mouse seen as a finger: one touch from its press to its release.</summary>
public static class Touches
{
    public static bool MultiTouch { get; set; } = true;

    /// <summary>
    /// The release counts too, so that a caller can still read the touch as it ends.
    /// </summary>
    public static int Count => Mouse.IsHeld || Mouse.WasReleased ? 1 : 0;

    public static Touch Get(int index)
    {
        // As uint a negative index becomes huge, so this one comparison refuses it too; with no
        // touch even 0 throws.
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)index, (uint)Count, nameof(index));
        var phase =
            Mouse.WasPressed ? TouchPhase.Began
            : Mouse.WasReleased ? (App.IsPaused ? TouchPhase.Canceled : TouchPhase.Ended)
            : Mouse.Delta == Vector2.Zero ? TouchPhase.Stationary
            : TouchPhase.Moved;
        return new(0, Mouse.Position, Mouse.Delta, phase);
    }
}
