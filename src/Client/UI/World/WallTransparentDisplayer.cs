namespace Quillane.Client.UI;

public enum eTargetRendererType
{
    MeshRenderer,
    ParticleSystemRenderer,
}

/// <summary>A wall that takes its see-through materials while the controller finds it in the way, and its own after.</summary>
public sealed class WallTransparentDisplayer : Script
{
    public eTargetRendererType m_TargetRendererType;
    public Renderer? m_Target;

    /// <summary>Seconds of game time that the see-through look stays after the last hit.</summary>
    public float m_RepairTime = 0.1f;
    public Material[] m_DestinationMaterials = [];

    Material[] m_SourceMaterials = [];
    float m_CurrentTime;

    public void ChangeMaterial()
    {
        m_CurrentTime = m_RepairTime;
        m_Target?.SharedMaterials = m_DestinationMaterials;
    }

    public void RepairMaterial() => m_Target?.SharedMaterials = m_SourceMaterials;

    public Renderer? FindRenderer() =>
        m_TargetRendererType switch
        {
            eTargetRendererType.MeshRenderer => Get<MeshRenderer>(),
            eTargetRendererType.ParticleSystemRenderer => Get<ParticleEmitter>(),
            _ => null,
        };

    protected override void OnFirstFrame()
    {
        m_Target ??= FindRenderer();
        m_SourceMaterials = m_Target?.SharedMaterials ?? [];
        m_CurrentTime = m_RepairTime;
    }

    protected override void OnFrame()
    {
        if (m_CurrentTime <= 0)
            return;
        m_CurrentTime -= Clock.Delta;
        if (m_CurrentTime < 0)
            RepairMaterial();
    }
}
