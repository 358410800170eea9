using Quillane.Client.Battle;

namespace Quillane.Client.Tests.Battle;

/// <summary>A unit that is held by a status effect still falls when it is struck down.</summary>
public sealed class HeldUnitDeathTests : GameTest
{
    const int Phalanx = 90041;

    [Theory]
    [InlineData("Stun")]
    [InlineData("Congeal")]
    [InlineData("Groggy")]
    public void A_unit_struck_down_while_it_is_held_dies_and_no_longer_holds_up_the_wave(string hold)
    {
        var unit = BattleFigures.Build("figures/phalanx")!;
        var dovu = unit.Get<Dovu>()!;
        dovu.Id = Phalanx;
        unit.Spawn();
        Host.Step(2);
        (dovu.MaxHp, dovu.Hp) = (100, 100);
        Host.Step(2);
        dovu.Animator!.SetBool(hold, true);
        Host.Run(1);
        Assert.Equal(hold.ToLowerInvariant(), dovu.Animator.CurrentState.Name);

        // A blow that the held state has no damage reaction for.
        dovu.Hp = 0;
        Host.Run(2);

        Assert.True(dovu.AbsolutelyDead);
        Assert.Equal("dead", dovu.Animator.CurrentState.Name);
    }
}
