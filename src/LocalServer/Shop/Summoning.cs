using Quillane.LocalServer.Accounts;
using Quillane.LocalServer.Economy;
using Quillane.LocalServer.Routing;

namespace Quillane.LocalServer.Shop;

/// <summary>Draws from the summons pools.</summary>
static class Summoning
{
    /// <summary>Draws from a pool of <see cref="GachaStoreData"/>, each prize weighted by its percentage.</summary>
    public static List<Goods> Draw(this Player player, int pool, int count)
    {
        var prizes = player.Tables.All<GachaStoreData>(row => row.GroupId == pool);
        Refusal.Unless(prizes.Length > 0, ErrorKey.NotAvailable);
        return
        [
            .. Enumerable
                .Range(0, count)
                .Select(_ => player.Random.PickWeighted(prizes, row => row.Percentage)!)
                .Select(prize => new Goods(prize.ItemID, Math.Max(1, prize.Count))),
        ];
    }
}
