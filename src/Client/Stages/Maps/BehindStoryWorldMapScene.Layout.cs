/*
 * Builds the widgets of the side-story map, its episode cards and its stage entries, and hands
 * them to the classes that drive them. The scene's Layout makes an episode carousel, a reward row
 * and a stage list, then wires them into a BehindStoryUIManager with factories that build cards
 * and entries on demand. That wiring must be done before InitializeScene runs, since it calls the
 * manager at once. The two item layouts fill the fields that their UpdateInformations methods
 * later write to.
 */
using Quillane.Client.Lobby;
using Quillane.Client.Theme;
using Quillane.Engine.Movies;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Stages;

public partial class BehindStoryWorldMapScene : ILayout
{
    BehindStoryUIManager m_UIManager = null!;

    public void Layout()
    {
        // The row inside the scroll view carries the ChildCenterer, so cards parented to this row
        // are the ones that it centres.
        var grid = Row(24).Pad(100, 0, 100, 0).Named("EpisodeGrid").With(out ChildCenterer centerer);
        // The view is 316 high, 16 more than a 300-high card.
        var carousel = Scroll(grid, horizontal: true).Height(BehindEpisodeItem.Height + 16).Named("EpisodeScroll");
        var stages = Column(Space.Small).Fill().Named("StageGrid");
        var stageView = Scroll(stages).Named("StageScroll");
        var reward = Reward();
        ScreenFrame(
                this,
                "ui_behind_title",
                OnClickBack,
                Widget.Of(carousel.Object.Parent!).Fill(),
                reward,
                Widget.Of(stageView.Object.Parent!).FillBoth()
            )
            .WithTools(IconButton("HomeButton", "glyph_home", OnClickHome))
            .WithResourceBar()
            .WithBackKey(out var backKey)
            .Do(frame => frame.Root.Holding(New("UIManager", new BehindStoryUIManager())));
        m_CloseSceneKeyBinding = backKey;
        // The manager was added inside the frame above, so it is fetched from the tree and can be
        // found only after ScreenFrame has built it.
        m_UIManager = Object.GetInChildren<BehindStoryUIManager>()!;
        m_UIManager.m_EpisodeReward = reward.Get<BehindEpisodeReward>()!;
        // Templates are factories: each call builds a new card, so the manager can make one per
        // table row.
        m_UIManager.m_EpisodeItemTemplate = () => Build<BehindEpisodeItem>();
        m_UIManager.m_StageItemTemplate = () => Build<BehindStageItem>();
        m_UIManager.m_EpisodeWrapContent = grid;
        m_UIManager.m_EpisodeScrollView = carousel;
        m_UIManager.m_CenterOnChild = centerer;
        m_UIManager.m_StageGrid = stages;
        m_UIManager.m_StageScrollView = stageView;
    }

    /// <summary>
    /// Builds the reward row and assigns the component's labels and objects as the widgets are
    /// made. The chest group and the taken mark share one place, and ApplyEpisodeClearAchievement
    /// shows one of them at a time.
    /// </summary>
    static Widget Reward()
    {
        var reward = new BehindEpisodeReward();
        var panel = ListRow(
                Icon("ui_star", 40),
                reward.m_StarText = Number("0 / 0").Named("EpisodeStars"),
                Spacer(),
                Group(
                        Row(
                                Space.Small,
                                reward.m_RewardText = Body("worldmap_reward1").Named("RewardText"),
                                Pressable(
                                    "RewardButton",
                                    Group(
                                            reward.m_RewardClearEffect = Glow(Palette.Gold, 110)
                                                .Additive()
                                                .Pulse()
                                                .Named("RewardGlow")
                                                .Object,
                                            Icon("chest", 72)
                                        )
                                        .Size(80, 80),
                                    reward.OnClickReward
                                )
                            )
                            .As(out reward.m_RewardObject),
                        Row(Space.Small, Icon("glyph_check", 36).Tint(Palette.Good), Body("ui_behind_reward_taken"))
                            .Named("RewardTaken")
                            .As(out reward.m_RewardCompleteObject)
                            .Hidden()
                    )
                    .Tight()
            )
            .Height(104)
            .Fill()
            .Named("EpisodeReward");
        // The component joins the row's own object, which lets Layout fetch it with Get and lets
        // it hide the whole row through Object.
        panel.Object.Add(reward);
        return panel;
    }
}

public sealed partial class BehindEpisodeItem : ILayout
{
    public const float Width = 480;
    public const float Height = 300;

    SceneObject m_LockObject = null!;
    Label m_LockInfoText = null!;
    Picture m_Texture = null!;
    Label m_TitleText = null!;
    Label m_SubTitleText = null!;
    MoviePlayer m_MediaPlayer = null!;

    public void Layout()
    {
        m_Texture = Art(fit: ImageFit.Cover).Named("Movie");
        // The movie player is added to the picture's own object, so that picture and movie share
        // one place behind the titles and the lock.
        m_MediaPlayer = m_Texture.Object.Add(new MoviePlayer());
        this.Holding(
            CardFrame(
                    Width,
                    Height,
                    m_Texture,
                    Scrim(Anchor.Bottom, 110),
                    Lines(m_TitleText = Caption().Bold().Tint(Palette.Accent), m_SubTitleText = Heading().Outlined())
                        .Pin(Anchor.BottomLeft, 20, 12),
                    Shade(Icon("glyph_lock", 56), m_LockInfoText = Body().Named("LockText"))
                        .As(out m_LockObject)
                        .Named("EpisodeLock")
                        .Hidden()
                )
                .Size(Width, Height)
        );
    }
}

public sealed partial class BehindStageItem : ILayout
{
    Label m_StageTitle = null!;
    Label m_StageName = null!;
    SceneObject[] m_StageType = [];
    SceneObject[] m_Stars = [];
    SceneObject m_Lock = null!;

    public void Layout()
    {
        // Three stars are made, so a clear count above 3 lights no more than these.
        var stars = Repeat(3, i => Icon("ui_star", 32).Named($"Star{i + 1}"));
        m_Stars = [.. stars.Select(star => star.Object)];
        // The order follows eBehindStageType, since StageType shows the mark whose index equals
        // the enum's number: Clear 0, New 1, None 2. The blank piece gives None an entry of its
        // own.
        m_StageType =
        [
            Badge("ui_behind_stage_clear", Palette.Good).Named("Cleared").Object,
            Badge("ui_behind_stage_new", Palette.Gold).Named("NewStage").Object,
            Blank(1, 1).Named("NoMark").Object,
        ];
        this.Holding(
            Group(
                    ListRow(
                            Lines(
                                    m_StageTitle = Heading().Named("StageTitle"),
                                    m_StageName = Caption().Named("StageName")
                                )
                                .Fill(),
                            Group([.. m_StageType.Select(mark => (Piece)Widget.Of(mark))]).Tight(),
                            Row(0, stars)
                        )
                        .Fill()
                        .Height(104)
                        .OnClick(OnClickStage),
                    Shade(Icon("glyph_lock", 44)).As(out m_Lock).Named("StageLock").Hidden()
                )
                .Fill()
                .Height(104)
        );
    }
}
