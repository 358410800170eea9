/*
 * Builds the widget tree of love mode and hands the finished pieces to the components that run it;
 * the costume icon and the stigmata popup build theirs in the same way. Layout calls one builder
 * per panel. A builder returns what goes on screen and leaves its component or inner panel in a
 * field, so the order of calls matters: a builder may copy only fields that earlier steps have
 * set. Tap handlers written as lambdas read their field when they fire, so they may name a
 * component created later. ScreenRoot then puts everything in one tree, and the UI camera stays
 * off until the scene's data arrives.
 */
using Quillane.Client.Core;
using Quillane.Client.Lobby;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Story;

public sealed partial class LoveModeScene : ILayout
{
    /// <summary>
    /// Handed out by ScreenRoot and switched off at the end of Layout; InitDataTable switches it
    /// on.
    /// </summary>
    EventCamera m_UICamera = null!;

    /// <summary>By <see cref="eLoveUIState"/>.</summary>
    List<SceneObject> m_StateObjs = [];
    /// <summary>
    /// Layout and its builders fill the component fields from here on. None of them may be read
    /// directly before its builder has run, only from a handler that fires later.
    /// </summary>
    LoveStartAction m_LoveStartAction = null!;
    LoveUIControl m_LoveUIControl = null!;
    LoveSelectCostume m_LoveSelectCostume = null!;
    LoveSelectAccessary m_LoveSelectAccessary = null!;
    LoveGaugeLevel m_LoveGaugeLevel = null!;
    LoveGaugeState m_LoveGaugeState = null!;
    LoveButtonDialog m_LoveButtonDialog = null!;
    LoveCharacterControl m_LoveCharacterControl = null!;
    LoveDialog m_LoveDialog = null!;
    LoveAnswerList m_LoveAnswerList = null!;
    LoveBG m_LoveBG = null!;
    /// <summary>
    /// The dot on the story button. OnAwake switches it off, so ButtonPanel must have set it by
    /// then.
    /// </summary>
    SceneObject m_StoryOpenAlarm = null!;
    SceneObject m_ButtonBehind = null!;
    Label m_NameText = null!;

    /// <summary>How far the side panels slide out of view.</summary>
    const float PanelSlide = 320;
    /// <summary>
    /// The header starts at Space.TopBar + Space.Small and is Space.Target high, so panels that
    /// start here leave a gap of Space.Large less Space.Small under it.
    /// </summary>
    const float PanelTop = Space.TopBar + Space.Target + Space.Large;
    /// <summary>
    /// Used for both the panel and its holder; the two must agree, or the anchored holder no longer
    /// frames the panel's place.
    /// </summary>
    const float LevelPanelHeight = 470;
    const float StatePanelHeight = 112;

    /// <summary>The answers fit between the dialogue box and the bottom edge, clear of the panel toggle.</summary>
    const float AnswerHeight = 76;
    const float AnswerWidth = 520;
    /// <summary>
    /// Height of the scrim behind the answers. Three answers of 76 take 228, which leaves 102 for
    /// the two gaps and the bottom offset, so it has to grow with AnswerHeight or with the number
    /// of answers.
    /// </summary>
    const float AnswerShade = 330;

    /// <summary>
    /// The sliding panels themselves. Their builders return the fixed holder or group around them,
    /// so these fields are how Layout reaches the part that Slide has to move.
    /// </summary>
    Widget m_LevelPanel = null!;
    Widget m_StatePanel = null!;
    Widget m_ButtonPanel = null!;

