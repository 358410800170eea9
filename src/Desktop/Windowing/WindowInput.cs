using System.Runtime.InteropServices;
using Quillane.Engine.Input;

namespace Quillane.Desktop;

/// <summary>Tells the engine of the window's mouse and key events, in the order in which they happened.</summary>
static unsafe class WindowInput
{
    /// <summary>Marks the code of a key that types no character; the rest is its USB usage number.</summary>
    const int Special = 1 << 30;

    public static void Report(SdlEvent input, Letterbox letterbox)
    {
        switch (input.Kind)
        {
            case SdlEventKind.MouseMotion:
                Mouse.ReportMove(letterbox.ToScreen(input.X, input.Y));
                break;
            case SdlEventKind.MouseDown or SdlEventKind.MouseUp when input.Button == SdlEvent.LeftButton:
                Mouse.ReportMove(letterbox.ToScreen(input.X, input.Y));
                Mouse.ReportButton(input.Kind == SdlEventKind.MouseDown);
                break;
            case SdlEventKind.MouseWheel:
                Mouse.ReportWheel(input.WheelNotches);
                break;
            case SdlEventKind.KeyDown or SdlEventKind.KeyUp when KeyOf(input.KeyCode) is { } key:
                // A held back key must not close one screen after another.
                if (key != Key.Escape || input.KeyRepeats == 0)
                    Keys.ReportKey(key, input.Kind == SdlEventKind.KeyDown);
                break;
            case SdlEventKind.TextInput:
                Keys.ReportText(Marshal.PtrToStringUTF8((nint)input.Text) ?? "");
                break;
        }
    }

    static Key? KeyOf(int code) =>
        code switch
        {
            '\e' => Key.Escape,
            '\r' or (Special | 88) => Key.Enter,
            ' ' => Key.Space,
            '\t' => Key.Tab,
            '\b' => Key.Backspace,
            '\x7F' => Key.Delete,
            'a' => Key.A,
            'c' => Key.C,
            'v' => Key.V,
            'x' => Key.X,
            Special | 58 => Key.F1,
            Special | 74 => Key.Home,
            Special | 77 => Key.End,
            Special | 79 => Key.Right,
            Special | 80 => Key.Left,
            Special | 81 => Key.Down,
            Special | 82 => Key.Up,
            (Special | 225) or (Special | 229) => Key.Shift,
            // The command keys of a Mac stand for Control.
            (Special | 224) or (Special | 228) or (Special | 227) or (Special | 231) => Key.Control,
            _ => null,
        };
}
