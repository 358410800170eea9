/*
 * Turns the object each frame, either by a fixed speed scaled with the frame's time or by three
 * curves read at the time passed so far. In curve mode m_RotateSpeed is overwritten each frame, so
 * a value set beforehand has no effect.
 */
namespace Quillane.Client.UI;

/// <summary>Spins its object, in degrees a second, or by curves in degrees a frame.</summary>
public sealed class SelfRotator : Script
{
    public Vector3 m_RotateSpeed;

    /// <summary>Use AnimationCurve If Checked.</summary>
    public bool m_IsUseCurve;

    /// <summary>RotateSpeed AnimationCurve.</summary>
    public Curve m_CurveX = Curve.Constant(0);
    public Curve m_CurveY = Curve.Constant(0);
    public Curve m_CurveZ = Curve.Constant(0);
    public RotationSpace m_Space = RotationSpace.Self;
    public bool m_UnscaledTime;

    float m_CurrentTime;

    protected override void OnFirstFrame()
    {
        if (m_IsUseCurve)
            (m_CurrentTime, m_RotateSpeed) = (0, Vector3.Zero);
    }

    protected override void OnFrame()
    {
        var delta = Clock.DeltaOf(m_UnscaledTime);
        if (m_IsUseCurve)
        {
            m_RotateSpeed = new(
                m_CurveX.Evaluate(m_CurrentTime),
                m_CurveY.Evaluate(m_CurrentTime),
                m_CurveZ.Evaluate(m_CurrentTime)
            );
            // Not multiplied by delta: a curve value of 2 turns the object 2 degrees in each
            // frame, at whatever frame rate.
            Object.Rotate(m_RotateSpeed, m_Space);
        }
        else
            Object.Rotate(m_RotateSpeed * delta, m_Space);
        // Advanced after use, so the first frame reads the curves at time 0.
        m_CurrentTime += delta;
    }
}