    /// <summary>
    /// Creates the components in order of need: the character control before the start action and
    /// the dialogue, the three side panels before the UI control that slides them, and the UI
    /// control before its toggle.
    /// </summary>
    public void Layout()
    {
        var backgroundRoot = Group().Cover().Named("BackgroundRoot");
        // The background component sits on the same object that it gets as m_RootGyro.
        m_LoveBG = backgroundRoot.Object.Add(new LoveBG { m_RootGyro = backgroundRoot.Object });

        // One sound source serves both the character control and the start action, so her greeting
        // and her other lines share a single player. It lives on the character's object.
        var voice = new SoundSource();
        var spineRoot = Blank(8, 8).Named("SpineRoot");
        var touchText = Body().Tint(Palette.Ink).Wrapped(3).Fill().Named("TouchText");
        var touchBubble = Bubble(touchText).Width(440).Named("TouchBubble").PopIn(0.2f).FadeOut(0.4f, 2.6f);
        m_LoveCharacterControl = New(
                "Character",
                new LoveCharacterControl
                {
                    m_SpineRoot = spineRoot.Object,
                    m_TouchBubble = touchBubble.Object,
                    m_TouchText = touchText,
                    m_AudioSource = voice,
                }
            )
            .Get<LoveCharacterControl>()!;
        m_LoveCharacterControl.Object.Add(voice);

        // These three calls must come before the UI control is made, because Slide reads
        // m_LevelPanel, m_StatePanel and m_ButtonPanel, which they set.
        var levelPanel = LevelPanel();
        var statePanel = StatePanel();
        var buttonPanel = ButtonPanel();
        var talk = TalkButton(out var deduct);
        // Each panel hides towards its nearest edge: the level panel to the left, the state panel
        // downwards, the button panel to the right. The talk group is handed over apart from them,
        // as m_ButtonObj.
        m_LoveUIControl = New(
                "UIControl",
                new LoveUIControl
                {
                    m_ButtonObj = talk.Object,
                    m_UIs =
                    [
                        Slide(m_LevelPanel, new(-PanelSlide, 0, 0)),
                        Slide(m_StatePanel, new(0, -PanelSlide, 0)),
                        Slide(m_ButtonPanel, new(PanelSlide, 0, 0)),
                    ],
                }
            )
            .Get<LoveUIControl>()!;
        // Has to follow the UI control, since UIToggle writes the two icons into it.
        var toggle = UIToggle();

        var dialog = DialogPanel();
        var answers = AnswerPanel();
        var costume = CostumePanel();
        var accessory = AccessoryPanel();
        // The order must follow eLoveUIState. Default has no panel of its own, so an empty group
        // keeps its place in the list. For the dialogue the entry is its Panel, while the tree
        // below gets the object that DialogPanel returns.
        m_StateObjs = [Group().Named("DefaultState").Object, m_LoveDialog.Panel, costume, accessory];

        // The handlers inside this panel call m_LoveStartAction, which the next statement creates.
        // That works because they read the field only when the fade ends or a tap comes.
        var start = StartPanel(out var blind, out var greeting, out var greetingText);
        m_LoveStartAction = New(
                "StartAction",
                new LoveStartAction
                {
                    m_StartBlind = blind,
                    m_SpeechBubble = greeting,
                    m_SpeechText = greetingText,
                    m_CharacterControl = m_LoveCharacterControl,
                    m_AudioSource = voice,
                }
            )
            .Get<LoveStartAction>()!;

        // Children are listed from back to front: the background first, then the heroine, the side
        // panels, the dialogue with its answers, the costume and accessory panels, the header, and
        // near the end the start cover. Moving an entry changes what it covers and which taps it
        // takes.
        ScreenRoot(
                this,
                backgroundRoot,
                Scrim(Anchor.Top, 260),
                Group(spineRoot).Anchor(Anchor.Center, 0, -30).Named("Heroine"),
                TapArea("CharacterTouch", () => m_LoveCharacterControl.OnClickCharacter())
                    .Size(420, 760)
                    .Anchor(Anchor.Center, 0, 0),
                touchBubble.Anchor(Anchor.Top, 90, 500).Hidden(),
                levelPanel,
                statePanel,
                buttonPanel,
                talk,
                deduct,
                toggle,
                m_StateObjs[0],
                Widget.Of(dialog).Cover(),
                answers,
                costume,
                accessory,
                Header(),
                Widget.Of(m_LoveCharacterControl.Object),
                Widget.Of(m_LoveButtonDialog.Object),
                Widget.Of(m_LoveUIControl.Object),
                start,
                Widget.Of(m_LoveStartAction.Object)
            )
            .WithCamera(out m_UICamera)
            .WithResourceBar()
            .WithBackKey(out var backKey);
        m_CloseSceneKeyBinding = backKey;
        // Keeps the interface unseen until InitDataTable runs, which happens once the server has
        // accepted the entry. Until then the labels hold only placeholders such as "1" and "0".
        m_UICamera.Deactivate();
    }

