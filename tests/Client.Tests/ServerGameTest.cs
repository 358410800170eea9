using Quillane.LocalServer;

namespace Quillane.Client.Tests;

/// <summary>
/// The whole client signed in to a prepared account on a local server of its own, which ends with the test.
/// </summary>
public abstract class ServerGameTest : GameTest, IDisposable
{
    /// <param name="account">The prepared account to sign in to (<c>PreparedAccount</c>).</param>
    protected ServerGameTest(string account) => SignIn(Server, account);

    protected GameServer Server { get; } = StartServer();

    /// <remarks>
    /// The game ends first, so that its last requests find the server, and the server ends even when the game's end
    /// fails the test on an error line that the test did not take.
    /// </remarks>
    void IDisposable.Dispose()
    {
        try
        {
            Dispose();
        }
        finally
        {
            Server.Dispose();
        }
    }
}
