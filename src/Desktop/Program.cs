using System.CommandLine;
using System.Runtime.InteropServices;
using Quillane.Client;
using Quillane.Desktop;
using Quillane.LocalServer;

var data = new Option<string>("--data")
{
    Description = "The folder for settings, downloads and the local server's accounts.",
    HelpName = "DIR",
    DefaultValueFactory = _ =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.ApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            "Vantorel"
        ),
};
var server = new Option<string>("--server")
{
    Description = "The address of a server to play on, in place of the local one.",
    HelpName = "URL",
};
server.Validators.Add(result =>
{
    if (
        !Uri.TryCreate(result.GetValueOrDefault<string>(), UriKind.Absolute, out var uri)
        || uri.Scheme is not ("http" or "https")
    )
        result.AddError("--server takes an http or https address.");
});
var edition = new Option<string>("--edition")
{
    Description = "The country edition to play.",
    DefaultValueFactory = _ => new GameOptions().Edition,
}.AcceptOnlyFromAmong([.. GameOptions.Editions]);

var developer = new Option<bool>("--developer")
{
    Description =
        "A developer's run: sign-in by user id, the cheat routes on the local server, and the developer scenes.",
};
var scene = new Option<string>("--scene")
{
    Description = "Opens this scene first, with the built tables (with --developer only).",
    HelpName = "NAME",
};
var qaUsers = new Option<string[]>("--qa-users")
{
    Description =
        "The user ids, in decimal, whom the local server lists as testers: the lobby shows them its QA panel.",
    HelpName = "ID",
    AllowMultipleArgumentsPerToken = true,
};

var command = new RootCommand("Vantorel, a card-battle role-playing game.")
{
    data,
    server,
    edition,
    developer,
    scene,
    qaUsers,
};
command.Validators.Add(result =>
{
    if (result.GetValue(scene) is not null && !result.GetValue(developer))
        result.AddError("--scene is for developers: give --developer too.");
});
command.SetAction(arguments =>
{
    Log.Written += line => (line.Level == LogLevel.Info ? Console.Out : Console.Error).WriteLine(line.Text);
    var folder = Path.GetFullPath(arguments.GetRequiredValue(data));
    try
    {
        using var claim = DataFolderLock.Take(folder);
        Play(
            new(folder, arguments.GetValue(server), arguments.GetRequiredValue(edition))
            {
                Developer = arguments.GetValue(developer),
                FirstScene = arguments.GetValue(scene),
                TesterIds = arguments.GetValue(qaUsers) ?? [],
            }
        );
        return 0;
    }
    catch (Exception exception) when (exception is NoDisplayException or UnknownSceneException)
    {
        Console.Error.WriteLine(exception.Message);
        return 1;
    }
    catch (Exception exception) when (exception is ServerStartException or IOException or UnauthorizedAccessException)
    {
        Console.Error.WriteLine(exception.Message);
        GameWindow.ShowProblem(exception.Message);
        return 1;
    }
});
return command.Parse(args).Invoke();

// Told to end by the terminal or the system while it plays, the game leaves as a closed window does: the local server
// stops and closes the saved games before the process ends, and a second signal meanwhile is the first again. Before
// and after, as while a box tells why the game cannot start, a signal ends the process at once, and the box with it.
static void Play(LaunchOptions launch)
{
    // Not disposed: a signal taken as the registrations go may still cancel it.
    var leaving = new CancellationTokenSource();
    void Leave(PosixSignalContext signal)
    {
        signal.Cancel = true;
        leaving.Cancel();
    }
    using var interrupted = PosixSignalRegistration.Create(PosixSignal.SIGINT, Leave);
    using var terminated = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Leave);
    DesktopGame.Play(launch with { Leaving = leaving.Token });
}
