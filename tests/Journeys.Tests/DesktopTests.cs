using System.Diagnostics;
using System.Numerics;
using Quillane.Desktop;
using Quillane.Engine;
using Quillane.Engine.Rendering;
using Quillane.Engine.Scenes;

namespace Quillane.Journeys.Tests;

public class DesktopTests
{
    [Fact]
    public async Task Without_a_display_the_game_ends_with_one_sentence()
    {
        // A folder of its own, so that a game or another run of this test elsewhere on the machine cannot hold its lock.
        var folder = Directory.CreateTempSubdirectory("quillane-desktop-");
        try
        {
            var outcome = await Programs.Run("Desktop", ["--data", folder.FullName]);

            Assert.Equal(1, outcome.ExitCode);
            Assert.Equal(
                "Vantorel needs a desktop to open its window, and no display was found.",
                outcome.Output.Trim()
            );
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public async Task A_second_game_on_the_same_data_folder_says_so_and_ends()
    {
        var folder = Directory.CreateTempSubdirectory("quillane-desktop-");
        try
        {
            using (DataFolderLock.Take(folder.FullName))
            {
                var outcome = await Programs.Run("Desktop", ["--data", folder.FullName]);

                Assert.Equal(1, outcome.ExitCode);
                Assert.Equal(
                    $"Vantorel is already running with its saved data in {folder.FullName}. Close it first, then start it again.",
                    outcome.Output.Trim()
                );
            }
            // Once the first game has gone, the folder is free again.
            DataFolderLock.Take(folder.FullName).Dispose();
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Theory]
    [InlineData(new[] { "true" }, true)]
    [InlineData(new[] { "quillane-no-such-box" }, false)]
    // A desktop with setpriv and no message program: the box falls back to the window library's own.
    [InlineData(new[] { "setpriv", "--pdeathsig", "KILL", "quillane-no-such-box" }, false)]
    [InlineData(new[] { "setpriv", "--pdeathsig", "KILL", "true" }, true)]
    public void A_message_program_that_cannot_start_shows_no_box(string[] command, bool shown)
    {
        if (!OperatingSystem.IsLinux() || !File.Exists("/usr/bin/setpriv") && command[0] == "setpriv")
            return;
        Assert.Equal(shown, GameWindow.ShowBox(command));
    }

    /// <summary>Whether the process ignores the interrupt, as the system tells.</summary>
    static bool IgnoresInterrupt(int process) =>
        File.ReadLines($"/proc/{process}/status").FirstOrDefault(line => line.StartsWith("SigIgn:")) is { } ignored
        && (Convert.ToUInt64(ignored["SigIgn:".Length..].Trim(), 16) & 1UL << 1) != 0;

    /// <summary>
    /// A game ended by the system while its box tells why it cannot start, killed or told to end, takes the box with it:
    /// the box is all that it waits for, and none of its saved games is open.
    /// </summary>
    [Theory]
    [InlineData("KILL")]
    [InlineData("TERM")]
    [InlineData("INT")]
    public async Task A_game_ended_by_the_system_takes_the_box_that_tells_its_problem_with_it(string signal)
    {
        if (!OperatingSystem.IsLinux())
            return;
        var folder = Directory.CreateTempSubdirectory("quillane-desktop-");
        var shown = Path.Combine(folder.FullName, "box.pid");
        var told = Path.Combine(folder.FullName, "box.txt");
        try
        {
            // A message program of the test's own stands in for the desktop's: it says who it is and waits to be closed.
            var programs = Directory.CreateDirectory(Path.Combine(folder.FullName, "programs")).FullName;
            var box = Path.Combine(programs, "xmessage");
            // Its last word is the message.
            File.WriteAllText(
                box,
                $"#!/bin/sh\nprintf '%s' \"$6\" > '{told}'\necho $$ > '{shown}.part' && mv '{shown}.part' '{shown}'\n"
                    + "exec sleep 3600\n"
            );
            File.SetUnixFileMode(box, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            var data = Path.Combine(folder.FullName, "data");
            // A second game on a folder that another holds is told so in the box.
            using var first = DataFolderLock.Take(data);
            Process? game = null;
            var run = Programs.RunWatched(
                "Desktop",
                ["--data", data],
                new Dictionary<string, string>
                {
                    ["PATH"] = $"{programs}:{Environment.GetEnvironmentVariable("PATH")}",
                    ["DISPLAY"] = DisplayOfNobody(),
                },
                started => game = started
            );
            while (!File.Exists(shown))
            {
                if (run.IsCompleted)
                    Assert.Fail($"The game ended without its box: {await run}");
                await Task.Delay(50);
            }
            var boxId = int.Parse(File.ReadAllText(shown));
            // In lines that a desktop holds, where the program would show one line however wide.
            var lines = File.ReadAllText(told).Split('\n');
            Assert.Equal(
                $"Vantorel is already running with its saved data in {data}. Close it first, then start it again.",
                string.Join(' ', lines)
            );
            Assert.All(lines, line => Assert.True(line.Length <= 72 || !line.Contains(' '), line));

            var gameId = game!.Id;
            // A job in a script's background starts its programs with the interrupt ignored, which only an env that
            // sets it back (GNU's, since 2019) undoes; a game that ignores it would outlive it for minutes untold.
            if (signal == "INT")
                Assert.False(
                    IgnoresInterrupt(gameId),
                    "The game was started with the interrupt ignored, as a script's background job is, and this "
                        + "system's env cannot set it back: run the tests from a terminal, or with GNU env 8.31 or later."
                );
            using (var kill = Process.Start("kill", [$"-{signal}", $"{gameId}"]))
                await kill.WaitForExitAsync();

            // A crowded machine may take minutes to end a process that a signal has told to end; the box then goes with
            // it at once, as the system ends it. The game's output ends only with the box, which holds it too.
            var gone = Stopwatch.StartNew();
            while (Runs(gameId) && gone.Elapsed < TimeSpan.FromMinutes(5))
                await Task.Delay(50);
            Assert.False(Runs(gameId), $"The game outlived its {signal}.");
            gone.Restart();
            while (Runs(boxId) && gone.Elapsed < TimeSpan.FromMinutes(1))
                await Task.Delay(50);
            Assert.False(Runs(boxId), "The box outlived the game.");
            await run;
        }
        finally
        {
            if (File.Exists(shown) && int.Parse(File.ReadAllText(shown)) is var left && Runs(left))
                try
                {
                    Process.GetProcessById(left).Kill();
                }
                catch (Exception exception) when (exception is ArgumentException or InvalidOperationException)
                {
                    // It has ended meanwhile.
                }
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Told to end by the terminal or the system, the game leaves as a closed window does: it ends with success and its
    /// local server closes the saved games (their log folded into them and gone) before the process ends.
    /// </summary>
    [Fact]
    public async Task A_game_told_to_end_by_the_system_closes_its_saved_games_as_a_closed_window_does()
    {
        if (!OperatingSystem.IsLinux() || !File.Exists("/usr/bin/Xvfb"))
            return;
        var folder = Directory.CreateTempSubdirectory("quillane-desktop-");
        var display = DisplayOfNobody();
        using var screen = Process.Start(
            new ProcessStartInfo("/usr/bin/Xvfb", [display, "-screen", "0", "1280x800x24", "-nolisten", "tcp"])
            {
                RedirectStandardError = true,
            }
        )!;
        try
        {
            _ = screen.StandardError.ReadToEndAsync();
            while (!File.Exists($"/tmp/.X11-unix/X{display[1..]}"))
            {
                Assert.False(screen.HasExited, "The virtual screen did not start.");
                await Task.Delay(50);
            }
            var saves = Path.Combine(folder.FullName, "Server", "accounts.db");
            Process? game = null;
            var run = Programs.RunWatched(
                "Desktop",
                ["--data", folder.FullName],
                new Dictionary<string, string> { ["DISPLAY"] = display, ["SDL_VIDEODRIVER"] = "x11" },
                started => game = started
            );
            // The local server has opened the saved games once their log is there.
            while (!File.Exists($"{saves}-wal"))
            {
                if (run.IsCompleted)
                    Assert.Fail($"The game ended by itself: {await run}");
                await Task.Delay(50);
            }

            using (var kill = Process.Start("kill", ["-TERM", $"{game!.Id}"]))
                await kill.WaitForExitAsync();
            var outcome = await run;

            Assert.True(outcome.ExitCode == 0, outcome.Output);
            // A machine without a sound card, as this one may be, is told of in the game's one line, no more.
            Assert.DoesNotContain("ALSA lib", outcome.Output);
            Assert.False(File.Exists($"{saves}-wal"), "The saved games were left open.");
            DataFolderLock.Take(folder.FullName).Dispose();
        }
        finally
        {
            screen.Kill();
            await screen.WaitForExitAsync();
            folder.Delete(recursive: true);
        }
    }

    /// <summary>An X display that no server of the machine holds, on which no box of the system's can open.</summary>
    static string DisplayOfNobody() =>
        $":{Enumerable.Range(7000, 1000).First(number => !File.Exists($"/tmp/.X11-unix/X{number}"))}";

    /// <summary>Whether a process is there and not only waiting for its parent to read how it ended.</summary>
    static bool Runs(int id)
    {
        try
        {
            var stat = File.ReadAllText($"/proc/{id}/stat");
            return stat[(stat.LastIndexOf(')') + 2)] != 'Z';
        }
        catch (IOException)
        {
            return false;
        }
    }

    [Fact]
    public async Task A_first_scene_is_for_developers_only()
    {
        var outcome = await Programs.Run("Desktop", ["--scene", "PacketSender"]);

        Assert.Equal(1, outcome.ExitCode);
        Assert.Contains("--scene is for developers: give --developer too.", outcome.Output);
    }

    [Fact]
    public void An_unknown_first_scene_is_refused_with_the_names_of_the_scenes_there_are()
    {
        var folder = Directory.CreateTempSubdirectory("quillane-desktop-");
        try
        {
            Runtime.Start(new() { DataFolder = folder.FullName });
            SceneCatalogue.Register("Harbour", () => new SceneObject("Harbour"));
            SceneCatalogue.Register("Archive", () => new SceneObject("Archive"));

            var refusal = Assert.Throws<UnknownSceneException>(() => DesktopGame.OpenFirstScene("Lighthouse"));

            Assert.Equal("There is no scene Lighthouse. The scenes are: Archive, Harbour.", refusal.Message);
            Assert.False(Runtime.IsRunning);
        }
        finally
        {
            Runtime.Reset();
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public async Task A_local_server_that_may_start_at_once_starts_beside_the_window_not_before_it()
    {
        var folder = Directory.CreateTempSubdirectory("quillane-desktop-");
        try
        {
            // A developer's first scene lets it start with the process: the window still opens meanwhile.
            var starting = DesktopGame.StartLocalServer(new(folder.FullName, null, "jp"), Task.CompletedTask);

            Assert.False(starting.IsCompleted);
            (await starting).Dispose();
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Theory]
    [InlineData(1920, 1280, 600, 0, 720)]
    [InlineData(360, 1000, 0, 180, 360)]
    public void The_letterbox_keeps_the_screens_shape_and_its_corners(int width, int height, int x, int y, int boxWidth)
    {
        var box = Letterbox.Within(width, height);

        Assert.Equal(new(x, y, boxWidth, boxWidth * 16 / 9), box);
        Assert.True(Vector2.Distance(new(0, 1280), box.ToScreen(x, y)) < 1.5f);
        Assert.True(Vector2.Distance(new(720, 0), box.ToScreen(x + box.Width - 1, y + box.Height - 1)) < 1.5f);
    }

    public static TheoryData<float[], bool, bool> Quads =>
        new()
        {
            // Split along either diagonal, with the corners in either order.
            { [0, 0, 720, 0, 720, 1280, 0, 0, 720, 1280, 0, 1280], false, true },
            { [720, 0, 0, 1280, 0, 0, 720, 0, 720, 1280, 0, 1280], false, true },
            { [0, 0, 720, 0, 720, 1280, 0, 0, 720, 1280, 0, 1280], true, true },
            // Beyond the canvas, or a little short of its edges but past the centres of its pixels.
            { [-50, -50, 800, -50, 800, 1400, -50, -50, 800, 1400, -50, 1400], false, true },
            { [-50, -50, 800, -50, 800, 1400, -50, -50, 800, 1400, -50, 1400], true, true },
            { [0.2f, 0.2f, 719.8f, 0.2f, 719.8f, 1279.8f, 0.2f, 0.2f, 719.8f, 1279.8f, 0.2f, 1279.8f], false, true },
            // A canvas of several samples a pixel shades points near the pixels' corners too.
            { [0.2f, 0.2f, 719.8f, 0.2f, 719.8f, 1279.8f, 0.2f, 0.2f, 719.8f, 1279.8f, 0.2f, 1279.8f], true, false },
            { [0, 0, 720, 0, 720, 1279.9f, 0, 0, 720, 1279.9f, 0, 1279.9f], true, false },
            // A pixel short on one side.
            { [0, 0, 719, 0, 719, 1280, 0, 0, 719, 1280, 0, 1280], false, false },
            // Two halves along different diagonals leave a wedge between them uncovered.
            { [0, 0, 720, 0, 720, 1280, 0, 0, 720, 0, 0, 1280], false, false },
            // The same half twice.
            { [0, 0, 720, 0, 720, 1280, 720, 1280, 720, 0, 0, 0], false, false },
            // Turned a little, so that its corners are no longer those of an upright rectangle.
            { [-10, 0, 730, -10, 720, 1290, -10, 0, 720, 1290, 0, 1300], false, false },
        };

    [Theory]
    [MemberData(nameof(Quads))]
    public void Only_two_halves_of_one_rectangle_over_every_pixel_hide_what_was_drawn_before(
        float[] xy,
        bool sampled,
        bool hides
    )
    {
        var corners = Enumerable.Range(0, 6).Select(i => new Vector2(xy[2 * i], xy[2 * i + 1])).ToArray();

        Assert.Equal(hides, PassPainter.IsRectangleOver(corners, new(720, 1280), sampled));
    }

    /// <summary>
    /// The window's frame is drawn only where it changes: a frame like the one shown is not drawn at all, one where a
    /// flat picture moved only around its two places, and one whose pictures, looks, window or drawn pictures
    /// changed whole.
    /// </summary>
    [Fact]
    public void A_window_frame_is_drawn_only_where_it_differs_from_the_one_shown()
    {
        using var host = new HeadlessHost();
        SceneObject.Create("Camera").Add(new Camera { Orthographic = true, OrthographicSize = 640 });
        var far = Picture(-300, 0);
        var moving = Picture(200, 300);
        var shown = new ShownFrame();
        var box = new Letterbox(0, 0, 720, 1280);
        var canvas = new Vector2(720, 1280);
        Rect? Next(long paintings = 0, Letterbox? window = null) =>
            shown.Compare(Graphics.Record(), window ?? box, paintings, canvas);

        Assert.Null(Next());
        Assert.Equal(default(Rect), Next());

        moving.Object.LocalPosition = new(220, 300, 0);
        var part = Next()!.Value;
        Assert.False(part.IsEmpty);
        // The picture is 40 pixels square, about 200 and then 220 right of the middle, 360 from the left, and 300 up
        // from the middle: on the canvas, which is drawn upside down, its rows run from 320 to 360.
        Assert.InRange(part.X, 540 - 3, 540);
        Assert.InRange(part.MaxX, 600, 600 + 3);
        Assert.InRange(part.Y, 320 - 3, 320);
        Assert.InRange(part.MaxY, 360, 360 + 3);
        Assert.Equal(default(Rect), Next());

        far.SharedMaterial.Color = new(1, 0, 0);
        Assert.Null(Next());
        far.Texture!.MarkChanged();
        Assert.Null(Next());
        Assert.Null(Next(paintings: 1));
        Assert.Null(Next(paintings: 1, window: box with { Width = 360, Height = 640 }));
        Assert.Equal(default(Rect), Next(paintings: 1, window: box with { Width = 360, Height = 640 }));
        shown.Forget();
        Assert.Null(Next(paintings: 1, window: box with { Width = 360, Height = 640 }));
    }

    /// <summary>
    /// A picture that moves is boxed where the camera that draws it puts it, not where another pass's camera, which
    /// draws a popup over it at another scale, would put it.
    /// </summary>
    [Fact]
    public void A_moved_picture_is_boxed_by_the_camera_that_draws_it_alone()
    {
        using var host = new HeadlessHost();
        SceneObject
            .Create("Camera")
            .Add(
                new Camera
                {
                    Orthographic = true,
                    OrthographicSize = 640,
                    CullingMask = 1,
                }
            );
        var popupCamera = SceneObject.Create("PopupCamera");
        popupCamera.LocalPosition = new(-3000, 2000, 0);
        popupCamera.Add(
            new Camera
            {
                Orthographic = true,
                OrthographicSize = 64,
                CullingMask = 1 << 5,
                Depth = 1,
                Clear = ClearMode.Nothing,
            }
        );
        Picture(-3000, 2000).Object.Layer = 5;
        var moving = Picture(200, 300);
        var shown = new ShownFrame();
        var box = new Letterbox(0, 0, 720, 1280);
        var canvas = new Vector2(720, 1280);
        Rect? Next() => shown.Compare(Graphics.Record(), box, 0, canvas);

        Assert.Null(Next());
        moving.Object.LocalPosition = new(220.25f, 300, 0);
        var part = Next()!.Value;
        Assert.InRange(part.X, 540 - 3, 540);
        Assert.InRange(part.MaxX, 600, 600 + 3);
        Assert.InRange(part.Y, 320 - 3, 320);
        Assert.InRange(part.MaxY, 360, 360 + 3);
    }

    static SpriteRenderer Picture(float x, float y)
    {
        return new SceneObject("Picture") { LocalPosition = new(x, y, 0) }
            .Spawn()
            .Add(
                new SpriteRenderer
                {
                    Texture = new(1, 1, [new Color32(255, 255, 255)]),
                    Size = new(40, 40),
                    SharedMaterial = Material.Default.Copy(),
                }
            );
    }
}
