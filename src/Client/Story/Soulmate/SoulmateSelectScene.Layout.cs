/*
 * Builds the selection screen and the five scripts that run it: panel, model, stat hexagon,
 * confirmation bubble and cards. Layout first makes the tree, then reads the resting offsets of
 * the title and the buttons for their tweens, and then adds the scripts with the pieces they need.
 * Taps reach m_Spine and m_Card through lambdas that read the fields when pressed. Corner is the
 * shared geometry: the role shapes, the grid rings and the stat labels take their points from it,
 * so they line up.
 */
using Quillane.Client.Theme;
using Quillane.Client.UI;
using static Quillane.Client.Story.SoulmateFlowLayout;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Story;

public sealed partial class SoulmateSelectScene : ILayout
{
    /// <summary>How far each stat reaches in each role, from 0 to 1: attack, defence, health, speed, support, critical.</summary>
    static readonly float[][] s_RoleShapes =
    [
        [0.72f, 0.72f, 0.72f, 0.72f, 0.72f, 0.72f],
        [1.00f, 0.38f, 0.50f, 0.62f, 0.30f, 0.96f],
        [0.40f, 1.00f, 0.95f, 0.42f, 0.74f, 0.30f],
        [0.96f, 0.52f, 0.62f, 0.92f, 0.36f, 0.70f],
    ];

    /// <summary>
    /// In the same order as the columns of s_RoleShapes: index i is corner i for both the value and
    /// its label, so reorder the two together.
    /// </summary>
    static readonly string[] s_StatNames =
    [
        "soulmate_stat_attack",
        "soulmate_stat_defence",
        "soulmate_stat_health",
        "soulmate_stat_speed",
        "soulmate_stat_support",
        "soulmate_stat_critical",
    ];

    /// <summary>
    /// The distance from the centre at a reach of 1. The hexagon's boxes are 320 wide, 160 to each
    /// side, so a full shape keeps 42 units of room.
    /// </summary>
    const float HexagonRadius = 118;

    /// <summary>
    /// These names do two jobs: they name the cards, which OnClickCard parses back into the enum,
    /// and in lower case they make the caption keys, so AllRounder gives
    /// "soulmate_allrounder_role". Position i must equal the enum value, because the marks are
    /// later indexed by that value.
    /// </summary>
    static readonly string[] s_Roles = [.. Enum.GetNames<eSoulmateSelect>()];

