/*
 * Plays the battle's cut-scene events on a round built anew in the constructor and checks what
 * they do to actors, places and animators. Tests that only need an event's effect send it through
 * Fire, which wraps it in a one-second sequence, plays it and steps the host once. Tests that also
 * check the undo build their own sequence, because they must call Stop on it. Party supplies user
 * actors for the formation tests, while other tests put heroines straight onto the ally places.
 */
using protocols;
using Quillane.Client.Battle;
using Quillane.Client.BattleUI;
using Quillane.Client.Net;
using Quillane.Engine.Animation;
using Quillane.Engine.Sequences;

namespace Quillane.Client.Tests.Battle;

/// <summary>The battle's own events of the cut-scene sequences, played on a field built from the real tables.</summary>
public sealed class CutSceneEventTests : GameTest
{
    readonly TestRound m_Round;

    public CutSceneEventTests() => m_Round = TestRound.Build(Host);

    [Fact]
    public void A_party_of_three_stands_on_the_slots_of_its_formation_and_is_let_go_on_undo()
    {
        var party = Party(10011, 10021, 10031);
        var stands = Enumerable.Range(0, 5).Select(slot => SceneObject.Create($"Stand{slot}")).ToArray();
        var sequence = SceneObject.Create("Sequence").Add(new CutScene { Duration = 1 });
        for (int slot = 0; slot < 5; slot++)
            sequence.At(0, stands[slot], new USLocateUserActor { UserActorIndex = slot });
        // Gives stand 0 a parent before playing, so the last assertion means something: without
        // this line its parent would be null from the start.
        stands[0].SetParent(stands[4]);

        sequence.Play();
        Host.Step();

        // Three members fill the middle of five slots: member i stands on slot i + 1, and slots 0
        // and 4 stay empty.
        Assert.Equal([null, party[0], party[1], party[2], null], stands.Select(StandingOn));
        sequence.Stop();
        Assert.All(stands, stand => Assert.Null(StandingOn(stand)));
        Assert.Null(stands[0].Parent);
    }

    [Fact]
    public void A_fallen_party_member_is_not_placed()
    {
        var party = Party(10011, 10021, 10031);
        // Slot 2 belongs to party[1] in a party of three, so the fallen member is the one the
        // event below asks for.
        party[1].Hp = 0;
        var stand = SceneObject.Create("Stand");

        Fire(stand, new USLocateUserActor { UserActorIndex = 2 });

        Assert.Null(StandingOn(stand));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void The_victory_puts_one_living_heroine_in_the_middle_and_swaps_the_one_who_stood_there(int living)
    {
        var heroines = Enumerable
            .Range(1, 3)
            .Select(order => m_Round.Put<Zedazar>(m_Round.Allies, order, 10011, hp: 1000, collect: true))
            .ToArray();
        // With living = 1 only the heroine on place 1 survives, so she has to take place 2 from a
        // fallen one. With living = 3 any of them may be chosen.
        foreach (var fallen in heroines.Skip(living))
            fallen.Hp = 0;
        // Taken before the event, because it changes the place orders that the swap is checked
        // against.
        var before = heroines.ToDictionary(heroine => heroine, heroine => heroine.Place!.PlaceOrder);

        Fire(null, new USChangeVictoryActor());

        var alive = heroines.Take(living).ToArray();
        var middle = Assert.Single(alive, heroine => heroine.Place!.PlaceOrder == 2);
        Assert.Same(middle, m_Round.Allies.Places[2].LocatedActor);
        // No swap is expected if the chosen heroine already stood in the middle, or if she is the
        // sole survivor. Otherwise the one from place 2 must now hold her old place.
        if (living > 1 && before[middle] != 2)
        {
            var swapped = alive.Single(heroine => before[heroine] == 2);
            Assert.Equal(before[middle], swapped.Place!.PlaceOrder);
        }
    }

    [Theory]
    [InlineData(CombinePoint.Actor)]
    [InlineData(CombinePoint.Enemy)]
    [InlineData(CombinePoint.Last)]
    public void Looking_without_an_attacker_or_an_opponent_aims_at_the_origin(CombinePoint point)
    {
        Assert.Equal(Vector3.Zero, new USLookPointEvent { m_LookPoint = point }.LookPoint());
    }

    [Fact]
    public void A_damage_motion_on_a_stand_without_a_place_does_nothing()
    {
        var stand = SceneObject.Create("Stand");
        var heroine = m_Round.Put<Zedazar>(m_Round.Allies, 2, 10011, hp: 1000, collect: true);
        var place = heroine.Place;
        // Only the scene parent changes here; the heroine keeps her Place, and the event must
        // leave both as they are.
        heroine.Object.SetParent(stand);

        Fire(stand, new USMakeDamageMotion { Power = 10 });

        Assert.Same(place, heroine.Place);
        Assert.Same(stand, heroine.Object.Parent);
        // A missing attacker shows that no hit was set up.
        Assert.Null(heroine.CombatService.Attacker);
    }

    [Fact]
    public void An_animator_bool_deep_in_the_object_is_set_and_put_back_and_an_empty_name_changes_nothing()
    {
        var holder = SceneObject.Create("Holder");
        var body = SceneObject.Create("Body", holder);
        var animator = body.Add<Animator>();
        animator.SetBool("Run", false);
        var sequence = SceneObject.Create("Sequence").Add(new CutScene { Duration = 1 });
        sequence.At(0, holder, new USSetAnimatorBoolRecursively { Name = "Run", Value = true });
        // The nameless event runs beside the valid one, so the test also shows that it only logs a
        // message and does not disturb the other.
        sequence.At(0, holder, new USSetAnimatorBoolRecursively { Name = "", Value = true });

        sequence.Play();
        Host.Step();
        Assert.True(animator.GetBool("Run"));
        sequence.Stop();

        // Stop brings back the false that was set before playing.
        Assert.False(animator.GetBool("Run"));
        Assert.Contains(Logged, line => line.Contains("has no name", StringComparison.Ordinal));
    }

    /// <summary>
    /// The sequence is not stopped here, so callers see the event's effect before any undo. A null
    /// stand is for events that need no scene object.
    /// </summary>
    void Fire(SceneObject? stand, CutSceneEvent fired)
    {
        var sequence = SceneObject.Create("Sequence").Add(new CutScene { Duration = 1 });
        sequence.At(0, stand, fired);
        sequence.Play();
        Host.Step();
    }

    /// <summary>
    /// Looks at the first child only: if that child has no Actor the result is null, even when a
    /// later child has one. A stand without children also gives null.
    /// </summary>
    static Actor? StandingOn(SceneObject stand) => stand.Children.Select(child => child.Get<Actor>()).FirstOrDefault();

    /// <summary>
    /// Stores the player packets first, then has the inventory create its actors from them. The
    /// second id becomes the leader, so a call with a single id would throw. The result follows the
    /// order of UserActors, and members get 1000 hit points so that they count as living.
    /// </summary>
    Player[] Party(params int[] ids)
    {
        Networker.Data.Store(
            DataKeys.BattlePlayers,
            [.. ids.Select(id => new BattlePlayerPacket { DatasetId = id, IsLeader = id == ids[1] })]
        );
        var inventory = SceneObject.Create("Party").Add<UserInventory>();
        Host.Step();
        inventory.CreateUserActors(m_Round.Controller);
        Host.Step();
        Player[] party = [.. inventory.UserActors.OfType<Player>()];
        foreach (var member in party)
            member.Hp = member.MaxHp = 1000;
        return party;
    }
}
