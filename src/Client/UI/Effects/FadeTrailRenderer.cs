/*
 * Adds up frame time and turns it into the alpha of one colour property on the trail's material.
 * OnFirstFrame takes the colour from the material, and OnFrame changes only its alpha and writes
 * it back each frame.
 */
namespace Quillane.Client.UI;

/// <summary>Fades the trail of its object in, holds it, and fades it out.</summary>
public sealed class FadeTrailRenderer : Script
{
    /// <summary>Shader Color PropertyName.</summary>
    public string m_ShaderColorName = Material.TintColor;
    public float m_FadeInTime;
    public float m_StayTime = 1;
    public float m_FadeOutTime;
    public bool m_UnscaledTime;

    TrailRenderer? m_TrailRenderer;
    float m_TimeElapsed;
    /// <summary>
    /// Time spent in the fade-out alone, while m_TimeElapsed runs from the start.
    /// </summary>
    float m_TimeElapsedLast;
    Color m_Color = Color.White;

    protected override void OnFirstFrame()
    {
        m_TrailRenderer = Get<TrailRenderer>();
        if (m_TrailRenderer is not null)
            m_Color = m_TrailRenderer.Material.GetColor(m_ShaderColorName).WithAlpha(0);
        // Avoids 0 / 0 in OnFrame when the first delta is 0.
        if (m_FadeInTime <= 0)
            m_FadeInTime = 0.01f;
    }

    protected override void OnFrame()
    {
        if (m_TrailRenderer is null)
            return;
        var delta = Clock.DeltaOf(m_UnscaledTime);
        var elapsed = m_TimeElapsed += delta;
        // With times 1, 1 and 2, alpha is 0.5 at 0.5 s, 1 at 1.5 s, and 0.75 once 0.5 s of
        // fade-out has been added up. A fade-out time of 0 never reaches the division, as the
        // third range is then empty.
        var alpha = m_Color.A;
        if (elapsed <= m_FadeInTime)
            alpha = elapsed / m_FadeInTime;
        else if (elapsed < m_FadeInTime + m_StayTime)
            alpha = 1;
        else if (elapsed < m_FadeInTime + m_StayTime + m_FadeOutTime)
            alpha = 1 - (m_TimeElapsedLast += delta) / m_FadeOutTime;
        m_Color = m_Color.WithAlpha(alpha);
        m_TrailRenderer.Material.SetColor(m_ShaderColorName, m_Color);
    }
}
