namespace Quillane.Client.Startup;

/// <summary>The tutorial manager, which lives for the whole run.</summary>
public sealed class TutorialsArea : GameArea
{
    public override void AddManagers(SceneObject boot) => boot.Add<TutorialManager>();
}
