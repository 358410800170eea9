using System.Runtime.InteropServices;

namespace Quillane.Desktop;

/// <summary>The C library's heap, which the graphics driver keeps its textures in when it draws in software.</summary>
static partial class NativeHeap
{
    const int TrimThreshold = -1;
    const int MmapThreshold = -3;

    /// <summary>The C library's own default, which it otherwise raises to the largest block freed so far.</summary>
    const int LargeBlockBytes = 128 * 1024;

    /// <summary>About what a frame's bins take: the driver frees them as the frame is shown and takes them again for the next.</summary>
    internal const int FreeTopBytes = 8 << 20;

    static bool s_set;
    static bool s_cannotTrim;

    /// <summary>
    /// Gives every large block memory of its own, which goes back to the system as soon as it is freed. Otherwise the
    /// heap keeps the room of every texture that was ever uploaded and let go, and the game's memory only grows.
    /// </summary>
    public static void ReturnLargeBlocks()
    {
        if (s_set || !OperatingSystem.IsLinux())
            return;
        s_set = true;
        try
        {
            mallopt(MmapThreshold, LargeBlockBytes);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library without the setting keeps its own way.
        }
    }

    /// <summary>
    /// Lets the heap keep up to <see cref="FreeTopBytes"/> free at its top rather than hand the system back all above
    /// 128 KB as soon as a block there is freed. Without a graphics card the driver takes each frame's bins from the
    /// heap and frees them once the frame is drawn, so that the top went back at every frame and came back as fresh
    /// pages, which the system clears and maps one by one: a fifth of the game's thread in a battle. What stays at the
    /// top of the game's thread's heap is given back every few drawings all the same (<see cref="GiveBackFreePages"/>);
    /// every other thread's heap keeps up to as much at its own top, which the C library gives back only once a block
    /// freed there takes it past that.
    /// </summary>
    public static void KeepFreeTop()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            mallopt(TrimThreshold, FreeTopBytes);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library without the setting keeps its own way.
        }
    }

    /// <summary>
    /// Hands the system back the pages of the heap that no block uses. The driver that draws in software takes the
    /// bins of each frame's triangles from the heap and frees them once the frame is drawn: the room that they leave
    /// between the blocks that stay is kept, and stays in memory, until it is given back.
    /// </summary>
    public static void GiveBackFreePages()
    {
        if (s_cannotTrim || !OperatingSystem.IsLinux())
            return;
        try
        {
            malloc_trim(0);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library without it keeps its free pages.
            s_cannotTrim = true;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint keep);

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int parameter, int value);
}
