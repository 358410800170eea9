/*
 * Measures frame times, draw calls and allocations by playing journeys in the real window, one
 * after another. Each goes through Record, which passes GameRun.Play a callback for every frame
 * and keeps samples once the wanted scene has settled. Measure pools the bare loop's samples and
 * divides the battle and heroine list medians by theirs. Scene events and the frame callback share
 * one counter, which marks samples taken just after a load.
 */
namespace Quillane.Benchmarks;

/// <summary>
/// The battle and the lobby in the window on the wall clock, beside a bare loop of sprites played in the same run, so
/// that a busy machine slows both alike.
/// </summary>
public sealed class WindowFigures : IFigures
{
    /// <summary>Frames this close to a scene being opened or closed are loads, not play.</summary>
    const int FramesAfterLoad = 3;

    public IEnumerable<(string Name, double Value)> Measure()
    {
        const string Bare = "scene BareSprites\nwait 8";
        var bare = Record(Bare, "BareSprites", settleSeconds: 2);
        var battle = Record(
            """
            account veteran
            scene CrowdedBattleEntry
            wait scene Battle
            click AutoPlayButton
            wait 28
            """,
            "Battle",
            settleSeconds: 3
        );
        // The bare loop plays again here and after the lists, and its frames are pooled, so that
        // one median spans the machine's changing load.
        bare.AddRange(Record(Bare, "BareSprites", settleSeconds: 2));
        var list = Record(HeroineListJourney, "CharacterList", settleSeconds: 2);
        // With no settling time the first sample is the first frame on which the list is open, so
        // these four frames hold the cost of opening it.
        var opening = Record(HeroineListJourney, "CharacterList", settleSeconds: 0).Take(FramesAfterLoad + 1);
        bare.AddRange(Record(Bare, "BareSprites", settleSeconds: 2));
        var lobby = Record("account lobby\nwait 10", "Main", settleSeconds: 4);

        // Load frames are dropped only from the times; the draw call figures below use every
        // settled frame.
        var played = battle.Where(frame => !frame.NearLoad).Select(frame => frame.Milliseconds).ToArray();
        var median = GameRun.Median(played);
        return
        [
            ("frame_vs_bare", median / GameRun.Median(bare.Select(frame => frame.Milliseconds))),
            (
                "heroine_list_frame_vs_bare",
                GameRun.Median(list.Where(frame => !frame.NearLoad).Select(frame => frame.Milliseconds))
                    / GameRun.Median(bare.Select(frame => frame.Milliseconds))
            ),
            ("heroine_list_open_ms", opening.Sum(frame => frame.Milliseconds)),
            ("frame_p99_vs_median", GameRun.Percentile(played, 0.99) / median),
            ("battle_draw_calls", GameRun.Percentile(battle.Select(frame => (double)frame.DrawCalls), 0.95)),
            ("lobby_draw_calls", GameRun.Percentile(lobby.Select(frame => (double)frame.DrawCalls), 0.95)),
            ("lobby_bytes_per_frame", lobby.Average(frame => (double)frame.Bytes)),
        ];
    }

    /// <summary>The list of a player with 300 heroines, dragged slowly and flung both ways.</summary>
    const string HeroineListJourney = """
        account veteran
        scene CrowdedHeroineList
        wait scene CharacterList
        wait 2
        drag 360,300 0 400
        drag 360,300 0 400
        drag 360,300 0 900
        wait 2
        drag 360,300 0 -900
        drag 360,300 0 -400
        wait 2
        drag 360,300 0 900
        wait 2
        """;

    /// <summary>Plays the journey in the window and keeps the frames once the scene has been open for a while.</summary>
    internal static List<FrameSample> Record(string journey, string scene, float settleSeconds)
    {
        var frames = new List<FrameSample>();
        // The callback counts before it samples, so the first frame after a load has 1: frames 1
        // to 3 are near the load and the fourth is play.
        var (sinceLoad, openedAt) = (0, (float?)null);
        // The scene is ignored: any scene that opens or closes over the measured one makes the
        // next frames near a load.
        void OnLoaded(Scene _, LoadMode __) => sinceLoad = 0;
        void OnUnloaded(Scene _) => sinceLoad = 0;
        SceneDirector.Loaded += OnLoaded;
        SceneDirector.Unloaded += OnUnloaded;
        try
        {
            GameRun.Play(
                journey,
                realTime: true,
                frame =>
                {
                    sinceLoad++;
                    // Closing the scene forgets when it opened, so a scene that opens again must
                    // settle afresh before its frames count.
                    if (!GameRun.IsOpen(scene))
                        openedAt = null;
                    else if ((openedAt ??= Clock.RealTime) + settleSeconds <= Clock.RealTime)
                        frames.Add(
                            new(
                                frame.Time.TotalMilliseconds,
                                frame.Bytes,
                                frame.DrawCalls ?? throw new InvalidOperationException("The frame was not shown."),
                                NearLoad: sinceLoad <= FramesAfterLoad
                            )
                        );
                }
            );
        }
        finally
        {
            // The events are static and outlast the journey, so handlers left on them would pile
            // up with every recording.
            SceneDirector.Loaded -= OnLoaded;
            SceneDirector.Unloaded -= OnUnloaded;
        }
        return frames;
    }

    internal readonly record struct FrameSample(double Milliseconds, long Bytes, int DrawCalls, bool NearLoad);
}
