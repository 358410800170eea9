namespace Quillane.Client.Battle;

/// <summary>The swappable parts of a unit's model: body, weapon and the rest.</summary>
public interface IModelParts
{
    Color Tint { get; }
    void ChangeTint(Color color);
}
