/*
 * Joins the start-up screens to the rest of the client: Register pairs each layout class with its
 * own SceneName, and AddManagers puts the start-up managers on the boot object. A new start-up
 * screen needs its line in Register before it can be found by name.
 */
using Quillane.Client.Theme;
using Quillane.Client.UI;

namespace Quillane.Client.Startup;

/// <summary>The way in: the intro, the start screen with its sign-in and downloads, and the title.</summary>
public sealed class StartupArea : GameArea
{
    public override void Register()
    {
        Layouts.Register<IntroScene>(IntroScene.SceneName);
        Layouts.Register<CoverFlowScene>(CoverFlowScene.SceneName);
        Layouts.Register<ClausePopup>(ClausePopup.SceneName);
        Layouts.Register<ImportantNoticePopupScene>(ImportantNoticePopupScene.SceneName);
        Layouts.Register<LoginAccountSelectPopupScene>(LoginAccountSelectPopupScene.SceneName);
        Layouts.Register<LoginCommonPopupScene>(LoginCommonPopupScene.SceneName);
        Layouts.Register<DownloadPopupScene>(DownloadPopupScene.SceneName);
        Layouts.Register<TitleScene>(TitleScene.SceneName);
        Layouts.Register<CreateNickPopupScene>(CreateNickPopupScene.SceneName);
    }

    public override void AddManagers(SceneObject boot)
    {
        // Added to the boot object itself, so their lifetime follows it and not a start-up scene.
        boot.Add<TableDownloader>();
        boot.Add<MovieDownloader>();
        boot.Add<LocalNotiManager>();
    }
}
