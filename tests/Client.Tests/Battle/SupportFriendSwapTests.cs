/*
 * Follows the support friend through two routes into the party: a direct swap on a hand-built
 * side, and a replacement between the waves of a full story battle. The battle tests store the
 * party and friend packets, open the battle scene and wait until a wave's loop is running before
 * they act. They also check that state held in statics, such as the hold on the updater and the
 * card atlas, does not outlive its battle.
 */
using Quillane.Client.Battle;
using Quillane.Client.BattleUI;
using Quillane.Client.Net;
using Quillane.Client.Stages;
using Quillane.Client.Story;

namespace Quillane.Client.Tests.Battle;

/// <summary>The support friend swapped into the party, and what happens when it falls for good.</summary>
public sealed class SupportFriendSwapTests : RunningBattleTest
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
        var first = (BattlePlayer)inventory.UserActors[0]!;
        var friend = (BattlePlayer)inventory.UserSixman!;
        var side = Side(0, [.. inventory.UserActors.OfType<Player>()]);
        first.PlayerGroup = side;
        // The places are spawned by hand because no battle scene does it here, and the frames that
        // follow let the units start before the swap.
        foreach (var place in side.m_Places)
            place.Object.Spawn();
        Host.Step(2);

        // The swap trades the two: the friend now stands at the first locator, and the heroine
        // waits in the sixth slot as the one to bring back.
        Controller.SwitchPlayerToSixman(first);
        Assert.Same(friend, Controller.Locators[0].Player);
        Assert.Same(first, inventory.UserSixman);
        // She dies while waiting, so the friend's fall finds no living heroine to return.
        if (!replacedLives)
            first.Hp = 0;
        (friend.MaxHp, friend.Hp) = (100, 100);
        Host.Step(2);

        // A finishing blow.
        friend.Hp = 0;
        friend.Die();
        // The fall takes time to complete, and the return is decided within these three seconds
        // too.
        Host.Run(3);

        Assert.True(friend.AbsolutelyDead);
        // The controller logs this line when it is asked to bring in a dead heroine. A request
        // repeated on later frames would log it again, so exactly one line shows that it asked
        // once.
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

/// <summary>The support friend in a real battle of two waves.</summary>
public sealed class SupportFriendWaveTests : GameTest
{
    const int First = 10011;
    const int Second = 10021;
    const int Friend = 10041;

    [Fact]
    public void A_heroine_who_falls_as_her_wave_is_won_is_replaced_by_the_friend_on_the_next_wave()
    {
        var controller = OpenBattle();
        Assert.True(Host.RunUntil(() => LoopOpen(controller, 0), 60));
        var fallen = (Zedazar)controller.Locators.Single(locator => locator.Player?.Id == Second).Player!;

        // The last enemies fall while a cut-in holds the battle, and she falls before it lets go.
        SceneBase.Updater.HoldOn = true;
        var enemies = controller.CurrentField!.EnemyGroup;
        foreach (var enemy in enemies.Players.OfType<Zedazar>())
        {
            enemy.Hp = 0;
            enemy.Die();
        }
        // The enemies finish falling although the updater is held, so the wave is already won when
        // the heroine's hit points go to zero below.
        Assert.True(Host.RunUntil(() => enemies.AllOfAbsolutelyDead, 30));
        fallen.Hp = 0;
        fallen.Die();
        Host.Step();
        // Only one frame has passed since her fall, so her replacement is left to the change of
        // wave.
        SceneBase.Updater.HoldOn = false;
        Assert.True(Host.RunUntil(() => LoopOpen(controller, 1), 60));
        Host.Run(2);

        // The friend is looked up by id because the test does not fix which locator it takes. The
        // checks then cover each record of it: the group's players and places, its own group and
        // its active object.
        var friend = controller.Locators.Single(locator => locator.Player?.Id == Friend).Player!;
        var allies = controller.CurrentField!.AllyGroup;
        Assert.Contains(friend, allies.Players);
        Assert.Contains(friend.Place, allies.Places);
        Assert.True(friend.Object.ActiveInTree);
        Assert.Same(allies, ((BattlePlayer)friend).PlayerGroup);
        Assert.True(UserScreen.Instance!.BeInvolvedFriend);
        TakeErrors();
    }

