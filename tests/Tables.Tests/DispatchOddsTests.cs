/*
 * Checks the great-success rate of a dispatch and the price of clearing one early, both through
 * pure calls with heroines built by a small helper. The power part is ten times power over limit,
 * rounded half to even.
 */
using Quillane.Tables.Formulas;
using QuillaneGames.DataSet;

namespace Quillane.Tables.Tests;

public class DispatchOddsTests
{
    static CharacterData Heroine(int version, int element) => new() { VersionCharIndex = version, Element = element };

    [Theory]
    [InlineData(10000, 5000, 20)]
    [InlineData(12500, 10000, 12)] // 12.5 goes to the even neighbour
    [InlineData(13500, 10000, 14)]
    [InlineData(29999, 10000, 30)]
    [InlineData(40000, 10000, 30)] // the power part stops at 30
    [InlineData(0, 10000, 0)]
    public void Team_power_alone_adds_up_to_thirty(int power, int limit, int rate) =>
        Assert.Equal(rate, DispatchOdds.GreatSuccessRate([Heroine(2, 1), null], power, limit, Heroine(1, 1)));

    [Fact]
    public void Each_member_who_is_the_preferred_heroine_adds_thirty_in_her_element_and_fifteen_in_another()
    {
        var preferred = Heroine(1, 2);
        // The second heroine shares only the element, so she adds nothing; 10000 / 5000 gives the
        // 20.
        Assert.Equal(30 + 20, DispatchOdds.GreatSuccessRate([Heroine(1, 2), Heroine(3, 2)], 10000, 5000, preferred));
        Assert.Equal(15 + 20, DispatchOdds.GreatSuccessRate([Heroine(1, 3)], 10000, 5000, preferred));
        Assert.Equal(45 + 20, DispatchOdds.GreatSuccessRate([Heroine(1, 2), Heroine(1, 1)], 10000, 5000, preferred));
        Assert.Equal(20, DispatchOdds.GreatSuccessRate([Heroine(1, 2)], 10000, 5000, preferred: null));
    }

    /// <summary>
    /// Seconds are rounded half to even, then each full hour plus one is charged: 3599.5 becomes
    /// 3600, which is 1 + 1 hours at 10, so 20.
    /// </summary>
    [Theory]
    [InlineData(3599.4, 10)]
    [InlineData(3599.5, 20)]
    [InlineData(3600.5, 20)] // 3600.5 goes to the even 3600
    [InlineData(7199.5, 30)]
    [InlineData(5400, 20)]
    [InlineData(0.5, 10)]
    public void A_fast_clear_costs_each_started_hour(double left, int price) =>
        Assert.Equal(price, DispatchOdds.FastClearPrice(10, left));
}
