namespace Quillane.Client.Core;

/// <summary>The managers that every screen stands on.</summary>
public sealed class CoreArea : GameArea
{
    public override void AddManagers(SceneObject boot)
    {
        boot.Add<MonoManager>();
    }
}
