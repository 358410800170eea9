/*
 * Builds the main story's map screen and wires its three controllers: the difficulty switch, the
 * episode carousel and the stage map. Each builder method creates its widgets, gets its controller
 * through With, and then assigns the widgets to the controller's fields. Progress has no
 * controller of its own and writes to m_EpisodeManager, so Carousel has to run before it. Button
 * actions are lambdas that read the controller fields when pressed, since those fields are still
 * null while the buttons are built.
 */
using Quillane.Client.Lobby;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Stages;

public sealed partial class MainWorldMapScene : ILayout
{
    const float CarouselHeight = 200;
    /// <summary>
    /// Extra height of the well under the page, added to the page height in StageMap.
    /// </summary>
    const float WellBelowPage = 96;

    MainEpisodeManager m_EpisodeManager = null!;
    MainStageManager m_StageManager = null!;
    EpisodeLevel m_EpisodeLevel = null!;

    public void Layout()
    {
        // The arguments run in order, which gives Carousel its place before Progress and sets menu
        // before it is used as the last argument.
        var frame = ScreenFrame(
                this,
                "ui_main_story",
                OnClickBack,
                DifficultySwitch(out var menu),
                Carousel(),
                Progress(),
                StageMap(),
                menu
            )
            .WithTools(IconButton("HomeButton", "glyph_home", OnClickHome))
            .WithResourceBar()
            .WithBackKey(out var backKey);
        m_CloseSceneKeyBinding = backKey;
        // The backdrop belongs to the frame, so the carousel can get its background picture only
        // once the frame exists.
        m_EpisodeManager.m_EpisodeBackgroundSprite = frame.Backdrop;
        // One faint tint is made for each level colour in the same order, so an index means the
        // same level in both lists.
        m_EpisodeLevel.m_WorldMapBackgrounds =
        [
            .. m_EpisodeLevel.m_EpisodeLevelColors.Select(color =>
                Solid(color.WithAlpha(0.12f)).Cover().Named("Tint").Object
            ),
        ];
        foreach (var tint in m_EpisodeLevel.m_WorldMapBackgrounds)
            frame.Backdrop.Holding(tint);
    }

    /// <summary>The switch, and its menu, which floats over the rest of the screen.</summary>
    Piece DifficultySwitch(out Piece levelMenu)
    {
        string[] names = ["ui_difficulty_normal", "ui_difficulty_hard", "ui_difficulty_hell"];
        Action[] picks =
        [
            () => m_EpisodeLevel.OnClickItem_Normal(),
            () => m_EpisodeLevel.OnClickItem_Hard(),
            () => m_EpisodeLevel.OnClickItem_Hell(),
        ];
        string[] buttons = ["NormalButton", "HardButton", "HellButton"];
        // Names, actions, buttons and headings are tied together by index: 0 is normal, 1 is hard
        // and 2 is hell. Repeat hands that index to each builder.
        var current = Repeat(3, i => Heading(names[i]).Named($"Level{i + 1}"));
        var menu = Column(Space.Small, Repeat(3, i => SecondaryButton(buttons[i], names[i], picks[i]).Width(220)))
            .On("ui_popup")
            .Pad(Space.Medium)
            .Pin(Anchor.TopRight, Space.Margin, 256)
            .Named("EpisodeLevelMenu")
            .Hidden();
        // The menu opens from 70 percent of its height while it fades in. Both tweens start
        // disabled and are handed to m_EpisodeLevel below, so adding them here plays nothing.
        var slide = new ScaleTween
        {
            Duration = 0.15f,
            From = new(1, 0.7f, 1),
            Enabled = false,
        };
        var fade = new AlphaTween
        {
            Duration = 0.15f,
            From = 0,
            To = 1,
            Enabled = false,
        };
        menu.Object.Add(slide);
        menu.Object.Add(fade);
        var badge = Row(Space.Small, Icon("glyph_star", 28), Group(current))
            .On("ui_pill")
            .Pad(Space.Medium, 6)
            .Named("Deco");
        var switcher = Row(
                Spacer(),
                Pressable(
                    "EpisodeLevelButton",
                    Row(Space.Small, badge, Icon("glyph_down", 28)).Height(Space.Target),
                    () => m_EpisodeLevel.OnClickShowEpisodeLevel()
                )
            )
            .Fill()
            .Named("Difficulty")
            .With(out m_EpisodeLevel);
        // The controller exists from the With call above, so its fields can be filled only from
        // here on.
        m_EpisodeLevel.m_EpisodeLevelObjects = [.. current.Select(label => label.Object)];
        m_EpisodeLevel.m_EpisodeLevelDeco = badge.Object;
        m_EpisodeLevel.m_EpisodeLevelObjectsRoot = menu.Object;
        m_EpisodeLevel.m_EpisodeLevelTweens = [slide, fade];
        m_EpisodeLevel.m_EpisodeLevelBackground = badge;
        levelMenu = menu;
        return switcher;
    }

