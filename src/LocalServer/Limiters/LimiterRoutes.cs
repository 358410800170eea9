/*
 * Answers the client's requests about limiters and attribute nodes, working on
 * player.Account.Limiters. A route that changes something looks up rows and refuses what breaks a
 * rule, then pays or writes, and builds its reply last so that it shows the new state. Partnership
 * adds limiters, stores node levels and turns both into segments, while VantorelTree judges points
 * and the shape of the tree.
 */
using Quillane.LocalServer.Accounts;
using Quillane.LocalServer.Economy;
using Quillane.LocalServer.Routing;

namespace Quillane.LocalServer.Limiters;

/// <summary>Listing, buying and choosing limiters, and raising the attribute tree that they share.</summary>
static class LimiterRoutes
{
    [Route(Api.ListupLimiter)]
    public static ListupLimiterResponseT List(Player player, ListupLimiterRequestT request) =>
        new() { Limiters = player.LimiterSegments(), UserInfo = player.UserInfo() };

    [Route(Api.BindLimiter)]
    public static BindLimiterResponseT Bind(Player player, BindLimiterRequestT request)
    {
        // Stores the Uid of the entry that Owned returns, since BoundUid points at an owned
        // limiter and not at a table row.
        player.Account.Limiters.BoundUid = player.Account.Limiters.Partners.Owned(request.LimiterId).Uid;
        return new() { UserInfo = player.UserInfo() };
    }

    [Route(Api.ListupVantorelAttribute)]
    public static ListupVantorelAttributeResponseT ListAttributes(
        Player player,
        ListupVantorelAttributeRequestT request
    ) => new() { VantorelAttributes = player.AttributeSegments(), UserInfo = player.UserInfo() };

    /// <summary>A limiter not yet owned, once the player has its level, for its price in gold or gems.</summary>
    [Route(Api.PurchaseLimiter)]
    public static PurchaseLimiterResponseT Purchase(Player player, PurchaseLimiterRequestT request)
    {
        var row = player.Tables.Requested<LimiterData>(request.DatasetId);
        var limiters = player.Account.Limiters;
        // Ownership is judged by table row, as AddLimiter itself makes no check for a second copy.
        Refusal.Unless(limiters.Partners.All(limiter => limiter.RowId != row.ID), ErrorKey.AlreadyOwned);
        Refusal.Unless(player.Account.Level >= row.NeedLevel, ErrorKey.LevelTooLow);
        // The cast accepts any number, so a buy type without an arm here ends in the refusal,
        // before anything is paid.
        var currency = (eLimiterBuyType)row.BuyType switch
        {
            eLimiterBuyType.SoftCoin => Currency.Gold,
            eLimiterBuyType.HardCoin => Currency.Gems,
            _ => throw new Refusal(ErrorKey.NotForSale),
        };
        player.Pay(currency, row.BuyValue);
        player.AddLimiter(row);
        return new() { Limiters = player.LimiterSegments(), UserInfo = player.UserInfo() };
    }

    /// <summary>
    /// One point for each id, in the order given, each judged on the tree as the ids before it left it; one that may
    /// not be raised refuses them all.
    /// </summary>
    [Route(Api.LevelupVantorelAttribute)]
    public static LevelupVantorelAttributeResponseT LevelUpAttributes(
        Player player,
        LevelupVantorelAttributeRequestT request
    )
    {
        var ids = request.AttrIds ?? [];
        Refusal.Unless(ids.Count > 0);
        var tables = player.Tables;
        // A working copy by row id: the loop below raises levels here only, so a refusal at a
        // later id leaves the account as it was.
        var levels = player.Account.Limiters.Attributes.ToDictionary(node => node.RowId, node => node.Level);
        var rows = tables.All<VantorelAttributeData>();
        // Unspent points are derived and not stored: if the account's level gives 12 and the nodes
        // stand at 5 and 3, 4 are left.
        var points = VantorelTree.Points(tables, player.Account.Level) - levels.Values.Sum();
        foreach (var id in ids)
        {
            var row = tables.Requested<VantorelAttributeData>(id);
            var level = levels.GetValueOrDefault(id);
            Refusal.Unless(points >= 1, ErrorKey.LackAttributePoints);
            Refusal.Unless(level < row.MaxLevel, ErrorKey.AttributeAtMaximum);
            Refusal.Unless(player.Account.Level >= row.OpenLevel, ErrorKey.LevelTooLow);
            // Rebuilt for each id so that points given earlier in this request count, with
            // unlearned nodes at level 0. An id listed twice is judged twice: from level 0 it ends
            // at 2 if MaxLevel and the points allow.
            var tree = Array.ConvertAll(rows, node => new TreeNode(node, levels.GetValueOrDefault(node.ID)));
            Refusal.Unless(
                VantorelTree.AboveStepsMet(tree, row) && VantorelTree.TierFree(tree, row),
                ErrorKey.AttributeClosed
            );
            levels[id] = level + 1;
            points--;
        }
        // Reached only when no id was refused. Nodes that were not raised are written back at the
        // level they had.
        foreach (var (id, level) in levels)
            player.Learn(tables.Requested<VantorelAttributeData>(id), level);
        return new() { VantorelAttributes = player.AttributeSegments(), UserInfo = player.UserInfo() };
    }

    /// <summary>Forgets every node, for "reset_vantorel_attribute_cash" gems; refused with nothing learned.</summary>
    [Route(Api.ResetVantorelAttribute)]
    public static ResetVantorelAttributeResponseT ResetAttributes(Player player, ResetVantorelAttributeRequestT request)
    {
        var attributes = player.Account.Limiters.Attributes;
        Refusal.Unless(attributes.Any(node => node.Level > 0), ErrorKey.NothingLearned);
        player.Pay(Currency.Gems, player.Tables.Setting("reset_vantorel_attribute_cash"));
        // Emptying the list also gives the points back, because LevelUpAttributes subtracts only
        // the levels that it finds here.
        attributes.Clear();
        return new() { VantorelAttributes = player.AttributeSegments(), UserInfo = player.UserInfo() };
    }
}
