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

    static long ResidentBytes() =>
        long.Parse(File.ReadAllText("/proc/self/statm").Split(' ')[1]) * Environment.SystemPageSize;
}
