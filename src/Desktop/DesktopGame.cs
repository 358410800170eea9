using Quillane.Client;
using Quillane.Client.Core;
using Quillane.Engine.Assets;
using Quillane.Engine.Scenes;
using Quillane.LocalServer;

namespace Quillane.Desktop;

/// <summary>Plays the game in its window, on the wall clock, until the player leaves.</summary>
static class DesktopGame
{
    const int UsualFrameRate = 60;
    const int MinimizedFrameRate = 10;
    const float FirstFrameSeconds = 1f / UsualFrameRate;

    public static void Play(LaunchOptions launch)
    {
        // The local server reads its tables and accounts once the intro's first frame is shown, or as soon as the game
        // asks for it, so that it does not take the processors from what that frame waits for: the intro needs no
        // server. A developer's first scene may need it at once.
        var playsFirstFrame = launch.FirstScene is null;
        var serverMayStart = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        if (!playsFirstFrame)
            serverMayStart.SetResult();
        var starting = launch.ServerAddress is null ? StartLocalServer(launch, serverMayStart.Task) : null;
        // While the window opens the game starts all that needs no window: the engine, the areas and the managers
        // that outlive scenes. The areas are found and the table store opened beside the engine's start.
        var found = Task.Run(GameClient.LoadAhead);
        // Once the window is open, the intro's first frame is played there too while the window readies its drawing: it
        // uses no device until it is drawn. A developer's first scene may hand the device its pictures as it loads,
        // which only this thread can.
        var opened = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        var ahead = Task.Run(() =>
        {
            StartGame(launch, starting, serverMayStart);
            found.GetAwaiter().GetResult();
            if (playsFirstFrame && opened.Task.GetAwaiter().GetResult())
                Runtime.Tick(FirstFrameSeconds);
        });
        try
        {
            using var window = OpenWindow(ahead, opened);
            window.LeavesOutUnchangedFrames = true;
            using var sound = new SoundDevice();
            window.Warm();
            ahead.GetAwaiter().GetResult();
            Play(window, sound, launch, starting, playsFirstFrame, serverMayStart);
        }
        finally
        {
            // A window that could not open leaves a server that has not started, or is still starting.
            serverMayStart.TrySetCanceled();
            if (starting is not null)
                try
                {
                    starting.GetAwaiter().GetResult().Dispose();
                }
                catch (Exception exception) when (exception is ServerStartException or OperationCanceledException)
                {
                    // Already thrown, outweighed by the window's own failure, or never begun.
                }
        }
    }

    /// <summary>A window that cannot open stops the game that was starting beside it, and then says why.</summary>
    /// <param name="opened">Told whether the window opened.</param>
    /// <exception cref="NoDisplayException">There is no desktop, or it cannot draw.</exception>
    static GameWindow OpenWindow(Task starting, TaskCompletionSource<bool> opened)
    {
        try
        {
            var window = new GameWindow();
            opened.SetResult(true);
            return window;
        }
        catch
        {
            opened.TrySetResult(false);
            try
            {
                starting.GetAwaiter().GetResult();
            }
            catch (Exception)
            {
                // The window's failure is the one to tell.
            }
            Runtime.Reset();
            throw;
        }
    }

    /// <summary>Starts the engine and the game on it, which needs no window: the first tick waits for both.</summary>
    /// <param name="starting">The local server, which may still be starting; null plays on another.</param>
    /// <param name="serverMayStart">Lets the local server start: the game's first question to it does.</param>
    static void StartGame(LaunchOptions launch, Task<GameServer>? starting, TaskCompletionSource serverMayStart)
    {
        Runtime.Start(
            new()
            {
                DataFolder = launch.DataFolder,
                OpenAddress = GameWindow.OpenAddress,
                OpenFile = GameWindow.OpenFile,
            }
        );
        GameClient.Start(
            new()
            {
                Edition = launch.Edition,
                ServerAddress = launch.ServerAddress ?? "",
                // The intro needs no server, so its first frames come while the local server starts.
                WaitForServerAddress = starting is null
                    ? null
                    : () =>
                    {
                        serverMayStart.TrySetResult();
                        return starting.GetAwaiter().GetResult().Address;
                    },
                Developer = launch.Developer,
                Areas = DesktopAreas.All(),
                FirstScene = launch.FirstScene is null ? GameOptions.IntroSceneName : null,
                UsesLocalContent = launch.FirstScene is not null,
                Drawn = true,
            }
        );
    }

    /// <param name="starting">The local server, which may still be starting; null plays on another.</param>
    /// <param name="firstFramePlayed">Whether the first frame has been played, and has only to be drawn.</param>
    static void Play(
        GameWindow window,
        SoundDevice sound,
        LaunchOptions launch,
        Task<GameServer>? starting,
        bool firstFramePlayed,
        TaskCompletionSource serverMayStart
    )
    {
        if (launch.FirstScene is { } first)
            OpenFirstScene(first);

        FramePacer? pacer = null;
        var isFirstFrame = true;
        while (!window.CloseRequested && !App.QuitRequested && !launch.Leaving.IsCancellationRequested)
        {
            // A local server that could not start ends the game, whether or not the game has asked it anything yet.
            if (starting is { IsCompleted: true, IsCompletedSuccessfully: false })
            {
                Runtime.Quit();
                starting.GetAwaiter().GetResult();
            }
            var frameRate =
                App.IsPaused ? MinimizedFrameRate
                : App.TargetFrameRate > 0 ? App.TargetFrameRate
                : UsualFrameRate;
            // The first frame has no earlier one to keep its distance from: it takes a frame's time without waiting.
            var seconds = pacer?.NextFrame(frameRate) ?? FirstFrameSeconds;
            pacer ??= new();
            window.Poll();
            if (App.IsPaused != window.IsMinimized)
            {
                sound.SetPaused(window.IsMinimized);
                Runtime.SetPaused(window.IsMinimized);
            }
            if (App.IsPaused)
                continue;
            if (!firstFramePlayed)
                Runtime.Tick(seconds);
            firstFramePlayed = false;
            window.Show();
            if (isFirstFrame)
            {
                Log.Info("The first frame is shown.");
                serverMayStart.TrySetResult();
            }
            isFirstFrame = false;
        }
        Runtime.Quit();
    }

    /// <exception cref="UnknownSceneException">No scene of the game has that name.</exception>
    internal static void OpenFirstScene(string name)
    {
        if (!SceneCatalogue.Contains(name))
        {
            // Named before the engine stops, which forgets them.
            var refusal = new UnknownSceneException(
                $"There is no scene {name}. The scenes are: {string.Join(", ", SceneCatalogue.Names.Order(StringComparer.Ordinal))}."
            );
            Runtime.Quit();
            throw refusal;
        }
        SceneLoader.LoadLevel(name);
    }

    /// <summary>
    /// Starts the local server on a thread of the pool once it may: never on the caller's, even when it may start at
    /// once, since the window opens there meanwhile.
    /// </summary>
    internal static Task<GameServer> StartLocalServer(LaunchOptions launch, Task mayStart) =>
        Task.Run(async () =>
        {
            await mayStart.ConfigureAwait(false);
            return StartLocalServer(launch);
        });

    static GameServer StartLocalServer(LaunchOptions launch) =>
        GameServer.Start(
            new()
            {
                ContentFolder = ContentFolder.Root,
                DataFolder = Path.Combine(launch.DataFolder, "Server"),
                Cheats = launch.Developer,
                TesterIds = launch.TesterIds,
                RequestWorkers = ServerOptions.OnePlayersRequestWorkers,
                ReportFault = Log.Error,
            }
        );
}
