/*
 * Adds up frame time and, each time the sum passes m_Delay, moves the label on to the next entry
 * of m_Dots.
 */
namespace Quillane.Client.Modes;

/// <summary>The dots that run behind a mission's progress text.</summary>
public sealed class DispatchProceedDot : Script
{
    public float m_Delay = 0.5f;
    public List<string> m_Dots = ["", ".", "..", "..."];
    public Label m_Label = null!;
    float m_CurrentDelay;
    int m_CurrentIndex;

    protected override void OnFrame() => UpdateDot();

    public void UpdateDot()
    {
        m_CurrentDelay += Clock.Delta;
        if (m_CurrentDelay <= m_Delay)
            return;
        m_CurrentDelay = 0;
        // Wraps around: with four entries, index 3 is followed by 0.
        m_CurrentIndex = (m_CurrentIndex + 1) % m_Dots.Count;
        m_Label.Text = m_Dots[m_CurrentIndex];
    }
}
