using Quillane.LocalServer.Accounts;

namespace Quillane.LocalServer.Economy;

/// <summary>The player's own experience and what a new level brings.</summary>
static class PlayerLevels
{
    /// <summary>Returns the gifts of the levels reached, which are already granted.</summary>
    public static List<Goods> GainExp(this Player player, int exp)
    {
        var (account, tables) = (player.Account, player.Tables);
        var before = account.Level;
        (account.Level, account.Exp) = Experience.GainForPlayer(tables, new(account.Level, account.Exp), exp);

        var reached = tables.All<UserExpData>(level => level.ID > before && level.ID <= account.Level);
        List<Goods> gifts =
        [
            Currency.Gold.AsGoods(reached.Sum(level => level.GoldCompensation)),
            Currency.Gems.AsGoods(reached.Sum(level => level.RubyCompensation)),
            Currency.Energy.AsGoods(reached.Sum(level => level.HamburgerCompensation)),
            Currency.TalkPoints.AsGoods(reached.Sum(level => level.TalkPoint)),
        ];
        gifts.RemoveAll(gift => gift.Count == 0);
        player.Grant(gifts);
        return gifts;
    }
}