    /// <summary>
    /// Sets m_NameText while the row is being built; InitData later writes the heroine's name
    /// there. The spacer takes the free width and so pushes the home button to the right edge.
    /// </summary>
    Piece Header() =>
        Row(
                Pressable(
                        "BackButton",
                        Image("ui_button_back").Size(88, Space.Target).Holding(Icon("glyph_back", 36)),
                        OnClickBack
                    )
                    .BackKey()
                    .Sound(UiSound.Back),
                m_NameText = Title().FontSize(32).Outlined().Named("HeroineName"),
                Spacer(),
                IconButton("HomeButton", "glyph_home", OnClickHome)
            )
            .Fill()
            .Height(Space.Target)
            .Anchor(Anchor.Top, 0, Space.TopBar + Space.Small)
            .Pad(Space.Margin, 0);

    /// <summary>The tween that moves a panel between its place, the origin of its holder, and where it hides.</summary>
    static PositionTween Slide(Widget panel, Vector3 hidden) =>
        panel.Object.Add(
            new PositionTween
            {
                To = hidden,
                Duration = 0.3f,
                Ease = Ease.OutCubic,
            }
        );

    /// <summary>A panel at the origin of a holder that stays in place while the panel slides.</summary>
    static Widget Holder(Widget panel, float width, float height, Anchor anchor, float x, float y, string name) =>
        Group(panel.At(0, 0)).Size(width, height).Anchor(anchor, x, y).Named(name);

    /// <summary>Her love level, with a bar that fills upwards and the per cent of the level beside it.</summary>
    Widget LevelPanel()
    {
        // The bar stands left of the middle and the per cent grows rightwards from its edge, so that "100%" stays
        // inside the panel.
        var start = Blank(1, 1).At(-6, -130).Named("PercentStart");
        // The two markers stand 260 apart, which is the length of the bar, so a point between them
        // lines up with the same share of the fill: half way is y = 0.
        var end = Blank(1, 1).At(-6, 130).Named("PercentEnd");
        var percent = Number("0").Named("PercentText");
        var thumb = Row(0, Icon("glyph_left", 20).Tint(Palette.Love), percent, Caption("%"))
            .Pivot(Anchor.Left)
            .At(-6, -130)
            .Named("PercentThumb");
        // The size is given before the turn: 260 by 24 becomes 24 wide and 260 high, from y = -130
        // to 130. Centred on x = -20, its right edge is at -8, just left of the markers at -6.
        var bar = Gauge(Palette.Love, 24).Size(260, 24).Rotate(90).At(-20, 0).Named("LevelBar");
        // The small heart is handed over twice, as m_FXHeart and as the first of m_FXs; the big
        // one is reached only through m_FXs. Both start hidden.
        var small = Glow(Palette.Love, 160).Additive().PopIn(0.3f).FadeOut(0.6f, 0.6f).Named("HeartSmall").Hidden();
        var big = Group(Glow(Palette.Love, 300).Additive(), Rays(Palette.Love, 300))
            .PopIn(0.4f)
            .FadeOut(0.8f, 0.8f)
            .Named("HeartBig")
            .Hidden();
        var levelUp = Column(
                Space.Tiny,
                Glow(Palette.Gold, 220).Additive().Pin(Anchor.Center),
                Headline("ui_love_level_up").FontSize(40).Named("LevelUpText")
            )
            .PopIn(0.3f)
            .Named("LevelUpEffect")
            .Hidden();
        var level = Headline("1").FontSize(52).Named("LoveLevelText");
        var panel = Column(
                Space.Small,
                Caption("ui_love_bond_level").Outlined(),
                Group(Icon("glyph_heart", 96).Tint(Palette.Love), level).Size(96, 96),
                Group(bar, start, end, thumb).Size(120, 280)
            )
            .On("ui_panel")
            .Pad(Space.Small, Space.Medium)
            .Size(150, LevelPanelHeight)
            .Named("LevelPanel");
        // Sits on the panel but also drives the effects, which are not children of that panel.
        m_LoveGaugeLevel = panel.Object.Add(
            new LoveGaugeLevel
            {
                m_ProgressBar = bar.Get<ProgressBar>()!,
                m_LevelText = level,
                m_PercentStartPoint = start.Object,
                m_PercentEndPoint = end.Object,
                m_PercentThumb = thumb.Object,
                m_PercentText = percent,
                m_FXHeart = small.Object,
                m_FXLevelup = levelUp.Object,
                m_FXs = [small.Object, big.Object],
            }
        );
        m_LevelPanel = panel;
        // The effects stand beside the holder rather than inside the panel, so they stay near the
        // middle of the screen wherever the panel has slid to.
        return Group(
                Holder(panel, 150, LevelPanelHeight, Anchor.TopLeft, Space.Margin, PanelTop, "LevelHolder"),
                Group(small, big, levelUp).Anchor(Anchor.Center, 0, 120).Named("GaugeEffects")
            )
            .Cover()
            .Named("LevelGroup");
    }

