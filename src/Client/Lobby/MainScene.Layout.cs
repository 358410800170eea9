using Quillane.Client.Core;
using Quillane.Client.Theme;
using Quillane.Client.UI;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Lobby;

public sealed partial class MainScene : ILayout
{
    /// <summary>The turntable's stands, and how far they stand from its middle.</summary>
    const int Stands = 5;
    const float StandRadius = 2.0f;

    /// <summary>The width of a slot of the "tw" edition's drawer.</summary>
    const float TwSlotWidth = 112;

    /// <summary>The hot times that the lobby can show at once.</summary>
    const int HotTimeSlots = 3;

    const float QuickButtonSize = 96;

    /// <summary>The open tool list lies over the right menu's four buttons, which keep out of sight under it.</summary>
    const float ToolListWidth = 136;
    const float ToolListHeight = 392;

    /// <summary>The help pages of the lobby.</summary>
    const int HelpTutorialID = 601;

    public void Layout()
    {
        var set = DisplaySet();
        ScreenRoot(
                this,
                // The back key asks whether to quit, as the quit button of the tools does.
                BackKeyAction("QuitKey", OnClickQuit),
                Build<TopMainMenu>(),
                SideMenu(),
                ToolMenu(out var toolList),
                toolList,
                TwDropdownList(),
                HotTimes(),
                NameTag(set),
                Banners(set),
                DailyDraw(),
                BottomMenu(),
                TesterPanel.Build(this, out var testerPanel)
            )
            .Do(frame => frame.Root.Named("SceneBase"));
        if (testerPanel is not null)
            Object.Add(testerPanel);
        m_DisplayCase = set;
        m_MainWelcome = Object.Add(new MainWelcome { m_Icon = WelcomeIcon() });
        m_EntryHold = EntryHold();
    }

    /// <summary>Laid last, over every widget of the lobby: it takes the presses and the back key while it shows.</summary>
    SceneObject EntryHold()
    {
        var hold = Blank(0, 0).Cover().Named("EntryHold").With(new HitArea { IsModal = true }).Hidden();
        hold.Object.SetParent(Object);
        return hold.Object;
    }

    /// <summary>Registers the lobby: its widgets, and under them the turntable in its own root.</summary>
    public static IEnumerable<SceneObject> Build()
    {
        var scene = Build<MainScene>(SceneName);
        return [scene.Object, scene.m_DisplayCase.Object.Parent!];
    }

    Widget SideMenu() =>
        Column(
                Space.Small,
                MenuButton("NoticeButton", "menu_notice", "ui_lobby_notice", OnClickNotice, 64),
                MenuButton("AttendanceButton", "menu_attendance", "ui_lobby_attend", OnClickAttend, 64),
                MenuButton("MissionButton", "menu_missions", "ui_lobby_mission", OnClickMission, 64)
                    .Holding(m_NewMarkMission = NewDot().Hidden()),
                MenuButton("GuideButton", "menu_guide", "ui_lobby_guide", OnClickGuide, 64)
                    .Holding(m_NewMarkGuide = NewDot().Hidden())
                    .As(out m_GuideIcon),
                MenuButton("EventButton", "menu_event", "ui_lobby_event", OnClickEventStage, 64),
                Blank(0, Space.Small),
                QuickButton("QuickButtonLeft", "menu_formation", "ui_lobby_deck", OnClickQuickButtonLeft),
                // Below the shortcut, which the tutorial's finger finds where it has always been.
                MenuButton("PackageShopButton", "chest", "ui_lobby_package", OnClickPackageShop, 64)
            )
            .Anchor(Anchor.TopLeft, Space.Margin / 2, Space.TopBar + Space.Medium);

    /// <summary>The tools of the region dropdown, each list with its own copies.</summary>
    Button[] Tools(float size) =>
        [
            MenuButton("OptionButton", "menu_options", "ui_lobby_option", OnClickOption, size),
            MenuButton("HelpButton", "glyph_help", "ui_help", size: size)
                .With(new HelpTutorialButton { m_TutorialHelpID = HelpTutorialID }),
            MenuButton("CafeButton", "menu_chat", "ui_lobby_cafe", OnClickCafe, size),
            MenuButton("QuitButton", "glyph_close", "ui_lobby_quit", OnClickQuit, size),
        ];

