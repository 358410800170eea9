namespace Quillane.Client.UI;

/// <summary>Moves how long the points of its object's trail live, from the trail's own value to a target.</summary>
public sealed class LifeTimeTrailRenderer : Script
{
    public float m_TargetTime;
    public float m_Duration = 1;
    public bool m_UnscaledTime;

    TrailRenderer? m_TrailRenderer;
    float m_FromTime;
    float m_TimeElapsed;

    protected override void OnFirstFrame()
    {
        m_TrailRenderer = Get<TrailRenderer>();
        m_FromTime = m_TrailRenderer?.Lifetime ?? 0;
    }

    protected override void OnFrame()
    {
        if (m_TrailRenderer is null)
            return;
        m_TimeElapsed += Clock.DeltaOf(m_UnscaledTime);
        m_TrailRenderer.Lifetime = Maths.Lerp(m_FromTime, m_TargetTime, m_TimeElapsed / m_Duration);
    }
}
