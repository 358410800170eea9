using System.Diagnostics;
using Quillane.Engine.Assets;

namespace Quillane.LocalServer.Tests;

/// <summary>
/// The server in a process of its own, with the cheats on and new accounts made as fast as they are asked for, which a
/// test may kill; its first line names its address.
/// </summary>
static class ServerProcess
{
    public static Process Start(string dataFolder, params string[] more) =>
        Child.Of(new ProcessStartInfo("dotnet", Arguments(dataFolder, more)) { RedirectStandardOutput = true });

    /// <summary>
    /// The same as a terminal starts it, Ctrl-C (SIGINT) at the system's default: the tests started as a background
    /// job of a script, as a loaded machine's runs often are, ignore Ctrl-C, as such jobs do, and so does every process
    /// they start; a server started so keeps ignoring it, as it should, and never hears the Ctrl-C that a test sends.
    /// Where the system's <c>env</c> cannot set it back, started as <see cref="Start"/> does, so that only a test that
    /// sends Ctrl-C to it can tell that it ignores it (<see cref="IgnoresCtrlC"/>).
    /// </summary>
    public static Process StartHearingCtrlC(string dataFolder)
    {
        var command = Interruptible.Command(["dotnet", .. Arguments(dataFolder, [])]);
        return Child.Of(new ProcessStartInfo(command[0], command[1..]) { RedirectStandardOutput = true });
    }

    /// <summary>Whether the process ignores Ctrl-C (SIGINT), as the system says; false where it does not say.</summary>
    public static bool IgnoresCtrlC(Process process)
    {
        var status = $"/proc/{process.Id}/status";
        if (!File.Exists(status))
            return false;
        var ignored = File.ReadLines(status)
            .FirstOrDefault(line => line.StartsWith("SigIgn:", StringComparison.Ordinal));
        return ignored is not null
            && (ulong.Parse(ignored["SigIgn:".Length..].Trim(), System.Globalization.NumberStyles.HexNumber) & 0b10)
                != 0;
    }

    /// <summary>A server that is to end by itself: how it ended, and what it said on its error output.</summary>
    public static Task<(int ExitCode, string Error)> RunToEnd(string dataFolder, params string[] more) =>
        RunToEnd(new ProcessStartInfo("dotnet", Arguments(dataFolder, more)));

    /// <summary>
    /// The same on a network of its own (a namespace, which a root user or one with user namespaces may make), whose
    /// system hands out only so many free ports: as a machine whose other programs hold all the rest.
    /// </summary>
    public static async Task<(int ExitCode, string Error)> RunToEndWithFreePorts(
        int freePorts,
        string dataFolder,
        params string[] more
    )
    {
        // A machine that makes no such network, or has no unshare, fails the test saying so, rather than with
        // unshare's own line in place of the server's.
        string refused;
        try
        {
            var (made, said) = await RunToEnd(new ProcessStartInfo("unshare", ["--map-root-user", "--net", "true"]));
            refused = made == 0 ? "" : said.Trim();
        }
        catch (System.ComponentModel.Win32Exception missing)
        {
            refused = missing.Message;
        }
        if (refused != "")
            throw new Xunit.Sdk.XunitException(
                $"This test needs a network of its own, which this machine does not make ({refused}): run it as "
                    + "root, or where user namespaces are allowed."
            );
        const string Ports = "/proc/sys/net/ipv4/ip_local_port_range";
        const string Reserved = "/proc/sys/net/ipv4/ip_local_reserved_ports";
        // The range holds at least one port; with none free, that one is kept from the free ones.
        var network =
            freePorts == 0
                ? $"echo '40000 40000' > {Ports} && echo 40000 > {Reserved}"
                : $"echo '40000 {40000 + freePorts - 1}' > {Ports}";
        return await RunToEnd(
            new ProcessStartInfo(
                "unshare",
                [
                    "--map-root-user",
                    "--net",
                    "/bin/sh",
                    "-c",
                    $"{network} && exec dotnet \"$@\"",
                    "server",
                    .. Arguments(dataFolder, more),
                ]
            )
        );
    }

    static async Task<(int ExitCode, string Error)> RunToEnd(ProcessStartInfo start)
    {
        start.RedirectStandardOutput = start.RedirectStandardError = true;
        using var process = Process.Start(start)!;
        var error = process.StandardError.ReadToEndAsync();
        await process.StandardOutput.ReadToEndAsync();
        await process.WaitForExitAsync();
        return (process.ExitCode, await error);
    }

    /// <summary>The same in a process that may hold no more than so many files open, sockets among them.</summary>
    public static Process StartWithOpenFiles(int openFiles, string dataFolder, params string[] more) =>
        Child.Of(
            new ProcessStartInfo(
                "/bin/sh",
                ["-c", $"ulimit -n {openFiles} && exec dotnet \"$@\"", "server", .. Arguments(dataFolder, more)]
            )
            {
                RedirectStandardOutput = true,
            }
        );

    /// <summary>
    /// The servers started so far, each by its process's id and what it was started with, so that a test can look
    /// whether one whose process it never got to see has ended: in the order they were started, each with when it
    /// began, which tells it from a later program that the system has given its number to.
    /// </summary>
    public static IReadOnlyCollection<(int Id, DateTime StartedAt, string[] Arguments)> Started => started;

    static readonly System.Collections.Concurrent.ConcurrentQueue<(int, DateTime, string[])> started = [];

    /// <summary>
    /// A server's process, which ends with the test that disposes it, however the test ends: a plain process lives on
    /// once disposed, and a test that failed before it killed its server left it running, flooded or not, for as long
    /// as the machine ran.
    /// </summary>
    sealed class Child : Process
    {
        public static Child Of(ProcessStartInfo start)
        {
            var child = new Child { StartInfo = start };
            child.Start();
            started.Enqueue((child.Id, StartOf(child), [.. start.ArgumentList]));
            return child;
        }

        /// <summary>When it began; none for one that has ended and is gone already, which nothing will take for it.</summary>
        static DateTime StartOf(Process process)
        {
            try
            {
                return process.StartTime;
            }
            catch (InvalidOperationException)
            {
                return DateTime.MinValue;
            }
        }

        protected override void Dispose(bool disposing)
        {
            if (disposing)
                try
                {
                    if (!HasExited)
                        Kill(entireProcessTree: true);
                    WaitForExit();
                }
                catch (InvalidOperationException)
                {
                    // Never started, or ended and gone already.
                }
            base.Dispose(disposing);
        }
    }

    static string[] Arguments(string dataFolder, string[] more) =>
        [
            typeof(GameServer).Assembly.Location,
            "--content",
            ContentFolder.Root,
            "--data",
            dataFolder,
            "--cheats",
            "--unpaced-sign-ups",
            .. more,
        ];

    public static async Task<string> AddressOf(Process process) =>
        (await process.StandardOutput.ReadLineAsync())!.Split(' ')[^1];
}
