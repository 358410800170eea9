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
        RaidManager.DovuInfo = new RaidDovuInfo(1)
        {
            HPMax = 14820,
            PlayerRemains = 1,
            ChallengeCountMax = 2,
        };
        BattleClearRaidScene.Show(bossHp);
        Settle();
        Host.Step(90);

        Assert.Equal(lit, LitStars());
        // The boss as the battle left it, beside the player's damage.
        Assert.Contains($"{bossHp}/14820", Texts);
        Assert.Contains("1/2", Texts);
        Assert.Contains("(+1200)", Texts);
        // The boss stands in the upper half of its picture, over the heroines facing it, and the panel shows it there.
        var picture = SceneDirector.FindObject("RaidBoss")!.GetInChildren<Picture>()!;
        Assert.True(picture.UvRect.Y >= 0.5f, $"The boss panel shows {picture.UvRect} of the boss's picture.");
    }
}
