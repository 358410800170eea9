/*
 * Builds the stage victory screen: stars, three sliding panels, a tap area for skipping, a reward
 * box prompt and a button bar that waits out of sight. Layout creates the panel components first,
 * composes them into the popup, then collects their entrance tweens. ClearStars pairs the star
 * widgets with an animator whose graph comes from StarGraph. ButtonBar prepares the rising bar but
 * leaves it inactive and its tween disabled, so other code has to start it; when the tween
 * finishes, m_OnButtonsShown is called once.
 */
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.BattleUI;

public sealed partial class BattleClearScene : ILayout
{
    /// <summary>The panels wait at least this long, while the stars are lit.</summary>
    const float PanelDelay = 3.2f;

    ResultCharacterCardManager m_CharacterCardManager = null!;
    ResultNextLevel m_NextUserLevel = null!;
    ResultCharacterInformation m_CharacterInformation = null!;
    /// <summary>
    /// Full-screen tap area that routes taps and the back key to OnSkip.
    /// </summary>
    SceneObject m_SkipCollider = null!;
    /// <summary>
    /// The prompt starts hidden and opens the reward box through OnShowRewardBox.
    /// </summary>
    SceneObject m_ShowRewardBox = null!;
    SceneObject m_TopButton = null!;
    /// <summary>
    /// The caption arrays are empty until ButtonBar fills them, so indexing one before Layout has
    /// run fails.
    /// </summary>
    Label[] m_TopButtonTexts = [];
    Label[] m_LeftButtonTexts = [];
    Label[] m_RightButtonTexts = [];
    Label m_StageInfo = null!;
    Label m_StageInfoName = null!;
    /// <summary>
    /// The entrance tweens of the panels, gathered at the end of Layout once the whole tree exists.
    /// </summary>
    WidgetTween[] m_PanelTweens = [];
    /// <summary>
    /// One-shot callback for the end of the bar's rise; null means that nothing is waiting.
    /// </summary>
    Action? m_OnButtonsShown;

    public void Layout()
    {
        // These must exist before the tree is composed, because two of them hand their
        // PlayIncreaseLevel method to Panel as a callback.
        m_NextUserLevel = Build<ResultNextLevel>();
        m_CharacterInformation = Build<ResultCharacterInformation>();
        m_CharacterCardManager = Build<ResultCharacterCardManager>();
        PopupRoot(
            this,
            out _,
            Solid(Palette.Ground.WithAlpha(0.7f)).Cover(),
            Rays(Palette.Gold, 900).Alpha(0.3f).Anchor(Anchor.Top, -90, -200),
            // The title and the three panels share the room over the button bar, spread evenly down to it.
            Column(
                    Space.Medium,
                    Column(
                        Space.Small,
                        Headline("ui_victory"),
                        ClearStars(),
                        m_StageInfo = Heading().Tint(Palette.Accent),
                        m_StageInfoName = Body()
                    ),
                    Spacer(),
                    Panel(m_NextUserLevel, 0, m_NextUserLevel.PlayIncreaseLevel),
                    Spacer(),
                    Panel(m_CharacterInformation, 0.15f, null),
                    Spacer(),
                    Panel(TeamPanel(), 0.3f, m_CharacterCardManager.PlayIncreaseLevel),
                    Spacer()
                )
                .Cover()
                .Pad(Space.Margin, TopRoom, Space.Margin, ButtonBarRoom),
            // Until the buttons come, the back key does what a tap does: count up at once, then open the box.
            TapArea("SkipArea", OnSkip).Cover().BackKey().As(out m_SkipCollider),
            Pressable(
                    "RewardBoxPrompt",
                    Column(
                        Space.Small,
                        Group(Glow(Palette.Gold, 220), Image("reward_box_body").Size(140).Bob(0, 8)).Size(160, 140),
                        Heading("ui_reward_box_open").Tint(Palette.Gold).Outlined()
                    ),
                    OnShowRewardBox
                )
                .BackKey()
                .Anchor(Anchor.Bottom, 0, 112)
                .As(out m_ShowRewardBox)
                .Hidden(),
            ButtonBar()
        );
        // The panels' delays are 3.2, 3.35 and 3.5 seconds, so the filter keeps them; the button
        // bar's OffsetTween sets no delay and drops out. A panel given a negative extraDelay would
        // be missed here.
        m_PanelTweens =
        [
            .. Object.GetAllInChildren<OffsetTween>(includeInactive: true).Where(t => t.Delay >= PanelDelay),
        ];
    }

    /// <summary>
    /// The callback is tied to the panel's entrance, so the level count-up goes with its own panel;
    /// null suits a panel with nothing to play.
    /// </summary>
    T Panel<T>(T panel, float extraDelay, Action? appeared)
        where T : Component => panel.Fill().SlideIn(720, 0, 0.35f, PanelDelay + extraDelay, appeared);

