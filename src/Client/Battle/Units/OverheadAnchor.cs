using Quillane.Client.Figures;

namespace Quillane.Client.Battle;

/// <summary>
/// Keeps an effect a little over the head of the figure that carries it, however tall the figure is: the stars of a
/// stun circle just over a small shardling as over a towering boss.
/// </summary>
public sealed class OverheadAnchor : Script
{
    /// <summary>World units over the head, at the figure's own scale.</summary>
    public float m_Above = 0.3f;

    Figure? m_Figure;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        m_Figure = GetInParents<Figure>();
        Follow();
    }

    protected override void OnLateFrame() => Follow();

    void Follow()
    {
        if (m_Figure is not { } figure || !figure.Exists())
            return;
        var head = figure.Bone(FigureLinks.Overhead).Position;
        Object.Position = Object.Position with { Y = head.Y + m_Above * Object.WorldScale.Y };
    }
}
