/*
 * Checks buying and binding a limiter, and raising and resetting the attribute tree, through
 * requests to a running server. Each test gets its own signed-in player, since xUnit builds the
 * class anew per test. Set writes that player's level and gems straight into the account, then
 * refused requests come before the accepted one, so the final reply also shows that the refusals
 * changed nothing.
 */
using Quillane.LocalServer.Economy;

namespace Quillane.LocalServer.Tests;

public class LimiterTests : ServerTest
{
    const int Tobrin = 2;

    readonly Caller caller;

    public LimiterTests() => caller = SignedIn();

    void Set(int level, int gems) =>
        Arrange(
            caller,
            player =>
            {
                player.Account.Level = level;
                player.Account.Balances[Currency.Gems] = gems;
            }
        );

    /// <summary>
    /// Drops nodes at level 0, so expected maps name learned nodes only; a dataset id listed twice
    /// among those would throw.
    /// </summary>
    Dictionary<int, int> Levels(IEnumerable<VantorelAttributeSegmentT> nodes) =>
        nodes.Where(node => node.Level > 0).ToDictionary(node => node.DatasetId, node => node.Level);

    [Fact]
    public void A_limiter_is_bought_once_at_its_level_for_its_price_and_can_then_be_bound()
    {
        var row = Rows.Get<LimiterData>(Tobrin);
        var buy = new PurchaseLimiterRequestT { DatasetId = Tobrin };
        // Only one condition falls short at a time: here the level by one with the full price in
        // hand, next the gems by one at the required level.
        Set(row.NeedLevel - 1, row.BuyValue);
        caller.Refused(ErrorKey.LevelTooLow, buy);
        Set(row.NeedLevel, row.BuyValue - 1);
        caller.Refused(ErrorKey.LackGems, buy);
        caller.Refused(ErrorKey.BadRequest, new PurchaseLimiterRequestT { DatasetId = 100 });
        caller.Refused(ErrorKey.AlreadyOwned, new PurchaseLimiterRequestT { DatasetId = 1 });

        Set(row.NeedLevel, row.BuyValue);
        var reply = caller.Ask<PurchaseLimiterResponseT>(buy);
        Assert.Equal(0, (int)reply.UserInfo.Hardcoin);
        var bought = reply.Limiters.Single(limiter => limiter.DatasetId == Tobrin);
        // The balance is 0 by now, yet the answer is AlreadyOwned, so ownership is judged before
        // the price.
        caller.Refused(ErrorKey.AlreadyOwned, buy);

        var bound = caller.Ask<BindLimiterResponseT>(new BindLimiterRequestT { LimiterId = bought.LimiterId });
        Assert.Equal(bought.LimiterId, bound.UserInfo.LimiterId);
    }

    [Fact]
    public void Raises_are_judged_in_order_all_or_nothing_by_points_levels_prerequisites_and_tiers()
    {
        LevelupVantorelAttributeRequestT Raise(params int[] ids) => new() { AttrIds = [.. ids] };
        Set(level: 3, gems: 0);
        // The first node is learned from the start; level 3 leaves two points.
        caller.Refused(ErrorKey.LackAttributePoints, Raise(102, 102, 102));
        // Two raises fit the two points, so the refusal comes from 103 itself: one level of 102
        // ahead of it in the list does not open it.
        caller.Refused(ErrorKey.AttributeClosed, Raise(102, 103));
        caller.Refused(ErrorKey.AttributeAtMaximum, Raise(101));
        caller.Refused(ErrorKey.LevelTooLow, Raise(104));
        // Some refused lists began with an allowed raise of 102; its absence here proves that no
        // part of them was kept.
        Assert.Equal(
            new() { [101] = 1 },
            Levels(
                caller.Ask<ListupVantorelAttributeResponseT>(new ListupVantorelAttributeRequestT()).VantorelAttributes
            )
        );

        // Repeating an id raises that node once per mention, so 102 reaches level 2.
        var reply = caller.Ask<LevelupVantorelAttributeResponseT>(Raise(102, 102));
        Assert.Equal(new() { [101] = 1, [102] = 2 }, Levels(reply.VantorelAttributes));
    }

    [Fact]
    public void A_reset_forgets_the_tree_for_gems_and_is_refused_with_nothing_learned()
    {
        var price = Rows.Setting("reset_vantorel_attribute_cash");
        Set(level: 3, gems: price - 1);
        var reset = new ResetVantorelAttributeRequestT();
        caller.Refused(ErrorKey.LackGems, reset);
        Set(level: 3, gems: price);
        var reply = caller.Ask<ResetVantorelAttributeResponseT>(reset);
        // Even node 101, learned from the start, is forgotten.
        Assert.Empty(Levels(reply.VantorelAttributes));
        Assert.Equal(0, (int)reply.UserInfo.Hardcoin);
        // With no gems left, NothingLearned rather than LackGems shows which check comes first.
        caller.Refused(ErrorKey.NothingLearned, reset);
    }
}