    /// <summary>
    /// The "tw" edition's tools open as a drawer from the right edge, in slots of one width; the lobby link takes the
    /// last slot, at the edge, and the drawer opens one slot further out when the link is off.
    /// </summary>
    Widget TwDropdownList()
    {
        var link = MenuButton("LobbyLinkButton", "menu_friends", "ui_lobby_link", OnClickLobbyLink, 56)
            .Width(TwSlotWidth)
            .Hidden(keepSpace: true);
        m_LobbyLink = link.Object;
        var drawer = Row(0, [.. Tools(56).Select(tool => (Piece)tool.Width(TwSlotWidth)), link])
            .On("ui_panel")
            .Pad(Space.Small, Space.Small)
            .Named("DropdownListTW")
            // Placed first, so that the slide starts from this place.
            .Anchor(Anchor.TopRight, 0, Space.TopBar + Space.Medium + Space.Target + Space.Small)
            .FadeIn(0.15f)
            .SlideIn(TwSlotWidth, 0)
            .Covers(m_FriendMenuButton);
        m_DropdownListTW = drawer.Object;
        return drawer;
    }

    /// <summary>
    /// The right menu under its arrow. The arrow's tool list opens over the menu's buttons, as a drawer, so that the
    /// buttons below it never move.
    /// </summary>
    Widget ToolMenu(out Widget toolList)
    {
        var list = MenuPanel(Space.Small, [.. Tools(56).Select(tool => (Piece)tool)])
            .MinSize(ToolListWidth, ToolListHeight)
            .Anchor(Anchor.TopRight, Space.Margin / 2, Space.TopBar + Space.Medium + Space.Target + Space.Small)
            .FadeIn(0.15f)
            .SlideIn(0, 24)
            .Named("DropdownListJP");
        toolList = list;
        m_DropdownListJP = m_DropdownList = list.Object;
        SceneObject Arrow(string glyph, bool open) =>
            (open ? Icon(glyph, 32).Hidden() : Icon(glyph, 32)).Pin(Anchor.Bottom, 0, -18).Object;
        m_DropdownArrowsJP = m_DropdownArrows = [Arrow("glyph_down", false), Arrow("glyph_up", true)];
        m_DropdownArrowsTW = [Arrow("glyph_left", true), Arrow("glyph_right", true)];
        Button collection,
            challenge,
            dispatch;
        var menu = Column(
                Space.Small,
                IconButton("DropdownArrow", "glyph_list", OnClickDropdownArrow)
                    .Holding([.. m_DropdownArrowsJP.Concat(m_DropdownArrowsTW).Select(Widget.Of)])
                    .As(out m_DropdownArrowButton),
                m_FriendMenuButton = MenuButton("FriendButton", "menu_friends", "ui_lobby_friend", OnClickFriend, 64)
                    .Holding(m_NewMarkFriends = NewDot().Hidden()),
                collection = MenuButton(
                        "CollectionButton",
                        "menu_collection",
                        "ui_lobby_collection",
                        OnClickCollectMode,
                        64
                    )
                    .Holding(m_NewMarkCollection = NewDot().Hidden()),
                challenge = MenuButton("ChallengeButton", "menu_challenge", "ui_lobby_challenge", OnClickChallenge, 64),
                dispatch = MenuButton("DispatchButton", "menu_dispatch", "ui_lobby_dispatch", OnClickDispatchMode, 64)
                    .Holding(m_NewMarkDispatch = NewDot().Hidden()),
                MenuButton("RaidButton", "menu_raid", "ui_lobby_raid", OnClickRaid, 64).As(out m_RaidIcon).Hidden(),
                MenuButton("AttractButton", "menu_love", "ui_lobby_bonds", OnClickAttractMode, 64),
                // The tool arrow at the top is a caption shorter than the left menu's first button: this keeps the
                // two shortcuts level.
                Blank(0, Space.Small + Space.Large),
                QuickButton("QuickButtonRight", "menu_love", "ui_lobby_love", OnClickQuickButtonRight)
            )
            .Anchor(Anchor.TopRight, Space.Margin / 2, Space.TopBar + Space.Medium);
        list.Covers(m_FriendMenuButton, collection, challenge, dispatch);
        return menu;
    }

    /// <summary>The first button of the right menu, which either edition's open tools lie over.</summary>
    Button m_FriendMenuButton = null!;

