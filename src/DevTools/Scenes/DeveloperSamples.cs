/*
 * Makes the developer samples known under their own SceneName constants. Most are given by type to
 * Layouts, while a sample such as SpeechDialogScreen, which returns two root objects, gives
 * SceneCatalogue a method that builds them.
 */
using Quillane.Client.Theme;

namespace Quillane.DevTools;

/// <summary>The small developer scenes: popup stacking, loading, a story dialogue and the summons samples.</summary>
public static class DeveloperSamples
{
    public static void Register()
    {
        Layouts.Register<Main>(Main.SceneName);
        Layouts.Register<Add1>(Add1.SceneName);
        Layouts.Register<Add2>(Add2.SceneName);
        Layouts.Register<EmptySceneBase>(EmptySceneBase.SceneName);
        SceneCatalogue.Register(SpeechDialogScreen.SceneName, SpeechDialogScreen.Scene);
        Layouts.Register<DialogRenewal>(DialogRenewal.SceneName);
        SceneCatalogue.Register(GachaPlayScene.SceneName, GachaPlayScene.Scene);
        Layouts.Register<GachaSimulatorScene>(GachaSimulatorScene.SceneName);
    }
}
