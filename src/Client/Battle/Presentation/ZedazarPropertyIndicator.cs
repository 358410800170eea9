using Quillane.Client.Core;

namespace Quillane.Client.Battle;

/// <summary>
/// The advantage mark on a unit's bars while the user chooses an attacker: its colour says whether the attacker's
/// property beats this unit's, loses to it, or neither.
/// </summary>
public class ZedazarPropertyIndicator : MonoBase
{
    public SceneObject? m_Indicator;
    public Sprite? m_Renderer;
    public Sprite? m_Arrow;
    public Color m_HigherPropertyColor = Color.White;
    public Color m_LowerPropertyColor = Color.White;
    public Color m_EqualPropertyColor = Color.White;
    Zedazar? m_Owner;

    public Zedazar? Owner
    {
        set => m_Owner = value;
    }

    public SceneObject? Indicator => m_Indicator;

    /// <summary>The opponent must be a heroine.</summary>
    public Zedazar? OpponentZedazar
    {
        set
        {
            if (value is null || m_Owner is null)
                return;
            (Color color, string arrow, bool shown) =
                value.IsHigherProperty(m_Owner) ? (m_HigherPropertyColor, "glyph_rise", true)
                : value.IsLowerProperty(m_Owner) ? (m_LowerPropertyColor, "glyph_fall", true)
                : (m_EqualPropertyColor, "glyph_minus", true);
            m_Renderer?.Color = color;
            m_Arrow?.SpriteName = arrow;
            m_Arrow?.Object.ApplyActive(shown);
        }
    }

    public void ShowIndicator() => m_Indicator.Activate();

    public void HideIndicator() => m_Indicator.Deactivate();
}
