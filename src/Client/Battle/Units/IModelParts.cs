namespace Quillane.Client.Battle;

/// <summary>The swappable parts of a unit's model: body, weapon and the rest.</summary>
public interface IModelParts
{
    PartsInfo[] Infos { get; }
    Color Tint { get; }
    void ChangeTint(Color color);
    void ChangeParts(SceneObject root, PartsInfo partsInfo);
    void ChangeParts(SceneObject root, ePartsType partsType, SceneObject partsItem, bool destroy);
}
