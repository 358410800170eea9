using Quillane.Client.Core;

namespace Quillane.Client.Startup;

/// <summary>Leaves a comic-book scene for the lobby, from a control or an animation event of that scene.</summary>
public sealed class ComicBookEventController : Component
{
    public void MoveToMainLobby() => SceneLoader.LoadLevel(SceneLoader.LobbySceneName);
}
