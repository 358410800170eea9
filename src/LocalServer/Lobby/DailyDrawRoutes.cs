using Quillane.LocalServer.Accounts;
using Quillane.LocalServer.Economy;
using Quillane.LocalServer.Missions;
using Quillane.LocalServer.Routing;

namespace Quillane.LocalServer.Lobby;

/// <summary>The small gifts that touching the lobby's heroine wins. The client rolls; the server caps and pays.</summary>
static class DailyDrawRoutes
{
    /// <summary>The request counts the day's wins, so one that is sent again pays nothing more.</summary>
    [Route(Api.ItemDailyDraw)]
    public static ItemDailyDrawResponseT Report(Player player, ItemDailyDrawRequestT request)
    {
        Refusal.Unless(request.DrawCount >= 0 && request.DrawCount <= player.Tables.Setting("item_day_max"));
        var paid = player.DrawsToday();
        foreach (var row in player.Tables.All<ItemDailyDrawData>(row => row.ID > paid && row.ID <= request.DrawCount))
        {
            int[][] groups =
            [
                row.Group1,
                row.Group2,
                row.Group3,
                row.Group4,
                row.Group5,
                row.Group6,
                row.Group7,
                row.Group8,
                row.Group9,
                row.Group10,
            ];
            if (groups[player.DrawGroup() - 1] is [> 0 and var itemId, var count, ..])
                player.Grant(new Goods(itemId, count));
        }

        player.Count(MissionEvent.DailyDraws, request.DrawCount - paid);
        var lobby = player.Account.Lobby;
        (lobby.DrawDay, lobby.Draws) = (player.Today, Math.Max(paid, request.DrawCount));
        return new()
        {
            DrawCount = lobby.Draws,
            SoftCoin = player.Balance(Currency.Gold),
            HardCoin = (ulong)player.Balance(Currency.Gems),
            Ticket = player.Balance(Currency.Tickets),
            Energy = player.Balance(Currency.Energy),
        };
    }

    /// <summary>Fixed for the account, since the client learns it only when it enters the lobby.</summary>
    public static int DrawGroup(this Player player) => (int)((player.Account.Id - 1) % 10) + 1;

    public static int DrawsToday(this Player player) =>
        player.Account.Lobby.DrawDay >= player.Today ? player.Account.Lobby.Draws : 0;
}
