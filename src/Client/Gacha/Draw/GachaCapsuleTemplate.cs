/*
 * Builds a draw capsule as a tree of named widgets and gives it the motion that wobbles it and
 * bursts it open. Make picks colours by capsule type, assembles the parts, then adds an Animator
 * and a GachaCapsule holding the intro and opening effects. The clips in MakeMotion address parts
 * by name, so "Top", "Bottom", "Lock", "Halo" and "Band" must read the same in both methods.
 * Firing OpenTrigger on the Animator starts the opening.
 */
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Gacha;

/// <summary>The three capsules, by the grade they hold: a shell of two halves that wobbles and then bursts open.</summary>
public static class GachaCapsuleTemplate
{
    public const string OpenTrigger = "Play";

    /// <summary>
    /// One graph serves every capsule made here, so a change to it at run time would show in all of
    /// them.
    /// </summary>
    static readonly AnimatorGraph s_Motion = MakeMotion();

    public static SceneObject Make(eCapsuleType type)
    {
        // The first colour tints the lower half and the intro rays, the second the upper half and
        // the burst. A type other than C or D takes the accent pair.
        var (shell, light) = type switch
        {
            eCapsuleType.C => (Palette.Gold, Color.Hex(0xFFF1B8)),
            eCapsuleType.D => (Palette.Rare, Color.Hex(0xE4D4FF)),
            _ => (Palette.Accent, Color.Hex(0xC8F4FF)),
        };
        SceneObject intro,
            open;
        // The halves rest at -34 and 34, the same places where the "open" clip starts them; move
        // one without the other and the capsule jumps as it opens.
        var capsule = Group(
                Group(Rays(shell, 520).Alpha(0.7f).Spin(10), Glow(shell, 420).Pulse(0.9f, 1.1f))
                    .As(out intro)
                    .FadeIn(0.4f)
                    .Named("Intro"),
                Glow(light, 300).Named("Halo").At(0, 0),
                Group(Image("ui_circle").Tint(shell).Size(190, 190), Glow(Color.White, 120).At(-40, -30).Alpha(0.35f))
                    .Size(190, 190)
                    .At(0, -34)
                    .Named("Bottom"),
                Group(Image("ui_circle").Tint(light).Size(190, 190), Glow(Color.White, 110).At(-44, 40).Alpha(0.8f))
                    .Size(190, 190)
                    .At(0, 34)
                    .Named("Top"),
                Image("ui_pill").Tint(Palette.Gold).Size(200, 26).At(0, 0).Named("Band"),
                Image("ui_circle").Tint(Palette.Ground).Size(40, 40).At(0, 0).Named("Lock"),
                Group(
                        Glow(Color.White, 600).PopIn(0.3f, from: 0.2f).FadeOut(0.6f, 0.4f),
                        Rays(light, 900).Spin(3).FadeOut(0.8f, 0.3f)
                    )
                    .As(out open)
                    .Named("Open")
                    .Hidden()
            )
            .Size(240, 320)
            .Named($"Capsule{type}");
        capsule.Object.Add(new Animator { Graph = s_Motion });
        capsule.Object.Add(new GachaCapsule { m_IntroEffects = [intro], m_OpenEffects = [open] });
        return capsule.Object;
    }

    static AnimatorGraph MakeMotion()
    {
        var graph = new AnimatorGraph();
        // The tilt goes 0.05 radians, about 3 degrees, to each side, and the first and last keys
        // are equal so that the loop closes without a jerk.
        graph.State(
            "idle",
            new MotionClip("idle", 1.6f, loops: true).Turn(
                "",
                (0, Quaternion.Identity),
                (0.4f, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.05f)),
                (1.2f, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.05f)),
                (1.6f, Quaternion.Identity)
            )
        );
        // The halves first press together, from 34 to 24 on each side in 0.25 seconds, and then
        // fly apart. Lock and band have shrunk to nothing by 0.3 and 0.4 seconds, early in that
        // flight.
        graph.State(
            "open",
            new MotionClip("open", 0.9f)
                .Move("Top", (0, new(0, 34, 0)), (0.25f, new(0, 24, 0)), (0.9f, new(40, 300, 0)))
                .Turn("Top", (0, Quaternion.Identity), (0.9f, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.6f)))
                .Move("Bottom", (0, new(0, -34, 0)), (0.25f, new(0, -24, 0)), (0.9f, new(-20, -260, 0)))
                .Resize("Lock", (0, Vector3.One), (0.2f, new(1.4f)), (0.3f, Vector3.Zero))
                .Resize("Halo", (0, Vector3.One), (0.3f, new(0.8f)), (0.9f, new(3.2f)))
                .Resize("Band", (0, Vector3.One), (0.25f, new(1.2f, 1, 1)), (0.4f, Vector3.Zero)),
            tag: "Open"
        );
        return graph.FromAny("open", When.Trigger(OpenTrigger));
    }
}
