namespace Quillane.Client.Stages;

/// <summary>On an item of a sideways scrolled panel: the farther the item is from where the panel looks, the smaller.</summary>
public sealed class CoverFlowUnit : Script
{
    public SceneObject m_Trans = null!;
    public ScrollView m_Panel = null!;
    public float m_CellWidth;
    public float m_CellHeight;
    public float m_WidthdownScale;
    public float m_HeightdownScale;
    public float m_Pos;
    public float m_DistWidth;
    public float m_DistHeight;

    /// <remarks>The height shrinks with the sideways distance too.</remarks>
    protected override void OnFixedStep()
    {
        base.OnFixedStep();
        m_Pos = m_Trans.LocalPosition.X - m_Panel.ClipOffset.X;
        m_DistWidth = Math.Clamp(MathF.Abs(m_Pos), 0, m_CellWidth);
        m_DistHeight = Math.Clamp(MathF.Abs(m_Pos), 0, m_CellHeight);
        Object.LocalScale = new(
            (m_CellWidth - m_DistWidth * m_WidthdownScale) / m_CellWidth,
            (m_CellHeight - m_DistHeight * m_HeightdownScale) / m_CellHeight,
            1
        );
    }
}
