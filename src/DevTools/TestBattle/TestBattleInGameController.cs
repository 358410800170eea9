using Quillane.Client.Battle;
using Quillane.Client.Core;

namespace Quillane.DevTools;

/// <summary>
/// The battle controller of the test battle: a seed of the game's, no episode caption, and an end that reports to
/// nobody, since no server began this battle.
/// </summary>
public sealed class TestBattleInGameController : InGameController
{
    /// <summary>The Dovu of every wave come on with their entrance.</summary>
    public override void DisplayRound()
    {
        base.DisplayRound();
        foreach (var field in Fields)
        foreach (var player in field.EnemyGroup.Players)
            if (player is Dovu dovu)
                dovu.Animator?.SetTrigger("Appear");
    }

    public override void InitUserScreen()
    {
        // From the game's seed, so that the same seed plays the same test battle.
        uint seed = (uint)Rng.Range(1, int.MaxValue);
        RandomSeed = seed;
        FastRandom.Reinitialise(seed);
        if (UserScreen is not { } screen)
            return;
        screen.ScreenCamera.Activate();
        StartGame();
        screen.SetCameraRotatorParent(CurrentField?.FieldCameraParent);
    }

    public override void SwitchPlayerToSixman(BattlePlayer? battlePlayer) => base.SwitchPlayerToSixman(battlePlayer);

    /// <summary>The battle ends here: nothing is sent, and the test battle decides whether to go on.</summary>
    public override void DisplayGameResult() =>
        Debug.LogFormat("test battle {0}. [{1}]", IsClear ? "cleared" : "lost", StageId);

    public bool CanUseSixman => UserInventory is TestBattleUserInventory { FriendId: > 0 };

    /// <summary>Marks the leader of each wave's enemies that the scene names.</summary>
    public void InitLeader()
    {
        if (TestBattleController.Inst is not { } test)
            return;
        for (int i = 0; i < test.EnemyLeaders.Length && i < Fields.Length; i++)
        {
            int leader = test.EnemyLeaders[i];
            var enemies = Fields[i].EnemyGroup.Players;
            if (leader >= 0 && leader < enemies.Length && enemies[leader] is Player player)
                player.IsLeader = true;
        }
    }
}