    /// <summary>Her love state, one of five along the whole range of levels.</summary>
    Widget StatePanel()
    {
        // Spots and states are paired by index: each large, coloured spot lies over the small,
        // muted heart of the same state and starts hidden. Names count from 1, so index 0 gives
        // "State1" and the text key "attract_level_1".
        var spots = Repeat(5, i => Icon("glyph_heart", 44).Tint(Palette.Love).Named($"StateSpot{i + 1}").Hidden());
        var states = Repeat(5, i => Icon("glyph_heart", 30).Tint(Palette.Muted).Named($"State{i + 1}"));
        var names = Repeat(5, i => Caption($"attract_level_{i + 1}").Named($"StateName{i + 1}"));
        var bar = Gauge(Palette.Love, 12).Fill();
        // The hearts and the names are two rows of five filling cells, so every name stands under
        // its own heart. The bar comes first in the group and therefore runs behind the hearts.
        var panel = Column(
                Space.Tiny,
                Group(bar, Row(0, Repeat(5, i => Group(states[i], spots[i]).Size(44, 44).Fill()))).Fill().Height(48),
                Row(0, Repeat(5, i => Group(names[i]).Fill()))
            )
            .On("ui_panel")
            .Pad(Space.Medium, Space.Small)
            .Size(672, StatePanelHeight)
            .Named("StatePanel");
        // Both arrays keep the order of the states from first to fifth, so the same index means
        // the same state in each.
        m_LoveGaugeState = panel.Object.Add(
            new LoveGaugeState
            {
                m_ProgressBar = bar.Get<ProgressBar>()!,
                m_StateSpots = [.. spots.Select(spot => spot.Object)],
                m_States = [.. states.Select(state => state.Object)],
            }
        );
        m_StatePanel = panel;
        // The panel rests from 196 to 308 above the bottom edge. Slid down by PanelSlide, 320, it
        // spans -124 to -12 and is wholly out of view.
        return Holder(panel, 672, StatePanelHeight, Anchor.Bottom, 0, 196, "StateHolder");
    }

    Widget ButtonPanel()
    {
        var story = MenuButton("StoryButton", "menu_story", "ui_love_story", OnClickStory, 72);
        // Kept so that OnAwake can show or hide the story button by Defines.UseBehind.
        m_ButtonBehind = story.Object;
        m_ButtonPanel = Column(
                Space.Medium,
                story.Holding(m_StoryOpenAlarm = NewDot().Named("StoryOpenAlarm").Object),
                MenuButton("CostumeButton", "glyph_swap", "ui_love_costume", OnClickCostume, 72)
            )
            .On("ui_panel")
            .Pad(Space.Small, Space.Medium)
            .Size(132, 250)
            .Named("ButtonPanel");
        return Holder(m_ButtonPanel, 132, 250, Anchor.TopRight, Space.Margin, PanelTop, "ButtonHolder");
    }

