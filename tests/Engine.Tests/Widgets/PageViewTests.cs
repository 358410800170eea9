/*
 * Loads pages into a PageView over a real HTTP exchange on the loopback address and checks how the
 * result scrolls. Open plays the server for one request, waits for the page to be shown and hands
 * back its sheet. The tests then find the ScrollView and ScrollBar under that sheet, move the page
 * with the pointer and compare rectangles on the screen. Line finds a row by its text, and
 * IsInside tells whether it is in the window.
 */
using System.Net.Sockets;
using System.Text;
using Quillane.Engine.Input;
using Quillane.Engine.Web;
using Quillane.Engine.Widgets;

namespace Quillane.Engine.Tests.Widgets;

public sealed class PageViewTests : WidgetTest
{
    /// <summary>A page far longer than its window: a table of forty prizes under a paragraph.</summary>
    static readonly string s_LongPage =
        "<html><body><p>Every prize at its chance.</p><table><tr><th>Prize</th><th>Chance</th></tr>"
        + string.Concat(Enumerable.Range(1, 40).Select(i => $"<tr><td>Prize {i}</td><td>2.50%</td></tr>"))
        + "</table></body></html>";

    [Theory]
    [InlineData("drag")]
    [InlineData("wheel")]
    public void A_long_page_moves_under_a_drag_or_the_wheel_on_its_text_down_to_its_last_line(string way)
    {
        var page = Open(s_LongPage);
        var scroll = page.Object.GetInChildren<ScrollView>()!;
        var last = Line(page, "Prize 40");
        // Without this check the test would also pass on a page that shows its end from the start.
        Assert.False(IsInside(last, scroll), "the last line shows before the page moved");

        // The count of turns is bounded so that a page that does not move fails at the assertion
        // below instead of looping for ever.
        for (var turn = 0; turn < 20 && !IsInside(last, scroll); turn++)
        {
            if (way == "drag")
                Press(page.Object, drag: new(0, 400));
            else
            {
                // The pointer is put over the page first, because the wheel report carries no
                // position of its own.
                Mouse.ReportMove(Widget.Of(page.Object).ScreenRect.Center);
                Mouse.ReportWheel(-3);
                Host.Step();
            }
            Host.Run(1);
        }

        Assert.True(IsInside(last, scroll), "the last line never came into the window");
    }

    /// <summary>
    /// A bar at the page's side tells that more lies below, and how much: its thumb is as long as the share that shows,
    /// and it reaches the bottom with the last line. A page that fits shows none.
    /// </summary>
    [Fact]
    public void A_long_page_shows_a_bar_that_follows_it_to_its_end_and_a_page_that_fits_shows_none()
    {
        var page = Open(s_LongPage);
        var scroll = page.Object.GetInChildren<ScrollView>()!;
        var bar = Widget.Of(page.Object.GetInChildren<ScrollBar>()!.Object);
        var thumb = bar.Object.GetInChildren<Picture>()!;
        Assert.Equal(1, bar.Alpha);
        Assert.InRange(thumb.ScreenRect.Height, 1, scroll.ScreenRect.Height / 2);
        Assert.True(scroll.ScreenRect.Contains(thumb.ScreenRect.Center), "the thumb lies outside the page");
        // Y grows upwards on the screen, so MaxY is the upper edge: the thumb starts at the top of
        // the bar, give or take one unit.
        Assert.InRange(bar.ScreenRect.MaxY - thumb.ScreenRect.MaxY, -1, 1);

        var last = Line(page, "Prize 40");
        for (var turn = 0; turn < 20 && !IsInside(last, scroll); turn++)
        {
            Press(page.Object, drag: new(0, 400));
            Host.Run(1);
        }
        Host.Run(1);
        // Equal Y means equal lower edges, so the thumb has come down to the bar's bottom.
        Assert.InRange(thumb.ScreenRect.Y - bar.ScreenRect.Y, -1, 1);

        // The short page needs a cell "Prize 1" too, because Open looks for that line before it
        // returns.
        var short_ = Open(
            "<html><body><p>Two prizes.</p><table><tr><td>Prize 1</td><td>50%</td></tr></table></body></html>"
        );
        Assert.Equal(0, Widget.Of(short_.Object.GetInChildren<ScrollBar>()!.Object).Alpha);
    }

    /// <summary>The page's sheet, in a window of 400 x 500 in the middle of the screen, once the page has come.</summary>
    Picture Open(string html)
    {
        // Port 0 lets the system pick a free one, so the test does not depend on a fixed port.
        using var listener = new TcpListener(System.Net.IPAddress.Loopback, 0);
        listener.Start();
        var holder = Make(new Widget { Size = new(Screen.Width, Screen.Height) });
        var view = holder.Object.Add(
            new PageView { Style = new(Color.Black, Color.White, Color.White, Color.White, 20, "failed") }
        );
        Show(holder.Object);
        // The margins are what is left on either side: a screen 1000 wide gives (1000 - 400) / 2 =
        // 300.
        var (across, down) = ((Screen.Width - 400) / 2, (Screen.Height - 500) / 2);
        view.SetMargins(new((int)across, (int)down, (int)across, (int)down));
        view.Load($"http://{listener.LocalEndpoint}/page.html");
        view.Visible = true;
        var body = Encoding.UTF8.GetBytes(html);
        // AcceptSocket blocks until the view connects, so Load has to come first, and it must not
        // wait for the reply, which this same thread sends.
        using (var socket = listener.AcceptSocket())
        {
            // The request is read though its content is not used: closing a socket with unread
            // data can reset the connection and lose the reply.
            socket.Receive(new byte[4096]);
            socket.Send([
                .. Encoding.ASCII.GetBytes(
                    $"HTTP/1.1 200 OK\r\nContent-Type: text/html\r\nContent-Length: {body.Length}\r\n\r\n"
                ),
                .. body,
            ]);
        }
        // The background work has to end before the host steps on, or the sheet might not be there
        // to find.
        Background.WaitForAll();
        Host.Step();
        Host.Run(0.5f);
        var sheet = holder.Object.Children.Single(child => child.Name == "Page").Get<Picture>()!;
        Assert.NotNull(Line(sheet, "Prize 1"));
        return sheet;
    }

    /// <summary>
    /// Compares the whole text, so "Prize 4" does not find "Prize 40"; First throws if no label
    /// matches.
    /// </summary>
    static SceneObject Line(Picture sheet, string text) =>
        sheet.Object.GetAllInChildren<Label>().First(label => label.Text == text).Object;

    static bool IsInside(SceneObject line, ScrollView scroll) =>
        scroll.ScreenRect.Contains(Widget.Of(line).ScreenRect.Center);
}
