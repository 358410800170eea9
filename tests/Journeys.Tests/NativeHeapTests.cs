using System.Runtime.InteropServices;
using Quillane.Desktop;

namespace Quillane.Journeys.Tests;

public class NativeHeapTests
{
    const int Blocks = 4096;
    const int BlockBytes = 16 * 1024;

    /// <summary>
    /// Small blocks freed between others that stay leave their pages in the process until the heap gives them back, as
    /// a frame's bins do between the blocks of the driver that live on.
    /// </summary>
    [Fact]
    public void The_pages_that_freed_blocks_leave_between_others_go_back_to_the_system()
    {
        if (!OperatingSystem.IsLinux())
            return;
        var ones = Enumerable.Repeat((byte)1, BlockBytes).ToArray();
        var blocks = new nint[Blocks];
        for (var i = 0; i < Blocks; i++)
            Marshal.Copy(ones, 0, blocks[i] = Marshal.AllocHGlobal(BlockBytes), BlockBytes);
        for (var i = 0; i < Blocks; i++)
            if (i % 16 != 0)
                Marshal.FreeHGlobal(blocks[i]);
        try
        {
            var before = ResidentBytes();
            NativeHeap.GiveBackFreePages();

            // Some 60 MB lie free between the blocks kept; other tests may take a little meanwhile.
            Assert.True(before - ResidentBytes() > 32 << 20, $"{(before - ResidentBytes()) >> 20} MB went back.");
        }
        finally
        {
            for (var i = 0; i < Blocks; i += 16)
                Marshal.FreeHGlobal(blocks[i]);
        }
    }

    /// <summary>
    /// A frame's bins, freed at the heap's top, keep their pages for the next frame, and go back with the heap's other
    /// free pages.
    /// </summary>
    [Fact]
    public void Blocks_freed_at_the_top_keep_their_pages_until_the_free_pages_go_back()
    {
        if (!OperatingSystem.IsLinux())
            return;
        NativeHeap.KeepFreeTop();
        const int TopBlocks = (NativeHeap.FreeTopBytes / 2) / BlockBytes;
        var ones = Enumerable.Repeat((byte)1, BlockBytes).ToArray();
        var blocks = new nint[TopBlocks];
        for (var i = 0; i < TopBlocks; i++)
            Marshal.Copy(ones, 0, blocks[i] = Marshal.AllocHGlobal(BlockBytes), BlockBytes);
        var (first, last) = (blocks.Min(), blocks.Max());
        for (var i = TopBlocks - 1; i >= 0; i--)
            Marshal.FreeHGlobal(blocks[i]);

        Assert.True(ResidentShare(first, last) > 0.9, $"{ResidentShare(first, last):P0} of the freed pages stayed.");
        NativeHeap.GiveBackFreePages();
        Assert.True(ResidentShare(first, last) < 0.1, $"{ResidentShare(first, last):P0} of the freed pages stayed.");
    }

    /// <summary>The share of the whole pages between two addresses that are in memory.</summary>
    static double ResidentShare(nint first, nint last)
    {
        var page = Environment.SystemPageSize;
        var start = (first + page - 1) / page * page;
        var pages = (int)((last - start) / page);
        var resident = new byte[pages];
        if (mincore(start, (nuint)pages * (nuint)page, resident) != 0)
            return 0;
        return resident.Count(flags => (flags & 1) != 0) / (double)pages;
    }

    [DllImport("libc", SetLastError = true)]
    static extern int mincore(nint start, nuint length, byte[] vector);

    static long ResidentBytes() =>
        long.Parse(File.ReadAllText("/proc/self/statm").Split(' ')[1]) * Environment.SystemPageSize;
}
