/*
 * Resolves the chosen point from the current attacker, the opponent and the field, then starts an
 * eased turn of the track's object towards it. The point is read once in Fire, so the turn does
 * not follow a target that moves later.
 */
using Quillane.Client.BattleUI;
using Quillane.Engine.Sequences;

namespace Quillane.Client.Battle;

/// <summary>Turns the track's object towards a point of the exchange under way, taken as the event fires.</summary>
[EventMenu("QuillaneCustom/LookPointEvent")]
public sealed class USLookPointEvent : BattleCutSceneEvent
{
    public CombinePoint m_LookPoint = CombinePoint.Actor;

    /// <summary>"This Look Duration", in seconds.</summary>
    public float m_Duration;

    /// <summary>"This Look EaseType".</summary>
    public Ease m_EaseType = Ease.Linear;
    public Vector3 m_UpVector = Vector3.UnitY;

    public Vector3 LookPoint()
    {
        if (BattleExecutor.Attacker is not { } attacker)
            return Vector3.Zero;
        var field = BattleExecutor.CurrentField;
        bool isAlly = attacker.TeamId == Team.Ally;
        var opponent = attacker.CombatService.Opponent as Actor;
        // Sides are relative to the attacker: when an enemy attacks, EnemyGroup yields the field's
        // AllyGroup. For a unit, its BipedRoot is preferred and its object is the fallback.
        SceneObject? point = m_LookPoint switch
        {
            CombinePoint.Actor => attacker.BipedRoot ?? attacker.Object,
            CombinePoint.ActorPlace => attacker.Place?.Object,
            CombinePoint.BattleCenterField => field?.Object,
            CombinePoint.FieldMainCamera => field?.FieldCamera?.Object,
            CombinePoint.EnemyGroup => (isAlly ? field?.EnemyGroup : field?.AllyGroup)?.Object,
            CombinePoint.AllyGroup => (isAlly ? field?.AllyGroup : field?.EnemyGroup)?.Object,
            CombinePoint.Enemy => (opponent as SkillCharacter)?.BipedRoot ?? opponent?.Object,
            CombinePoint.EnemyPlace => opponent?.Place?.Object,
            _ => null,
        };
        // A point that cannot be resolved becomes the world origin.
        return point?.Position ?? Vector3.Zero;
    }

    public override void Fire()
    {
        if (!AffectedObject.Exists())
            return;
        var toward = LookPoint() - AffectedObject.Position;
        var from = AffectedObject.Rotation;
        // A direction needs some length to give a rotation. The limit is on the squared length, so
        // within 0.0001 units of the point the object keeps its present rotation.
        var to = toward.LengthSquared() > 1e-8f ? Quaternion.Looking(toward, m_UpVector) : from;
        Tween.Rotate(AffectedObject, to, m_Duration).Eased(m_EaseType);
    }
}