    public void Layout()
    {
        SceneObject root,
            rootReset,
            fadeIn,
            panel,
            job,
            bubbleObject,
            uiGroup;
        Label speech,
            name,
            jobLabel,
            voicer,
            jobText,
            description,
            zedazarName;
        OffsetTween buttons,
            jobTween;
        HexagonShape hexa;
        SceneObject targetRoot;
        // The three arrays are made before the tree so that the lambda in Repeat can put card i's
        // pieces into slot i.
        var marks = new SceneObject[SelectCount];
        var onTextures = new Picture[SelectCount];
        var offTextures = new Picture[SelectCount];
        // The title, the bubble and the finish buttons stand beside ChoosingUI, not inside it, so
        // fading that group leaves them alone. The group's AlphaTween is built with From and To
        // both 1, so playing it as it stands changes nothing.
        ScreenRoot(
            this,
            // The first run has no way back before the choice: the back key asks whether to quit, and once the bubble
            // asks for the choice to be confirmed, its Cancel takes the key.
            BackKeyAction("QuitKey", GameClosePopupScene.Show),
            Backdrop("Image/backdrop_menu"),
            Solid(Palette.Ground).Cover().Alpha(0.45f),
            Motes(18, 11),
            Glow(Palette.Accent, 700).At(150, 60).Alpha(0.55f).Pulse(2.6f, 1.05f),
            Group(Blank(720, 1280).Named("SpineRoot").As(out root), Blank(10, 10).Named("SpineReset").As(out rootReset))
                .Cover(),
            TapArea("Zedazar", () => m_Spine.OnClickZedazar()).Size(340, 720).Anchor(Anchor.Right, 30, 40),
            Scrim(Anchor.Bottom, 520),
            Group(
                    Heading("soulmate_select_title").Outlined().Anchor(Anchor.Top, 0, 40).FadeIn(0.5f),
                    Card(
                            name = Title().Outlined(),
                            jobLabel = Heading().Tint(Palette.Accent),
                            Row(Icon("glyph_sound", 28).Tint(Palette.Muted), voicer = Caption()),
                            Bubble(speech = Paragraph().Tint(Palette.Ink).FontSize(TypeSize.Caption)).Fill()
                        )
                        .Width(340)
                        .Anchor(Anchor.TopLeft, Space.Margin, 100)
                        .As(out panel)
                        .SlideIn(-40, 0),
                    Group(
                            HexagonGrid(1.0f, 0.16f),
                            HexagonGrid(0.66f, 0.12f),
                            HexagonGrid(0.33f, 0.10f),
                            (
                                hexa = New("Hexagon", new HexagonShape { Fill = Palette.Accent.WithAlpha(0.55f) })
                                    .Size(320, 320)
                            ),
                            Blank(320, 320).Named("Targets").As(out targetRoot),
                            Group(StatLabels()).Size(320, 320)
                        )
                        .Size(320, 320)
                        .Anchor(Anchor.Left, Space.Margin, 40)
                        .Named("Stat"),
                    Row(
                            Space.Small,
                            Repeat(
                                SelectCount,
                                i =>
                                    CardFrame(
                                            150,
                                            220,
                                            (onTextures[i] = Art(fit: ImageFit.Cover).Cover()),
                                            (offTextures[i] = Art(fit: ImageFit.Cover).Cover().Grey().Named("Off")),
                                            Selection().Named("On").As(out marks[i]).Hidden(),
                                            Caption($"soulmate_{s_Roles[i].ToLowerInvariant()}_role")
                                                .Outlined()
                                                .Anchor(Anchor.Bottom, 0, Space.Small)
                                        )
                                        .Named(s_Roles[i])
                                        .OnClick(tapped => m_Card.OnClickCard(tapped))
                            )
                        )
                        .Anchor(Anchor.Bottom, 0, 150),
                    PrimaryButton("SelectButton", "soulmate_select_button", OnClickSelect)
                        .Width(420)
                        .Anchor(Anchor.Bottom, 0, Space.Margin)
                )
                .Cover()
                .Named("ChoosingUI")
                .As(out uiGroup)
                .Animate(
                    m_UIAlpha = new AlphaTween
                    {
                        From = 1,
                        To = 1,
                        Duration = 0.3f,
                    }
                ),
            (jobText = Headline().Outlined())
                .Anchor(Anchor.TopLeft, Space.Margin, 120)
                .Named("Job")
                .As(out job)
                .Animate(jobTween = new OffsetTween { Duration = 0.4f, Ease = Ease.OutCubic }),
            Bubble(zedazarName = Heading().Tint(Palette.Ink), description = Paragraph().Tint(Palette.Ink))
                .Width(380)
                .Anchor(Anchor.Left, Space.Margin, -300)
                .Named("SelectBubble")
                .As(out bubbleObject)
                .PopIn(0.3f, from: 0.2f),
            Footer(
                    SecondaryButton("CancelButton", "ui_cancel", OnClickCancel, backKey: true),
                    PrimaryButton("OKButton", "soulmate_select_ok", OnClickOK)
                )
                .Width(672)
                .Anchor(Anchor.Bottom, 0, Space.Margin)
                .Named("FinishButtons")
                .Animate(buttons = new OffsetTween { Duration = 0.3f, Ease = Ease.OutBack }),
            Solid(Palette.Ground).Cover().Named("FadeIn").As(out fadeIn).FadeOut(0.6f)
        );
        // The tree has just placed both widgets, so their offsets are the resting places. This has
        // to come before the bubble script is added: its Reset moves the widgets to To plus a
        // shift, and reading the offsets afterwards would take the shifted place for the resting
        // one.
        jobTween.To = Widget.Of(job).Offset;
        buttons.To = Widget.Of(buttons.Object).Offset;
        // The product is taken by component: -738 * 0.4 is -295.2 and 528 * 0 is 0, so the title
        // slides in sideways by about 295 units, a shorter way than from where Reset parks it.
        jobTween.From = jobTween.To + SoulmateSelectBubble.ResetSubTitle * new Vector2(0.4f, 0);
        // The same place where Reset parks the buttons, 200 units off on y, so they do not jump
        // when the tween starts.
        buttons.From = buttons.To + SoulmateSelectBubble.ResetPosButtons;
        rootReset.Active = false;

        m_FadeIn = fadeIn;
        m_UIAlphaObjs = [uiGroup];
        m_Rect = Object.Add(
            new SoulmateSelectRect
            {
                m_Rect = panel,
                m_SpeechText = speech,
                m_NameText = name,
                m_JobText = jobLabel,
                m_VoicerText = voicer,
            }
        );
        m_Spine = Object.Add(
            new SoulmateSelectSpine
            {
                m_Root = root,
                m_RootReset = rootReset,
                m_Points = [new(-900, -60, 0), new(150, -60, 0), new(60, -60, 0)],
            }
        );
        // The meshes follow the rows of s_RoleShapes, one for each role. m_TargetObj is a function
        // and not an object, so each call makes a new dot.
        m_Stat = Object.Add(
            new SoulmateSelectStat
            {
                m_HexaFBXs = [.. s_RoleShapes.Select(Shape)],
                m_Hexa = hexa,
                m_TargetRoot = targetRoot,
                m_TargetObj = () => Icon("ui_circle", 14).Tint(Palette.Gold).Object,
            }
        );
        // Add comes after the initializer, so the Reset in OnWake finds the widgets and both
        // tweens filled in.
        m_Bubble = Object.Add(
            new SoulmateSelectBubble
            {
                m_Job = job,
                m_JobText = jobText,
                m_Bubble = bubbleObject,
                m_DescriptionText = description,
                m_ZedazarName = zedazarName,
                m_FinishButton = buttons,
                m_JobTween = jobTween,
            }
        );
        // All three arrays are indexed by card, the order in which Select and LoadResources read
        // them.
        m_Card = Object.Add(
            new SoulmateSelectCard
            {
                m_ONs = marks,
                m_OnTextures = onTextures,
                m_OffTextures = offTextures,
            }
        );
    }

