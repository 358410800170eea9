using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;
using Quillane.Engine.Input;

namespace Quillane.Desktop;

/// <summary>The game's window. While it is open it is the engine's graphics device.</summary>
public sealed class GameWindow : IDisposable
{
    const string Title = "Vantorel";

    /// <summary>Leaves room for the title bar.</summary>
    const float ShareOfDesktop = 0.94f;

    readonly nint _window;
    readonly nint _context;
    readonly GlDevice _device;

    /// <param name="waitForDisplay">Whether showing a frame waits for the display's next refresh.</param>
    /// <exception cref="NoDisplayException">There is no desktop, or it cannot draw.</exception>
    public GameWindow(bool waitForDisplay = true)
    {
        NativeHeap.ReturnLargeBlocks();
        Sdl.SetHint("SDL_WINDOWS_DPI_AWARENESS", "permonitorv2");
        Sdl.SetHint("SDL_MOUSE_FOCUS_CLICKTHROUGH", "1");
        Sdl.SetHint("SDL_IME_SHOW_UI", "1");
        if (NamesNoDisplay() || Sdl.InitSubSystem(Sdl.VideoSystem) != 0 || IsStandInDisplay())
            throw new NoDisplayException("Vantorel needs a desktop to open its window, and no display was found.");

        Sdl.GL_SetAttribute(Sdl.GlMajorVersion, 3);
        Sdl.GL_SetAttribute(Sdl.GlMinorVersion, 3);
        Sdl.GL_SetAttribute(Sdl.GlProfile, Sdl.GlCoreProfile);
        Sdl.GL_SetAttribute(Sdl.GlContextFlags, Sdl.GlForwardCompatible);
        Sdl.GL_SetAttribute(Sdl.GlDepthSize, 0);
        var size = FirstSize();
        const uint Flags = Sdl.OpenGlWindow | Sdl.ResizableWindow | Sdl.HighDensityWindow;
        _window = Sdl.CreateWindow(Title, Sdl.Centered, Sdl.Centered, size.Width, size.Height, Flags);
        _context = _window == 0 ? 0 : Sdl.GL_CreateContext(_window);
        if (_context == 0)
            throw new NoDisplayException($"Vantorel needs OpenGL 3.3, which this display lacks ({Sdl.LastError}).");

        Sdl.SetWindowMinimumSize(_window, Screen.Width / 4, Screen.Height / 4);
        Sdl.GL_SetSwapInterval(waitForDisplay ? 1 : 0);
        Graphics.Device = _device = new();
        Keys.ReadClipboard = ReadClipboard;
    }

    public bool CloseRequested { get; private set; }

    /// <summary>
    /// Whether a frame that would show what the window shows already is neither drawn nor shown, so that a screen that
    /// waits for a press costs next to nothing. Off, every frame is drawn, as the figures of drawing measure them.
    /// </summary>
    public bool LeavesOutUnchangedFrames
    {
        get => _device.LeavesOutUnchangedFrames;
        set => _device.LeavesOutUnchangedFrames = value;
    }
    public bool IsMinimized { get; private set; }

    /// <summary>Hands an address to the desktop's browser or mail program, without a shell.</summary>
    public static void OpenAddress(Uri address)
    {
        if (Sdl.OpenURL(address.AbsoluteUri) != 0)
            Log.Warning($"Could not open {address}: {Sdl.LastError}");
    }

    /// <summary>Hands a file to the desktop's program for its kind, without a shell.</summary>
    public static void OpenFile(string path) => OpenAddress(new Uri(path));

    /// <summary>
    /// Tells a player who started the game from an icon why it cannot start, in a box of the desktop's own. Without a
    /// display there is none, and the console has to do.
    /// </summary>
    public static void ShowProblem(string message)
    {
        if (NamesNoDisplay())
            return;
        // Neither box breaks a line, however wide, so the message comes in lines that a desktop holds.
        message = InLines(message, 72);
        // The box is the game's own: one that outlived a killed game would stay on the desktop with nobody behind it.
        // SDL shows its box on X from a process of its own, which outlives the game, and draws it only with fonts that
        // many desktops no longer have; X's own message program comes with every X desktop, and the system ends it
        // with the game when util-linux's setpriv, there on nearly every desktop, starts it.
        if (OperatingSystem.IsLinux() && !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            string[] box = ["xmessage", "-center", "-title", Title, "-buttons", "OK", message];
            if (ShowBox(["setpriv", "--pdeathsig", "KILL", .. box]) || ShowBox(box))
                return;
        }
        // Elsewhere, or with neither program there, SDL's own box; the console has the message in any case.
        Sdl.ShowSimpleMessageBox(Sdl.ErrorMessageBox, Title, message, 0);
    }

