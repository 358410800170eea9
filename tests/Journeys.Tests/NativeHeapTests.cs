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
    /// A frame's bins, freed at the top of the heap, keep their pages for the next frame, up to the room that the heap
    /// keeps; more than that goes back at once. Each try runs on a thread of its own, whose heap mostly holds nothing
    /// of the other tests' above its blocks; but once the process has more threads than the C library makes heaps, as
    /// on a crowded machine where the pool adds threads, two threads share one, and another test's block taken or
    /// freed there meanwhile moves the top. Such a try is taken again, a few times at most: without the room kept,
    /// or with too much of it, every try gives the same.
    /// </summary>
    [Theory]
    [InlineData(NativeHeap.FreeTopBytes / 2, true)]
    [InlineData(NativeHeap.FreeTopBytes * 3 / 2, false)]
    public async Task Blocks_freed_at_the_top_of_a_heap_keep_their_pages_up_to_the_room_kept(int bytes, bool kept)
    {
        if (!OperatingSystem.IsLinux())
            return;
        NativeHeap.KeepFreeTop();
        List<double> shares = [];
        bool Holds(double share) => kept ? share > 0.9 : share < 0.1;
        do shares.Add(
            await Task.Factory.StartNew(
                () => ResidentShareAfterFreeing(bytes / BlockBytes),
                TaskCreationOptions.LongRunning
            )
        );
        while (!Holds(shares[^1]) && shares.Count < Tries);

        Assert.True(
            Holds(shares[^1]),
            $"{string.Join(", ", shares.Select(share => share.ToString("P0")))} of the freed pages stayed."
        );
    }

    /// <summary>How many times a heap's measure is taken at most, for the other tests' threads that may share its heap.</summary>
    const int Tries = 5;

    /// <summary>
    /// Takes blocks one after the other, writes them, and frees them from the lowest up, so that they join the top as
    /// one when the last goes: the share of their pages that is still in memory then.
    /// </summary>
    static double ResidentShareAfterFreeing(int count)
    {
        var ones = Enumerable.Repeat((byte)1, BlockBytes).ToArray();
        var blocks = new nint[count];
        for (var i = 0; i < count; i++)
            Marshal.Copy(ones, 0, blocks[i] = Marshal.AllocHGlobal(BlockBytes), BlockBytes);
        foreach (var block in blocks)
            Marshal.FreeHGlobal(block);
        var (resident, pages) = (0, 0);
        foreach (var block in blocks)
        {
            var (inMemory, all) = ResidentPages(block, block + BlockBytes);
            (resident, pages) = (resident + inMemory, pages + all);
        }
        return resident / (double)pages;
    }

    /// <summary>The whole pages between two addresses that are in memory, and all of them.</summary>
    static (int Resident, int Pages) ResidentPages(nint first, nint last)
    {
        var page = Environment.SystemPageSize;
        var start = (first + page - 1) / page * page;
        var pages = (int)((last - start) / page);
        var resident = new byte[pages];
        if (mincore(start, (nuint)pages * (nuint)page, resident) != 0)
            throw new InvalidOperationException($"mincore failed: {Marshal.GetLastPInvokeError()}");
        return (resident.Count(flags => (flags & 1) != 0), pages);
    }

    [DllImport("libc", SetLastError = true)]
    static extern int mincore(nint start, nuint length, byte[] vector);

    static long ResidentBytes() =>
        long.Parse(File.ReadAllText("/proc/self/statm").Split(' ')[1]) * Environment.SystemPageSize;
}
