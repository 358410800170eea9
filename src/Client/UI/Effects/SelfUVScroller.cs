/*
 * Keeps its own running offset and tiling for one texture property and writes both to the material
 * each frame. OnWake fetches the materials and starts from the values found there, so the motion
 * goes on from the material's own setup. Without a Renderer, OnFrame does nothing.
 */
namespace Quillane.Client.UI;

/// <summary>Scrolls and stretches a texture of one material of its object's renderer.</summary>
public sealed class SelfUVScroller : Script
{
    public bool m_UsePropertyName;
    public string m_PropertyName = "";
    public Vector2 m_OffsetSpeed;
    public Vector2 m_TilingSpeed;
    public int m_TargetMaterialSlot;
    public bool m_UnscaledTime;

    /// <summary>Scrolls the shared material, and with it every object that uses it.</summary>
    public bool m_SharedMaterial;

    Renderer? m_Renderer;
    Material[] m_Materials = [];
    Vector2 m_CurrentOffset;
    Vector2 m_CurrentTiling;

    /// <summary>
    /// Used for reading in OnWake and for writing in OnFrame, so changing the name in between
    /// carries the first texture's values over to the second.
    /// </summary>
    string PropertyName => m_UsePropertyName ? m_PropertyName : Material.MainTexture;

    protected override void OnWake()
    {
        m_Renderer = Get<Renderer>();
        if (m_Renderer is null)
            return;
        m_Materials = m_SharedMaterial ? m_Renderer.SharedMaterials : m_Renderer.Materials;
        // The slot must be an index into the renderer's materials; one out of range throws.
        var target = m_Materials[m_TargetMaterialSlot];
        (m_CurrentOffset, m_CurrentTiling) = (
            target.GetTextureOffset(PropertyName),
            target.GetTextureScale(PropertyName)
        );
    }

    protected override void OnFrame()
    {
        if (m_Renderer is null)
            return;
        var delta = Clock.DeltaOf(m_UnscaledTime);
        // Only the fraction is kept, so the offset does not grow: 0.9 + 0.2 becomes 0.1, and -0.9
        // - 0.2 becomes -0.1.
        m_CurrentOffset = new(
            (m_CurrentOffset.X + delta * m_OffsetSpeed.X) % 1,
            (m_CurrentOffset.Y + delta * m_OffsetSpeed.Y) % 1
        );
        // Tiling is a scale and not a position, so it is not wrapped and goes on changing while
        // the speed is not zero.
        m_CurrentTiling += delta * m_TilingSpeed;
        var target = m_Materials[m_TargetMaterialSlot];
        target.SetTextureOffset(PropertyName, m_CurrentOffset);
        target.SetTextureScale(PropertyName, m_CurrentTiling);
    }
}
