using Quillane.Client.Core;

namespace Quillane.Client.Battle;

// The hit material, swaps by record, by template and from the pools, and the bound skeleton of built parts.
public partial class ModelParts
{
    /// <summary>The materials that the hit material stands in for, one a renderer, in the order they were replaced.</summary>
    public List<Material> CachedMaterials = [];

    /// <summary>Binds the parts to be built to this skeleton, and starts again from white.</summary>
    public SceneObject? Rootbone
    {
        set => RootBone = value;
    }

    public void ChangeParts(SceneObject root, PartsInfo partsInfo) =>
        ChangeParts(root, partsInfo.PartsType, partsInfo.PartsObject!, destroy: false);

    public void ChangeParts(Component root, PartsInfo partsInfo) => ChangeParts(root.Object, partsInfo);

    /// <summary>Gives every renderer of every part the hit material; <see cref="RemoveHitMaterial"/> gives them back.</summary>
    public void ApplyHitMaterial(Material hitted)
    {
        CachedMaterials.Clear();
        foreach (var renderer in Renderers())
        {
            CachedMaterials.Add(renderer.SharedMaterial);
            renderer.SharedMaterial = hitted;
        }
    }

    /// <summary>Call it after <see cref="ApplyHitMaterial"/>, with no swap in between.</summary>
    public void RemoveHitMaterial()
    {
        int index = 0;
        foreach (var renderer in Renderers())
        {
            if (index < CachedMaterials.Count)
                renderer.SharedMaterial = CachedMaterials[index++];
        }
    }

    public static SceneObject CreateSceneObject(string name, SceneObject parent, int layer)
    {
        var created = new SceneObject(name) { Layer = layer };
        created.SetParent(parent);
        return created;
    }

    /// <summary>Builds a part from a template through a passing copy of it, which goes again.</summary>
    public SceneObject CreatePartsByReference(SceneObject root, SceneObject partsReference)
    {
        var passing = partsReference.CopyDetached();
        passing.Name = partsReference.Name;
        var part = CreateParts(root, passing);
        passing.DestroyNow();
        return part;
    }

    /// <summary>Swaps in a part built from a template; the old part is hidden, never destroyed.</summary>
    public void ChangePartsByReference(SceneObject root, ePartsType partsType, SceneObject partsReference)
    {
        var passing = partsReference.CopyDetached();
        passing.Name = partsReference.Name;
        ChangeParts(root, partsType, passing, destroy: false);
        passing.DestroyNow();
    }

    /// <summary>Swaps the part of that kind for the costume model of the path, from the shared body pool.</summary>
    public void ChangeBodyParts(Component root, ePartsType partsType, string resPath)
    {
        if (!ObjectPoolHouse.Valid || ObjectPoolHouse.Bodies.Acquire(resPath) is not { } body)
            return;
        body.Deactivate();
        ChangeParts(root.Object, partsType, body, destroy: true);
    }

    IEnumerable<SkinnedMeshRenderer> Renderers() =>
        m_Parts
            .Where(info => info.PartsObject.Exists())
            .SelectMany(info => info.PartsObject!.GetAllInChildren<SkinnedMeshRenderer>(includeInactive: true));
}
