/*
 * Checks how many attribute points a level leaves to spend and how a limiter behaves without
 * attribute data. The first test stores a level and learned points in the client's data and reads
 * the manager's answers; the second builds attribute objects directly and needs nothing stored.
 */
using Quillane.Client.Characters;
using Quillane.Client.Net;

namespace Quillane.Client.Tests.Characters;

public sealed class LimiterTests : GameTest
{
    // The first point comes at level 1, and there are at most 33.
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(1, 0, 1)]
    [InlineData(20, 5, 15)]
    [InlineData(60, 0, 33)]
    [InlineData(60, 40, 0)]
    public void Points_are_earned_by_level_up_to_the_cap_and_never_fall_below_nothing(
        int level,
        int learned,
        int remaining
    )
    {
        Networker.Data.Store(DataKeys.UserLevel, level);
        Networker.Data.Store(DataKeys.VantorelAttributes, [new VantorelAttributePacket(1, learned)]);

        // The level counts up to 33, then the learned points come off: 20 - 5 gives 15, and 33 -
        // 40 stops at 0. A reset is possible as soon as one point is learned.
        Assert.Equal(remaining, LimiterAttributeDataManager.RemainLimiterAttributePoint());
        Assert.Equal(learned > 0, LimiterAttributeDataManager.PossibleResetAttibutePoint());
    }

    [Fact]
    public void Without_a_tree_the_limiter_fights_on_the_defaults_and_with_an_empty_one_not_at_all()
    {
        var bare = new LimiterAttribute();
        var empty = new LimiterAttribute { AttributeInfos = [] };

        // An AttributeInfos left unset and an empty one are different cases: the first still
        // allows Vantorel and logs the data error, the second forbids it.
        Assert.Equal((true, false), (bare.CanUseVantorel(), empty.CanUseVantorel()));
        Assert.Equal(Defines.StepMaxVantorelEnergy, bare.MaxVantorelEnergy());
        Assert.Contains("vantorelattributes ServerInfo is wrong", Logged);

        bare.IsCoordinatedAttack = true;
        Assert.Equal(0, bare.VantorelSkillAbnormalId(eAttributeAbnormalType.Buff));
    }
}
