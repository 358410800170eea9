using Quillane.Client.Core;

namespace Quillane.Client.UI;

/// <summary>Switches the objects of a list by index, and ignores an index outside it.</summary>
public sealed class ChildObjectsController : Script
{
    public SceneObject?[] m_ChildObjects = [];

    public void Activate(int index) => m_ChildObjects.ElementAtOrDefault(index).Activate();

    public void DeActivate(int index) => m_ChildObjects.ElementAtOrDefault(index).Deactivate();
}