    Widget HotTimes()
    {
        HotTimeItem Slot()
        {
            var icon = Icon("hottime_gold", 80);
            var item = new HotTimeItem { m_Icon = icon };
            Pressable("HotTimeButton", icon, item.OnClickButton).Pulse(0.9f, 1.06f).With(item).Hidden();
            return item;
        }
        HotTimeItem[] slots = [.. Enumerable.Range(0, HotTimeSlots).Select(_ => Slot())];
        // The running event's button, which the manager shows while its event group runs.
        var eventShop = Pressable(
                "EventShopButton",
                Column(0, Icon("event_coin", 64), Caption("event_shop").Bold().Outlined()),
                OnClickEventShop
            )
            .Pulse(0.95f, 1.04f)
            .Hidden();
        Object.Add(
            new EventEnterManager
            {
                m_HotTimeItems = slots,
                m_EventModeIDs = [1],
                m_EventModeButtons = [eventShop.Object],
            }
        );
        return Row(Space.Small, [.. slots.Select(slot => (Piece)slot), eventShop])
            .Named("HotTimes")
            .Anchor(Anchor.Top, 0, Space.TopBar + Space.Medium);
    }

    /// <summary>The squad and bond shortcuts: plates at the feet of the side menus, their words inside them.</summary>
    static Button QuickButton(string name, string sprite, string text, Action onClick) =>
        Pressable(
            name,
            Column(0, Icon(sprite, 56), Caption(text).Bold().Tint(Palette.Text))
                .On("ui_button_quiet")
                .Pad(Space.Small, Space.Small, Space.Small, Space.Tiny)
                .MinSize(QuickButtonSize, QuickButtonSize),
            onClick
        );

    Widget NameTag(DisplayCase set)
    {
        SceneObject[] emotions =
        [
            .. new[] { "emotion_question", "emotion_sweat", "emotion_joy", "emotion_heart", "emotion_heart" }.Select(
                (sprite, i) => Icon(sprite, 56).Named($"LoveState{i + 1}").PopIn(0.3f).Hidden().Object
            ),
        ];
        var emotionGroup = Group([.. emotions.Select(Widget.Of)]).Size(56, 56).Named("LoveEmotion");
        set.m_LoveEmotion = emotionGroup.Object.Add(new MainLoveEmotion { m_Emotions = [.. emotions] });

        Label level,
            name,
            english;
        StarRow stars;
        var panel = Column(
                2,
                Row(Space.Small, level = Number("Lv.1").Tint(Palette.Gold).Outlined(), stars = Stars(7, 22))
                    .Align(Anchor.Left),
                name = Title().Outlined().FadeIn(0.3f).Align(Anchor.Left),
                english = Caption().Bold().FadeIn(0.3f, 0.1f).Align(Anchor.Left)
            )
            .Align(Anchor.Left)
            .On("ui_panel")
            .Pad(Space.Medium, Space.Tiny, Space.Large, Space.Tiny)
            // As high as the banner beside it; the heroine's mood pops up at its corner.
            .MinSize(0, BannerController.Height)
            .Holding(emotionGroup.Pin(Anchor.TopRight, -Space.Medium, -Space.Large))
            .Named("DisplayTag")
            .Anchor(Anchor.BottomLeft, Space.Margin, 268);
        set.DisplayTag = panel.Object.Add(
            new DisplayTag
            {
                m_LevelText = level,
                m_DisplayName = name,
                m_DisplayEnglishName = english,
                m_GradeStars = stars,
            }
        );
        return panel;
    }

    Widget Banners(DisplayCase set)
    {
        var strip = Row(0).Named("BannerStrip");
        var view = Scroll(strip.With(out ChildCenterer centerer), horizontal: true)
            .Size(BannerController.Width, BannerController.Height);
        var mark = NewDot().Hidden();
        var banner = Group(view, mark).Named("Banner").Anchor(Anchor.BottomRight, Space.Margin, 268);
        m_Banner = banner.Object;
        // It starts when the entry finishes and the strip is shown.
        m_Banner.Add(
            new BannerController
            {
                m_ScrollView = view,
                m_CenterOnChild = centerer,
                m_WrapContent = strip.Object,
                m_NoticeMark = mark.Object,
                m_DisplayCase = set,
            }
        );
        m_Banner.Deactivate();
        return banner;
    }

