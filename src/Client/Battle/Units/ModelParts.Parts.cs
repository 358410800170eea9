using Quillane.Client.Core;

namespace Quillane.Client.Battle;

/// <summary>The kinds of a model's swappable parts.</summary>
public enum ePartsType
{
    None,
    Hair,
    Face,
    Emotion,
    Body,
    Weapon,
    Last,
}

/// <summary>One part of a model: its kind and its present object under the unit.</summary>
public sealed class PartsInfo
{
    public ePartsType PartsType;
    public SceneObject? PartsObject;
}

public partial class ModelParts
{
    readonly List<PartsInfo> m_Parts = [];

    public PartsInfo[] Infos => [.. m_Parts];

    public void AddPartsInfo(ePartsType partsType, SceneObject partsObject) =>
        m_Parts.Add(new PartsInfo { PartsType = partsType, PartsObject = partsObject });

    public void ClearPartsInfo() => m_Parts.Clear();

    /// <summary>The first part of that kind.</summary>
    public PartsInfo? FindParts(ePartsType partsType) => m_Parts.Find(info => info.PartsType == partsType);

    public SceneObject CreateParts(Component root, SceneObject partsItem) => CreateParts(root.Object, partsItem);

    /// <summary>
    /// Builds a part under the root from the source model's meshes, each bound to the first active bone of the root's
    /// tree that has its bone's name and carried by the unit's skeleton root. The source is left as it was.
    /// </summary>
    public SceneObject CreateParts(SceneObject root, SceneObject partsItem)
    {
        var bones = root.Tree().Where(bone => bone.ActiveInTree).ToArray();
        var part = new SceneObject(partsItem.Name) { Layer = partsItem.Layer };
        part.SetParent(root);
        foreach (var source in partsItem.GetAllInChildren<SkinnedMeshRenderer>(includeInactive: true))
        {
            var mesh = new SceneObject(source.Object.Name) { Layer = partsItem.Layer };
            mesh.Add(
                new SkinnedMeshRenderer
                {
                    Mesh = source.Mesh,
                    SharedMaterials = source.SharedMaterials,
                    Bones =
                    [
                        .. (source.Mesh?.BoneNames ?? []).Select(name => Array.Find(bones, bone => bone.Name == name)),
                    ],
                    RootBone = RootBone,
                }
            );
            mesh.SetParent(part);
        }
        return part;
    }

    /// <summary>Puts a part built from the source in place of the recorded one of that kind, keeping the tint.</summary>
    public void ChangeParts(SceneObject root, ePartsType partsType, SceneObject partsItem, bool destroy)
    {
        if (FindParts(partsType) is not { } info)
        {
            Debug.LogWarning("not found parts information.");
            return;
        }
        if (info.PartsObject.Exists() && info.PartsObject!.Name == partsItem.Name)
            return;
        var part = CreateParts(root, partsItem);
        if (info.PartsObject.Exists())
        {
            if (destroy)
                info.PartsObject!.DestroyNow();
            else
                info.PartsObject!.Deactivate();
        }
        info.PartsObject = part;
        ChangeTint(Tint);
    }

    /// <summary>Swaps the part of that kind for the underwear model of the path, from the shared underwear pool.</summary>
    public void ChangeUnderwareParts(Component root, ePartsType partsType, string resPath)
    {
        if (!ObjectPoolHouse.Valid || ObjectPoolHouse.Underwares.Acquire(resPath) is not { } underware)
            return;
        underware.Deactivate();
        ChangeParts(root.Object, partsType, underware, destroy: true);
    }
}
