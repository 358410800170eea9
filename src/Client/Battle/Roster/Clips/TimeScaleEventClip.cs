namespace Quillane.Client.Battle;

/// <summary>Blends the game's time scale towards its own over its duration, in real time; nothing sets it back.</summary>
public class TimeScaleEventClip : AnimationEventClip
{
    public float TimeScale = 0.0f;

    /// <summary>Seconds.</summary>
    public float Duration = 2.0f;
    float m_CurrentTimeScale;
    float m_CurrentLerpTime;

    public override void Invoke()
    {
        m_CurrentTimeScale = Clock.Scale;
        Object.Destroy(Duration);
    }

    /// <summary>Each fixed step adds the last frame's real length, so a frame of three steps counts it three times.</summary>
    protected override void OnUpdate()
    {
        base.OnUpdate();
        m_CurrentLerpTime += Clock.RealDelta;
        float fraction = Duration > 0 ? Math.Clamp(m_CurrentLerpTime / Duration, 0, 1) : 1;
        Clock.Scale = m_CurrentTimeScale + (TimeScale - m_CurrentTimeScale) * fraction;
    }
}
