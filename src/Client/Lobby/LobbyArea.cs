namespace Quillane.Client.Lobby;

/// <summary>The lobby, its chat and its weather.</summary>
public sealed class LobbyArea : GameArea
{
    public override void Register()
    {
        Layouts.Register<ChatWindow>(ChatWindow.SceneName);
        Layouts.Register<ChatNotice>(ChatNotice.SceneName);
    }

    public override void AddManagers(SceneObject boot)
    {
        boot.Add<ChatManager>();

        // The title screen leaves the services time to answer before a heroine greets the player.
        SceneDirector.Loaded += (scene, _) =>
        {
            if (scene.Name == "2.Title")
                boot.GetOrAdd<WeatherReporter>();
        };
    }
}
