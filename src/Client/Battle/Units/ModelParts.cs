namespace Quillane.Client.Battle;

/// <summary>The renderers of a unit's model that take its tint, bound to its skeleton's root.</summary>
public partial class ModelParts : IModelParts
{
    SceneObject? m_Rootbone;

    Color m_CurrentTint = Color.White;

    /// <summary>The last tint laid over the model.</summary>
    public Color Tint => m_CurrentTint;

    /// <summary>Binding to a skeleton resets the stored tint to white.</summary>
    public SceneObject? RootBone
    {
        get => m_Rootbone;
        set
        {
            m_Rootbone = value;
            m_CurrentTint = Color.White;
        }
    }

    /// <summary>Lays the colour over every renderer under the skeleton's model and of every part; white takes it off.</summary>
    public void ChangeTint(Color color)
    {
        m_CurrentTint = color;
        var overlay = color == Color.White ? Color.Clear : color with { A = 0.55f };
        var model = m_Rootbone?.Parent?.GetAllInChildren<Renderer>(includeInactive: true) ?? [];
        var parts = m_Parts
            .Where(info => info.PartsObject.Exists())
            .SelectMany(info => info.PartsObject!.GetAllInChildren<Renderer>(includeInactive: true));
        foreach (var renderer in model.Concat(parts).Distinct())
        {
            foreach (var material in renderer.Materials)
                material.Overlay = overlay;
        }
    }
}
