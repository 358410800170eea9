/*
 * Checks effect rows that lie dormant until a battle event sets them off. The constructor
 * registers the rows; xUnit builds a new instance for each test case, so they are in place before
 * a test body runs. A test then takes a linked pair from Exchange, puts a row on one of them with
 * Apply, sets off the event through Hit or a state change, and reads the outcome from attack,
 * health or the count of random draws.
 */
using Quillane.Client.Battle;

namespace Quillane.Client.Tests.Battle;

/// <summary>What the codes that wait for a hit, a kill or a torn costume do when it comes.</summary>
public sealed class HitRuleTests : RunningBattleTest
{
    const int PlainAttack = 1001101;
    const int Reward = 990901; // the further effect: +100 attack, stacking
    const int Survive = 990902;
    const int Kill = 990903;
    const int Counter = 990904;
    const int OnHit = 990905;
    const int OnCritical = 990906;
    const int OwnRag = 990907;
    const int EnemyRag = 990908;
    const int Spread = 990909;

    /// <summary>
    /// Except for Counter, the waiting rows name Reward as the effect they set off, so a rise of
    /// 100 in attack is the common sign that a trigger fired and shows on whom.
    /// </summary>
    public HitRuleTests() =>
        AddRows(
            Row(Reward, eBuffType.Buff, AbnormalOverlapType.Addition, 91, (AbnormalType.ChangeStatAp, 100, 0, 0)),
            Row(Survive, eBuffType.Buff, 92, (AbnormalType.SurviveAlly, 1000, Reward, 2)),
            Row(Kill, eBuffType.Buff, 93, (AbnormalType.killEnemy, 1000, Reward, 2)),
            Row(Counter, eBuffType.Buff, 94, (AbnormalType.CounterAttack, 1000, 0, 0)),
            Row(OnHit, eBuffType.Buff, 95, (AbnormalType.AddtiveNormalSkill, 1000, Reward, 2)),
            Row(OnCritical, eBuffType.Buff, 96, (AbnormalType.AddtiveCriticalNomalSkill, 1000, Reward, 2)),
            Row(OwnRag, eBuffType.Buff, 97, (AbnormalType.DestroyAllyCostume, 1000, Reward, 2)),
            Row(EnemyRag, eBuffType.Buff, 98, (AbnormalType.DestroyEnemyCostume, 1000, Reward, 2)),
            Row(Spread, eBuffType.Buff, 99, (AbnormalType.AddtiveAbnormal, 1000, Reward, 2))
        );

    (TestHeroine Attacker, TestHeroine Victim) Exchange(int victimHp = 100)
    {
        // The link runs both ways because some tests never strike a blow: with the torn costume,
        // this pairing is what ties the wearer to the attacker.
        var attacker = TestHeroine.Make(ap: 5000).WithSkill(PlainAttack);
        var victim = TestHeroine.Make(hp: victimHp, dp: 0, team: Team.Enemy);
        attacker.CombatService.Attacker = attacker;
        attacker.CombatService.Opponents = [victim];
        victim.CombatService.Attacker = attacker;
        return (attacker, victim);
    }

    static void Hit(TestHeroine attacker, TestHeroine victim) =>
        victim.Hit(attacker, new DamageBlock { DamageRate = 1 });

    [Fact]
    public void The_last_stand_leaves_one_hit_point_once_per_battle()
    {
        // The victim has 100 health and no defence against 5000 attack, so either blow alone would
        // kill. The first leaves 1 and pays the reward (1000 + 100 = 1100); the second finds the
        // effect used up.
        var (attacker, victim) = Exchange();
        Apply(victim, Survive);

        Hit(attacker, victim);
        Assert.Equal(1, victim.Hp);
        Assert.Equal(1100, victim.Ap);
        Hit(attacker, victim);

        Assert.True(victim.IsDead);
    }

    [Fact]
    public void A_kill_rewards_the_attacker()
    {
        var (attacker, victim) = Exchange();
        Apply(attacker, Kill);

        Hit(attacker, victim);

        Assert.Equal(5100, attacker.Ap);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_counter_attack_comes_only_outside_the_carriers_own_turn(bool onOffense, bool counter)
    {
        var (attacker, victim) = Exchange(victimHp: 100_000);
        Side(Team.Enemy, victim).Offense = onOffense;
        Apply(victim, Counter);
        // Counted after Apply, so that only draws made by the hit itself are compared: the counter
        // is decided without a roll.
        var draws = Draws.Length;

        Hit(attacker, victim);

        Assert.Equal(counter, victim.CounterAttack);
        Assert.Equal(draws, Draws.Length);
    }

    [Theory]
    [InlineData(false, OnHit, 5100)]
    [InlineData(true, OnHit, 5000)]
    [InlineData(true, OnCritical, 5100)]
    [InlineData(false, OnCritical, 5000)]
    public void A_normal_hit_or_a_critical_one_offers_its_effect_to_the_opponent(
        bool critical,
        int row,
        int victimAttack
    )
    {
        var (attacker, victim) = Exchange(victimHp: 100_000);
        // Gives the victim a base of 5000, so 5100 means the effect reached her and 5000 that it
        // did not. The row sits on the attacker, yet the opponent receives its effect.
        victim.Ap = 5000;
        Apply(attacker, row);
        attacker.SetCritical(critical);

        Hit(attacker, victim);

        Assert.Equal(victimAttack, victim.Ap);
    }

    [Fact]
    public void A_torn_costume_rewards_its_wearer_and_the_attacker()
    {
        var (attacker, victim) = Exchange(victimHp: 100_000);
        Apply(attacker, EnemyRag);
        Apply(victim, OwnRag);

        victim.InRagged = true;

        Assert.Equal((5100, 1100), (attacker.Ap, victim.Ap));
    }

    [Fact]
    public void Spreading_offers_the_effect_to_every_other_living_heroine_of_the_side()
    {
        var carrier = TestHeroine.Make(ap: 1000);
        var ally = TestHeroine.Make(ap: 1000);
        var fallen = TestHeroine.Make(ap: 1000);
        fallen.Hp = 0;
        Side(Team.Ally, carrier, ally, fallen);

        Apply(carrier, Spread);

        Assert.Equal((1000, 1100), (carrier.Ap, ally.Ap));
        var alone = TestHeroine.Make();
        Side(Team.Ally, alone);
        // With nobody else on the side, applying the row costs exactly one draw, so no further
        // roll is made for a missing receiver.
        var draws = Draws.Length;
        Apply(alone, Spread);
        Assert.Equal(draws + 1, Draws.Length);
    }
}
