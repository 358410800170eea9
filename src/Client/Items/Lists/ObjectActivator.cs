using Quillane.Client.Core;

namespace Quillane.Client.Items;

/// <summary>Hides a fixed group of objects when it is made, and shows them all when its action runs.</summary>
public sealed class ObjectActivator : Component
{
    public SceneObject?[] targets = [];

    public void Reset()
    {
        foreach (var target in targets)
            target?.Deactivate();
    }

    public void Action()
    {
        foreach (var target in targets)
            target?.Activate();
    }

    protected override void OnWake() => Reset();
}
