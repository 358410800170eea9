using System.Runtime.InteropServices;
using Quillane.LoadTest;
using Quillane.LocalServer;

// Plays many dummy players against one server in this process and prints the load it held. By default the server is
// the local one, started here on a data folder of its own, with a prepared veteran for each dummy.
if (args is [] or ["--help" or "-h", ..] || LoadOptions.Parse(args) is not { } options)
{
    Console.WriteLine(
        "Usage, from the repository's root: LoadTest --dummies N --steps N [--seed N] [--traces DIR] [--server URL]"
            + Environment.NewLine
            + "   or: LoadTest --serve PORT (the local server with one signed-in player, for wait-counters.lua)"
            + Environment.NewLine
            + "   or: LoadTest --raid-logins N [--raid-players N] --server URL (raid room logins at once, and who waits)"
    );
    return args is ["--help" or "-h", ..] ? 0 : 2;
}
try
{
    if (options.Serve > 0)
    {
        using var stop = new ManualResetEvent(false);
        void Stop(PosixSignalContext signal)
        {
            signal.Cancel = true;
            stop.Set();
        }
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        LoadRun.Serve(options, Console.Out, stop);
        return 0;
    }
    if (options.RaidLogins > 0)
    {
        Console.WriteLine(RaidBurst.Play(options.Server!, options.RaidLogins, options.RaidPlayers));
        return 0;
    }
    Console.WriteLine(LoadRun.Play(options).Text);
    return 0;
}
catch (Exception refusal) when (refusal is InvalidOperationException or ServerStartException)
{
    Console.Error.WriteLine(
        refusal is ServerStartException { PortTaken: true }
            ? $"{refusal.Message} Give --serve another port."
            : refusal.Message
    );
    return 1;
}
catch (HttpRequestException unreachable)
{
    Console.Error.WriteLine($"The server cannot be reached: {unreachable.Message}");
    return 1;
}
