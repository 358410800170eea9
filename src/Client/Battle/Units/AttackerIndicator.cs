namespace Quillane.Client.Battle;

/// <summary>The marker under the acting or selected ally heroine.</summary>
public class AttackerIndicator : MonoBase
{
    public SceneObject? m_Indicator;

    /// <summary>Moves the marker under the unit and shows it; null hides it.</summary>
    public Player? Parent
    {
        set
        {
            if (m_Indicator is null)
                return;
            if (value.IsNull())
            {
                HideIndicator();
                return;
            }
            m_Indicator.SetParent(value.Object);
            m_Indicator.LocalPosition = new Vector3(0, 0.04f, 0);
            m_Indicator.LocalRotation = Quaternion.Identity;
            m_Indicator.Active = true;
        }
    }

    public void HideIndicator() => m_Indicator.Deactivate();
}
