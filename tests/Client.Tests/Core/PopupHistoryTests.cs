/*
 * Checks how additive popups stack, close each other and cope with shows and hides that overlap.
 * The constructor registers three popups that differ only in name, and Show opens one and waits
 * until it is loaded. Opening a popup changes the camera and back key of the one below, and
 * closing it must undo that.
 */
namespace Quillane.Client.Tests.Core;

public sealed class PopupHistoryTests : GameTest
{
    public PopupHistoryTests()
    {
        // All three start with the same camera depth, so a difference found later can only come
        // from the stacking.
        foreach (var name in (string[])["Low", "Solid", "Overlay"])
            SceneCatalogue.Register(
                name,
                () =>
                {
                    var root = new SceneObject(name);
                    WidgetRoot.Create(root, cameraDepth: 1);
                    root.Add<BackKeyBinding>();
                    return root.Add<Popup>().Object;
                }
            );
    }

    [Theory]
    [InlineData("Solid", false)]
    [InlineData("Overlay", true)]
    public void A_popup_is_lifted_above_the_one_below_and_gives_it_back_when_it_closes(
        string upper,
        bool lowerStaysInView
    )
    {
        var (low, high) = (Show("Low"), Show(upper));

        // Each level of the stack is 1000 units higher than the one below.
        Assert.Equal((1000, 2000), (low.Object.Position.Y, high.Object.Position.Y));
        Assert.True(high.SceneCamera!.Depth > low.SceneCamera!.Depth);
        // The lower camera stays live only beneath an overlay, but its back key is switched off in
        // both cases, so the key reaches the top popup alone.
        Assert.Equal((lowerStaysInView, false), (low.SceneCamera.IsLive, low.Get<BackKeyBinding>()!.Enabled));

        // Nothing is awaited after this call, so the lower popup must get its camera and back key
        // back within Hide itself.
        AdditiveScene.Hide(upper);
        Assert.True(low.SceneCamera.IsLive && low.Get<BackKeyBinding>()!.Enabled);
    }

    [Fact]
    public void Hiding_a_low_popup_closes_those_above_it()
    {
        Array.ForEach(["Low", "Solid", "Overlay"], name => Show(name));

        // Overlay lies above Solid and must close with it, although only Solid is named.
        AdditiveScene.Hide("Solid");
        Settle();

        Assert.Equal([FirstScreen, "Low"], OpenScenes);
    }

    /// <summary>
    /// Each word is one call, and only "wait" lets loading finish; calls without it in between meet
    /// a popup that is still on its way in or out. "load" reopens the first screen, which takes
    /// popups and pending shows with it.
    /// </summary>
    [Theory]
    [InlineData("show hide", 0)]
    [InlineData("hide show", 1)]
    [InlineData("show show", 1)]
    [InlineData("show hide show", 1)]
    [InlineData("show hide hide wait show", 1)]
    [InlineData("show wait hide show", 1)]
    [InlineData("show wait hide hide wait show", 1)]
    [InlineData("show wait load", 0)]
    [InlineData("load show hide", 0)]
    [InlineData("show hide load wait show", 1)]
    public void Shows_and_hides_in_any_order_leave_what_was_asked_for_last(string calls, int open)
    {
        Dictionary<string, Action> actions = new()
        {
            ["show"] = () => AdditiveScene.Show("Low"),
            ["hide"] = () => AdditiveScene.Hide("Low"),
            ["load"] = () => SceneLoader.LoadLevel(FirstScreen),
            ["wait"] = Settle,
        };
        foreach (var call in calls.Split(' '))
            actions[call]();
        Settle();

        // The history is compared along with the open scenes, since an entry left behind would
        // otherwise go unnoticed.
        Assert.Equal((open, open), (OpenScenes.Count(name => name == "Low"), SceneBase.HistoryKeeper.Count));
    }

    [Fact]
    public void An_open_popup_is_not_loaded_again()
    {
        Show("Low");
        Show("Low");

        Assert.Equal([FirstScreen, "Low"], OpenScenes);
        Assert.Equal(2, TakeErrors().Length);
    }

    Popup Show(string name)
    {
        AdditiveScene.Show(name);
        Settle();
        return AdditiveScene.FindOpen<Popup>(name)!;
    }

    sealed class Popup : AdditiveScene
    {
        /// <summary>
        /// One class serves all three names, and only the one called Overlay leaves the popup below
        /// in view.
        /// </summary>
        protected override bool CanOverlay => AdditiveName == "Overlay";
    }
}
