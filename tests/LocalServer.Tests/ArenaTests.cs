namespace Quillane.LocalServer.Tests;

public class ArenaTests : ServerTest
{
    readonly Caller caller;

    public ArenaTests() => caller = SignedIn(PreparedAccount.Veteran);

    int Challenges => Rows.Setting("pvp_challenge_count");

    [Fact]
    public void Challenge_hub_counts_the_days_arena_challenges()
    {
        var remains = caller.Ask<EnterChallengeModeResponseT>(new EnterChallengeModeRequestT()).Remains;

        var arena = Assert.Single(remains);
        Assert.Equal((BattleMode.PvpBattle, Challenges, Challenges), (arena.Mode, arena.Remains, arena.MaxRemains));
    }
}
