using Quillane.Client.Core;

namespace Quillane.Client.Battle;

/// <summary>
/// A projectile: it leaves a link point of the shooter, flies straight to a point on its target in a fixed time, and
/// on arrival makes its arrival effects and, when asked, one hit on that target.
/// </summary>
public class BulletEventClip : AnimationEventClip
{
    /// <summary>Seconds of flight.</summary>
    public float m_Duration;
    public Ease m_EaseType = Ease.Linear;

    /// <summary>The visual children swerve along the three curves, read at the seconds since the launch.</summary>
    public bool m_IsCurve;
    public Curve m_LocalCurveX = Curve.Linear((0, 0), (1, 0));
    public Curve m_LocalCurveY = Curve.Linear((0, 0), (1, 0));
    public Curve m_LocalCurveZ = Curve.Linear((0, 0), (1, 0));
    public eLinkPointType m_LinkType = eLinkPointType.None;
    public string m_LinkerName = "";
    public eLinkPointType m_EnemyLinkType = eLinkPointType.None;
    public string m_EnemyLinkerName = "";

    /// <summary>Launched with the bullet: a clip template is fired, anything else rides along as a visual child.</summary>
    public SceneObject?[] m_BulletEffects = [];

    /// <summary>Made at the arrival: a clip template is fired on the target, anything else is left there.</summary>
    public SceneObject?[] m_CollisionBulletEffects = [];

    /// <summary>Degrees: the random turn of an arrival effect about its up axis.</summary>
    public float m_FromRange;
    public float m_ToRange;
    public bool m_IsMakeHit;
    public int m_DamageMotion;
    public float m_DamageRate;

    /// <summary>Seconds from the arrival to the bullet's end.</summary>
    public float m_DelayDestroy;

    protected Player? m_Player;
    protected Player? m_Enemy;
    protected bool m_Shoot;
    protected float m_CurrentTime;
    protected List<SceneObject> m_Effects = [];

    public override bool Runnable => false;

    /// <summary>The target, when it is a player.</summary>
    public ISkillCharacter? Enemy
    {
        set
        {
            if (value is Player player)
                m_Enemy = player;
        }
    }

    public override void Invoke()
    {
        if (m_Controller?.Character is not Player player)
            return;
        try
        {
            Object.SetParent(null, keepWorldPose: true);
            m_Player = player;
            if (!m_Enemy.Exists())
                m_Enemy = m_Player.CombatService.Opponent as Player;
            Object.Position = FindLinkPosition(m_Player, m_LinkType, m_LinkerName);
            Shoot(FindTargetEnemyPosition());
        }
        catch (Exception exception)
        {
            Debug.LogError(exception.ToString());
        }
    }

    /// <summary>
    /// In front of the target where the line from the shooter meets its place, at the height of the target's link
    /// point; or, without that point, the link position on the target's side.
    /// </summary>
    public Vector3 FindTargetEnemyPosition() =>
        TargetPoint(this, m_Player!, m_Enemy!, m_EnemyLinkType, m_EnemyLinkerName);

    internal static Vector3 TargetPoint(
        AnimationEventClip clip,
        Player shooter,
        Player enemy,
        eLinkPointType linkType,
        string linkerName
    )
    {
        if (enemy.LinkPoint.FindLinkPoint(linkType, linkerName) is { Point: { } point })
        {
            var arrival = ActorMovement.CalculateTargetPosition(shooter, enemy.Object);
            return arrival with { Y = point.Position.Y };
        }
        return clip.FindLinkPosition(enemy, linkType, linkerName);
    }

    public virtual void EffectShoot()
    {
        foreach (var effect in m_BulletEffects)
        {
            if (!effect.Exists())
                continue;
            if (effect.Components.OfType<IAnimationEvent>().Any())
            {
                m_Player!.AnimationEventController?.Fire(effect);
                continue;
            }
            var copy = effect.CopyDetached();
            copy.Name = effect.Name;
            copy.SetLayerInTree(Object.Layer);
            copy.Active = true;
            copy.SetParent(Object);
            copy.ResetLocalPose();
            m_Effects.Add(copy);
        }
    }

    public virtual void Shoot(Vector3 targetPosition) =>
        Launch(
            targetPosition,
            () =>
            {
                OnCompleteAction();
                Object.Destroy(m_DelayDestroy);
            }
        );

    /// <summary>The shot's effects start, and it turns to the point and flies there over its duration.</summary>
    protected void Launch(Vector3 targetPosition, Action arrived)
    {
        EffectShoot();
        Aim(targetPosition);
        if (m_IsCurve)
            m_Shoot = true;
        Tween.Move(Object, targetPosition, m_Duration).Eased(m_EaseType).OnComplete(arrived);
    }

    public virtual void OnCompleteAction()
    {
        foreach (var effect in m_CollisionBulletEffects)
            MakeCollisionBulletEffect(effect);
        if (m_IsMakeHit)
            MakeHit();
    }

    public void MakeCollisionBulletEffect(SceneObject? template)
    {
        if (!template.Exists())
        {
            Debug.LogErrorFormat("not found CollisionBulletEffect! [{0}]", Object.Name);
            return;
        }
        if (template.Components.OfType<IAnimationEvent>().Any())
        {
            m_Enemy?.AnimationEventController?.Fire(template);
            return;
        }
        float angle = m_FromRange + (m_ToRange - m_FromRange) * Rng.Cosmetic.NextSingle();
        var copy = template.CopyDetached();
        copy.Name = template.Name;
        copy.Position = Object.Position;
        copy.Rotation = Object.Rotation * Quaternion.About(Vector3.UnitY, angle);
        copy.Spawn();
    }

    public void MakeHit()
    {
        var block = new DamageBlock { DamageMotion = Damage.Convert(m_DamageMotion), DamageRate = m_DamageRate };
        m_Enemy?.Hit(m_Player, block);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (m_Shoot && m_IsCurve)
            Swerve(m_LocalCurveX, m_LocalCurveY, m_LocalCurveZ);
    }

    protected void Swerve(Curve x, Curve y, Curve z)
    {
        m_CurrentTime += Clock.Delta;
        var offset = new Vector3(x.Evaluate(m_CurrentTime), y.Evaluate(m_CurrentTime), z.Evaluate(m_CurrentTime));
        foreach (var effect in m_Effects)
            effect.LocalPosition = offset;
    }

    protected void Aim(Vector3 targetPosition)
    {
        if (Vector3.DistanceSquared(targetPosition, Object.Position) > 1e-10f)
            Object.LookAt(targetPosition, Vector3.UnitY);
    }
}
