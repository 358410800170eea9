/*
 * Lays out the equipment draw and makes the motion of its reward box. Layout builds the box and
 * the card blind, both hidden, and keeps them in fields; OnAwake then shows the one that fits the
 * draw. The animator goes on the box and runs a graph of three states, wait, drop and open, which
 * the rest of the class drives by triggers and reads by tag.
 */
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Gacha;

public sealed partial class GachaEquipment : ILayout
{
    /// <summary>
    /// Made once and shared by every instance of the scene.
    /// </summary>
    static readonly AnimatorGraph s_Motion = MakeMotion();

    public void Layout()
    {
        SceneObject box,
            blind;
        // The names "Box" and "Burst" are the ones the motion clips address, so a rename here has
        // to be made in MakeMotion too.
        ScreenRoot(
            this,
            RevealBackdrop(Palette.Accent, 0.18f, 0.35f),
            Group(
                    Glow(Palette.Gold, 520).Pulse(0.9f, 1.1f).Named("Halo"),
                    Rays(Palette.Gold, 640).Alpha(0.5f).Spin(12).Named("Rays"),
                    Icon("chest", 300).Named("Box"),
                    Group(Glow(Color.White, 640), Rays(Color.Hex(0xFFF1B8), 900).Spin(3)).Named("Burst").Scale(0.01f)
                )
                .Size(420, 420)
                .Named("RewardBox")
                .As(out box)
                .Hidden(),
            Group(
                    CardFrame(260, 360, Icon("summon_equipment", 220)).Named("Card"),
                    Glow(Palette.Accent, 420).Alpha(0.4f).Pulse()
                )
                .Named("CardBlind")
                .As(out blind)
                .Hidden(),
            Caption("gacha_equipment_wait").Outlined().Anchor(Anchor.Bottom, 0, 160)
        );
        (m_RewardBox, m_CardBlind) = (box, blind);
        m_DropBoxAnimator = box.Add(new Animator { Graph = s_Motion });
    }

    /// <summary>Waits, drops in with a bounce and bursts open; the open state carries the tag that ends the drop.</summary>
    static AnimatorGraph MakeMotion()
    {
        var graph = new AnimatorGraph();
        // The first and last keys are equal, so the loop closes without a jump.
        graph.State(
            "wait",
            new MotionClip("wait", 1.6f, loops: true).Move(
                "Box",
                (0, new(0, 0, 0)),
                (0.8f, new(0, 10, 0)),
                (1.6f, new(0, 0, 0))
            )
        );
        // Falls from 900, dips to -20, rebounds to 18 and rests at 0.7 seconds, with a tilt of
        // 0.08 radians around the rebound; then it goes on to "open" without a trigger.
        graph
            .State(
                "drop",
                new MotionClip("drop", 0.7f)
                    .Move(
                        "Box",
                        (0, new(0, 900, 0)),
                        (0.35f, new(0, -20, 0)),
                        (0.5f, new(0, 18, 0)),
                        (0.7f, new(0, 0, 0))
                    )
                    .Turn(
                        "Box",
                        (0.45f, Quaternion.Identity),
                        (0.55f, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.08f)),
                        (0.7f, Quaternion.Identity)
                    )
            )
            .Then("open");
        // The box swells to 1.3 and shrinks to nothing while the burst grows from 0.2 seconds on.
        // OnUpdate looks for this tag to know that the item can be shown.
        graph.State(
            "open",
            new MotionClip("open", 0.6f)
                .Resize("Box", (0, Vector3.One), (0.2f, new(1.15f, 0.85f, 1)), (0.45f, new(1.3f)), (0.6f, Vector3.Zero))
                .Resize("Burst", (0.2f, new(0.01f)), (0.6f, new(1.4f))),
            tag: OpenTag
        );
        // Both triggers work from any state, so Finished can send the box back to waiting even in
        // the middle of a drop.
        return graph.FromAny("drop", When.Trigger(PlayTrigger)).FromAny("wait", When.Trigger(WaitTrigger));
    }
}
