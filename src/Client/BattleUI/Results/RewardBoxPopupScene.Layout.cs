/*
 * Builds the reward box popup and the motion that drives it. Layout makes the widget tree, fills
 * the fields that the scene's logic uses, and hands the box's animator a shared graph of three
 * states. The graph runs from the drop through the shake to the burst, and OnUpdate in the other
 * half of the class watches for the last state to begin closing. The skip effect stays hidden
 * until that closing starts.
 */
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.BattleUI;

public sealed partial class RewardBoxPopupScene : ILayout
{
    /// <summary>
    /// Built once and given to the animator of each popup, so a change made to it at run time would
    /// reach them all.
    /// </summary>
    static readonly AnimatorGraph s_Graph = BoxGraph();

    public void Layout()
    {
        // Only the event name gives the love colour; any other name falls to gold.
        var glow = Object.Name == EventSceneName ? Palette.Love : Palette.Gold;
        PopupRoot(
            this,
            out m_Camera,
            Group(
                    Rays(glow, 720).Named("Burst").Scale(0),
                    Glow(glow, 520).Named("Light").Alpha(0),
                    Image("reward_box_body").Size(300).At(0, 0).Named("Body"),
                    Image("reward_box_lid").Size(300).At(0, 0).Named("Lid")
                )
                .Size(300, 300)
                .At(0, 0)
                .Named("Box")
                .With(out m_DropBoxAnimator),
            Group(Glow(Color.White, 900), Rays(glow, 1100)).Cover().FadeIn(0.2f).As(out m_SkipEffect).Hidden(),
            Caption("ui_result_tap_skip").Outlined().Anchor(Anchor.Bottom, 0, 220),
            TapArea("SkipArea", OnSkip).Cover().BackKey().As(out m_SkipCollider)
        );
        // The animator exists only after PopupRoot's arguments have been evaluated, since With
        // fills the field there.
        m_DropBoxAnimator.Graph = s_Graph;
    }

    // Drop in, shake, burst open. Positions are in screen units about the middle of the screen.
    static AnimatorGraph BoxGraph()
    {
        // The state names matter outside this method: OnUpdate compares the current one with
        // OpenState, "ani_3". With clips of 0.5, 0.7 and 1 second and CloseAt at 0.78, an
        // untouched box begins to close after about 1.98 seconds.
        var graph = new AnimatorGraph();
        graph
            .State(
                "ani_1",
                new MotionClip("ani_1", 0.5f)
                    .Move("", (0, new(0, 900, 0)), (0.38f, Vector3.Zero), (0.5f, new(0, 18, 0)))
                    .Resize("", (0, new(0.9f, 1.15f, 1)), (0.38f, new(1.12f, 0.86f, 1)), (0.5f, Vector3.One))
            )
            .Then("ani_2");
        // Starts at height 18, where the drop ended, and brings box and lid back to rest, so that
        // neither joint between the clips shows a jump.
        graph
            .State(
                "ani_2",
                new MotionClip("ani_2", 0.7f)
                    .Move("", (0, new(0, 18, 0)), (0.12f, Vector3.Zero))
                    .Turn(
                        "",
                        Wobble(0, 0),
                        Wobble(0.15f, -7),
                        Wobble(0.3f, 7),
                        Wobble(0.45f, -5),
                        Wobble(0.6f, 4),
                        Wobble(0.7f, 0)
                    )
                    .Move("Lid", (0, Vector3.Zero), (0.35f, new(0, 10, 0)), (0.7f, Vector3.Zero))
            )
            .Then("ani_3");
        // Has no following state, so the box stays open while the popup closes. "Lid", "Burst" and
        // "Light" must match the names given in Layout.
        graph.State(
            "ani_3",
            new MotionClip("ani_3", 1f)
                .Move("Lid", (0, Vector3.Zero), (0.3f, new(-40, 220, 0)), (1f, new(-70, 260, 0)))
                .Turn("Lid", Wobble(0, 0), Wobble(0.3f, 28), Wobble(1f, 34))
                .Resize("Burst", (0, Vector3.Zero), (0.35f, new(1.2f)), (1f, new(1.4f)))
                .Drive("Light", Fade, (0, 0), (0.25f, 1), (1f, 0.85f))
        );
        return graph;
    }

    /// <summary>
    /// One key of a turn about the axis that points out of the screen; 28 degrees become about 0.49
    /// radians.
    /// </summary>
    static (float, Quaternion) Wobble(float time, float degrees) =>
        (time, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180));

    /// <summary>
    /// Lets the clip drive transparency, which it sets through the widget of the target object.
    /// </summary>
    static void Fade(SceneObject target, float alpha) => Widget.Of(target).Alpha = alpha;
}
