using Quillane.LocalServer;

namespace Quillane.Client.Tests;

/// <summary>
/// The whole client signed in to a prepared account on a local server of its own, which ends with the test.
/// </summary>
public abstract class ServerGameTest : GameTest
{
    /// <param name="account">The prepared account to sign in to (<c>PreparedAccount</c>).</param>
    /// <param name="cheats">Whether the server answers the developers' cheat routes too.</param>
    protected ServerGameTest(string account, bool cheats = false)
    {
        Server = Preparing(() => StartServer(cheats));
        Preparing(() => SignIn(Server, account));
    }

    protected GameServer Server { get; }
}
