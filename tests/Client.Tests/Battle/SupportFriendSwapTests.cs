using Quillane.Client.Battle;
using Quillane.Client.BattleUI;

namespace Quillane.Client.Tests.Battle;

/// <summary>The support friend swapped into the party, and what happens when it falls for good.</summary>
public sealed class SupportFriendSwapTests : BattleRulesTest
{
    const int First = 10011;
    const int Second = 10021;
    const int Friend = 10041;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_fallen_friend_brings_back_the_heroine_it_replaced_only_when_she_lives_and_asks_once(
        bool replacedLives
    )
    {
        var inventory = new SceneObject("Party").Add(
            new PrologueUserInventory { m_ActorIds = [First, Second], m_FriendId = Friend }
        );
        inventory.Object.Spawn();
        inventory.CreateUserActors(Controller);
        var first = (BattlePlayer)inventory.UserActors[0];
        var friend = (BattlePlayer)inventory.UserSixman!;
        var side = Side(0, inventory.UserActors);
        first.PlayerGroup = side;
        foreach (var place in side.m_Places)
            place.Object.Spawn();
        Host.Step(2);

        Controller.SwitchPlayerToSixman(first);
        Assert.Same(friend, Controller.Locators[0].Player);
        Assert.Same(first, inventory.UserSixman);
        if (!replacedLives)
            first.Hp = 0;
        (friend.MaxHp, friend.Hp) = (100, 100);
        Host.Step(2);

        // A finishing blow.
        friend.Hp = 0;
        friend.Die();
        Host.Run(3);

        Assert.True(friend.AbsolutelyDead);
        var refusals = Logged.Where(line => line == $"switch target is dead. {first.Object.Name}");
        if (replacedLives)
        {
            Assert.Empty(refusals);
            Assert.Same(first, Controller.Locators[0].Player);
            Assert.Same(friend, inventory.UserSixman);
            Assert.True(first.Object.Active);
            Assert.False(friend.Object.Active);
        }
        else
        {
            Assert.Single(refusals);
            Assert.Same(friend, Controller.Locators[0].Player);
            Assert.Same(first, inventory.UserSixman);
            Assert.True(friend.Object.Active);
        }
    }
}
