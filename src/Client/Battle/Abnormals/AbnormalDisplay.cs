namespace Quillane.Client.Battle;

/// <summary>When the per-turn codes may still change their carrier.</summary>
static class AbnormalDisplay
{
    /// <summary>
    /// A living carrier, and for an ally one while the current field still has a living enemy, so that nothing moves
    /// once a wave is won.
    /// </summary>
    public static bool MayChange(ICharacter? carrier) =>
        carrier is { IsAlive: true }
        && (carrier.TeamId != Team.Ally || BattleExecutor.CurrentField?.EnemyGroup.AnyoneAlive == true);
}
