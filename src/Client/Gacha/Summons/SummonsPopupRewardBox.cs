/*
 * Plays the opening of a reward box and reports when it is over. Layout builds the box with its
 * burst and attaches an animator that runs the shared graph from ani_1 through ani_2 to ani_3.
 * OnUpdate watches for the end of ani_3, then hides the popup and invokes the callback. A caller
 * sets OnComplete for each showing, since it is cleared once used.
 */
using Quillane.Client.Core;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Gacha;

/// <summary>A box that drops, shakes and opens, and then calls back; a tap skips to its opening.</summary>
public sealed class SummonsPopupRewardBox : AdditiveIllustScene, ILayout
{
    public const string SceneName = "SummonsPopupRewardBox";
    const string OpenState = "ani_3";

    static readonly AnimatorGraph s_Motion = MakeMotion();
    static Action? m_OnComplete;

    static SummonsPopupRewardBox() => Runtime.Defaults(() => m_OnComplete = null);

    EventCamera m_Camera = null!;
    Animator m_DropBoxAnimator = null!;
    SceneObject m_SkipCollider = null!;

    public static Action? OnComplete
    {
        set => m_OnComplete = value;
    }

    public override string AdditiveName => SceneName;

    public static void Show() => ShowDisplaying(SceneName);

    public static void Hide() => HideDisplaying(SceneName);

    public void Layout()
    {
        SceneObject box;
        PopupRoot(
            this,
            out m_Camera,
            (
                box = Group(
                        Glow(Palette.Gold, 480).Pulse(0.9f, 1.1f),
                        Icon("chest", 260).Named("Box"),
                        Group(Glow(Color.White, 600), Rays(Color.Hex(0xFFF1B8), 900).Spin(3))
                            .Named("Burst")
                            .Scale(0.01f)
                    )
                    .Size(400, 400)
                    .Named("RewardBox")
                    .Object
            ),
            (m_SkipCollider = TapArea("SkipArea", OnSkip).Cover().Object)
        );
        // The animator sits on the box object, and the clips reach its children by the names Box
        // and Burst, so a renamed child would no longer move.
        m_DropBoxAnimator = box.Add(new Animator { Graph = s_Motion });
    }

    public void OnSkip()
    {
        // Takes the tap area away so that a second tap cannot restart the opening.
        m_SkipCollider.Active = false;
        m_DropBoxAnimator.Play(OpenState, 0.9f);
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_Camera.Enabled = true;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        var state = m_DropBoxAnimator.CurrentState;
        // The clip lasts 0.6 seconds, so 0.95 is reached after about 0.57. Disabling the animator
        // below makes this test fail on later frames, so the end is handled once.
        if (!state.IsName(OpenState) || state.NormalizedTime < 0.95f || !m_DropBoxAnimator.Enabled)
            return;
        m_DropBoxAnimator.Enabled = false;
        Hide();
        // Cleared before the call, so a callback that sets OnComplete for a next box does not have
        // it wiped afterwards.
        var complete = m_OnComplete;
        m_OnComplete = null;
        complete?.Invoke();
    }

    /// <summary>Drops in, shakes, and bursts open.</summary>
    static AnimatorGraph MakeMotion()
    {
        var graph = new AnimatorGraph();
        graph
            .State(
                "ani_1",
                new MotionClip("ani_1", 0.6f).Move(
                    "Box",
                    (0, new(0, 900, 0)),
                    (0.4f, new(0, -20, 0)),
                    (0.6f, new(0, 0, 0))
                )
            )
            .Then("ani_2");
        graph
            .State(
                "ani_2",
                new MotionClip("ani_2", 0.6f).Turn(
                    "Box",
                    (0, Quaternion.Identity),
                    (0.15f, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.1f)),
                    (0.3f, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.1f)),
                    (0.45f, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.06f)),
                    (0.6f, Quaternion.Identity)
                )
            )
            .Then(OpenState);
        // The burst begins at the 0.01 scale it has in Layout and grows while the box swells to
        // 1.3 and shrinks to nothing. No Then follows, so the graph ends in this state.
        graph.State(
            OpenState,
            new MotionClip(OpenState, 0.6f)
                .Resize("Box", (0, Vector3.One), (0.3f, new(1.3f)), (0.6f, Vector3.Zero))
                .Resize("Burst", (0.1f, new(0.01f)), (0.6f, new(1.4f)))
        );
        return graph;
    }
}
