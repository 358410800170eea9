/*
 * Checks what the client does with addresses that come from a server. The link test hands strings
 * to WebLinks.Open, then reads what the host was asked to open and what was logged. The picture
 * test runs a stub server whose slow answers arrive after the view has been told to show something
 * else, so a late answer has to be dropped.
 */
using Quillane.Client.Tests.Net;
using Quillane.Engine.Rendering;

namespace Quillane.Client.Tests.UI;

public sealed class WebLinkTests : GameTest
{
    [Theory]
    [InlineData("https://vantorel.example/news/12", true)]
    [InlineData("http://vantorel.example/a?b=c&d=$(reboot)", true)]
    [InlineData("HTTPS://vantorel.example/", true)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("mailto:help@vantorel.example", false)]
    [InlineData("intent://scan/#Intent;scheme=zxing;end", false)]
    [InlineData("news/12", false)]
    [InlineData("/bin/sh -c reboot", false)]
    [InlineData("", false)]
    public void Only_web_addresses_from_the_server_are_opened_and_whole(string address, bool opens)
    {
        WebLinks.Open(address);

        Assert.Equal(opens ? [new Uri(address)] : [], Host.OpenedAddresses);
        // A refused address leaves a log line, but an empty one passes in silence: it opens
        // nothing and logs no such line.
        Assert.Equal(!opens && address != "", Logged.Any(line => line.StartsWith("not a web address")));
    }

    [Fact]
    public void A_slow_picture_never_shows_under_the_next_notice()
    {
        var picture = File.ReadAllBytes(
            Directory.EnumerateFiles(Engine.Assets.ContentFolder.BuiltIn, "*.png", SearchOption.AllDirectories).First()
        );
        using var server = new StubServer
        {
            Route = line =>
            {
                if (!line.Contains("/slow"))
                    return new(404, []);
                Thread.Sleep(300);
                return new(200, picture);
            },
        };
        var view = SceneObject.Create("Banner").Add<Picture>().Object.Add<WebPictureView>();

        view.Show(server.Address + "slow");
        // The server holds its answer for 300 ms, so the picture arrives only after the view was
        // cleared.
        view.Show(null);
        Host.Step(3);
        Assert.Null(view.Get<Picture>()!.Texture);

        view.Show(server.Address + "slow");
        view.Show(server.Address + "missing");
        Host.Step(3);
        Assert.Null(view.Get<Picture>()!.Texture);

        view.Show(server.Address + "slow");
        Host.Step(3);
        Assert.NotNull(view.Get<Picture>()!.Texture);
        // Three slow requests and one missing make four: null asks for nothing, and a repeated
        // address is fetched again.
        Assert.Equal(4, server.Requests.Count);
    }
}
