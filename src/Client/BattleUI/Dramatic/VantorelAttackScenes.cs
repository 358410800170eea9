/*
 * Builds the combo attack's three scenes in code and registers them by name. Scene gives each one
 * two root objects: a drama with its DramaticScreenDisplayer, and the screen whose Layout comes
 * from the partial classes below. Those Layout methods fill the fields that the displayers use
 * from OnStart on, so they must have run by then. The order in which they fill the arrays is part
 * of the contract, because the displayers pick bars, colours and rating marks by index.
 */
using Quillane.Client.Core;
using Quillane.Client.Theme;
using Quillane.Client.UI;
using Quillane.Engine.Sequences;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.BattleUI;

/// <summary>
/// The three dramas of the combo attack: the cast with the leader's illustration, the tapping, and the finish with
/// its rating. The cast and the finish end with their sequences; the tapping lasts until the finish replaces it.
/// </summary>
public static class VantorelAttackScenes
{
    /// <summary>
    /// Each name serves as the catalogue key, as the drama object's name and, with Screen added, as
    /// the name given to the built screen.
    /// </summary>
    public const string CastScene = "VantorelAttackCast";
    public const string ComboScene = "VantorelAttackCombo";
    public const string FinishScene = "VantorelAttackFinish";

    /// <summary>Seconds that the cast and the finish play before they hand over.</summary>
    public const float CastLength = 1.8f;
    public const float FinishLength = 2.2f;

    /// <summary>Over the battle display, which the combo attack hides anyway.</summary>
    public const float CameraDepth = 11;

    /// <summary>
    /// The catalogue receives factories, so the objects are built when a factory is called, not at
    /// registration. The tapping scene passes null for its length because it has no fixed end.
    /// </summary>
    public static void Register()
    {
        SceneCatalogue.Register(CastScene, () => Scene<VantorelAttackCastDisplayer>(CastScene, CastLength));
        SceneCatalogue.Register(ComboScene, () => Scene<VantorelAttackComboDisplayer>(ComboScene, null));
        SceneCatalogue.Register(FinishScene, () => Scene<VantorelAttackFinishDisplayer>(FinishScene, FinishLength));
    }

    /// <summary>
    /// T needs ILayout and a parameterless constructor, since the screen is created from its type
    /// alone.
    /// </summary>
    static IEnumerable<SceneObject> Scene<T>(string name, float? length)
        where T : Component, ILayout, new()
    {
        var drama = new SceneObject(name);
        // None makes ParentOf return null, so the drama keeps its place in the scene and is not
        // hung under a unit or the field.
        var displayer = drama.Add(new DramaticScreenDisplayer { m_CombinePoint = CombinePoint.None });
        // Without a length there is no CutScene: PlayDrama returns early, the completion does not
        // run by itself, and this drama does not raise Displaying.
        if (length is { } seconds)
            displayer.m_Sequencer = drama.Add(new CutScene { Duration = seconds });
        // The screen stands beside the drama, not under it. Destroying the drama object therefore
        // doesn't take the screen along directly; it goes when the scene is unloaded.
        return [drama, Build<T>($"{name}Screen").Object];
    }
}

public partial class VantorelAttackCastDisplayer : ILayout
{
    /// <summary>
    /// SpineRoot is an empty holder. DisplaySpine later hangs the illustration under it with a
    /// reset transform, so the offset, scale and slide given here are what place and move the
    /// leader.
    /// </summary>
    public void Layout() =>
        ScreenRoot(
                this,
                Image("ui_band").Tint(Palette.Surface).Size(1500, 620).Rotate(-12).At(0, 60).SlideIn(900, 0, 0.22f),
                Rays(Palette.Gold, 1700).Alpha(0.3f).Spin(24).At(0, 80),
                Glow(Palette.Accent, 1000).Alpha(0.45f).At(0, 80).Pulse(0.8f, 1.06f),
                Blank(720, 1280)
                    .Named("SpineRoot")
                    .As(out m_SpineRoot)
                    .At(-40, -60)
                    .Scale(0.72f)
                    .SlideIn(-260, 0, 0.3f),
                Scrim(Anchor.Bottom, 420),
                Column(
                        Space.Tiny,
                        Heading("ui_combo_cast").Outlined().Tint(Palette.Accent),
                        Headline("ui_combo_title").Outlined()
                    )
                    .Anchor(Anchor.Bottom, 0, 170)
                    .PopIn(0.3f, 0.2f, from: 1.4f)
            )
            .CameraDepth(VantorelAttackScenes.CameraDepth);
}

