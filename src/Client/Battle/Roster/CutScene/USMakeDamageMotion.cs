using Quillane.Engine.Sequences;

namespace Quillane.Client.Battle;

/// <summary>Throws the unit on the track as if the enemy side had struck it.</summary>
[EventMenu("QuillaneCustom/MakeDamageMotion")]
public sealed class USMakeDamageMotion : BattleCutSceneEvent
{
    /// <summary>"Power is Force".</summary>
    public float Power;

    /// <summary>"Force Angle".</summary>
    public float Angle;

    /// <summary>"Damage MotionType".</summary>
    public DamageMotionType MotionType = DamageMotionType.HeavyType;

    public override void Fire()
    {
        if (!AffectedObject.Exists() || AffectedObject.Get<ActorPlace>() is not { } place)
            return;
        if (First<Player>() is not { } actor)
            return;
        place.MakePair(actor);
        actor.CombatService.Attacker = BattleExecutor.CurrentField?.EnemyGroup.GetInChildren<Player>();
        new ForceMotion { Force = Power, Angle = Angle }.Play(actor);
        new CharacterDamaged { DamageMotionType = MotionType }.Play(actor);
    }
}
