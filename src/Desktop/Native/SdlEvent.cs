/*
 * Gives PollEvent a 56-byte buffer laid over SDL's event union, so that fields of different event
 * kinds share bytes. GameWindow reads Kind first, and WindowInput then takes only the fields that
 * kind fills.
 */
using System.Runtime.InteropServices;

namespace Quillane.Desktop.Native;

enum SdlEventKind : uint
{
    Quit = 0x100,
    Window = 0x200,
    KeyDown = 0x300,
    KeyUp = 0x301,
    TextInput = 0x303,
    MouseMotion = 0x400,
    MouseDown = 0x401,
    MouseUp = 0x402,
    MouseWheel = 0x403,
}

enum SdlWindowChange : byte
{
    Minimized = 7,
    Maximized = 8,
    Restored = 9,
}

/// <summary>SDL's event union; which fields mean something depends on <see cref="Kind"/>.</summary>
[StructLayout(LayoutKind.Explicit, Size = 56)]
unsafe struct SdlEvent
{
    public const byte LeftButton = 1;

    [FieldOffset(0)]
    public SdlEventKind Kind;

    [FieldOffset(12)]
    public SdlWindowChange WindowChange;

    [FieldOffset(12)]
    public fixed byte Text[32];

    [FieldOffset(13)]
    public byte KeyRepeats;

    /// <summary>
    /// Shares its bytes with X, so it holds a key only for KeyDown and KeyUp.
    /// </summary>
    [FieldOffset(20)]
    public int KeyCode;

    [FieldOffset(16)]
    public byte Button;

    [FieldOffset(20)]
    public int X;

    [FieldOffset(24)]
    public int Y;

    [FieldOffset(32)]
    public float WheelNotches;
}
