using Quillane.Client.Theme;
using Quillane.Engine.Skeletal;

namespace Quillane.Client.Story;

/// <summary>How every illustration moves. A skeleton that lacks a bone simply goes without that movement.</summary>
public static class IllustrationMotions
{
    const float BlinkSeconds = 0.12f;

    /// <summary>The skeletons' face attachments, in the order of <see cref="SpineEmotionerType"/>.</summary>
    static readonly string[] Expressions =
    [
        "calm",
        "blink",
        "smile",
        "laugh",
        "angry",
        "sad",
        "surprised",
        "shy",
        "hurt",
        "wink",
        "determined",
        "thinking",
        "smug",
    ];

    public static AnimatorGraph Faces { get; } = FaceGraph();

    /// <summary>"skill" and "damage" open with a motion of their own, which the trigger "Play" repeats.</summary>
    public static AnimatorGraph Body(string variant)
    {
        if (variant == "stigma")
            return StigmaBody();
        var graph = new AnimatorGraph();
        if (variant is "skill" or "damage")
        {
            graph.State(variant, variant == "skill" ? Skill() : Damage()).Then("idle");
            graph.FromAny(variant, When.Trigger("Play"));
        }
        graph.State("idle", Idle(), fade: 0.35f);
        graph.State("touch", Touch(), fade: 0.15f).Then("idle");
        return graph.FromAny("touch", When.Trigger("Touch"));
    }

    /// <summary>
    /// The figure of the stigma screen: she stands ("normal"), answers the trigger "mount" as a stigma goes in or comes
    /// out, and poses with her weapon on the trigger "skill" (a state tagged "skill").
    /// </summary>
    static AnimatorGraph StigmaBody()
    {
        var graph = new AnimatorGraph();
        graph.State("normal", Idle(), fade: 0.35f);
        graph.State("mount", Mount(), fade: 0.12f).Then("normal");
        graph.State("skill", Pose(), tag: "skill", fade: 0.2f).Then("normal");
        return graph.FromAny("mount", When.Trigger("mount")).FromAny("skill", When.Trigger("skill"));
    }

    static MotionClip Mount() =>
        new MotionClip("mount", 0.9f)
            .Resize("root", (0, Vector3.One), (0.12f, new(1.03f)), (0.45f, Vector3.One))
            .Swing("chest", (0, 0), (0.2f, 2.5f), (0.9f, 0))
            .Swing("head", (0, 0), (0.25f, -4), (0.9f, 0))
            .Swing("free-arm", (0, 0), (0.2f, -10), (0.9f, 0))
            .Flutter(6);

    static MotionClip Pose() =>
        new MotionClip("pose", 1.6f)
            .Swing("root", (0, 0), (0.3f, -3), (1.6f, 0))
            .Swing("weapon-arm", (0, 0), (0.35f, -20), (1.6f, 0))
            .Flutter(5);

    static AnimatorGraph FaceGraph()
    {
        var graph = new AnimatorGraph();
        foreach (var (number, expression) in Expressions.Index())
        {
            var face = (SpineEmotionerType)number;
            var state = graph.State(
                $"{face}",
                new MotionClip($"{face}", BlinkSeconds).Show("face", expression).Show("brows", expression)
            );
            if (face == SpineEmotionerType.face2)
                state.Then(nameof(SpineEmotionerType.face1));
        }
        return graph;
    }

    static MotionClip Idle() =>
        new MotionClip("idle", 4.4f, loops: true)
            .Resize("chest", (0, Vector3.One), (2, new(1.008f, 1.014f, 1)), (4.4f, Vector3.One))
            .Rock("chest", 0.5f)
            .Rock("head", 1.3f, lag: 0.12f)
            .Rock("hair", 1.7f, lag: 0.3f)
            .Rock("tail-left", 3, lag: 0.34f)
            .Rock("tail-right", 3, lag: 0.42f)
            .Rock("cape", 1.6f, lag: 0.38f)
            .Rock("free-arm", 0.9f, lag: 0.2f)
            .Rock("weapon-arm", 0.8f, lag: 0.26f);

    static MotionClip Touch() =>
        new MotionClip("touch", 1.1f)
            .Resize("root", (0, Vector3.One), (0.14f, new(1.012f)), (0.5f, Vector3.One))
            .Swing("chest", (0, 0), (0.25f, -1.6f), (1.1f, 0))
            .Swing("head", (0, 0), (0.3f, 5), (0.75f, 3.5f), (1.1f, 0))
            .Swing("free-arm", (0, 0), (0.3f, 4), (1.1f, 0))
            .Flutter(4);

    /// <summary>
    /// The attack type that a skill cut-in reports, once, as its skill event: every heroine's illustrated skill is her
    /// first active skill, which strikes with the attack of this number.
    /// </summary>
    public const int SkillAttackType = 2;

    static MotionClip Skill() =>
        new MotionClip("skill", 2.4f)
            .Resize("root", (0, new(0.92f)), (0.35f, new(1.04f)), (2.4f, Vector3.One))
            .Swing("root", (0, 7), (0.35f, -4), (2.4f, -1))
            .Swing("chest", (0, 3), (0.4f, -3), (2.4f, 0))
            .Swing("head", (0, -4), (0.5f, 4), (2.4f, 1))
            .Swing("weapon-arm", (0, 6), (0.45f, -22), (1.7f, -17), (2.4f, -4))
            .Flutter(9)
            .With(Face(0, SpineEmotionerType.specialface12), new(1.9f, "MakeSkill", Int: SkillAttackType));

    static MotionClip Damage() =>
        new MotionClip("damage", 1.2f)
            .Swing("root", (0, 0), (0.1f, 5), (0.24f, 2), (0.36f, 3.5f), (1.2f, 0))
            .Swing("chest", (0, 0), (0.14f, 5), (1.2f, 0))
            .Swing("head", (0, 0), (0.18f, 7), (1.2f, 0))
            .Swing("weapon-arm", (0, 0), (0.18f, -16), (1.2f, 0))
            .Flutter(-8)
            .With(Face(0, SpineEmotionerType.specialface7));

    /// <summary>A gust through hair and cloth that dies down by the clip's end.</summary>
    static MotionClip Flutter(this MotionClip clip, float degrees)
    {
        var length = clip.Length;
        foreach (var bone in (string[])["hair", "tail-left", "tail-right", "cape"])
            clip.Swing(
                bone,
                (0, 0),
                (0.25f * length, degrees),
                (0.5f * length, 0.2f * degrees),
                (0.72f * length, 0.5f * degrees),
                (length, 0)
            );
        return clip;
    }

    static ClipEvent Face(float time, SpineEmotionerType face) => new(time, "MakeEmotion", Int: (int)face);
}
