/*
 * Opens the gallery of test scenes and checks the layout, drawing cost and memory use of its
 * pages. The constructor registers the area before loading its scene, and each test then clicks
 * its way to a page.
 */
using Quillane.Engine.Rendering;
using Quillane.TestScenes.Gallery;

namespace Quillane.Client.Tests.Theme;

public sealed class GalleryTests : GameTest
{
    public GalleryTests()
    {
        new GalleryArea().Register();
        SceneDirector.Load(GalleryScene.SceneName, LoadMode.Single);
        Host.Run(0.5f);
    }

    [Theory]
    [InlineData("Controls")]
    [InlineData("Cards")]
    [InlineData("Ranking")]
    [InlineData("Text")]
    [InlineData("Stage")]
    [InlineData("Open popup")]
    public void Every_page_is_tidy_cheap_to_draw_and_idles_without_garbage(string page)
    {
        Click(page);
        Host.Run(3);
        Assert.Empty(WidgetQuery.Problems());
        // The lower bound shows that something was drawn at all.
        Assert.InRange(Graphics.Record().TranslucentCalls.Length, 1, 60);

        // The runtime may still be compiling hot code on the wall clock: a frame that allocates shows in every window.
        Assert.Equal(0, Enumerable.Range(0, 3).Min(_ => IdleAllocation()));
    }

    /// <summary>
    /// Measures five frames and one recording of the drawing on the current thread, which is also
    /// the thread that steps the host.
    /// </summary>
    long IdleAllocation()
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        Host.Step(5);
        Graphics.Record();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    [Fact]
    public void Ten_thousand_rows_need_only_a_screenful_of_objects()
    {
        Click("Ranking");
        var list = SceneDirector.Find<RecyclingList>()!;
        // An amount of 1 scrolls to the very end, where row 10000 must appear while only 8 to 15
        // objects exist.
        list.ScrollView!.Amount = 1;
        Host.Step();

        Assert.Contains("Commander 10000", Texts);
        Assert.InRange(list.Object.Children.Count, 8, 15);
    }
}
