/*
 * Tests how list content is laid out and refilled, and how a picture is fetched from an address.
 * The list tests build rows in code and look at their positions or at the indices passed to the
 * fill callback. The picture test uses a local stub server, whose request count shows when no
 * download took place.
 */
using Quillane.Client.Tests.Net;
using Quillane.Engine.Rendering;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Tests.UI;

public sealed class ListAndDisplayerTests : GameTest
{
    /// <summary>
    /// Three rows put the last one at -200 and four put it at 300, so the count decides the side it
    /// lies on. The vertical case has the same -200 on y.
    /// </summary>
    [Theory]
    [InlineData(true, 3, -200, 0)]
    [InlineData(true, 4, 300, 0)]
    [InlineData(false, 3, 0, -200)]
    public void A_looping_list_lays_a_short_row_out_to_the_left(bool horizontal, int count, float lastX, float lastY)
    {
        var list = New("List", new LoopUIWrapContent { Endless = true });
        Array.ForEach(Repeat(count, _ => Blank(90, 90)), row => row.Object.SetParent(list));
        Scroll(list, horizontal);

        list.SortBasedOnScrollMovement();

        Assert.Equal(new Vector3(lastX, lastY, 0), list.Object.Children[^1].LocalPosition);
    }

    [Fact]
    public void Refreshing_the_view_passes_over_inactive_rows()
    {
        var screen = SceneObject.Create("Screen").Add<SceneRoot>();
        ScreenRoot(screen, RecyclingRows(out CustomUIWrapContent list, 100, () => Blank(90, 90)));
        List<int> filled = [];
        list.OnInitializeItem = (_, _, index) => filled.Add(index);
        list.SetCount(3);
        Host.Step();
        // Three items have the indices 0, -1 and -2. With the middle row inactive, the view
        // refresh fills -2 and 0, while the full update fills it too.
        list.Rows.Single(row => list.IndexOf(row) == -1).Deactivate();

        filled.Clear();
        list.UpdateCurrentViewItems();
        Assert.Equal([-2, 0], filled.Order());

        filled.Clear();
        list.UpdateAllItem();
        Assert.Equal([-2, -1, 0], filled.Order());
    }

    [Fact]
    public void A_web_picture_fills_only_an_empty_widget_and_a_failure_is_logged()
    {
        using var server = new StubServer { Answer = new(200, "no picture"u8.ToArray()) };
        var picture = SceneObject.Create("Picture").Add<Picture>();
        var displayer = picture.Object.Add<UITextureDisplayer>();
        // The reply has status 200 but is no image, so an error is logged and the widget stays
        // empty for the next try.
        Fetch();
        Assert.StartsWith("not found url path", Assert.Single(TakeErrors()));

        server.Answer = new(
            200,
            File.ReadAllBytes(
                Directory
                    .EnumerateFiles(Engine.Assets.ContentFolder.BuiltIn, "*.png", SearchOption.AllDirectories)
                    .First()
            )
        );
        // The first of these calls fills the widget and the second finds it filled, so three calls
        // in the test make two requests.
        Fetch();
        Fetch();

        Assert.IsType<Texture>(picture.Texture);
        Assert.Equal(2, server.Requests.Count);

        void Fetch()
        {
            displayer.ApplyTextureCustom(server.Address);
            Host.Step(2);
        }
    }
}
