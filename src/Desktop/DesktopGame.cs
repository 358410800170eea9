using Quillane.Client;
using Quillane.Engine.Assets;
using Quillane.LocalServer;

namespace Quillane.Desktop;

/// <summary>Plays the game in its window, on the wall clock, until the player leaves.</summary>
static class DesktopGame
{
    const int UsualFrameRate = 60;
    const int MinimizedFrameRate = 10;

    /// <param name="serverAddress">Null starts the local server.</param>
    public static void Play(string dataFolder, string? serverAddress, string edition)
    {
        // The local server reads its tables and accounts while the window opens.
        var starting = serverAddress is null ? Task.Run(() => StartLocalServer(dataFolder)) : null;
        try
        {
            using var window = new GameWindow();
            using var sound = new SoundDevice();
            Play(window, sound, dataFolder, () => serverAddress ?? starting!.GetAwaiter().GetResult().Address, edition);
        }
        finally
        {
            // A window that could not open leaves a server that is still starting.
            if (starting is not null)
                try
                {
                    starting.GetAwaiter().GetResult().Dispose();
                }
                catch (ServerStartException)
                {
                    // Already thrown, or outweighed by the window's own failure.
                }
        }
    }

    /// <param name="serverAddress">Waits for the local server, if it is still starting.</param>
    static void Play(
        GameWindow window,
        SoundDevice sound,
        string dataFolder,
        Func<string> serverAddress,
        string edition
    )
    {
        Runtime.Start(new() { DataFolder = dataFolder, OpenAddress = GameWindow.OpenAddress });
        GameClient.Prepare();
        GameClient.Start(new() { Edition = edition, ServerAddress = serverAddress() });

        var (pacer, isFirstFrame) = (new FramePacer(), true);
        while (!window.CloseRequested && !App.QuitRequested)
        {
            var frameRate = App.TargetFrameRate > 0 ? App.TargetFrameRate : UsualFrameRate;
            var seconds = pacer.NextFrame(App.IsPaused ? MinimizedFrameRate : frameRate);
            window.Poll();
            if (App.IsPaused != window.IsMinimized)
            {
                sound.SetPaused(window.IsMinimized);
                Runtime.SetPaused(window.IsMinimized);
            }
            if (App.IsPaused)
                continue;
            Runtime.Tick(seconds);
            window.Show();
            if (isFirstFrame)
                Log.Info("The first frame is shown.");
            isFirstFrame = false;
        }
        Runtime.Quit();
    }

    static GameServer StartLocalServer(string dataFolder) =>
        GameServer.Start(
            new()
            {
                ContentFolder = ContentFolder.Root,
                DataFolder = Path.Combine(dataFolder, "Server"),
                ReportFault = Log.Error,
            }
        );
}
