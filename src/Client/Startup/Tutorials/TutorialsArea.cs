using Quillane.Client.Theme;

namespace Quillane.Client.Startup;

/// <summary>The tutorial manager, which lives for the whole run, and its popup.</summary>
public sealed class TutorialsArea : GameArea
{
    public override void Register() => Layouts.Register<TutorialPopupScene>(TutorialPopupScene.SceneName);

    public override void AddManagers(SceneObject boot) => boot.Add<TutorialManager>();
}
