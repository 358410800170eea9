using Quillane.LocalServer;

namespace Quillane.Client.Tests;

/// <summary>
/// The whole client signed in to a prepared account on a local server of its own, which ends with the test.
/// </summary>
public abstract class ServerGameTest : GameTest, IDisposable
{
    /// <param name="account">The prepared account to sign in to (<c>PreparedAccount</c>).</param>
    /// <param name="cheats">Whether the server answers the developers' cheat routes too.</param>
    protected ServerGameTest(string account, bool cheats = false)
    {
        Server = Preparing(() => StartServer(cheats));
        Preparing(() => SignIn(Server, account));
    }

    protected GameServer Server { get; }

    /// <summary>
    /// A step of the test's preparation in its constructor: when it fails, the game and the server end here, since no
    /// test is left to end them.
    /// </summary>
    protected void Preparing(Action step) =>
        Preparing(() =>
        {
            step();
            return 0;
        });

    /// <inheritdoc cref="Preparing(Action)"/>
    protected T Preparing<T>(Func<T> step)
    {
        try
        {
            return step();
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
            // None when it failed to start.
            Server?.Dispose();
        }
    }
}
