using Quillane.Client.Core;

namespace Quillane.Client.Battle;

/// <summary>The one marker under the heroine, ally or enemy, that acts or is selected.</summary>
public class AttackerIndicator : MonoBase
{
    /// <summary>The marker's template; without one nothing shows.</summary>
    public SceneObject? m_AttackterIndicatorInstance;
    SceneObject? m_AttackterIndicator;
    Zedazar? m_Owner;

    public SceneObject? Indicator => m_AttackterIndicator;
    public Zedazar? Owner => m_Owner;

    /// <summary>A heroine becomes the owner and the marker stands on her place; anything else changes nothing.</summary>
    public IPlayer? Parent
    {
        set
        {
            if (value is not Zedazar heroine)
                return;
            m_Owner = heroine;
            if (m_AttackterIndicator is null || m_AttackterIndicatorInstance is null)
                return;
            m_AttackterIndicator.Active = true;
            m_AttackterIndicator.SetParent(heroine.Place?.Object ?? heroine.Object);
            CopyPose(m_AttackterIndicatorInstance, m_AttackterIndicator);
        }
    }

    public void ShowIndicator() => m_AttackterIndicator.Activate();

    public void HideIndicator() => m_AttackterIndicator.Deactivate();

    static void CopyPose(SceneObject from, SceneObject to)
    {
        to.LocalPosition = from.LocalPosition;
        to.LocalRotation = from.LocalRotation;
        to.LocalScale = from.LocalScale;
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        if (m_AttackterIndicatorInstance is null)
            return;
        m_AttackterIndicator = m_AttackterIndicatorInstance.Copy(Object);
        CopyPose(m_AttackterIndicatorInstance, m_AttackterIndicator);
        m_AttackterIndicator.SetLayerInTree(GameLayers.Character);
        m_AttackterIndicator.Active = false;
    }
}
