using Quillane.Pilot;

namespace Quillane.Benchmarks;

/// <summary>Plays a journey against the whole game and its local server in this process, and hears of every frame.</summary>
static class GameRun
{
    /// <summary>Throws if the journey fails, since a figure of a broken run means nothing.</summary>
    /// <param name="inspects">Whether Pilot looks the screen over every few frames, as it does in a journey.</param>
    public static void Play(string journey, bool realTime, Action<FrameCost> onFrame, bool inspects = true)
    {
        var folder = Directory.CreateTempSubdirectory("quillane-benchmark-");
        var options = new PilotOptions(
            folder.FullName,
            Path.Combine(folder.FullName, "shots"),
            Seed: 1,
            Window: realTime,
            RealTime: realTime,
            PrintsLog: false,
            Inspects: inspects
        );
        try
        {
            bool passed;
            using (var player = new Player(new("benchmark", journey), options, new()))
            {
                player.Session.FramePlayed += onFrame;
                passed = player.Play();
            }
            if (!passed)
                throw new InvalidOperationException("The game did not play the benchmark's journey to its end.");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    public static bool IsOpen(string scene) => SceneDirector.FindScene(scene) is not null;

    public static double Median(IEnumerable<double> values) => Percentile(values, 0.5);

    public static double Percentile(IEnumerable<double> values, double share)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length == 0 ? double.NaN : sorted[(int)Math.Min(sorted.Length - 1, share * sorted.Length)];
    }
}
