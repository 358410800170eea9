/*
 * Draws a beam by moving the two points of a LineRenderer on the same object. Invoke finds the
 * renderer, frees the object from its parent, places it on the shooter's link point and has Shoot
 * record both ends. OnStart then draws the state at time zero, schedules the two flares and the
 * object's end, and OnUpdate advances the time and redraws. Invoke has to run before OnStart,
 * since the flares take the start and target positions that it stores.
 */
using Quillane.Client.Core;
using Quillane.Client.Theme;

namespace Quillane.Client.Battle;

/// <summary>
/// A beam from the shooter to its opponent, drawn as a two-point line for a fixed lifetime with animated ends, widths
/// and colours. It makes no hit of its own.
/// </summary>
public class LaserEventClip : AnimationEventClip
{
    /// <summary>Seconds of life, over which the gradients run from 0 to 1.</summary>
    public float m_Duration;

    /// <summary>How far the near and the far end are pushed along the beam, over seconds.</summary>
    public Curve m_StartCurve = Curve.Constant(0);
    /// <summary>
    /// A negative value draws the far end back toward the shooter: -6 leaves it six units short of
    /// the swept target, 0 puts it right there.
    /// </summary>
    public Curve m_EndCurve = Curve.Constant(0);
    public Curve m_StartWidth = Curve.Constant(0);
    public Curve m_EndWidth = Curve.Constant(0);
    public Gradient? m_StartGradient;
    public Gradient? m_EndGradient;
    public eLinkPointType m_LinkType = eLinkPointType.None;
    public string m_LinkerName = "";
    public eLinkPointType m_EnemyLinkType = eLinkPointType.None;
    public string m_EnemyLinkerName = "";

    /// <summary>The far end sweeps away from the aim point along this direction, by the curve's amount.</summary>
    public Vector3 m_TargetOffsetDirection;
    public Curve m_TargetCurveOffset = Curve.Constant(0);
    public SceneObject? m_StartCollisionEffect;
    public float m_StartCollisionEffectStartTime;
    public SceneObject? m_EndCollisionEffect;
    public float m_EndCollisionEffectStartTime;

    LineRenderer? m_LineRenderer;
    Player? m_Player;
    Player? m_Enemy;
    /// <summary>
    /// Set by Shoot; until then OnUpdate neither counts time nor redraws.
    /// </summary>
    bool m_Shoot;
    float m_CurrentTime;
    Vector3 m_Direction;
    Vector3 m_StartPosition;
    Vector3 m_TargetPosition;

    public override bool Runnable => false;

    public override void Invoke()
    {
        if (m_Controller?.Character is not Player player)
            return;
        try
        {
            m_LineRenderer = Get<LineRenderer>();
            if (m_LineRenderer is null)
                return;
            m_LineRenderer.Points = new Vector3[2];
            Object.SetParent(null, keepWorldPose: true);
            m_Player = player;
            m_Enemy = player.CombatService.Opponent as Player;
            Object.Position = FindLinkPosition(m_Player, m_LinkType, m_LinkerName);
            m_TargetPosition = FindTargetEnemyPosition();
            Shoot(m_TargetPosition);
        }
        catch (Exception exception)
        {
            Debug.LogError(exception.ToString());
        }
    }

    public Vector3 FindTargetEnemyPosition() =>
        BulletEventClip.TargetPoint(this, m_Player!, m_Enemy!, m_EnemyLinkType, m_EnemyLinkerName);

    public void Shoot(Vector3 targetPosition)
    {
        m_Shoot = true;
        // Points closer than 0.00001 units (squared, 1e-10) give no usable direction to look
        // along, so the object keeps its rotation.
        if (Vector3.DistanceSquared(targetPosition, Object.Position) > 1e-10f)
            Object.LookAt(targetPosition, Vector3.UnitY);
        m_StartPosition = Object.Position;
        m_LineRenderer!.Points[0] = m_StartPosition;
        m_LineRenderer.Points[1] = targetPosition;
        m_Direction = Vector3.Normalize(targetPosition - m_StartPosition);
    }

    public void UpdateLineRenderer()
    {
        if (m_LineRenderer is null)
            return;
        float t = m_CurrentTime;
        var sweep =
            Quaternion.Inverse(Object.Rotation).Rotate(m_TargetOffsetDirection) * m_TargetCurveOffset.Evaluate(t);
        // The direction is taken anew from the fixed start to the swept end, so a sweep swings the
        // whole beam about the shooter's end, and both length curves push along the swung line.
        var end = m_TargetPosition + sweep;
        var toEnd = end - m_StartPosition;
        // Normalizing a zero vector would give NaN points; a zero direction leaves both ends where
        // they are.
        m_Direction = toEnd.LengthSquared() > 0 ? Vector3.Normalize(toEnd) : Vector3.Zero;
        m_LineRenderer.Points[0] = m_StartPosition + m_Direction * m_StartCurve.Evaluate(t);
        m_LineRenderer.Points[1] = end + m_Direction * m_EndCurve.Evaluate(t);
        m_LineRenderer.StartWidth = m_StartWidth.Evaluate(t);
        m_LineRenderer.EndWidth = m_EndWidth.Evaluate(t);
        // Curves are read in seconds but gradients by share of life: 0.35 seconds into a life of
        // 0.7, the widths are read at 0.35 and the colours at 0.5. With no duration the colours
        // stay at their first key.
        float along = m_Duration > 0 ? t / m_Duration : 0;
        if (m_StartGradient is not null)
            m_LineRenderer.StartColor = m_StartGradient.Evaluate(along);
        if (m_EndGradient is not null)
            m_LineRenderer.EndColor = m_EndGradient.Evaluate(along);
    }

    /// <summary>
    /// The position is fixed when the routine is started, while the rotation is read from the beam
    /// after the delay.
    /// </summary>
    public IEnumerator MakeCollisionBulletEffect(SceneObject effectInstance, Vector3 targetPosition, float delayTime)
    {
        yield return Wait.Seconds(delayTime);
        var copy = effectInstance.CopyDetached();
        copy.Name = effectInstance.Name;
        copy.Position = targetPosition;
        copy.Rotation = Object.Rotation;
        copy.Spawn();
    }

    protected override void OnStart()
    {
        base.OnStart();
        // Applies the curves at time zero, replacing the plain full-length line that Shoot left.
        UpdateLineRenderer();
        if (m_StartCollisionEffect.Exists())
            StartRoutine(
                MakeCollisionBulletEffect(m_StartCollisionEffect, m_StartPosition, m_StartCollisionEffectStartTime)
            );
        if (m_EndCollisionEffect.Exists())
            StartRoutine(
                MakeCollisionBulletEffect(m_EndCollisionEffect, m_TargetPosition, m_EndCollisionEffectStartTime)
            );
        Object.Destroy(m_Duration);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!m_Shoot)
            return;
        m_CurrentTime += Clock.Delta;
        UpdateLineRenderer();
    }
}
