/*
 * Builds the abyss screen's widgets and hands them to the fields that OnStart and the display
 * methods drive, so Layout must run before OnStart. The level and floor panels lie in one group
 * and carry opposite fades that start disabled: playing both forward goes to the floors, and
 * playing both in reverse goes back. The shaft behind them is a cut-scene whose lights are placed
 * by time alone, which lets the scene rewind it or speed it up freely.
 */
using Quillane.Client.Lobby;
using Quillane.Client.Theme;
using Quillane.Client.UI;
using Quillane.Engine.Sequences;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Modes;

public sealed partial class AbyssModeScene : ILayout
{
    public const int StageRowHeight = 236;

    /// <summary>The lights that run up the shaft while the lift goes down, and how far apart they are.</summary>
    const int ShaftLights = 6;
    const float LightSpacing = 260;

    SceneObject m_LevelPanel = null!;
    SceneObject m_StagePanel = null!;
    ScrollView m_LevelScrollView = null!;
    Widget m_Grid = null!;
    SceneObject m_LevelItemInstance = null!;
    ScrollView m_StageScrollView = null!;
    CustomUIWrapContent m_WrapContent = null!;
    WidgetTween[] m_Tweeners = [];
    SceneObject m_ScreenRoot = null!;
    Label m_ScreenText = null!;
    CutScene m_ElevatorSequencer = null!;
    SceneObject[] m_DisableObjects = [];
    string[] m_ScreenMessages = ["abyss_screen_1", "abyss_screen_2", "abyss_screen_3"];
    SceneObject[] m_SoundGroups = [];

    public void Layout()
    {
        // A template that is not placed on the screen: InitLevelList copies it into the grid for
        // the levels it lists.
        m_LevelItemInstance = Build<AbyssLevelItem>().Named("AbyssLevelItem").Object;
        // The fade runs from 1 to 0, so forward hides the levels; it stays disabled until
        // DisplayStageList plays it.
        var levels = Column(
                Space.Medium,
                Heading("ui_abyss_levels").Tint(Palette.Gold),
                Scroll(m_Grid = Column(Space.Medium).Fill()).FillBoth().As(out m_LevelScrollView)
            )
            .FillBoth()
            .Animate(
                new AlphaTween
                {
                    From = 1,
                    To = 0,
                    Duration = 0.3f,
                    Enabled = false,
                }
            )
            .Named("LevelPanel")
            .As(out m_LevelPanel);
        // The fade mirrors the one above, from 0 to 1. The panel starts hidden, and DisplayLevel
        // reads that state to tell a first opening from a return, where the fades have to run
        // back.
        var stages = Column(
                Space.Small,
                Row(
                        Icon("menu_abyss", 48),
                        Heading("ui_abyss_floors").Tint(Palette.Gold),
                        Spacer(),
                        Caption("ui_abyss_wounds")
                    )
                    .Fill(),
                RecyclingRows(out m_WrapContent, StageRowHeight, () => Build<AbyssItem>()).As(out m_StageScrollView)
            )
            .FillBoth()
            .Animate(
                new AlphaTween
                {
                    From = 0,
                    To = 1,
                    Duration = 0.3f,
                    Enabled = false,
                }
            )
            .Named("StagePanel")
            .As(out m_StagePanel)
            .Hidden();
        var footer = Footer(
                SecondaryButton("MapButton", "ui_abyss_map", OnMapButton, icon: "glyph_list"),
                DangerButton("ResetButton", "ui_abyss_reset", OnResetButton, icon: "glyph_refresh")
            )
            .Named("AbyssButtons");
        var board = Row(
                Space.Small,
                Icon("glyph_info", 36).Tint(Palette.Accent),
                m_ScreenText = Body().Wrapped(2).Fill()
            )
            .On("ui_well")
            .Pad(Space.Medium, Space.Small)
            .Fill()
            .Named("ScreenRoot")
            .As(out m_ScreenRoot);
        ScreenFrame(this, "ui_abyss_11", OnBack, board, Group(levels, stages).FillBoth().Named("Panels"), footer)
            .Do(frame => frame.Backdrop.Texture = TextureLookup("AbyssMode/abyss_elevator"))
            .WithTools(IconButton("HomeButton", "glyph_home", OnGoMain))
            .WithResourceBar()
            .WithBackKey(out var backKey)
            .Do(frame =>
            {
                frame.Root.Named("SceneBase");
                frame.Backdrop.Holding(Elevator());
            });
        m_CloseSceneKeyBinding = backKey;
        // OnEnterStage hides these once a floor is chosen, so the map and the reset cannot be
        // tapped during the descent.
        m_DisableObjects = [footer.Object, board.Object];
        // Built hidden, because enabling it is what plays the sound; OnStart activates it when no
        // run is in play and no tutorial runs.
        var hum = New("AbyssSound", new AbyssHum()).Hidden().Object;
        hum.SetParent(Object);
        m_SoundGroups = [hum];
    }

    /// <summary>The shaft's lights; the cut-scene runs them upwards, faster as the lift speeds up.</summary>
    Widget Elevator()
    {
        var lights = Repeat(
            ShaftLights,
            i =>
                Image("ui_band")
                    .Tint(Palette.Accent.WithAlpha(0.35f))
                    .Size(720, 10)
                    .At(0, i * LightSpacing)
                    .Named($"Light{i}")
        );
        var shaft = Group(lights).Cover().Named("Elevator");
        m_ElevatorSequencer = shaft.Object.Add(new CutScene { Duration = 6 });
        float span = ShaftLights * LightSpacing;
        m_ElevatorSequencer.At(
            0,
            null,
            new BlendEvent(
                t =>
                {
                    // Six seconds carry each light twice along the shaft.
                    for (int i = 0; i < lights.Length; i++)
                    {
                        // With a span of 1560, light 1 starts at 260 - 780 = -520; at t = 0.25 it
                        // is at 1040 - 780 = 260, and at t = 0.5 the remainder is 260 again, so it
                        // is back at -520. Positions repeat every half of the clip, that is every
                        // three seconds, which is where UpdateDelegate rewinds, so the idle loop
                        // shows hardly any jump.
                        float y = (i * LightSpacing + t * span * 2) % span - span / 2;
                        lights[i].Object.LocalPosition = new(0, y, 0);
                    }
                },
                Curve.Linear((0, 0), (1, 1))
            ),
            6
        );
        return shaft;
    }
}

/// <summary>The lift's hum as the abyss opens on its levels.</summary>
public sealed class AbyssHum : Component
{
    protected override void OnEnabled() => WidgetSounds.Play("Sounds/gacha_charge");
}
