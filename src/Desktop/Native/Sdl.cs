/*
 * Declares the SDL 2 calls, constants and struct layouts through which GameWindow and SoundDevice
 * reach the native library. The static constructor runs before the first call and registers the
 * resolver that turns the library's name into the platform's file. A window needs InitSubSystem,
 * GL_SetAttribute, CreateWindow, GL_CreateContext and GL_SetSwapInterval in that order, because
 * the attributes are read as window and context are made and the interval belongs to the current
 * context. SDL reports failure by return value, and LastError gives the reason.
 */
using System.Runtime.InteropServices;

namespace Quillane.Desktop.Native;

/// <summary>The part of SDL 2 that gives the game its window, input and sound device.</summary>
static unsafe partial class Sdl
{
    public const uint AudioSystem = 0x10;
    public const uint VideoSystem = 0x20;

    public const int Centered = 0x2FFF0000;
    public const uint OpenGlWindow = 0x2;
    public const uint ResizableWindow = 0x20;
    public const uint HighDensityWindow = 0x2000;
    public const uint FullScreenDesktopWindow = 0x1001;

    /// <summary>
    /// Positions in SDL's attribute list, for the first argument of GL_SetAttribute; GlCoreProfile
    /// and GlForwardCompatible are values for GlProfile and GlContextFlags instead.
    /// </summary>
    public const int GlDepthSize = 6;
    public const int GlMajorVersion = 17;
    public const int GlMinorVersion = 18;
    public const int GlContextFlags = 20;
    public const int GlProfile = 21;
    public const int GlCoreProfile = 1;
    public const int GlForwardCompatible = 2;

    public const ushort Signed16BitSamples = 0x8010;

    public const uint ErrorMessageBox = 0x10;

    const string Library = "SDL2";

    /// <summary>
    /// An assembly can register one resolver only, and a second registration throws. Returning 0
    /// for other names, such as NativeHeap's libc, leaves them to the runtime's usual search.
    /// </summary>
    static Sdl() =>
        NativeLibrary.SetDllImportResolver(
            typeof(Sdl).Assembly,
            (name, assembly, path) => name == Library ? NativeLibrary.Load(FileName, assembly, path) : 0
        );

    public static string LastError => Marshal.PtrToStringUTF8(GetError()) ?? "";

    static string FileName =>
        OperatingSystem.IsWindows() ? "SDL2.dll"
        : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib"
        : "libSDL2-2.0.so.0";

    [LibraryImport(Library, EntryPoint = "SDL_InitSubSystem")]
    public static partial int InitSubSystem(uint systems);

    [LibraryImport(Library, EntryPoint = "SDL_Quit")]
    public static partial void Quit();

    [LibraryImport(Library, EntryPoint = "SDL_SetHint", StringMarshalling = StringMarshalling.Utf8)]
    public static partial int SetHint(string name, string value);

    /// <summary>
    /// The text stays SDL's own and must not be freed, so it comes back as a bare pointer that
    /// LastError copies into a string.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_GetError")]
    public static partial nint GetError();

    [LibraryImport(Library, EntryPoint = "SDL_GetCurrentVideoDriver")]
    public static partial nint GetCurrentVideoDriver();

    [LibraryImport(Library, EntryPoint = "SDL_GetDisplayUsableBounds")]
    public static partial int GetDisplayUsableBounds(int display, out Area area);

    [LibraryImport(Library, EntryPoint = "SDL_CreateWindow", StringMarshalling = StringMarshalling.Utf8)]
    public static partial nint CreateWindow(string title, int x, int y, int width, int height, uint flags);

    [LibraryImport(Library, EntryPoint = "SDL_DestroyWindow")]
    public static partial void DestroyWindow(nint window);

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowMinimumSize")]
    public static partial void SetWindowMinimumSize(nint window, int width, int height);

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowSize")]
    public static partial void SetWindowSize(nint window, int width, int height);

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowFullscreen")]
    public static partial int SetWindowFullscreen(nint window, uint flags);

    [LibraryImport(Library, EntryPoint = "SDL_GetWindowSize")]
    public static partial void GetWindowSize(nint window, out int width, out int height);

    [LibraryImport(Library, EntryPoint = "SDL_PollEvent")]
    public static partial int PollEvent(out SdlEvent next);

    /// <summary>
    /// The caller owns this memory and must hand it to Free, as ReadClipboard does once it has made
    /// a string of it.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_GetClipboardText")]
    public static partial nint GetClipboardText();

    [LibraryImport(Library, EntryPoint = "SDL_free")]
    public static partial void Free(nint memory);

    [LibraryImport(Library, EntryPoint = "SDL_ShowSimpleMessageBox", StringMarshalling = StringMarshalling.Utf8)]
    public static partial int ShowSimpleMessageBox(uint flags, string title, string message, nint window);

    [LibraryImport(Library, EntryPoint = "SDL_OpenURL", StringMarshalling = StringMarshalling.Utf8)]
    public static partial int OpenURL(string address);

    [LibraryImport(Library, EntryPoint = "SDL_GL_SetAttribute")]
    public static partial int GL_SetAttribute(int attribute, int value);

    [LibraryImport(Library, EntryPoint = "SDL_GL_CreateContext")]
    public static partial nint GL_CreateContext(nint window);

    [LibraryImport(Library, EntryPoint = "SDL_GL_DeleteContext")]
    public static partial void GL_DeleteContext(nint context);

    [LibraryImport(Library, EntryPoint = "SDL_GL_GetProcAddress", StringMarshalling = StringMarshalling.Utf8)]
    public static partial nint GL_GetProcAddress(string name);

    /// <summary>
    /// Counts pixels, while GetWindowSize counts the units that mouse events use: on a display
    /// scaled by two, a window 800 wide can have 1600 drawable pixels.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_GL_GetDrawableSize")]
    public static partial void GL_GetDrawableSize(nint window, out int width, out int height);

    [LibraryImport(Library, EntryPoint = "SDL_GL_SetSwapInterval")]
    public static partial int GL_SetSwapInterval(int interval);

    [LibraryImport(Library, EntryPoint = "SDL_GL_SwapWindow")]
    public static partial void GL_SwapWindow(nint window);

    /// <summary>
    /// A name of 0 takes the default device, and allowedChanges of 0 makes SDL convert when the
    /// hardware differs from the wanted format. The result is 0 on failure; an opened device stays
    /// paused until PauseAudioDevice is given 0.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_OpenAudioDevice")]
    public static partial uint OpenAudioDevice(
        nint name,
        int capture,
        in AudioFormat wanted,
        nint obtained,
        int allowedChanges
    );

    [LibraryImport(Library, EntryPoint = "SDL_PauseAudioDevice")]
    public static partial void PauseAudioDevice(uint device, int paused);

    [LibraryImport(Library, EntryPoint = "SDL_CloseAudioDevice")]
    public static partial void CloseAudioDevice(uint device);

    public record struct Area(int X, int Y, int Width, int Height);

    /// <summary>
    /// Must keep the field order and sizes of SDL's own struct: the fields before Callback fill
    /// 4+2+1+1+2+2+4 = 16 bytes, which puts the pointer at offset 16.
    /// </summary>
    public struct AudioFormat
    {
        public int Frequency;
        public ushort Format;
        public byte Channels;
        public byte Silence;
        public ushort Samples;
        public ushort Padding;
        public uint Size;
        /// <summary>
        /// SDL calls this on its audio thread when it needs samples; the int is the buffer's length
        /// in bytes, not in samples.
        /// </summary>
        public delegate* unmanaged<nint, byte*, int, void> Callback;
        public nint UserData;
    }
}
