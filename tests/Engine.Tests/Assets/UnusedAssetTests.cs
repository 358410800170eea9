/*
 * Checks what a change of scene releases, by watching objects through weak references while the
 * host steps from one scene to the next. A whole change must free assets and large arrays that
 * nothing holds, and an additive load must not. The order is checked as well: waking, release of
 * the old, work queued with AfterEntry, first frame.
 */
using System.Runtime.CompilerServices;
using Quillane.Engine.Assets;

namespace Quillane.Engine.Tests.Assets;

public sealed class UnusedAssetTests : WorldTest
{
    readonly AssetBundle _bundle = new(
        "texts",
        new MemoryStream(BundleFormat.Write([("held.txt", "a"u8.ToArray()), ("dropped.txt", "b"u8.ToArray())]))
    );

    [Fact]
    public void A_whole_change_of_scene_lets_go_of_what_nothing_holds_and_a_popup_does_not()
    {
        SceneCatalogue.Register("Next", () => new SceneObject());
        SceneCatalogue.Register("Popup", () => new SceneObject());
        var held = _bundle.Load<DataAsset>("held");
        var dropped = Loaded("dropped");

        SceneDirector.Load("Popup", LoadMode.Additive);
        Host.Step();
        // The popup joins the scene already there, so an asset that nothing refers to has to
        // outlive this load.
        Assert.True(dropped.IsAlive);

        SceneDirector.Load("Next");
        Host.Step();
        Assert.False(dropped.IsAlive);
        Assert.Same(held, _bundle.Load<DataAsset>("held"));
        // Letting go of an asset does not close its bundle: the same name can be read again.
        Assert.Equal("b", _bundle.Load<DataAsset>("dropped")!.Text);
    }

    [Fact]
    public void What_a_waking_screen_builds_after_its_entry_comes_once_the_screens_before_are_let_go_and_before_its_first_frame()
    {
        var dropped = Loaded("dropped");
        var seen = new List<string>();
        SceneCatalogue.Register("Next", () => new SceneObject().Add(new Builder(seen, dropped)).Object);

        SceneDirector.Load("Next");
        Host.Step();
        Assert.Equal(["wake", "built, the screens before let go: True", "first frame"], seen);

        // With no scene being entered, there is nothing to wait for and the action runs before
        // AfterEntry returns.
        SceneDirector.AfterEntry(() => seen.Add("built at once"));
        Assert.Equal("built at once", seen[^1]);
    }

    [Fact]
    public void A_whole_change_of_scene_closes_the_holes_that_the_screens_before_left_among_the_large_objects()
    {
        SceneCatalogue.Register("Next", () => new SceneObject());
        var dropped = LargeArray(1 << 20);
        // Allocated after the array to be dropped, so that a live block is likely to lie behind
        // the hole and only compaction closes it.
        var kept = new byte[16 << 20];

        SceneDirector.Load("Next");
        Host.Step();

        Assert.False(dropped.IsAlive);
        var collection = GC.GetGCMemoryInfo(GCKind.FullBlocking);
        Assert.True(collection.Compacted);
        // Index 3 is the large object heap, which the runtime does not compact by default. Less
        // than 1 MiB of free space between objects means that the hole is gone.
        Assert.InRange(collection.GenerationInfo[3].FragmentationAfterBytes, 0, (1 << 20) - 1);
        GC.KeepAlive(kept);
    }

    /// <summary>
    /// Kept out of line so that no strong reference stays behind in the caller's frame, which could
    /// keep the asset alive through the collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    WeakReference Loaded(string name) => new(_bundle.Load<DataAsset>(name));

    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference LargeArray(int bytes) => new(new byte[bytes]);

    sealed class Builder(List<string> seen, WeakReference before) : Script
    {
        protected override void OnWake()
        {
            seen.Add("wake");
            // The text is put together when the action runs, so it tells whether the old asset is
            // gone at that moment and not at waking.
            SceneDirector.AfterEntry(() => seen.Add($"built, the screens before let go: {!before.IsAlive}"));
        }

        protected override void OnFirstFrame() => seen.Add("first frame");
    }
}
