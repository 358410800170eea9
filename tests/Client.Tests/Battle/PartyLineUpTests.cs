using Quillane.Client.BattleUI;
using Quillane.Client.Net;

namespace Quillane.Client.Tests.Battle;

/// <summary>The party's places in battle: the leader changes places with the heroine in the middle.</summary>
public sealed class PartyLineUpTests
{
    [Theory]
    // Five or four: the leader and the third heroine change places, and nobody else moves.
    [InlineData(5, 4, "1 2 5 4 3")]
    [InlineData(5, 0, "3 2 1 4 5")]
    [InlineData(5, 2, "1 2 3 4 5")]
    [InlineData(4, 3, "1 2 4 3")]
    [InlineData(4, 0, "3 2 1 4")]
    // Three: the second place; two: the first; one alone stays.
    [InlineData(3, 0, "2 1 3")]
    [InlineData(3, 2, "1 3 2")]
    [InlineData(2, 1, "2 1")]
    [InlineData(1, 0, "1")]
    // Without a leader the first heroine counts as one.
    [InlineData(5, -1, "3 2 1 4 5")]
    public void The_leader_changes_places_with_the_heroine_in_the_middle(int size, int leader, string order)
    {
        var party = Enumerable
            .Range(0, size)
            .Select(slot => new BattlePlayerPacket { DatasetId = slot + 1, IsLeader = slot == leader })
            .ToArray();

        var lineUp = UserInventory.LeaderInMiddle(party);

        Assert.Equal(order, string.Join(' ', lineUp.Select(packet => packet.DatasetId)));
        Assert.Equal(leader >= 0, lineUp.Any(packet => packet.IsLeader));
    }

    [Fact]
    public void With_two_marked_the_last_one_leads()
    {
        BattlePlayerPacket[] party =
        [
            new() { DatasetId = 1 },
            new() { DatasetId = 2, IsLeader = true },
            new() { DatasetId = 3 },
            new() { DatasetId = 4, IsLeader = true },
        ];

        Assert.Equal([1, 2, 4, 3], UserInventory.LeaderInMiddle(party).Select(packet => packet.DatasetId));
    }
}
