using Quillane.Client.ArenaRaid;
using Quillane.Client.BattleUI;

namespace Quillane.Client.Tests.Rewards;

/// <summary>The arena's and the raid's own result screens.</summary>
public sealed class ArenaRaidResultTests : ResultTest
{
    static int LitStars() =>
        SceneDirector
            .FindObject("Stars")!
            .GetAllInChildren<Sprite>()
            .Count(star => star.Object.Name is "Star1" or "Star2" or "Star3" && star.Object.ActiveInTree);

    [Theory]
    [InlineData(0, 3)]
    [InlineData(5000, 0)]
    public void A_raid_result_lights_the_stars_of_a_felled_boss_and_none_for_one_that_still_stands(int bossHp, int lit)
    {
        (RaidManager.RaidType, RaidManager.Score, RaidManager.CumulateScore) = (eRaidType.Simulation, 1200, 3400);
        BattleClearRaidScene.Show(bossHp);
        Settle();
        Host.Step(90);

        Assert.Equal(lit, LitStars());
        Assert.Contains("(+1200)", Texts);
    }
}
