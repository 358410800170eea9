/*
 * Turns the story's plan into what the scene draws and what it plays. Layout reads Plan, builds
 * one hidden object per step through StepObject, and fills the arrays that PlayStep reads by step
 * number: objects, caption groups and fade types. The labels are made along with the objects and
 * handed to the caption data afterwards, in the same order. A derived scene tells another story by
 * overriding Plan.
 */
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Story;

public partial class PrologueScene : ILayout
{
    /// <summary>One step as the scene draws it: a painting, perhaps a figure, and its captions.</summary>
    protected sealed record StepPlan(
        string Backdrop,
        string Figure,
        string Music,
        int Fade,
        params CaptionPlan[] Captions
    );

    /// <summary>A caption: its text, its voice, and its delay, or 0 to wait for a tap.</summary>
    protected sealed record CaptionPlan(string Message, string Voice = "", float Delay = 0, bool Hide = true);

    /// <summary>The story told before the battle.</summary>
    protected virtual StepPlan[] Plan =>
        [
            new(
                "Backdrops/city_night",
                "",
                "music/story",
                0,
                new("prologue_01", Delay: 3.5f),
                new("prologue_02", Delay: 3.5f),
                new("prologue_03")
            ),
            new(
                "Backdrops/rift",
                "EpisodeCharacterImage/figure_colossus",
                "",
                1,
                new("prologue_04", Delay: 3.5f),
                new("prologue_05")
            ),
            new(
                "Backdrops/academy",
                "EpisodeCharacterImage/figure_corvanthea",
                "music/story",
                0,
                new("prologue_06", "voices/corvanthea_talk", 3.5f),
                new("prologue_07", "voices/jorra_talk")
            ),
        ];

    public void Layout()
    {
        // Plan builds new records at each read, so it is read once and all the passes below work
        // on the same steps.
        var plan = Plan;
        var captions = new List<Label>();
        // The spread runs StepObject for the whole plan at once, so the list holds every label
        // before the next statement takes them out.
        m_PrologueSteps = [.. plan.Select(step => StepObject(step, captions))];
        // Takes labels from the front of the list, one per caption, so this walk must keep the
        // order in which StepObject added them. With 3, 2 and 2 captions, the first step gets
        // labels 0 to 2, the second 3 and 4, the third 5 and 6.
        m_PrologueStepDataGroups =
        [
            .. plan.Select(step => new PrologueStepDataGroup
            {
                BGMPath = step.Music,
                DelayBGMPlayTime = 0.2f,
                StepDatas =
                [
                    .. step.Captions.Select(caption => new PrologueStepData
                    {
                        TextLabel = captions[0].Do(_ => captions.RemoveAt(0)),
                        Message = caption.Message,
                        SoundPath = caption.Voice,
                        DelayTime = caption.Delay,
                        IsAutoNext = caption.Delay > 0,
                        IsHide = caption.Hide,
                    }),
                ],
            }),
        ];
        // Each number is an index into m_FadeTypes: 0 is black and 1 is white, so the second step
        // closes in white.
        m_StepFadeTypes = [.. plan.Select(step => step.Fade)];
        // Templates that stay out of the screen tree; PlayStep puts a copy of one under m_FadeRoot
        // to close a step.
        m_FadeTypes = [Fade(Color.Black), Fade(Color.White)];
        m_FadeRoot = Group().Cover().Named("Fades").Object;
        // Later children lie over earlier ones, so m_FadeRoot comes last to let a fade cover the
        // captions and the skip button too.
        ScreenRoot(
            this,
            Solid(Color.Black).Cover(),
            Group(m_PrologueSteps).Cover().Named("Steps"),
            // The back key moves the captions on, as a tap does.
            TapArea("TouchArea").Cover().OnRelease(OnReleaseTouch).BackKey(),
            SecondaryButton("SkipButton", "prologue_skip", OnClickSkipButton, icon: "glyph_skip")
                .MinSize(160, 64)
                .Anchor(Anchor.TopRight, Space.Margin, Space.Margin),
            m_FadeRoot
        );
        // OnStart finds this source when m_AudioSource is still null; with no source the voices
        // are skipped.
        Object.Add(new SoundSource());
    }

    SceneObject StepObject(StepPlan step, List<Label> captions)
    {
        // The labels start hidden inside a hidden step: PlayStep activates the step, and
        // PrologueStepData.Show then brings up its labels in turn.
        Label[] labels =
        [
            .. step.Captions.Select(_ =>
                Body(wrap: true).FontSize(30).Outlined().Align(Anchor.Center).Fill().FadeIn(0.6f).Hidden()
            ),
        ];
        captions.AddRange(labels);
        return Group(
                Backdrop(step.Backdrop)
                    .Animate(
                        new ScaleTween
                        {
                            From = new(1.0f),
                            To = new(1.08f),
                            Duration = 12,
                        }
                    ),
                // The figure's picture ends at the knees: it stands low, and the shade under the captions lies
                // over that edge.
                step.Figure == ""
                    ? null
                    : Art(step.Figure).Size(640, 640).Anchor(Anchor.Bottom, 0, 240).FadeIn(1.2f, 0.3f),
                Scrim(Anchor.Bottom, 640),
                Column(Space.Large, labels).Fill().Pad(Space.Huge, 0).Anchor(Anchor.Bottom, 0, 150)
            )
            .Cover()
            .Hidden()
            .Object;
    }

    static SceneObject Fade(Color color)
    {
        var fade = Solid(color).Cover().Named("Fade");
        fade.Object.Add(new PrologueFade());
        return fade.Object;
    }
}