    /// <summary>The deck's heroines on a panel of their own, like the two above them; a full deck of five fills its width.</summary>
    StackLayout TeamPanel() => Row(m_CharacterCardManager).On("ui_panel").Pad(Space.Small, Space.Medium);

    Widget ClearStars()
    {
        // The middle star, index 1, is larger than its neighbours. The empty stars below use the
        // same sizes, so each lit star covers its own outline.
        var stars = Repeat(3, i => Icon("ui_star", i == 1 ? 88 : 72).PopIn(0.3f, from: 1.8f).Named($"Star{i + 1}"));
        var holder = New("ClearStar", new ClearStarAnimator());
        (holder.StarOne, holder.StarTwo, holder.StarThree) = (stars[0].Object, stars[1].Object, stars[2].Object);
        var story = Badge("ui_result_story", Palette.Accent).PopIn(0.3f).Named("StoryMark").Hidden();
        holder.Holding(
            Row(
                    Space.Small,
                    Repeat(3, i => Icon("ui_star_empty", i == 1 ? 88 : 72).Holding(stars[i].Pin(Anchor.Center)))
                )
                .Named("Stars"),
            story.Pin(Anchor.Center)
        );
        // The animator shares an object with the ClearStarAnimator, which holds the three stars
        // that the clips' events reveal by method name.
        ClearStar = holder.Object.Add(new Animator { Graph = StarGraph(story.Object.Name) });
        return Widget.Of(holder.Object).Size(300, 96);
    }

    Widget ButtonBar()
    {
        Button top;
        var bar = Column(
                Space.Small,
                BackKeyAction("BackKey", OnBackKey).Pin(Anchor.Center),
                ResultButtons.Shortcuts(OnMoveCharacter, OnMoveEquipment, OnMoveHome),
                Row(
                        Space.Small,
                        ResultButtons.Captioned("LeftButton", false, OnClickLeft, out m_LeftButtonTexts),
                        top = ResultButtons.Captioned("TopButton", false, OnClickMiddle, out m_TopButtonTexts),
                        ResultButtons.Captioned("RightButton", true, OnClickRight, out m_RightButtonTexts)
                    )
                    .Fill()
            )
            .Fill()
            .Pad(Space.Margin, 0)
            .Anchor(Anchor.Bottom, 0, 40)
            .Named("Buttons");
        m_TopButton = top.Object;
        // The resting offset is read after the bar has been anchored, and the tween works relative
        // to it: a rest height of 40 starts the rise at -380.
        var rest = Widget.Of(bar.Object).Offset;
        m_Buttons = bar.Object.Add(
            new OffsetTween
            {
                From = rest + new Vector2(0, -420),
                To = rest,
                Duration = 0.35f,
                Ease = Ease.OutCubic,
                Enabled = false,
            }
        );
        // The field is emptied before the call, so the callback runs once and may itself set a new
        // one without having it wiped.
        m_Buttons.Finished.Add(() =>
        {
            var shown = m_OnButtonsShown;
            m_OnButtonsShown = null;
            shown?.Invoke();
        });
        // The object is inactive as well as its tween disabled, so both must be switched on for
        // the bar to rise.
        bar.Object.Active = false;
        return bar;
    }

    /// <summary>
    /// Builds the states that light one, two or three stars, plus the story mark, which a trigger
    /// can reach from any state.
    /// </summary>
    static AnimatorGraph StarGraph(string storyMark)
    {
        var graph = new AnimatorGraph();
        var idle = graph.State("idle");
        foreach (var count in new[] { 1, 2, 3 })
        {
            // Leaving idle needs isPlay and a StartStar equal to the count; a StartStar of 0
            // matches no transition, and no star lights.
            idle.To($"star{count}", When.True("isPlay"), When.Is("StartStar", count));
            // Stars light 0.35 seconds apart, and the clip runs 0.4 seconds past the last: for two
            // stars the events fall at 0.35 and 0.7, and the clip lasts 1.1.
            var clip = new MotionClip($"star{count}", 0.4f + 0.35f * count).With(
                new[] { "DisplayStarOne", "DisplayStarTwo", "DisplayStarThree" }
                    .Take(count)
                    .Select((method, i) => new ClipEvent(0.35f + 0.35f * i, method))
            );
            graph.State($"star{count}", clip);
        }
        graph.State("story", new MotionClip("story", 0.5f).With(new ClipEvent(0.1f, "ShowStory")));
        graph.FromAny("story", When.Trigger("storyPlay"));
        return graph;
    }
}