    Widget DailyDraw()
    {
        Label value = null!;
        var gold = Glow(Palette.Gold, 220).Additive().PopIn(0.3f).FadeOut(0.5f, 0.8f).Named("GoldEffect");
        var talk = Glow(Palette.Love, 220).Additive().PopIn(0.3f).FadeOut(0.5f, 0.8f).Named("TalkPointEffect");
        var effect = Group(
                gold,
                talk,
                value = Headline().Outlined().SlideIn(0, -40).FadeOut(0.5f, 0.8f).Named("DrawValue")
            )
            .Size(240, 160)
            .Anchor(Anchor.Center, 0, -180);
        Object.Add(new ItemDailyDraw { m_Effects = [gold.Object, talk.Object], m_EffectValue = value });
        return effect;
    }

    Widget BottomMenu() =>
        Row(
                Space.Small,
                MenuButton("CharacterButton", "menu_heroines", "ui_lobby_character", OnClickCharacter, 72)
                    .Holding(m_NewMarkCharacter = NewDot().Hidden()),
                MenuButton("EquipmentButton", "menu_equipment", "ui_lobby_equipment", OnClickEquipmentList, 72)
                    .Holding(m_NewMarkEquipment = NewDot().Hidden()),
                MenuButton("StigmaButton", "menu_stigma", "ui_lobby_stigma", OnClickStigma, 72),
                MenuButton("SummonButton", "menu_summon", "ui_lobby_summon", OnClickSummonsShop, 72),
                MenuButton("ShopButton", "menu_shop", "ui_lobby_shop", OnClickShop, 72),
                PrimaryButton("StoryButton", "ui_lobby_story", OnClickScenarioMode, icon: "menu_story")
                    .MinSize(200, 120)
                    .Fill()
            )
            .On("ui_panel")
            .Pad(Space.Small, Space.Small, Space.Margin / 2, Space.Small)
            .Width(Screen.Width - Space.Margin)
            .Anchor(Anchor.Bottom, 0, Space.Margin);

    SceneObject WelcomeIcon()
    {
        var icon = MenuButton("WelcomeButton", "gift", "ui_lobby_welcome", () => m_MainWelcome.OnClickIcon(), 64)
            .Anchor(Anchor.TopLeft, Space.Margin / 2 + 96, Space.TopBar + Space.Medium);
        icon.Object.SetParent(Object);
        return icon.Object;
    }

    /// <summary>The heroines' turntable in the place that the options chose, seen by a camera of its own.</summary>
    static DisplayCase DisplaySet()
    {
        var eye = new SceneObject("Display Camera")
        {
            LocalPosition = new(0, 1.3f, -StandRadius - 5.6f),
            LocalEulerAngles = new(3, 0, 0),
        };
        eye.Add(
            new Camera
            {
                Clear = ClearMode.Color,
                Background = Palette.Ground,
                FieldOfView = 34,
                Depth = 0,
                CullingMask = ~(1 << Layers.UI),
            }
        );
        var origin = new SceneObject("Display Origin");
        var caseObject = new SceneObject("DisplayCase", origin);
        var stands = new DisplayStand[Stands];
        for (var i = 0; i < Stands; i++)
        {
            var angle = i * 360f / Stands;
            var indicator = Indicator();
            var stand = new SceneObject($"DisplayStand{i}", indicator)
            {
                LocalPosition = Quaternion.Euler(0, -angle, 0).Rotate(new(0, 0, -StandRadius)),
            };
            stand.SetParent(caseObject);
            stands[i] = stand.Add(
                new DisplayStand
                {
                    m_DisplayOrigin = origin,
                    m_Indicater = indicator,
                    m_Angle = angle,
                }
            );
        }
        caseObject.Add(new SoundSource());
        var display = caseObject.Add(new DisplayCase { MainCamera = eye.Get<Camera>()!, DisplayStands = stands });
        var set = new SceneObject("DisplaySet", eye, caseObject);
        var hands = InteractManipulator.MakeManipulator(set);
        (hands.TargetCamera, hands.m_LayerMasks) = (eye.Get<Camera>(), ["Character"]);
        return display;
    }

    /// <summary>The glowing sigil under the heroine who faces the camera.</summary>
    static SceneObject Indicator()
    {
        var sigil = new SceneObject("Indicator") { LocalPosition = Vector3.Up * 0.02f };
        sigil.Add(
            new ParticleEmitter
            {
                Burst = 1,
                Loops = true,
                Lifetime = 2.4f,
                Size = 1.7f,
                Spin = 24,
                Color = Palette.Accent,
                Texture = EffectTextures.Ring,
                Facing = ParticleFacing.Ground,
                ColorOverLife = Gradient.FadeInOut,
            }
        );
        return sigil;
    }
}