    /// <summary>The talk button, with the points left and the time until the next one.</summary>
    Widget TalkButton(out Widget deductHolder)
    {
        // The fixed text for the one point a talk costs. Its rise and its fade both last 0.8
        // seconds, so they end together.
        var deduct = Headline("-1").FontSize(40).Tint(Palette.Warning).Outlined().Named("DeductPoint");
        deduct.Object.Add(
            new PositionTween
            {
                From = new(0, 0, 0),
                To = new(0, 56, 0),
                Duration = 0.8f,
            }
        );
        // The end of the fade switches the object off, so the used-up text does not stay in the
        // tree as an active, invisible label.
        deduct
            .Object.Add(
                new AlphaTween
                {
                    From = 1,
                    To = 0,
                    Duration = 0.8f,
                }
            )
            .Finished.Add(deduct.Object.Deactivate);
        // Both numbers are placeholders until LoveButtonDialog gets the points in InitData.
        var current = Number("0").Named("TalkPoint");
        var max = Number("0").Named("MaxTalkPoint");
        var time = Caption(LoveButtonDialog.DefaultTimeString).Named("TalkTime");
        var timer = Chip(Icon("glyph_clock", 22), time).Named("TalkTimer");
        // Made without a handler, because the component that answers the tap is created further
        // down; the handler is added at the end of this method.
        var button = PrimaryButton("TalkButton", "ui_love_talk", null, icon: "glyph_chat").MinSize(320, 88);
        var group = Column(
                Space.Tiny,
                Row(Space.Small, Icon("glyph_heart", 28).Tint(Palette.Love), current, Caption("/"), max, timer)
                    .On("ui_pill")
                    .Tint(Palette.Shade)
                    .Pad(Space.Medium, Space.Tiny),
                button
            )
            .Anchor(Anchor.Bottom, 0, Space.Huge)
            .Named("TalkGroup");
        // The spent point rises where the button was as the talk begins, below the bond stages that slide away.
        deductHolder = Group(deduct.At(0, 0)).Size(120, 88).Anchor(Anchor.Bottom, 0, Space.Huge).Named("DeductHolder");
        // Apart from the button, which hides during a talk, so that the time keeps running.
        m_LoveButtonDialog = New(
                "TalkPoints",
                new LoveButtonDialog
                {
                    m_DeductPointText = deduct,
                    m_CurrentTalkPointText = current,
                    m_MaxTalkPointText = max,
                    m_RemainChargeTimeObj = timer.Object,
                    m_RemainChargeTimeText = time,
                }
            )
            .Get<LoveButtonDialog>()!;
        // A method group binds to the object the field holds now, unlike the lambdas elsewhere, so
        // this line must stay after the creation of m_LoveButtonDialog.
        button.Clicked.Add(m_LoveButtonDialog.OnClickButton);
        return group;
    }

    /// <summary>
    /// Needs m_LoveUIControl to exist, as it stores the icons there at once. The same glyph serves
    /// both looks, at half alpha for hidden panels.
    /// </summary>
    Piece UIToggle()
    {
        var shown = Icon("glyph_eye", 36).Named("PanelsShown");
        var hidden = Icon("glyph_eye", 36).Alpha(0.5f).Named("PanelsHidden");
        var button = Pressable(
                "UIToggleButton",
                Group(Icon("ui_circle", 72).Tint(Palette.Shade), shown, hidden).Size(72, 72),
                () => m_LoveUIControl.OnClickUIToggle()
            )
            .Anchor(Anchor.BottomRight, Space.Margin, Space.Huge);
        // The order counts: index 0 is the icon for hidden panels and index 1 the one for shown
        // panels.
        m_LoveUIControl.m_UITexts = [hidden.Object, shown.Object];
        return button;
    }

