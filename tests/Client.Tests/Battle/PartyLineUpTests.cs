using Quillane.Client.Battle;
using Quillane.Client.BattleUI;
using Quillane.Client.Net;

namespace Quillane.Client.Tests.Battle;

/// <summary>
/// The party's line-up in battle, built from the begin-battle reply: the leader changes places with the heroine of
/// the middle slot, once, and the party then stands on the places of its formation.
/// </summary>
public sealed class PartyLineUpTests : GameTest
{
    static readonly int[] Heroines = [10011, 10021, 10031, 10041, 10051];

    readonly TestRound m_Round;

    public PartyLineUpTests() => m_Round = TestRound.Build(Host);

    [Theory]
    // Five or four: the leader and the third heroine change places, and nobody else moves.
    [InlineData(5, 4, "1 2 5 4 3")]
    [InlineData(5, 0, "3 2 1 4 5")]
    [InlineData(5, 2, "1 2 3 4 5")]
    [InlineData(4, 3, "1 2 4 3")]
    [InlineData(4, 0, "3 2 1 4")]
    // Three: the second slot; two: the first; one alone stays.
    [InlineData(3, 0, "2 1 3")]
    [InlineData(3, 2, "1 3 2")]
    [InlineData(2, 1, "2 1")]
    [InlineData(1, 0, "1")]
    // Without a leader the first heroine counts as one.
    [InlineData(5, -1, "3 2 1 4 5")]
    public void The_leader_changes_places_with_the_heroine_of_the_middle_slot_and_stands_in_the_middle(
        int size,
        int leader,
        string order
    )
    {
        var inventory = Build(Enumerable.Range(0, size).Select(slot => (Heroines[slot], slot == leader)));

        var actors = inventory.UserActors;
        Assert.Equal(order, string.Join(' ', actors.Select(actor => Array.IndexOf(Heroines, actor!.Id) + 1)));
        // One locator for each of them in line-up order.
        Assert.Equal(actors, m_Round.Controller.Locators.Select(locator => locator.Player));
        Assert.Equal(Enumerable.Range(0, size), m_Round.Controller.Locators.Select(locator => locator.Order));

        m_Round.Controller.AssignToPlace();
        // The leader, or the first heroine when none is marked, stands on the middle place.
        var middle = m_Round.Allies.Places[2].LocatedActor;
        Assert.Equal(Heroines[Math.Max(0, leader)], Assert.IsAssignableFrom<Player>(middle).Id);
        Assert.Equal(leader >= 0, ((Player)middle!).IsLeader);
    }

    [Fact]
    public void With_two_marked_the_last_one_leads_and_an_empty_slot_keeps_its_place_and_locator_without_a_unit()
    {
        var inventory = Build([
            (Heroines[0], false),
            (Heroines[1], true),
            (0, false),
            (Heroines[2], false),
            (Heroines[3], true),
        ]);

        // The leader of slot 4 changes places with the empty middle slot; nobody else moves.
        Assert.Equal(
            [Heroines[0], Heroines[1], Heroines[3], Heroines[2], null],
            inventory.UserActors.Select(actor => actor?.Id as int?)
        );
        Assert.Equal([0, 1, 2, 3, 4], m_Round.Controller.Locators.Select(locator => locator.Order));
        Assert.Null(m_Round.Controller.Locators[4].Player);

        m_Round.Controller.AssignToPlace();
        // Five slots stand on the five places, the empty one's place left free.
        var places = m_Round.Allies.Places;
        Assert.Equal(
            [Heroines[0], Heroines[1], Heroines[3], Heroines[2], null],
            places.Take(5).Select(place => (place.LocatedActor as Player)?.Id as int?)
        );
    }

    [Fact]
    public void An_empty_slot_in_the_middle_takes_the_leaders_place_and_the_others_keep_theirs()
    {
        var inventory = Build([(Heroines[0], true), (0, false), (Heroines[1], false)]);

        Assert.Equal([null, Heroines[0], Heroines[1]], inventory.UserActors.Select(actor => actor?.Id as int?));
        Assert.Null(m_Round.Controller.Locators[0].Player);
    }

    [Fact]
    public void The_support_friend_waits_under_the_party_as_its_reserve()
    {
        Networker.Data.Store(DataKeys.BattleFriend, new BattlePlayerPacket { DatasetId = Heroines[4], Hp = 1000 });
        var inventory = Build([(Heroines[0], true), (Heroines[1], false)]);

        var reserve = Assert.IsAssignableFrom<BattlePlayer>(inventory.UserSixman);
        Assert.True(reserve.IsSixman);
        Assert.Same(inventory.Object, reserve.Object.Parent);
        Assert.DoesNotContain(reserve, inventory.UserActors);
    }

    UserInventory Build(IEnumerable<(int Id, bool Leader)> party)
    {
        Networker.Data.Store(
            DataKeys.BattlePlayers,
            [
                .. party.Select(member => new BattlePlayerPacket
                {
                    DatasetId = member.Id,
                    IsLeader = member.Leader,
                    Hp = 1000,
                }),
            ]
        );
        var inventory = SceneObject.Create("Party").Add<UserInventory>();
        Host.Step();
        inventory.CreateUserActors(m_Round.Controller);
        Host.Step();
        return inventory;
    }
}