    /// <summary>A text broken between its words into lines of at most so many letters, but for a longer word.</summary>
    internal static string InLines(string text, int width)
    {
        var lines = new List<string>();
        var line = new StringBuilder();
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (line.Length > 0 && line.Length + 1 + word.Length > width)
            {
                lines.Add(line.ToString());
                line.Clear();
            }
            line.Append(line.Length > 0 ? " " : "").Append(word);
        }
        lines.Add(line.ToString());
        return string.Join('\n', lines);
    }

    /// <summary>
    /// Runs a message program until the player closes it; false when the program is not there, or when the program
    /// that starts it finds no program to start (126 and 127 are what such a program ends with then).
    /// </summary>
    internal static bool ShowBox(string[] command)
    {
        var start = new ProcessStartInfo(command[0]) { UseShellExecute = false };
        foreach (var argument in command[1..])
            start.ArgumentList.Add(argument);
        try
        {
            using var box = Process.Start(start);
            if (box is null)
                return false;
            box.WaitForExit();
            return box.ExitCode is not (126 or 127);
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    /// <summary>Takes what has happened to the window since the last call.</summary>
    /// <param name="reportInput">Whether mouse and keys reach the game.</param>
    public void Poll(bool reportInput = true)
    {
        if (Screen.TakeWindowRequest() is { } request)
            Resize(request);
        Sdl.GetWindowSize(_window, out var width, out var height);
        while (Sdl.PollEvent(out var next) != 0)
        {
            if (next.Kind == SdlEventKind.Quit)
                CloseRequested = true;
            else if (next.Kind == SdlEventKind.Window)
            {
                IsMinimized = next.WindowChange switch
                {
                    SdlWindowChange.Minimized => true,
                    SdlWindowChange.Restored or SdlWindowChange.Maximized => false,
                    _ => IsMinimized,
                };
                // Uncovered, resized, shown again: the window's picture may be gone, so the next frame is drawn anew.
                _device.ForgetShownFrame();
            }
            else if (reportInput)
                WindowInput.Report(next, Letterbox.Within(width, height));
        }
    }

    void Resize(WindowRequest request)
    {
        if (Sdl.SetWindowFullscreen(_window, request.FullScreen ? Sdl.FullScreenDesktopWindow : 0) != 0)
            Log.Warning($"The window cannot change to or from the whole display: {Sdl.LastError}");
        if (!request.FullScreen)
            Sdl.SetWindowSize(_window, request.Width, request.Height);
    }

    /// <summary>The draw calls that the driver was given for the frame shown last.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>
    /// Readies the driver for the first frame without showing anything, while the game starts on another thread: it
    /// compiles the code of its first drawing now rather than in that frame.
    /// </summary>
    public void Warm()
    {
        FitToWindow();
        _device.Warm();
    }

    /// <summary>Draws the present frame and shows it.</summary>
    public void Show()
    {
        FitToWindow();
        Graphics.DrawFrame();
        DrawCalls = _device.TakeDraws();
        if (_device.DrewInWindow)
            Sdl.GL_SwapWindow(_window);
    }

    void FitToWindow()
    {
        Sdl.GL_GetDrawableSize(_window, out var width, out var height);
        _device.Letterbox = Letterbox.Within(width, height);
    }

    public void Dispose()
    {
        (Graphics.Device, Keys.ReadClipboard) = (null, null);
        Sdl.GL_DeleteContext(_context);
        Sdl.DestroyWindow(_window);
        Sdl.Quit();
    }

    /// <summary>Asked first, because the system's libraries print complaints of their own while SDL searches.</summary>
    static bool NamesNoDisplay() =>
        OperatingSystem.IsLinux()
        && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <summary>With no display, SDL falls back on drivers whose windows nobody can see.</summary>
    static bool IsStandInDisplay() =>
        Marshal.PtrToStringUTF8(Sdl.GetCurrentVideoDriver()) is "offscreen" or "dummy" or "evdev";

    static Letterbox FirstSize() =>
        Sdl.GetDisplayUsableBounds(0, out var desktop) == 0
            ? Letterbox.Within(desktop.Width, Math.Min((int)(desktop.Height * ShareOfDesktop), Screen.Height))
            : Letterbox.Within(Screen.Width / 2, Screen.Height / 2);

    static string ReadClipboard()
    {
        var memory = Sdl.GetClipboardText();
        var text = Marshal.PtrToStringUTF8(memory) ?? "";
        Sdl.Free(memory);
        return text;
    }
}