    /// <summary>Her lines over the lower part of the screen; a tap anywhere moves on.</summary>
    SceneObject DialogPanel()
    {
        m_LoveDialog = Build<LoveDialog>();
        // Copies the reference now, so the character control must already have been made.
        m_LoveDialog.m_CharacterControl = m_LoveCharacterControl;
        return m_LoveDialog.Object;
    }

    Widget AnswerPanel()
    {
        // Each button puts its label at its own index while it is built, so labels[i] belongs to
        // buttons[i]. The answer list and the loop below depend on that pairing.
        var labels = new Label[3];
        // The second PopIn value grows by 0.08 for each button, giving 0, 0.08 and 0.16, so that
        // the answers appear one after another from the top.
        var buttons = Repeat(
            3,
            i =>
                SecondaryButton($"Answer{i}", "")
                    .As(out labels[i])
                    .Fill()
                    .MinSize(0, AnswerHeight)
                    .PopIn(0.25f, 0.08f * i)
        );
        // The answers stand under her line, which stays bright to be read; the cover takes every other tap and only
        // darkens the floor behind the answers.
        var blind = Group(Blank(8, 8).Cover().Blocks(), Scrim(Anchor.Bottom, AnswerShade)).Cover().Named("AnswerBlind");
        var column = Column(Space.Small, buttons)
            .Width(AnswerWidth)
            .Anchor(Anchor.Bottom, 0, Space.Medium)
            .Named("Answers");
        var panel = Group(blind, column).Cover().Named("AnswerPanel");
        m_LoveAnswerList = panel.Object.Add(
            new LoveAnswerList
            {
                m_Objs = [.. buttons.Select(button => button.Object)],
                m_Texts = [.. labels],
                m_Blind = blind.Object,
            }
        );
        foreach (var button in buttons)
        {
            // Declared inside the loop, so every handler captures its own button. SelectAnswer is
            // told which object was tapped, not its index.
            var target = button.Object;
            labels[Array.IndexOf(buttons, button)].Wrapped(2);
            button.Clicked.Add(() => m_LoveAnswerList.SelectAnswer(target));
        }
        return panel;
    }

    /// <summary>A panel over a plate of the ground's colour, so that the bond track under it does not show through.</summary>
    static Widget Opaque(Widget panel) => Group(Image("ui_plate").Tint(Palette.Ground).Cover(), panel);

    /// <summary>
    /// Returns the outermost object, plate included, because m_StateObjs switches the whole panel
    /// on and off.
    /// </summary>
    SceneObject CostumePanel()
    {
        // Cells of 132 hold icons of 120, which leaves 12 between neighbours. Four cells take 528
        // of the panel's width of 672.
        var grid = Grid(4).Cells(132, 132).Centered().Named("CostumeGrid");
        var panel = Opaque(
                Column(
                        Space.Medium,
                        Row(
                                Heading("ui_love_costume_title"),
                                Spacer(),
                                IconButton(
                                    "CloseCostumeButton",
                                    "glyph_close",
                                    () => m_LoveSelectCostume.OnClickClose()
                                )
                            )
                            .Fill(),
                        grid
                    )
                    .On("ui_panel")
                    .Pad(Space.Large, Space.Medium)
                    .Fill()
            )
            .Width(672)
            .Anchor(Anchor.Bottom, 0, Space.Huge)
            .SlideIn(0, -80)
            .Named("CostumePanel");
        // The template is a factory and not a finished icon: each call builds a new
        // LoveCostumeIcon. The component goes on the object of the whole panel, and the close
        // button finds it through the field when tapped.
        m_LoveSelectCostume = panel.Object.Add(
            new LoveSelectCostume { m_Grid = grid, m_IconTemplate = () => Build<LoveCostumeIcon>() }
        );
        return panel.Object;
    }

