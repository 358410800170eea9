/*
 * Ties the lobby, chat, options, mail and friend screens into the client. Register pairs scene
 * names with the builder or layout type behind each one, and hands the mail and friend scenes the
 * parameters they load with. AddManagers puts the chat on the boot object at once, but leaves the
 * weather to a scene-load handler that adds it later.
 */
using Quillane.Client.Core;
using Quillane.Client.Theme;

namespace Quillane.Client.Lobby;

/// <summary>The lobby, its chat and its weather.</summary>
public sealed class LobbyArea : GameArea
{
    public override void Register()
    {
        SceneCatalogue.Register(MainScene.SceneName, MainScene.Build);
        Templates.RegisterFamily(LobbyFigures.Build);
        Layouts.Register<ChatWindow>(ChatWindow.SceneName);
        Layouts.Register<ChatNotice>(ChatNotice.SceneName);
        Layouts.Register<CharacterSummonPopupScene>(CharacterSummonPopupScene.SceneName);
        Layouts.Register<OptionPopup>(OptionPopup.SceneName);
        Layouts.Register<OptionCreditPopup>(OptionCreditPopup.SceneName);
        Layouts.Register<OptionRuby>(OptionRuby.SceneName);
        Layouts.Register<OptionDownload>(OptionDownload.SceneName);
        Layouts.Register<OptionDownloadGauge>(OptionDownloadGauge.SceneName);
        Layouts.Register<MailManagementScene>(MailManagementScene.SceneName);
        // The SceneInfo registered here carries the PreLoad step, which can list the letters and
        // pick a tab before the mailbox opens.
        SceneLoader.SceneParams[MailManagementScene.SceneName] = MailManagementScene.Info;
        Layouts.Register<MailReceivePopupScene>(MailReceivePopupScene.SceneName);
        Layouts.Register<MailReceiveAllPopupScene>(MailReceiveAllPopupScene.SceneName);
        Layouts.Register<FriendManagementScene>(FriendManagementScene.SceneName);
        SceneLoader.SceneParams[FriendManagementScene.SceneName] = FriendManagementScene.Info;
        Layouts.Register<CommonSearchPopupScene>(CommonSearchPopupScene.SceneName);
        Layouts.Register<FriendSummonPopupScene>(FriendSummonPopupScene.SceneName);
    }

    public override void AddManagers(SceneObject boot)
    {
        boot.Add<ChatManager>();

        // The title screen leaves the services time to answer before a heroine greets the player.
        SceneDirector.Loaded += (scene, _) =>
        {
            // The handler runs again at later scene loads, so GetOrAdd keeps a return to either
            // scene from adding a second reporter.
            if (scene.Name is "2.Title" or MainScene.SceneName)
                boot.GetOrAdd<WeatherReporter>();
        };
    }
}
