/*
 * Builds the animated picture of a discovered shared boss and registers a template for each of
 * three bosses. Make stacks named layers and attaches an animator whose clips find the layers by
 * those names, so a layer renamed in one place must be renamed in the other. The motion graph is
 * built once and shared by the objects made.
 */
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.ArenaRaid;

/// <summary>
/// The discovery of a shared boss: its picture bursts out of a flash, then stands in a slow pulse of warning light.
/// </summary>
public static class RaidOccurAnimation
{
    public const string Folder = "RaidOccur/";
    public const string StartState = "start";
    public const string KeepState = "keep";
    public const string KeepTrigger = "Keep";

    static readonly AnimatorGraph s_Motion = MakeMotion();

    /// <summary>One animation a shared boss, named after its icon, showing the boss's picture.</summary>
    public static void Register()
    {
        // The name serves both paths: gigas is registered as RaidOccur/gigas and shows
        // EpisodeCharacterImage/raid_gigas.
        foreach (var raid in new[] { "colossus", "quorrel", "gigas" })
            Templates.Register(Folder + raid, () => Make($"EpisodeCharacterImage/raid_{raid}"));
    }

    public static SceneObject Make(string picture) =>
        Group(
                Rays(Palette.Warning, 760).Alpha(0.55f).Spin(14).Named("Rays"),
                Glow(Palette.Warning, 560).Named("Glow"),
                Art(picture).Size(500, 500).Named("Boss"),
                Glow(Color.White, 560).Named("Flash")
            )
            .Size(560, 560)
            .Named("RaidOccurAnimation")
            .With(new Animator { Graph = s_Motion })
            .Object;

    static AnimatorGraph MakeMotion()
    {
        var graph = new AnimatorGraph();
        // The boss is opaque at 0.3 s, just before the flash peaks at 0.35 s, and overshoots to
        // 1.12 before it settles. The last keys match the first of the keep clip, so a change
        // after 1.6 s shows no jump.
        graph.State(
            StartState,
            new MotionClip(StartState, 1.6f)
                .Resize("Boss", (0, new(0.3f)), (0.45f, new(1.12f)), (0.8f, new(0.96f)), (1.6f, Vector3.One))
                .Move("Boss", (0, new(0, -60, 0)), (0.45f, new(0, 12, 0)), (1.6f, Vector3.Zero))
                .Resize("Glow", (0, Vector3.Zero), (0.4f, new(1.5f)), (1.6f, Vector3.One))
                .Resize("Rays", (0, Vector3.Zero), (0.6f, new(1.1f)), (1.6f, Vector3.One))
                .Drive("Flash", Fade, (0, 0), (0.35f, 0.9f), (0.9f, 0), (1.6f, 0))
                .Drive("Boss", Fade, (0, 0), (0.3f, 1), (1.6f, 1))
        );
        // Each loop ends on the values it began with. Flash stays at 0 and the boss at 1, even
        // when the trigger cuts the start clip short.
        graph.State(
            KeepState,
            new MotionClip(KeepState, 1.4f, loops: true)
                .Resize("Boss", (0, Vector3.One), (0.7f, new(1.035f)), (1.4f, Vector3.One))
                .Resize("Glow", (0, Vector3.One), (0.7f, new(1.18f)), (1.4f, Vector3.One))
                .Drive("Flash", Fade, (0, 0), (1.4f, 0))
                .Drive("Boss", Fade, (0, 1), (1.4f, 1))
        );
        return graph.FromAny(KeepState, When.Trigger(KeepTrigger));
    }

    static void Fade(SceneObject target, float alpha) => Widget.Of(target).Alpha = alpha;
}
