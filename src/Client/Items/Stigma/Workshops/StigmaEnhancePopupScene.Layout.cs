/*
 * Builds the enhance popup: the card with its effect, the level preview, the stat rows, the cost
 * line and the footer buttons. Layout only creates and names the widgets and stores them in the
 * fields, with most texts left empty; the other half of the class fills and switches them as the
 * stigma changes. EffectMotion supplies the burst's animation, whose trigger names and clip
 * lengths must agree with the routine that plays the steps.
 */
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Items;

public sealed partial class StigmaEnhancePopupScene : ILayout
{
    /// <summary>
    /// The number of stat rows. Layout reads SpecialRating at indexes 0 to 4 for them, so that
    /// table must hold at least five levels.
    /// </summary>
    const int SubRows = 5;

    EventCamera m_Camera = null!;
    Label m_StigmaName = null!;
    Label m_SuccessRate = null!;
    Label m_NowStigmaRating = null!;
    Label m_AfterStigmaRating = null!;
    Label m_AfterStigmaAddValue = null!;
    Label m_EnhanceCost = null!;
    /// <summary>
    /// The one label declared as possibly absent; DisplayStigmaCard writes to it only when it is
    /// there.
    /// </summary>
    Label? m_EnhanceStepCounter;
    Label m_BaseStatType = null!;
    Label m_BaseStatValue = null!;
    Label m_BaseStatExtra = null!;
    Label m_AddStatType = null!;
    Label m_AddStatValue = null!;
    SceneObject m_AddStatDesc = null!;
    SceneObject m_StigmaRatingArrow = null!;
    SceneObject m_ResultSuccess = null!;
    SceneObject m_ResultFailure = null!;
    SceneObject m_Processing = null!;
    SceneObject m_MaxLevelNotifier = null!;
    SceneObject m_SpecialRatingTime = null!;
    StigmaCard m_StigmaCard = null!;
    Toggle m_EnhanceRepeatToggle = null!;
    Button m_EnhanceButton = null!;
    Button m_MaxLevelButton = null!;
    Button m_SkipButton = null!;
    Animator m_EnhanceEffectAnimator = null!;
    /// <summary>
    /// Row i is built for SpecialRating[i], and IsSpecialRatingTime uses an index in that table as
    /// a row index, so the order here must stay the same. Empty until Layout has run, which makes
    /// the loops over it do nothing.
    /// </summary>
    EnhanceStatItem[] m_EnhanceStatItems = [];

