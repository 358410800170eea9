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
        Assert.True(dropped.IsAlive);

        SceneDirector.Load("Next");
        Host.Step();
        Assert.False(dropped.IsAlive);
        Assert.Same(held, _bundle.Load<DataAsset>("held"));
        Assert.Equal("b", _bundle.Load<DataAsset>("dropped")!.Text);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    WeakReference Loaded(string name) => new(_bundle.Load<DataAsset>(name));
}
