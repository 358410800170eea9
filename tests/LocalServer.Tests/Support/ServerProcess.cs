using System.Diagnostics;
using Quillane.Engine.Assets;

namespace Quillane.LocalServer.Tests;

/// <summary>The server in a process of its own, with the cheats on, which a test may kill; its first line names its address.</summary>
static class ServerProcess
{
    public static Process Start(string dataFolder, params string[] more) =>
        Process.Start(
            new ProcessStartInfo(
                "dotnet",
                [
                    typeof(GameServer).Assembly.Location,
                    "--content",
                    ContentFolder.Root,
                    "--data",
                    dataFolder,
                    "--cheats",
                    .. more,
                ]
            )
            {
                RedirectStandardOutput = true,
            }
        )!;

    public static async Task<string> AddressOf(Process process) =>
        (await process.StandardOutput.ReadLineAsync())!.Split(' ')[^1];
}