    public void Layout()
    {
        // The burst, the spinner and the two result titles share one group pinned to the centre,
        // which lies with the card in a single cell. The last three start hidden, since they
        // belong to a step being played.
        var effect = Group(
                Rays(Palette.Gold, 320).Named("Burst"),
                m_Processing = Spinner().Named("Processing").Hidden().Object,
                m_ResultSuccess = Title("ui_stigma_enhance_success")
                    .Tint(Palette.Gold)
                    .Outlined()
                    .PopIn(0.3f)
                    .Named("ResultSuccess")
                    .Hidden()
                    .Object,
                m_ResultFailure = Title("ui_stigma_enhance_fail")
                    .Tint(Palette.Warning)
                    .Outlined()
                    .PopIn(0.3f)
                    .Named("ResultFailure")
                    .Hidden()
                    .Object
            )
            .Pin(Anchor.Center)
            .Named("EnhanceEffect");
        // The animator sits on the group, and its clips find their target by the name "Burst".
        // Renaming that child means changing the clips in EffectMotion too.
        m_EnhanceEffectAnimator = effect.Object.Add(new Animator { Graph = EffectMotion() });

        // The frame takes the effect group as a child beside the card, so the group must be
        // complete by now. The footer holds the enhance, skip and max level buttons together;
        // which of them shows is decided later by IsMaxLevel and RepeatEnhanceProcessing.
        PopupFrame(
            this,
            out m_Camera,
            "ui_stigma_enhance_title",
            Row(
                Space.Medium,
                Group(m_StigmaCard = StigmaCard.Sized(150), effect).Size(160, 160),
                Lines(
                        m_StigmaName = Heading("").Named("StigmaName"),
                        m_EnhanceStepCounter = Caption("").Named("StepCounter"),
                        Row(
                            Space.Small,
                            m_NowStigmaRating = Number("").Named("NowRating"),
                            m_StigmaRatingArrow = Icon("glyph_right", 28).Tint(Palette.Accent).Named("Arrow").Object,
                            m_AfterStigmaRating = Number("").Tint(Palette.Accent).Named("AfterRating"),
                            m_AfterStigmaAddValue = Caption("").Tint(Palette.Good).Named("AfterAddValue")
                        ),
                        m_SuccessRate = Body("").Named("SuccessRate"),
                        m_MaxLevelNotifier = Body("ui_stigma_enhance_max")
                            .Tint(Palette.Gold)
                            .Named("MaxLevel")
                            .Hidden()
                            .Object
                    )
                    .Fill()
            ),
            Card(
                Row(
                        Space.Small,
                        m_BaseStatType = Body("").Fill().Named("BaseStatType"),
                        m_BaseStatValue = Number("").Named("BaseStatValue"),
                        m_BaseStatExtra = Number("").Tint(Palette.Good).Named("BaseStatExtra")
                    )
                    .Fill(),
                m_AddStatDesc = Row(
                        Space.Small,
                        Caption("ui_stigma_enhance_addition"),
                        m_AddStatType = Body("").Fill().Named("AddStatType"),
                        m_AddStatValue = Number("").Named("AddStatValue")
                    )
                    .Fill()
                    .Named("AddStat")
                    .Object
            ),
            Section(
                "ui_stigma_enhance_sub",
                m_SpecialRatingTime = Chip(
                        Icon("glyph_star", 24).Tint(Palette.Gold),
                        Caption("ui_stigma_enhance_special")
                    )
                    .Pulse()
                    .Named("SpecialRatingTime")
                    .Object
            ),
            Column(
                    Space.Tiny,
                    m_EnhanceStatItems = Repeat(
                        SubRows,
                        i => Build(new EnhanceStatItem { OpensAt = StigmaInformation.SpecialRating[i] })
                    )
                )
                .Fill(),
            Row(
                    Space.Small,
                    Caption("ui_stigma_enhance_cost"),
                    Icon("gold", 32),
                    m_EnhanceCost = Number("").Tint(Palette.Gold).Named("EnhanceCost"),
                    Spacer(),
                    m_EnhanceRepeatToggle = CheckBox("EnhanceRepeatToggle", "ui_stigma_enhance_repeat")
                )
                .Fill(),
            Footer(
                SecondaryButton("CloseButton", "ui_close", OnClickClose, backKey: true),
                m_EnhanceButton = PrimaryButton("EnhanceSubmitButton", "ui_stigma_enhance", OnClickSubmit),
                m_SkipButton = PrimaryButton("SkipButton", "ui_stigma_fusion_skip", OnClickSkip).Hidden(),
                m_MaxLevelButton = SecondaryButton("MaxLevelButton", "ui_stigma_enhance_max_button", OnClickClose)
                    .Hidden()
            )
        );
    }

    /// <summary>The burst behind the card: a swell for a success, a shrug for a failure, and at once still for a skip.</summary>
    static AnimatorGraph EffectMotion()
    {
        var graph = new AnimatorGraph();
        // Keeps the burst at zero size, so nothing shows behind the card until a trigger arrives.
        graph.State("idle", new MotionClip("idle", 1f).Resize("Burst", (0, Vector3.Zero), (1f, Vector3.Zero)));
        // The burst grows to 0.6 at 1.2 seconds and to 1.2 at 3.6, and is gone at 4.8. That length
        // equals m_EnhanceEffectDuration, the time the routine waits before it shows the result,
        // so the two have to be changed together.
        graph.State(
            "success",
            new MotionClip("success", 4.8f).Resize(
                "Burst",
                (0, Vector3.Zero),
                (1.2f, new(0.6f)),
                (3.6f, new(1.2f)),
                (4.8f, Vector3.Zero)
            )
        );
        // The first 1.2 seconds are the same as for a success, so the outcome shows only
        // afterwards, when the burst shrinks to 0.3 instead of growing to 1.2.
        graph.State(
            "fail",
            new MotionClip("fail", 4.8f).Resize(
                "Burst",
                (0, Vector3.Zero),
                (1.2f, new(0.6f)),
                (3.6f, new(0.3f)),
                (4.8f, Vector3.Zero)
            )
        );
        // Zero size at both ends of a tenth of a second, which clears a burst that was cut off
        // halfway.
        graph.State("skip", new MotionClip("skip", 0.1f).Resize("Burst", (0, Vector3.Zero), (0.1f, Vector3.Zero)));
        // The transitions start from any state, so the next step can follow the last one's end
        // state and a skip can break into either clip. No way back to idle is needed, as each clip
        // ends at zero size. The names must match those given to SetTrigger.
        return graph
            .FromAny("success", When.Trigger("success"))
            .FromAny("fail", When.Trigger("fail"))
            .FromAny("skip", When.Trigger("skip"));
    }
}
