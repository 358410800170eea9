namespace Quillane.Client.Battle;

/// <summary>The advantage mark over a heroine while an ally heroine is chosen: up when she beats it, down when it beats her.</summary>
public class ZedazarPropertyIndicator : MonoBase
{
    public SceneObject? Indicator;
    public SceneObject? UpMark;
    public SceneObject? DownMark;
    Zedazar? m_Owner;
    IZedazar? m_OpponentZedazar;

    public IZedazar? OpponentZedazar
    {
        get => m_OpponentZedazar;
        set
        {
            m_OpponentZedazar = value;
            bool weaker = value is not null && m_Owner?.IsLowerProperty(value) == true;
            bool stronger = value is not null && m_Owner?.IsHigherProperty(value) == true;
            UpMark.ApplyActive(weaker);
            DownMark.ApplyActive(stronger);
        }
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        m_Owner = GetInParents<Zedazar>();
    }
}
