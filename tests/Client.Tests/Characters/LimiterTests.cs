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
    public void PointsAreEarnedByLevelUpToTheCapAndNeverFallBelowNothing(int level, int learned, int remaining)
    {
        Networker.Data.Store(DataKeys.UserLevel, level);
        Networker.Data.Store(DataKeys.VantorelAttributes, [new VantorelAttributePacket(1, learned)]);

        Assert.Equal(remaining, LimiterAttributeDataManager.RemainLimiterAttributePoint());
        Assert.Equal(learned > 0, LimiterAttributeDataManager.PossibleResetAttibutePoint());
    }

    [Fact]
    public void WithoutATreeTheLimiterFightsOnTheDefaultsAndWithAnEmptyOneNotAtAll()
    {
        var bare = new LimiterAttribute();
        var empty = new LimiterAttribute { AttributeInfos = [] };

        Assert.Equal((true, false), (bare.CanUseVantorel(), empty.CanUseVantorel()));
        Assert.Equal(Defines.StepMaxVantorelEnergy, bare.MaxVantorelEnergy());
        Assert.Contains("vantorelattributes ServerInfo is wrong", Logged);

        bare.IsCoordinatedAttack = true;
        Assert.Equal(0, bare.VantorelSkillAbnormalId(eAttributeAbnormalType.Buff));
    }
}
