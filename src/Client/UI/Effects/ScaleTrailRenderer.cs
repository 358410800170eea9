/*
 * Adds up frame time and evaluates two curves at that total, one for each end of the trail.
 * Without a TrailRenderer, OnFrame does nothing.
 */
namespace Quillane.Client.UI;

/// <summary>Drives the widths of its object's trail by curves over time.</summary>
public sealed class ScaleTrailRenderer : Script
{
    /// <summary>Trail WidthCurve.</summary>
    public Curve m_StartWidth = Curve.Constant(0);
    public Curve m_EndWidth = Curve.Constant(0);
    public bool m_UnscaledTime;

    TrailRenderer? m_TrailRenderer;
    float m_TimeElapsed;

    protected override void OnFirstFrame() => m_TrailRenderer = Get<TrailRenderer>();

    protected override void OnFrame()
    {
        if (m_TrailRenderer is null)
            return;
        // The total is in seconds and does not wrap here, so a repeating width has to come from
        // the curve itself.
        m_TimeElapsed += Clock.DeltaOf(m_UnscaledTime);
        m_TrailRenderer.StartWidth = m_StartWidth.Evaluate(m_TimeElapsed);
        m_TrailRenderer.EndWidth = m_EndWidth.Evaluate(m_TimeElapsed);
    }
}
