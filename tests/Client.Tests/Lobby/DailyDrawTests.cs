using System.Text;
using protocols;
using Quillane.Client.Lobby;
using Quillane.Client.Net;
using Quillane.Client.Tests.Net;
using Quillane.Client.Theme;
using Quillane.Protocol;

namespace Quillane.Client.Tests.Lobby;

public sealed class DailyDrawTests : GameTest, IDisposable
{
    readonly StubServer _server = new();

    public DailyDrawTests() => Networker.Do.Requester.Address = _server.Address;

    static Scene Screen => SceneDirector.FindScene(FirstScreen)!;

    ItemDailyDraw PlaceDraw()
    {
        SetSetting("item_day_success_rate", 1);
        Networker.Data.Store(DataKeys.UserItemDayGroup, 1);
        Networker.Data.Store(DataKeys.UserItemDayCumulative, 0);
        var holder = new SceneObject("Draw", new("Gold"), new("TalkPoint"), new("Value"));
        var draw = new ItemDailyDraw
        {
            m_Effects = [holder.Children[0], holder.Children[1]],
            m_EffectValue = holder.Children[2].Add<Label>(),
        };
        holder.Add(draw);
        holder.MoveToScene(Screen);
        Host.Step(2);
        return draw;
    }

    [Fact]
    public void A_day_with_a_missing_reward_row_stops_giving_after_the_last_reward_that_it_has()
    {
        // Five wins a day, but the third reward is missing, so the later ones move up and the day holds four.
        SetRows<ItemDailyDrawData>(DataStorage.All<ItemDailyDrawData>(row => row.ID != 3));
        var draw = PlaceDraw();
        Assert.Equal(4, draw.Infos.Count);

        for (var touch = 0; touch < 5; touch++)
            draw.Touch();

        Assert.Equal(4, draw.Cumulative);
    }

    /// <summary>
    /// The bar counts a burst's gold before the server answers, the purse stored as it was. Then it shows what the
    /// server has paid, stored as the purse, whatever the burst showed (here the server pays more than the wins that
    /// the game counted); or, when the server refuses the draw, the gold won goes again, and so do the wins.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Gold_won_by_touches_shows_at_once_and_then_the_gold_that_the_server_paid(bool refused)
    {
        _server.Route = line =>
            !line.EndsWith("api/item/dailydraw") ? null
            : refused ? new(500, Encoding.UTF8.GetBytes("server_error_unknown"))
            : new(200, Wire.Pack(new ItemDailyDrawResponseT { DrawCount = 2, SoftCoin = 9_100 }));
        var data = BarPlayer.Store();
        data.Store(DataKeys.UserChargeTime, 0L);
        var bar = Kit.Build<TopMainMenu>();
        bar.Object.MoveToScene(Screen);
        Host.Step();
        bar.DisplayUserInformation();
        var shown = bar.Object.FindInTree("GoldButton")!.GetInChildren<Label>()!;
        var draw = PlaceDraw();
        var gold = draw.Infos.Take(2).Where(info => info.ID == 1001).Sum(info => info.Value);
        Assert.True(gold > 0);

        // Two wins in one burst: the bar counts them both before the server has answered.
        draw.Touch();
        draw.Touch();
        Assert.Equal($"{100 + gold}", shown.Text);
        Assert.Equal(100u, data.Find(DataKeys.UserSoftCoin));
        Assert.True(Host.RunUntil(() => _server.Requests.Any(request => request.Line.EndsWith("api/item/dailydraw"))));
        Host.Run(1);

        var paid = refused ? 100u : 9_100u;
        Assert.Equal($"{paid}", shown.Text);
        Assert.Equal(paid, data.Find(DataKeys.UserSoftCoin));
        Assert.Equal(refused ? 0 : 2, draw.Cumulative);
        bar.Object.Destroy();
        if (refused)
            TakeErrors();
        else
            TakeBarErrors();
    }

    /// <summary>The bar's own way to show a purse that a reply gave: stored as the player's gold, and shown.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(5_827_350)]
    [InlineData(int.MaxValue)]
    public void The_bar_stores_the_gold_that_it_is_given_and_shows_it(int gold)
    {
        var data = BarPlayer.Store();
        data.Store(DataKeys.UserChargeTime, 0L);
        var bar = Kit.Build<TopMainMenu>();
        bar.Object.MoveToScene(Screen);
        Host.Step();

        TopMainMenu.UpdateInformationGold(gold);

        Assert.Equal((uint)gold, data.Find(DataKeys.UserSoftCoin));
        Assert.Equal($"{gold}", bar.Object.FindInTree("GoldButton")!.GetInChildren<Label>()!.Text);
        bar.Object.Destroy();
        TakeBarErrors();
    }

    /// <summary>The player of the bar has no limiter, whose icon the bar looks for in vain.</summary>
    void TakeBarErrors() => Assert.All(TakeErrors(), line => Assert.Contains("Textures/LimiterIcon/", line));

    void IDisposable.Dispose()
    {
        _server.Dispose();
        base.Dispose();
    }
}
