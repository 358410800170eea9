using Quillane.Desktop;
using Quillane.Engine.Rendering;

namespace Quillane.Journeys.Tests;

/// <summary>The display's copies of pictures, and which of them it lets go while their pictures stay loaded.</summary>
public class DisplayCopiesTests
{
    sealed class Copy : IDisposable
    {
        public bool IsDisposed { get; private set; }

        public void Dispose() => IsDisposed = true;
    }

    [Fact]
    public void A_copy_that_is_picked_goes_and_its_next_use_makes_it_again_while_the_others_stay()
    {
        Texture kept = new(1, 1, [default]),
            dropped = new(1, 1, [default]);
        var cache = new GpuCache<Texture, Copy>(_ => new());
        var (keptCopy, droppedCopy) = (cache[kept], cache[dropped]);

        cache.RemoveWhere((texture, _) => texture == dropped);

        Assert.True(droppedCopy.IsDisposed);
        Assert.False(keptCopy.IsDisposed);
        Assert.Same(keptCopy, cache[kept]);
        Assert.NotSame(droppedCopy, cache[dropped]);
        // This texture has the same size and content as the kept one, so a match by content would
        // fail here.
        Assert.Null(cache.Find(new Texture(1, 1, [default])));
    }

    /// <summary>
    /// Idle takes a gap of more than IdleDrawings: last drawn at 0 and now at IdleDrawings + 1
    /// passes, but last drawn at 1 leaves exactly IdleDrawings and does not.
    /// </summary>
    [Theory]
    [InlineData(false, 4 << 20, 0, GlDevice.IdleDrawings + 1, true)]
    [InlineData(false, 4 << 20, 1, GlDevice.IdleDrawings + 1, false)]
    [InlineData(false, GlDevice.SmallestIdleBytes - 1, 0, 10_000, false)]
    [InlineData(true, 4 << 20, 0, 10_000, false)]
    public void Only_a_large_picture_that_can_be_sent_again_is_let_go_after_some_seconds_undrawn(
        bool drawnInto,
        long bytes,
        long lastDrawing,
        long drawing,
        bool idle
    )
    {
        var texture = drawnInto ? new RenderTexture(8, 8) : new Texture(1, 1, [default]);

        Assert.Equal(idle, GlDevice.IsIdle(texture, bytes, lastDrawing, drawing));
    }
}
