using Quillane.Client.Core;
using Quillane.Client.Theme;
using Quillane.Engine.Sequences;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.BattleUI;

/// <summary>
/// The drama "BossEntrance" that boss stages name: the battle darkens under red rays, a camera of its own sweeps in on
/// the boss, which alone it draws, and the boss's title and name slide in between two black bars.
/// </summary>
public static class BossEntranceScene
{
    public const string SceneName = "BossEntrance";

    /// <summary>Seconds that the whole entrance lasts.</summary>
    public const float Length = 3.6f;

    /// <summary>The height in metres of the boss that the camera's path frames, and the point that it looks at.</summary>
    public const float FramedHeight = 5.3f;
    public static readonly Vector3 LookOffset = new(0, 2.4f, 0);

    /// <summary>Over the battle display, which stays on below.</summary>
    const float BackdropDepth = 11;
    const float CameraDepth = 12;
    const float TitleDepth = 13;

    public static IEnumerable<SceneObject> Build()
    {
        var drama = new SceneObject(SceneName);
        var displayer = drama.Add(
            new BossSpawnDisplayer { m_CombinePoint = CombinePoint.ActorPlace, m_LockPoint = CombinePoint.Actor }
        );

        var eye = new SceneObject("DramaCamera") { LocalPosition = Far };
        eye.Add(
            new Camera
            {
                Depth = CameraDepth,
                FieldOfView = 38,
                CullingMask = 1 << GameLayers.Boss,
            }
        );
        eye.SetParent(drama);

        var music = new SceneObject("BGM");
        music.Add(
            new CustomPlayBackgroundSound
            {
                Trigger = SoundTrigger.eTrigger.OnEnable,
                SnapType = BGMSnapType.Battle,
                AudioClipName = "music/boss",
            }
        );
        music.SetParent(drama);

        var backdrop = Build<BossEntranceBackdrop>("BossEntranceBackdrop");
        var title = Build<BossEntranceTitle>("BossEntranceTitle");
        title.m_Displayer = displayer;

        var look = new LookAtObjectEvent { Offset = LookOffset };
        var sequence = drama.Add(new CutScene { Duration = Length });
        sequence
            .At(0, eye, BlendEvent.Move(eye, (Far, Vector3.Zero), (Near, Vector3.Zero)), duration: Length - 0.4f)
            .At(0, eye, look, duration: Length)
            .At(0.7f, title.m_Names, new ActivateEvent(true))
            .At(Length - 0.35f, backdrop.m_Veil, new ActivateEvent(true));
        displayer.m_Sequencer = sequence;
        displayer.m_ObjectToLookAts = [look];
        displayer.m_NameText = title.m_NameText;
        displayer.m_NickNameText = title.m_NickNameText;
        return [drama, backdrop.Object, title.Object];
    }

    /// <summary>Where the camera stands over the boss's place, as the boss sees it: ahead of it, low and to one side.</summary>
    static readonly Vector3 Far = new(5.5f, 0.8f, 17f);
    static readonly Vector3 Near = new(2.6f, 1.6f, 11.5f);

    /// <summary>The dark ground and the rays behind the boss.</summary>
    public sealed class BossEntranceBackdrop : MonoBase, ILayout
    {
        public SceneObject m_Veil = null!;

        public void Layout() =>
            ScreenRoot(
                    this,
                    Solid(Palette.Ground).Cover().FadeIn(0.25f),
                    Rays(Palette.Warning, 1900).Alpha(0.28f).Spin(40).At(0, 120),
                    Glow(Palette.Warning, 1100).Alpha(0.4f).At(0, 120).Pulse(1.6f, 1.08f),
                    Scrim(Anchor.Bottom, 560),
                    m_Veil = Solid(Palette.Ground).Cover().FadeIn(0.35f).Hidden()
                )
                .CameraDepth(BackdropDepth);
    }

    /// <summary>The black bars, the title and the name, and the skip button.</summary>
    public sealed class BossEntranceTitle : MonoBase, ILayout
    {
        public Label m_NameText = null!;
        public Label m_NickNameText = null!;
        public SceneObject m_Names = null!;
        public DramaticScreenDisplayer? m_Displayer;

        public void Layout() =>
            ScreenRoot(
                    this,
                    Solid(Color.Black).Size(720, 150).Anchor(Anchor.Top).SlideIn(0, 150, 0.35f),
                    Solid(Color.Black).Size(720, 150).Anchor(Anchor.Bottom).SlideIn(0, -150, 0.35f),
                    m_Names = Column(
                            Space.Tiny,
                            m_NickNameText = Heading().Outlined().Tint(Palette.Warning).Named("BossNickName"),
                            Image("ui_rule").Size(520, 3).Tint(Palette.Warning),
                            m_NameText = Headline().Outlined().Named("BossName")
                        )
                        .Anchor(Anchor.Bottom, 0, 190)
                        .SlideIn(-80, 0, 0.4f)
                        .Hidden(),
                    SmallButton("SkipButton", "ui_drama_skip", OnClickSkip).Anchor(Anchor.BottomRight, Space.Margin, 40)
                )
                .CameraDepth(TitleDepth);

        void OnClickSkip() => m_Displayer.OrNull()?.OnClickSkip();
    }
}
