namespace Quillane.Client.Battle;

/// <summary>A bullet that flies back to the shooter after its arrival; it hits only at the far point.</summary>
public class BoomerangEventClip : BulletEventClip
{
    /// <summary>Seconds of the flight back.</summary>
    public float m_ReverseDuration;
    public Ease m_ReverseEaseType = Ease.Linear;
    public Curve m_ReverseLocalCurveX = Curve.Linear((0, 0), (1, 0));
    public Curve m_ReverseLocalCurveY = Curve.Linear((0, 0), (1, 0));
    public Curve m_ReverseLocalCurveZ = Curve.Linear((0, 0), (1, 0));

    /// <summary>True flies back to where the shooter's link point is at the turn; false to the launch point.</summary>
    public bool m_LinkStartPosition = true;
    Vector3 m_StartPosition;
    bool m_Reverse;

    public override void Invoke()
    {
        base.Invoke();
        m_StartPosition = Object.Position;
    }

    public override void Shoot(Vector3 targetPosition) =>
        Launch(
            targetPosition,
            () =>
            {
                OnCompleteAction();
                m_Reverse = true;
                m_CurrentTime = 0;
                if (m_LinkStartPosition)
                    m_StartPosition = FindLinkPosition(m_Player, m_LinkType, m_LinkerName);
                Tween
                    .Move(Object, m_StartPosition, m_ReverseDuration)
                    .Eased(m_ReverseEaseType)
                    .OnComplete(() =>
                    {
                        m_Shoot = false;
                        Object.Destroy(m_DelayDestroy);
                    });
            }
        );

    protected override void OnUpdate()
    {
        if (!m_Reverse)
        {
            base.OnUpdate();
            return;
        }
        if (m_Shoot && m_IsCurve)
            Swerve(m_ReverseLocalCurveX, m_ReverseLocalCurveY, m_ReverseLocalCurveZ);
    }
}
