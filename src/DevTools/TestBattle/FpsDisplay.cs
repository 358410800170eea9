/*
 * Counts frames and adds up real time until at least a second has passed, then shows their ratio
 * and starts again.
 */
using Quillane.Client.Core;

namespace Quillane.DevTools;

/// <summary>Shows the frames drawn in the last second of real time.</summary>
public sealed class FpsDisplay : MonoBase
{
    public Label m_Text = null!;
    int m_Frames;
    float m_Since;

    protected override void OnFrame()
    {
        base.OnFrame();
        m_Frames++;
        m_Since += Clock.RealDelta;
        if (m_Since < 1)
            return;
        // Dividing by the time measured evens out the overshoot: 61 frames in 1.02 seconds show 60
        // fps.
        m_Text.Text = $"{m_Frames / m_Since:0} fps";
        (m_Frames, m_Since) = (0, 0);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        m_Text.Text = "";
    }
}