public partial class VantorelAttackComboDisplayer : ILayout
{
    /// <summary>
    /// Each flash stays for 0.4 s, so four cover about ten taps a second; a faster tap finds no
    /// idle effect and goes without one.
    /// </summary>
    const int ComboEffectCount = 4;
    /// <summary>
    /// Must not exceed the number of entries in s_sparks, which Layout indexes with the same
    /// counter. Eight sparks of 0.35 s each cover about 22 taps a second.
    /// </summary>
    const int TouchEffectCount = 8;

    /// <summary>Where the touch sparks burst, taken in turn as the pool hands them out.</summary>
    static readonly (float X, float Y)[] s_sparks =
    [
        (-190, 230),
        (210, 120),
        (-230, -90),
        (170, -230),
        (20, 330),
        (-60, -320),
        (250, 300),
        (-260, 60),
    ];

    /// <summary>
    /// Builds the tree as one expression, in which locals and fields catch the elements that the
    /// displayer needs later; the arrays are put together from them once the tree stands.
    /// </summary>
    public void Layout()
    {
        // These locals are assigned inside the tree expression, so they can be read after it but
        // not before.
        SceneObject tapArea,
            number;
        Label great,
            perfect,
            hint;
        ProgressBar greatBar,
            perfectBar;
        var frame = ScreenRoot(
                this,
                Solid(Palette.Ground).Cover().Alpha(0.8f),
                Rays(Palette.Accent, 1700).Alpha(0.3f).Spin(18).At(0, 100),
                Glow(Palette.Rare, 1200).Alpha(0.4f).At(0, 100).Pulse(0.5f, 1.04f),
                New("ComboEffects", new Widget())
                    .Cover()
                    .Holding(
                        Repeat(
                            ComboEffectCount,
                            i =>
                                Group(Rays(Palette.Gold, 900).Spin(3), Glow(Color.White, 640))
                                    .At(0, 100)
                                    .PopIn(0.18f, from: 0.5f)
                                    .FadeOut(0.3f, 0.1f)
                                    .With(new SelfDeactivate { Delay = 0.4f })
                                    .Named($"ComboEffect{i}")
                                    .Hidden()
                        )
                    )
                    .As(out m_ComboEffect),
                New("TouchEffects", new Widget())
                    .Cover()
                    .Holding(
                        Repeat(
                            TouchEffectCount,
                            i =>
                                Image("ui_ring")
                                    .Tint(Palette.Accent)
                                    .Size(150, 150)
                                    .At(s_sparks[i].X, s_sparks[i].Y)
                                    .PopIn(0.25f, from: 0.3f)
                                    .FadeOut(0.25f, 0.1f)
                                    .With(new SelfDeactivate { Delay = 0.35f })
                                    .Named($"TouchEffect{i}")
                                    .Hidden()
                        )
                    )
                    .As(out m_TouchEffect),
                (tapArea = TapArea("ComboTapArea", OnClickComboButton).Cover()),
                Column(
                        Space.Tiny,
                        Caption("ui_combo_time").Outlined(),
                        m_ComboTimeText = Title("00:000").Outlined().Verbatim().Named("ComboTime")
                    )
                    .Anchor(Anchor.Top, 0, 150),
                Group(
                        Column(
                                0,
                                Group(m_ComboNumberText = Number("0").FontSize(150).Outlined().Named("ComboNumber"))
                                    .Size(520, 220)
                                    .Animate(
                                        new ScaleTween
                                        {
                                            From = new(1.35f),
                                            To = Vector3.One,
                                            Duration = 0.16f,
                                        }
                                    ),
                                Heading("ui_combo_combo").Outlined().Tint(Palette.Gold)
                            )
                            .As(out number)
                    )
                    .With(
                        new ObjectShakeAction
                        {
                            Duration = 0.18f,
                            Strength = new(10, 10, 0),
                            Enabled = false,
                        }
                    )
                    .Anchor(Anchor.Center, 0, 100),
                Column(
                        Space.Small,
                        Row(
                            Space.Small,
                            Caption("ui_combo_great").Outlined().Width(150),
                            greatBar = Gauge(Palette.Accent, 18).Width(380)
                        ),
                        Row(
                            Space.Small,
                            Caption("ui_combo_perfect").Outlined().Width(150),
                            perfectBar = Gauge(Palette.Gold, 18).Width(380)
                        )
                    )
                    .Anchor(Anchor.Bottom, 0, 330),
                (great = Headline("ui_combo_great").Outlined().Tint(Palette.Accent).Named("Great"))
                    .Anchor(Anchor.Center, 0, 330)
                    .PopIn(0.25f, from: 1.8f)
                    .Hidden(),
                (perfect = Headline("ui_combo_perfect").Outlined().Tint(Palette.Gold).Named("Perfect"))
                    .Anchor(Anchor.Center, 0, 330)
                    .PopIn(0.25f, from: 1.8f)
                    .Hidden(),
                (hint = Body("ui_combo_tap").Outlined().Blink(0.5f)).Anchor(Anchor.Bottom, 0, 200)
            )
            .CameraDepth(VantorelAttackScenes.CameraDepth);
        m_Camera = frame.Camera;
        // The column that holds the number and its caption; OnClickComboButton restarts its tweens
        // on each tap.
        m_ShakeTween = number;
        // The shake sits on the group around the column, hence the step up to the parent, while
        // the scale tween sits further in, so the two don't move the same object. Another layer
        // put between them would leave this array empty and the number unshaken.
        m_TouchShakeObjects = [.. number.Parent!.GetAll<ObjectShakeAction>()];
        // The order follows m_ComboStep: bar 0 runs from the lowest threshold to the middle one,
        // bar 1 from there to the highest. The array's length also limits ComboStep.
        m_ProgressBars = [greatBar, perfectBar];
        // Shown when step 0 is completed, that is at the middle threshold; the lowest one has no
        // mark in this scene.
        m_GreateObjects = [great.Object];
        // Reaching the top rating takes the first rating's place on screen.
        m_PerfectObjects = [perfect.Object];
        // Switched off when the combo is the enemy's; the number, bars and countdown stay visible.
        m_DisableGroups = [tapArea, hint.Object];
        // Read in pairs by index, so both arrays need the same length. Successive taps go from
        // white over accent to accent over gold, then gold over warning, and begin again.
        m_ComboTextTopColors = [Color.White, Palette.Accent, Palette.Gold];
        m_ComboTextBottomColors = [Palette.Accent, Palette.Gold, Palette.Warning];
    }
}

