using Quillane.LocalServer;

namespace Quillane.Client.Tests;

/// <summary>
/// The whole client signed in to a prepared account on a local server of its own, which ends with the test.
/// </summary>
public abstract class ServerGameTest : GameTest, IDisposable
{
    /// <param name="account">The prepared account to sign in to (<c>PreparedAccount</c>).</param>
    /// <remarks>A sign-in that fails ends the game and the server here, since no test is left to end them.</remarks>
    protected ServerGameTest(string account)
    {
        try
        {
            SignIn(Server, account);
        }
        catch (Exception failed)
        {
            try
            {
                End();
            }
            catch (Exception ending)
            {
                throw new AggregateException(failed, ending);
            }
            throw;
        }
    }

    protected GameServer Server { get; } = StartServer();

    /// <remarks>
    /// The game ends first, so that its last requests find the server, and the server ends even when the game's end
    /// fails the test on an error line that the test did not take.
    /// </remarks>
    void IDisposable.Dispose() => End();

    void End()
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
