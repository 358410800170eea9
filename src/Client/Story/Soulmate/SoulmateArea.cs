/*
 * Registers the layouts of the first run's scenes, each under its own SceneName, the constant that
 * the flows also pass to SceneLoader.LoadLevel to move from one scene to the next.
 */
using Quillane.Client.Theme;

namespace Quillane.Client.Story;

/// <summary>The scenes of a new player's first run.</summary>
public sealed class SoulmateArea : GameArea
{
    public override void Register()
    {
        Layouts.Register<SoulmateIntroScene>(SoulmateIntroScene.SceneName);
        Layouts.Register<SoulmateSelectScene>(SoulmateSelectScene.SceneName);
        Layouts.Register<SoulmateGachaScene>(SoulmateGachaScene.SceneName);
        Layouts.Register<SoulmateNickNameScene>(SoulmateNickNameScene.SceneName);
        Layouts.Register<SoulmateNickNameCard>(SoulmateNickNameCard.SceneName);
    }
}
