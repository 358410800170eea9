using System.Runtime.InteropServices;

namespace Quillane.Desktop;

/// <summary>The C library's heap, which the graphics driver keeps its textures in when it draws in software.</summary>
static partial class NativeHeap
{
    const int MmapThreshold = -3;

    /// <summary>The C library's own default, which it otherwise raises to the largest block freed so far.</summary>
    const int LargeBlockBytes = 128 * 1024;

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