    /// <summary>
    /// Stands in the same place and at the same width as the costume panel. It has no grid, only a
    /// title row, a close button and one line of text, so its component gets no references.
    /// </summary>
    SceneObject AccessoryPanel()
    {
        var panel = Opaque(
                Column(
                        Space.Medium,
                        Row(
                                Heading("ui_love_accessory_title"),
                                Spacer(),
                                IconButton(
                                    "CloseAccessoryButton",
                                    "glyph_close",
                                    () => m_LoveSelectAccessary.OnClickClose()
                                )
                            )
                            .Fill(),
                        Caption("ui_love_accessory_none")
                    )
                    .On("ui_panel")
                    .Pad(Space.Large, Space.Medium)
                    .Fill()
            )
            .Width(672)
            .Anchor(Anchor.Bottom, 0, Space.Huge)
            .Named("AccessoryPanel");
        m_LoveSelectAccessary = panel.Object.Add(new LoveSelectAccessary());
        return panel.Object;
    }

    /// <summary>The cover that lifts on entry, then her greeting until it is tapped.</summary>
    Widget StartPanel(out SceneObject blind, out SceneObject greeting, out Label greetingText)
    {
        // Solid for 0.2 seconds, then clear over 0.6, so OnFinishedStartBlind is called about 0.8
        // seconds after the tween starts. It blocks taps, which keeps the greeting from being
        // closed while still covered.
        var cover = Solid(Palette.Ground).Cover().Blocks().Named("StartBlind");
        cover
            .Object.Add(
                new AlphaTween
                {
                    From = 1,
                    To = 0,
                    Duration = 0.6f,
                    Delay = 0.2f,
                }
            )
            .Finished.Add(() => m_LoveStartAction.OnFinishedStartBlind());
        blind = cover.Object;
        greetingText = Body().Tint(Palette.Ink).Wrapped(3).Fill().Named("GreetingText");
        // The tap area fills the screen behind the bubble, so a tap anywhere closes the greeting
        // and not just one on the text.
        var bubble = Group(
                TapArea("GreetingTap", () => m_LoveStartAction.OnClickClose()).Cover(),
                Column(Space.Small, Bubble(greetingText).Width(620), Caption("ui_love_tap").Outlined())
                    .Anchor(Anchor.Bottom, 0, 340)
            )
            .Cover()
            .Named("Greeting");
        greeting = bubble.Object;
        // The cover comes after the greeting so that it lies over it.
        return Group(bubble, cover).Cover().Named("Start");
    }
}

public sealed partial class LoveCostumeIcon : ILayout
{
    /// <summary>
    /// Both fields are set inside the expression in Layout, so they are null until it has run.
    /// </summary>
    Sprite m_CostumeIcon = null!;
    SceneObject m_Worn = null!;

    /// <summary>
    /// The selection mark comes after the sprite in the frame and so lies over it. A sprite of 112
    /// in a frame of 120 leaves a rim of 4 on each side.
    /// </summary>
    public void Layout() =>
        this.Holding(
            Pressable(
                    "CostumeIcon",
                    CardFrame(120, 120, m_CostumeIcon = Icon("", 112), m_Worn = Selection().Named("Worn").Object),
                    OnClickButton
                )
                .Size(120, 120)
        );
}

public sealed partial class LovePopupStigmata : ILayout
{
    /// <summary>
    /// PopupFrame hands out the camera, and the two labels are set while its arguments are built;
    /// the level shows "1" until it is given a value.
    /// </summary>
    EventCamera m_Camera = null!;
    Label m_LevelText = null!;
    Label m_InfoText = null!;

    /// <summary>
    /// The popup's parts follow in the order of the arguments, from the heart with the level down
    /// to the footer. Its one button also answers the back key, so both ways out end in
    /// OnClickButton.
    /// </summary>
    public void Layout() =>
        PopupFrame(
            this,
            out m_Camera,
            "ui_love_stigmata_title",
            Group(
                    Rays(Palette.Gold, 260),
                    Icon("glyph_heart", 140).Tint(Palette.Love),
                    m_LevelText = Headline("1").FontSize(56)
                )
                .Size(260, 200),
            Caption("ui_love_bond_level"),
            m_InfoText = Paragraph().Align(Anchor.Center).Named("StigmataInfo"),
            Footer(PrimaryButton("OKButton", "ui_ok", OnClickButton, backKey: true))
        );
}