    [Fact]
    public void A_game_started_afresh_is_not_held_by_the_cut_in_and_the_dialogue_on_show_when_the_last_one_stopped()
    {
        // The game stops as the boss's warning and a dialogue open.
        BossWarningPopup.Show(null);
        BattleDialogScene.Show(10101, null, false);
        Assert.True(AdditiveIllustScene.Displaying);
        Assert.True(DialogAdditiveScene.Conversation);

        // The new host and client start with the warning and the dialogue still open, so a hold
        // carried over in a static would keep the first wave from opening.
        using var restarted = new HeadlessHost();
        GameClient.Start(new() { FirstScene = null, UsesLocalContent = true });
        AddScreens(FirstScreen);
        Open(FirstScreen);
        var controller = OpenBattle();

        Assert.True(Host.RunUntil(() => LoopOpen(controller, 0), 60));
        Assert.False(SceneBase.Updater.HoldOn);
    }

    /// <summary>
    /// What the battle's statics keep of a battle goes with it: a battle's card atlas and figures are many megabytes on
    /// the display, and a battle held after its end stands beside the next one's.
    /// </summary>
    [Fact]
    public void A_battle_that_has_gone_is_left_to_the_collector_with_its_card_atlas()
    {
        var (battle, atlas) = PlayedBattle();
        Open(FirstScreen);

        // The second collection takes what the finalizers run after the first one have let go.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(battle.IsAlive);
        Assert.False(atlas.IsAlive);
    }

    /// <summary>
    /// Kept out of line so that its locals are gone when it returns. Inlined, the controller or the
    /// texture could stay reachable from the caller's frame during the collection. For the same
    /// reason it hands back weak references only.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    (WeakReference Battle, WeakReference Atlas) PlayedBattle()
    {
        var controller = OpenBattle();
        Assert.True(Host.RunUntil(() => LoopOpen(controller, 0), 60));
        var atlas = UserScreen.Instance!.ZedazarSkillCardAtlas!.Texture;
        return (new(controller), new(atlas));
    }

    /// <summary>A story battle of two waves, with two heroines and a support friend.</summary>
    InGameController OpenBattle()
    {
        // The stage, the party and the friend are all set before the scene opens, since opening it
        // is what starts the battle from them.
        BattleFormationScene.SceneType = eBattleFormationSceneType.MainStory;
        BattleFormationScene.StageId = InGameController.StageId = TwoWaves;
        Networker.Data.Store(DataKeys.BattlePlayers, [Packet(1, First, leader: true), Packet(2, Second)]);
        Networker.Data.Store(DataKeys.BattleFriend, Packet(3, Friend));
        Open(BattleScene.SceneName);
        Assert.Empty(TakeErrors());
        return BattleExecutor.InGameController!;
    }

    const int TwoWaves = 10103;

    /// <summary>
    /// True while the given wave is the current field, has started, is not finished and nothing
    /// holds the updater. A missing field or updater counts as not open, so it can be polled while
    /// the battle is still loading.
    /// </summary>
    static bool LoopOpen(InGameController controller, int wave) =>
        controller.CurrentField is { Started: true, Finish: false } field
        && field == controller.Fields[wave]
        && SceneBase.Updater is { HoldOn: false };

    static BattlePlayerPacket Packet(ulong uid, int id, bool leader = false) =>
        new()
        {
            CharId = uid,
            DatasetId = id,
            IsLeader = leader,
            Level = 1,
            Hp = 5000,
            Ap = 100,
            Dp = 100,
        };
}