    /// <summary>
    /// Corner 0 lies on the positive y axis and each next one is 60 degrees less. With the second
    /// role's values, reach 1.00 at corner 0 gives (0, 118), and reach 0.38 at corner 1, at 30
    /// degrees, gives about (38.8, 22.4).
    /// </summary>
    static Vector3 Corner(int i, float reach)
    {
        var angle = MathF.PI / 2 - i * MathF.Tau / 6;
        return new(MathF.Cos(angle) * HexagonRadius * reach, MathF.Sin(angle) * HexagonRadius * reach, 0);
    }

    /// <summary>
    /// The step between corners is fixed at a sixth of a turn, so a row needs six reaches to close
    /// the ring; equal reaches, as in the first role, make a regular hexagon.
    /// </summary>
    static Mesh Shape(float[] reaches) => new() { Positions = [.. reaches.Select((reach, i) => Corner(i, reach))] };

    /// <summary>
    /// The reaches 1.0, 0.66 and 0.33 used above put the rings at about 118, 78 and 39 units. The
    /// box is as large as the stat shape's, so both share a centre.
    /// </summary>
    static HexagonShape HexagonGrid(float reach, float alpha) =>
        New(
                "Grid",
                new HexagonShape
                {
                    Mesh = Shape([reach, reach, reach, reach, reach, reach]),
                    Fill = Color.White.WithAlpha(alpha),
                }
            )
            .Size(320, 320);

    static Piece[] StatLabels() =>
        [
            .. s_StatNames.Select(
                (key, i) =>
                {
                    // A reach of 1.22 puts the labels about 144 units out, 26 beyond the outer
                    // ring, so the first label stands at about (0, 144).
                    var at = Corner(i, 1.22f);
                    return (Piece)Caption(key).Outlined().At(at.X, at.Y);
                }
            ),
        ];
}
