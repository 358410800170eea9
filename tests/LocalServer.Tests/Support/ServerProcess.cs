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
        Process.Start(new ProcessStartInfo("dotnet", Arguments(dataFolder, more)) { RedirectStandardOutput = true })!;

    /// <summary>A server that is to end by itself: how it ended, and what it said on its error output.</summary>
    public static async Task<(int ExitCode, string Error)> RunToEnd(string dataFolder, params string[] more)
    {
        using var process = Process.Start(
            new ProcessStartInfo("dotnet", Arguments(dataFolder, more))
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            }
        )!;
        var error = process.StandardError.ReadToEndAsync();
        await process.StandardOutput.ReadToEndAsync();
        await process.WaitForExitAsync();
        return (process.ExitCode, await error);
    }

    /// <summary>The same in a process that may hold no more than so many files open, sockets among them.</summary>
    public static Process StartWithOpenFiles(int openFiles, string dataFolder, params string[] more) =>
        Process.Start(
            new ProcessStartInfo(
                "/bin/sh",
                ["-c", $"ulimit -n {openFiles} && exec dotnet \"$@\"", "server", .. Arguments(dataFolder, more)]
            )
            {
                RedirectStandardOutput = true,
            }
        )!;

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
