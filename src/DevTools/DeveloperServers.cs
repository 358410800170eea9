using Quillane.Client.Core;
using Quillane.Client.Startup;
using Quillane.Engine.Web;

namespace Quillane.DevTools;

/// <summary>
/// The addresses of the running servers for the developer scenes. A scene opened first, before any sign-in, reads the
/// server information itself.
/// </summary>
public static class DeveloperServers
{
    static bool IsKnown => Defines.ServerInfomations.GameServerPort > 0;

    /// <summary>The game server, or the server that the game was started on while its information is not read yet.</summary>
    public static string GameAddress =>
        IsKnown ? Defines.ServerInfomations.GameServer : $"{CustomAssets.Current.ServerInformationUrl}/";

    /// <summary>Reads the server information unless it is known; then runs the action either way.</summary>
    public static IEnumerator Locate(Action then)
    {
        if (!IsKnown)
        {
            var request = WebRequest.Get(Login.ServerInformationAddress());
            yield return request;
            if (
                request is { Failure: WebFailure.None, Status: 200 }
                && Login.ReadServerInformation(request.Text) is { } info
            )
                Defines.ServerInfomations.Apply(info);
            else
                Debug.LogError("The server information cannot be read.");
        }
        then();
    }
}
