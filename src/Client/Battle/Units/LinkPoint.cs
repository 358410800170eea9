using Quillane.Client.Core;

namespace Quillane.Client.Battle;

/// <summary>One typed attach point of a unit, and what is attached to it.</summary>
[Copied]
public class LinkPoint
{
    public eLinkPointType Type;
    public SceneObject? Point;

    /// <summary>Effects that clips attached, and remove.</summary>
    public List<SceneObject> ChildObjects = [];

    /// <summary>Model parts, shown and hidden with the unit.</summary>
    public List<SceneObject> PartsObjects = [];

    public void Accept(SceneObject target) => Accept(target, false);

    public void Accept(SceneObject target, bool treatModelParts)
    {
        target.SetParent(Point);
        target.ResetTransform();
        if (treatModelParts)
            PartsObjects.Add(target);
    }

    public void ClearChildObjects()
    {
        ChildObjects.RemoveAll(child => !child.Exists());
        PartsObjects.Clear();
    }

    public void Appear()
    {
        foreach (var part in PartsObjects)
            part.Activate();
    }

    public void Disappear()
    {
        foreach (var part in PartsObjects)
            part.Deactivate();
    }
}
