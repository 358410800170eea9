using System.CommandLine;
using System.Runtime.InteropServices;

namespace Quillane.LocalServer;

/// <summary>Runs the server alone, until it is interrupted.</summary>
static class Program
{
    static int Main(string[] args)
    {
        Option<string> content = new("--content")
        {
            Description = "The built content.",
            DefaultValueFactory = _ => "artifacts/content",
        };
        Option<string> data = new("--data")
        {
            Description = "Where accounts are kept.",
            DefaultValueFactory = _ => "artifacts/server",
        };
        Option<ushort> port = new("--port") { Description = "The HTTP port; a free one when left out." };
        Option<int?> seed = new("--seed") { Description = "Makes every roll repeatable." };
        Option<bool> cheats = new("--cheats")
        {
            Description = "Answers the cheat routes and signs anybody in by user id.",
        };
        Option<bool> unpaced = new("--unpaced-sign-ups")
        {
            Description = "Makes every new account that is asked for at once, as a load test's guests need.",
        };
        Option<string[]> testers = new("--qa-users")
        {
            Description = "The user ids, in decimal, that the server information lists as testers of the QA panel.",
            AllowMultipleArgumentsPerToken = true,
        };
        Option<bool> tellConnections = new("--tell-connections")
        {
            Description = "Prints what the budget of connections holds, every tenth of a second, for a test that floods the server.",
        };
        RootCommand command = new("The local game, content and chat server of Vantorel.")
        {
            content,
            data,
            port,
            seed,
            cheats,
            unpaced,
            testers,
            tellConnections,
        };
        command.SetAction(given =>
            Serve(
                new()
                {
                    ContentFolder = given.GetRequiredValue(content),
                    DataFolder = given.GetRequiredValue(data),
                    Port = given.GetValue(port),
                    Seed = given.GetValue(seed),
                    Cheats = given.GetValue(cheats),
                    SignUps = given.GetValue(unpaced) ? null : Hosting.Pace.SignUps,
                    TesterIds = given.GetValue(testers) ?? [],
                },
                given.GetValue(tellConnections)
            )
        );
        return command.Parse(args).Invoke();
    }

    static int Serve(ServerOptions options, bool tellConnections)
    {
        try
        {
            using var interrupted = new ManualResetEventSlim();
            using var server = GameServer.Start(options);
            using var handler = PosixSignalRegistration.Create(
                PosixSignal.SIGINT,
                signal =>
                {
                    signal.Cancel = true;
                    interrupted.Set();
                }
            );
            Console.WriteLine($"Listening on {server.Address}");
            using var telling = tellConnections
                ? new Timer(
                    _ => Console.WriteLine($"Connections: {server.World.Connections.Count()}"),
                    null,
                    TimeSpan.Zero,
                    TimeSpan.FromMilliseconds(100)
                )
                : null;
            interrupted.Wait();
            return 0;
        }
        catch (ServerStartException failure)
        {
            Console.Error.WriteLine(failure.Message);
            return 1;
        }
    }
}