public partial class VantorelAttackFinishDisplayer : ILayout
{
    /// <summary>
    /// The rating marks must stand in the order of the thresholds, the highest first, because
    /// Display uses a threshold's index to pick the mark. With 30, 20 and 10, a count of 22 first
    /// passes at index 1 and shows the great mark; a count of 9 shows none.
    /// </summary>
    public void Layout()
    {
        var frame = ScreenRoot(
                this,
                Solid(Palette.Ground).Cover().Alpha(0.6f).FadeIn(0.15f),
                Rays(Palette.Gold, 1800).Alpha(0.3f).Spin(12).At(0, 120),
                Solid(Color.White).Cover().FadeOut(0.45f),
                Column(
                        Space.Small,
                        m_ComboText = Headline().FontSize(96).Outlined().Named("ComboResult"),
                        Group(
                                Headline("ui_combo_perfect").Outlined().Tint(Palette.Gold).PopIn(0.3f, from: 1.6f),
                                Headline("ui_combo_great").Outlined().Tint(Palette.Accent).PopIn(0.3f, from: 1.6f),
                                Headline("ui_combo_good").Outlined().PopIn(0.3f, from: 1.6f)
                            )
                            .Size(600, 90)
                            .Named("Ratings")
                    )
                    .Anchor(Anchor.Center, 0, 120)
                    .PopIn(0.3f, from: 0.6f)
            )
            .CameraDepth(VantorelAttackScenes.CameraDepth);
        m_Camera = frame.Camera;
        // Found by name, so renaming the Ratings group breaks this line, and a further child in
        // the group would become a further rating.
        m_Texts = [.. frame.Root.Object.FindInTree("Ratings")!.Children];
        // Hidden after they are collected; Display then activates the one mark that was reached.
        m_Texts.Deactivates();
    }
}