    Piece Carousel()
    {
        // The cards stand CarouselLead further along than the pages, so that a centred card shows its own page.
        var side = (StageMapItem.PageWidth - EpisodeItem.Width) / 2;
        // The side padding lets the first and last cards reach the middle: with a page 600 wide
        // and a card 400 wide, side is 100.
        var grid = Row(24).Pad(side + CarouselLead, 0, side, 0).Named("EpisodeGrid").With(out ChildCenterer centerer);
        var view = Scroll(grid, horizontal: true).Height(CarouselHeight).Named("EpisodeScroll");
        // A narrow strip in the middle of the carousel acts as the sensor for the centred card. It
        // is 8 wide, so a card counts as centred while some part of it overlaps that strip.
        var trigger = Blank(8, EpisodeItem.Height).Pin(Anchor.Center).Named(EpisodeItem.CenterTriggerName);
        trigger.Object.Add(new BoxCollider { IsTrigger = true, Size = new(8, EpisodeItem.Height, 10) });
        // Kinematic keeps the strip in place: it takes part in trigger contacts without being
        // moved by physics.
        trigger.Object.Add(new RigidBody { IsKinematic = true });
        // The scroll view sits inside a parent widget, and it is that parent which goes into the
        // group. The trigger and arrows are placed beside it, so they stay still while the cards
        // scroll.
        var holder = Group(
                view.Object.Parent!.Get<Widget>()!,
                trigger,
                IconButton("LeftArrow", "glyph_left", () => m_EpisodeManager.OnClickMoveLeft()).Pin(Anchor.Left, -8, 0),
                IconButton("RightArrow", "glyph_right", () => m_EpisodeManager.OnClickMoveRight())
                    .Pin(Anchor.Right, -8, 0)
            )
            .Fill()
            .Height(CarouselHeight)
            .Named("Episodes")
            .With(out m_EpisodeManager);
        m_EpisodeManager.m_Grid = grid;
        m_EpisodeManager.m_ScrollView = view;
        m_EpisodeManager.m_CenterOnChild = centerer;
        return holder;
    }

    Piece Progress()
    {
        var bar = Gauge(Palette.Gold, 20);
        m_EpisodeManager.m_ClearStageProgress = bar;
        // The tween stays disabled until ApplyEpisodeClearAchievement sets its range and restarts
        // it.
        m_EpisodeManager.m_ClearStageTween = new ProgressTween
        {
            Duration = 0.6f,
            Ease = Ease.OutQuad,
            Enabled = false,
        };
        bar.Object.Add(m_EpisodeManager.m_ClearStageTween);
        // The glow sits inside the chest icon, so hiding the reward button hides it too.
        // ApplyRewardState turns it on when the earned stars reach the total, and changes the
        // button face and text with it.
        var reward = Pressable(
                "RewardButton",
                ButtonFace(
                        "ui_button_secondary",
                        Icon("chest", 48)
                            .Holding(Glow(Palette.Gold.WithAlpha(0.6f), 110).Pulse().As(out SceneObject effect)),
                        m_EpisodeManager.m_RewardText = Body().Bold()
                    )
                    .Pad(Space.Medium, Space.Tiny, Space.Large, Space.Tiny)
                    .MinSize(0, Space.Target),
                () => m_EpisodeManager.OnClickReward()
            )
            .As(out SceneObject rewardObject);
        m_EpisodeManager.m_RewardClearEffect = effect;
        m_EpisodeManager.m_RewardObject = rewardObject;
        // The reward button and the received chip share one group, and ApplyRewardState shows one
        // and hides the other. The chip starts hidden, so the button is what shows before the
        // first update.
        return Card(
                Row(
                        Column(4, bar).Fill(),
                        m_EpisodeManager.m_ClearStagePersent = Number("0%").Width(72),
                        Group(
                            reward,
                            Chip(Icon("glyph_check", 28).Tint(Palette.Good), Caption("ui_episode_reward_done"))
                                .As(out m_EpisodeManager.m_RewardCompleteObject)
                                .Hidden()
                        )
                    )
                    .Fill()
            )
            .Named("EpisodeProgress");
    }

    /// <summary>
    /// The name TrackPad matters: OnDragging adds up drag distance only for objects called that or
    /// pfStageItem, so another name would stop flicks on the map.
    /// </summary>
    Piece StageMap()
    {
        var pages = Row(0).Align(Anchor.Left).Named("StageGrid");
        var view = Scroll(pages, horizontal: true).Named("StageScroll");
        // The map follows the carousel; a drag on it flicks the carousel instead of moving the map.
        view.Object.Add(new DragToScroll { Enabled = false });
        // The well reaches down to the foot of the screen, below the page, so that the stars under the lowest stage
        // stay inside it; the page itself keeps its place at the top, where the stages' positions are measured from.
        var map = Group(
                Image("ui_well").Cover(),
                TapArea("TrackPad").Sound(null),
                view.Object.Parent!.Get<Widget>()!.Height(StageMapItem.PageHeight).Anchor(Anchor.Top)
            )
            .FillBoth()
            .MinSize(0, StageMapItem.PageHeight + WellBelowPage)
            .Named("StageMap")
            .With(out m_StageManager);
        // The stage manager gets its grid and scroll view here, which has to happen before it
        // builds its pages.
        m_StageManager.m_Grid = pages;
        m_StageManager.m_ScrollView = view;
        return map;
    }
}
