/*
 * Builds the widgets of a heroine's screen and fills the fields through which the rest of the
 * class changes them. Layout stacks the stage, the header, the marks and buttons at the sides, the
 * panels at the bottom and a toast. Her model stands in a 3D room of its own, which BuildScene
 * returns beside the screen. The equipment and growth tabs are scripts that are created first,
 * captured by their buttons and then given their widgets. Derived screens put their own strip into
 * the panels by overriding MiniList.
 */
using Quillane.Client.Core;
using Quillane.Client.Items;
using Quillane.Client.Lobby;
using Quillane.Client.Theme;
using Quillane.Client.UI;
using Quillane.Tables.Formulas;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Characters;

public partial class CharacterManagementScene : ILayout
{
    /// <summary>
    /// The bottom edge of the header: it starts at TopBar + Small and is Target high. Whatever must
    /// stay clear of the header is placed from here.
    /// </summary>
    const float TopRoom = Space.TopBar + Space.Target + Space.Small;
    /// <summary>
    /// Both the height of the panels and the distance they slide, so one change keeps the two in
    /// step.
    /// </summary>
    const float PanelHeight = 600;

    protected CharacterDetailStat m_CharacterDetailStat = null!;
    protected SceneObject m_SpineRootObject = null!;
    protected SceneObject m_ModelRootObject = null!;
    protected SceneObject m_SpineRoot = null!;
    protected SceneObject m_SpineDamageRoot = null!;
    protected SceneObject m_SpineSkillRoot = null!;
    protected SpineIllustrator m_SpineIllustrator = null!;
    protected SceneObject m_ModelRoot = null!;
    protected ModelRotator m_ModelRotator = null!;
    /// <summary>
    /// Marble i holds icon i of m_AttributeIcons.
    /// </summary>
    protected SceneObject[] m_AttributeMarbles = [];
    protected Sprite[] m_AttributeIcons = [];
    protected SceneObject[] m_Stars = [];
    protected string[] m_StarSpriteNames = ["star_normal", "star_zedazar", "star_dovu"];
    protected Func<SceneObject?>[] m_StarEffects = [];
    protected SceneObject m_3DViewText = null!;
    protected SceneObject m_2DViewText = null!;
    protected PositionTween[] m_UIPositions = [];
    protected SceneObject m_DetailButtonCollider = null!;
    protected SceneObject[] m_CardLocks = [];
    protected SceneObject[] m_MainCharacterIcons = [];
    protected Label m_MessageText = null!;
    protected Label m_SpeechMessageText = null!;
    protected StigmaHolder[] m_StigmaHolder = [];
    Toggle[] m_Tabs = [];
    Label m_NameText = null!;

    public virtual void Layout()
    {
        // Three effects, as many as there are names in m_StarSpriteNames; keep the two arrays the
        // same length.
        m_StarEffects = [StarEffect(Palette.Gold), StarEffect(Palette.Accent), StarEffect(Palette.Rare)];
        // The tap area covers everything below the header and starts hidden. It calls the same
        // handler as the full view button, so once active, a press anywhere there does what that
        // button does.
        ScreenRoot(
                this,
                Stage(),
                Build<TopMainMenu>(),
                Header(),
                SideMarks().Anchor(Anchor.TopLeft, Space.Margin, TopRoom + Space.Small),
                SideButtons().Anchor(Anchor.TopRight, Space.Margin, TopRoom + Space.Small),
                m_DetailButtonCollider = TapArea("DetailStatCollider", OnDetailStatButton)
                    .Size(Screen.Width, Screen.Height - TopRoom)
                    .Anchor(Anchor.Bottom)
                    .Hidden()
                    .Object,
                Panels().Anchor(Anchor.Bottom, 0, 0),
                Toast()
            )
            .WithBackKey(out var backKey)
            .Do(frame => frame.Root.Named("SceneBase"));
        // Kept so that the rest of the class can reach the binding of the back key.
        m_CloseSceneKeyBinding = backKey;
    }

    /// <summary>The screen and, under it, the 3D room in which her model stands.</summary>
    public static IEnumerable<SceneObject> Build() => BuildScene<CharacterManagementScene>(SceneName);

    /// <summary>
    /// Takes the type as a parameter so that a derived screen is built as itself, with its own
    /// overrides of the layout.
    /// </summary>
    protected static IEnumerable<SceneObject> BuildScene<T>(string name)
        where T : CharacterManagementScene, new()
    {
        var scene = Build<T>(name);
        // The root above m_ModelRoot is the whole model room with its camera. It is a second root
        // object, not a child of the screen, so leaving it out would leave her model without a
        // camera.
        return [scene.Object, scene.m_ModelRoot.Root];
    }

    /// <summary>Her illustration over a backdrop, or the touch surface over her model.</summary>
    Widget Stage()
    {
        var room = ModelRoom(out m_ModelRoot);
        // The room is not placed among the widgets; BuildScene finds it again through m_ModelRoot.
        _ = room;
        var surface = TapArea("SpineTouch")
            .Size(Screen.Width, Screen.Height - TopRoom - 120)
            .Anchor(Anchor.Top, 0, TopRoom);
        // Sits on the touch surface, which covers the stage from the header down to 120 above the
        // bottom edge.
        m_SpineIllustrator = SpineIllustrator.On(surface);
        // Three small mounting points for her illustrations: the usual one, the damaged one and
        // the one for skills. They share one place under IllustrationTop, and just the first
        // starts visible.
        m_SpineRoot = Blank(8, 8).Named("SpineRoot").Object;
        m_SpineDamageRoot = Blank(8, 8).Named("SpineDamageRoot").Hidden().Object;
        m_SpineSkillRoot = Blank(8, 8).Named("SpineSkillRoot").Hidden().Object;
        // The surface comes last in the group, after the pictures. This root and the model's are
        // both built hidden, so neither view shows until one of them is activated.
        m_SpineRootObject = Group(
                Image("ui_ground").Cover(),
                Backdrop("Image/backdrop_menu"),
                Image("ui_veil").Cover().Alpha(0.5f),
                Group(Widget.Of(m_SpineRoot), Widget.Of(m_SpineSkillRoot), Widget.Of(m_SpineDamageRoot))
                    .Anchor(Anchor.Top, 0, IllustrationTop),
                surface
            )
            .Cover()
            .Named("SpineRootObject")
            .Hidden()
            .Object;
        var rotate = TapArea("ModelTouch")
            .Size(Screen.Width, Screen.Height - TopRoom - 120)
            .Anchor(Anchor.Top, 0, TopRoom);
        // Turns the same object that BuildScene hands out as part of the room, so a drag on this
        // flat area rotates her in the 3D scene.
        m_ModelRotator = rotate.Object.Add(new ModelRotator { ModelRoot = m_ModelRoot });
        rotate.OnDrag(m_ModelRotator.OnDrag);
        // Off at first, in keeping with the hidden model view.
        m_ModelRotator.Enable = false;
        m_ModelRootObject = Group(rotate).Cover().Named("ModelRootObject").Hidden().Object;
        return Group(Widget.Of(m_SpineRootObject), Widget.Of(m_ModelRootObject)).Cover();
    }

    /// <summary>Where the illustration's feet stand, from the top.</summary>
    const float IllustrationTop = 640;

    /// <summary>
    /// A camera below the screen's and the spot in front of it where her model stands. The camera stands a little to
    /// her left, which puts her right of the middle: the weapon in her right hand then stays clear of her speech
    /// bubble at the top left.
    /// </summary>
    static SceneObject ModelRoom(out SceneObject modelRoot)
    {
        var eye = new SceneObject("Model Camera")
        {
            LocalPosition = new(-0.4f, 0.1f, -7.5f),
            LocalEulerAngles = new(0, 0, 0),
        };
        // The mask takes in every layer except UI, so the widgets of the screen are not drawn a
        // second time by this camera. Depth 0 is what puts its picture below the screen's.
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
        // Stays at the origin, 7.5 in front of the camera; moving it also changes where she
        // appears beside the speech bubble.
        modelRoot = new SceneObject("ModelRoot");
        return new SceneObject("ModelRoom", eye, modelRoot);
    }

    /// <summary>
    /// The width leaves one margin on either side. The title fills what the two buttons leave over,
    /// and its label is kept for her name.
    /// </summary>
    Widget Header() =>
        Row(
                Space.Small,
                Pressable(
                        "BackButton",
                        Image("ui_button_back").Size(88, Space.Target).Holding(Icon("glyph_back", 36)),
                        OnBack
                    )
                    .BackKey()
                    .Sound(UiSound.Back),
                m_NameText = Title().FontSize(32).Outlined().Fill().Named("Title"),
                IconButton("HomeButton", "glyph_home", OnGoMain)
            )
            .Width(Screen.Width - 2 * Space.Margin)
            .Height(Space.Target)
            .Anchor(Anchor.Top, 0, Space.TopBar + Space.Small);

    /// <summary>Her element, her stars and her line.</summary>
    StackLayout SideMarks()
    {
        // Icons element_1 to element_3 stand at index 0 to 2, so an element's number is its index
        // plus 1.
        var icons = Repeat(3, i => Icon($"element_{i + 1}", 56));
        m_AttributeIcons = icons;
        // Each icon gets a wrapper that starts hidden. All three wrappers lie on the same 56 by 56
        // square in the row below, so just one should be active at a time.
        m_AttributeMarbles = [.. icons.Select(icon => Group(icon).Size(56, 56).Named("Marble").Hidden().Object)];
        // Six places, hidden until her stars are drawn; Star1 is index 0.
        m_Stars = Repeat(6, i => Icon("star_normal", 32).Named($"Star{i + 1}").Hidden().Object);
        return Column(
                Space.Small,
                Row(
                    Space.Small,
                    Group([.. m_AttributeMarbles.Select(marble => (Piece)Widget.Of(marble))]).Size(56, 56),
                    Row(0, m_Stars).Named("Stars")
                ),
                Bubble(m_SpeechMessageText = Body(wrap: true).Tint(Palette.Ink).Width(220).Named("Speech"))
                    .Named("SpeechBubble")
            )
            .Align(Anchor.TopLeft);
    }

    /// <summary>The lock, the representative mark, the view and the panels.</summary>
    StackLayout SideButtons()
    {
        // Index 0 is the locked mark and 1 the unlocked one. They share one spot on the button and
        // neither is hidden here, so whoever draws the state has to switch one on and the other
        // off.
        m_CardLocks =
        [
            Icon("glyph_lock", 40).Tint(Palette.Gold).Named("Locked").Object,
            Icon("glyph_unlock", 40).Named("Unlocked").Object,
        ];
        // Same arrangement as the locks: index 0 says that she is the representative, 1, the faint
        // crown, that she is not.
        m_MainCharacterIcons =
        [
            Icon("glyph_crown", 40).Tint(Palette.Gold).Named("Representative").Object,
            Icon("glyph_crown", 40).Alpha(0.45f).Named("NotRepresentative").Object,
        ];
        // The two captions lie on top of each other in the view button. The 3D one shows first,
        // and they have to be switched as a pair.
        m_3DViewText = Caption("ui_character_view_3d").Bold().Named("3DViewText").Object;
        m_2DViewText = Caption("ui_character_view_2d").Bold().Named("2DViewText").Hidden().Object;
        return Column(
            Space.Small,
            SideButton("CardLockButton", Group(m_CardLocks).Size(40, 40), "ui_character_lock", OnClickCardLockButton),
            SideButton(
                "MainCharacterButton",
                Group(m_MainCharacterIcons).Size(40, 40),
                "ui_character_represent",
                OnClickMainCharacterButton
            ),
            SideButton(
                "ChangeViewButton",
                Icon("glyph_swap", 40),
                Group(Widget.Of(m_3DViewText), Widget.Of(m_2DViewText)),
                OnChangeViewButton
            ),
            SideButton("DetailStatButton", Icon("glyph_eye", 40), "ui_character_view_full", OnDetailStatButton)
        );
    }

    /// <summary>
    /// Takes the caption as a widget, which the view button needs for its two captions; the
    /// overload below turns a text into a bold caption and calls this one.
    /// </summary>
    static Button SideButton(string name, Piece mark, Piece caption, Action onClick) =>
        Pressable(
            name,
            Column(2, mark, caption).On("ui_button_quiet").Pad(Space.Small, Space.Small).Size(104, 96),
            onClick
        );

    static Button SideButton(string name, Piece mark, string caption, Action onClick) =>
        SideButton(name, mark, Caption(caption).Bold(), onClick);

    /// <summary>The panels at the bottom, which slide away to show her whole.</summary>
    Widget Panels()
    {
        var tabs = Tabs();
        // Disabled until the full view is asked for. It moves the panels down by their own height,
        // 600, and since they stand on the bottom edge, that takes them just off the screen.
        var slide = new PositionTween
        {
            From = Vector3.Zero,
            To = new(0, -PanelHeight, 0),
            Duration = 0.3f,
            Enabled = false,
        };
        // The panel's sprite is drawn twice, so that her illustration, which reaches down behind it, does not show
        // through the tabs.
        var panel = Column(
                Space.Small,
                Image("ui_panel").Cover().Named("Backing"),
                tabs,
                MiniList(),
                NavigationButtons()
            )
            .On("ui_panel")
            .Pad(Space.Margin, Space.Small, Space.Margin, Space.Medium)
            .Width(Screen.Width)
            .Height(PanelHeight)
            .Named("Panels");
        panel.Object.Add(slide);
        // An array, so that further parts could slide along with the panels by being added here.
        m_UIPositions = [slide];
        return panel;
    }

    /// <summary>Stats, equipment, growth and stigmata, one at a time.</summary>
    Widget Tabs()
    {
        var stats = m_CharacterDetailStat = Build<CharacterDetailStat>();
        var equipment = EquipmentTab();
        var grow = GrowTab();
        var stigmas = StigmaTab();
        // The order is fixed by the numbers that the tabs pass to Show: 0 stats, 1 equipment, 2
        // growth, 3 stigmata. A page that is moved or inserted needs its tab's number changed too.
        // Only the stats scroll; the other pages must fit the height of 300 given below.
        Widget[] pages = [Scroll(Widget.Of(stats.Object)).FillBoth().Named("StatPage"), equipment, grow, stigmas];
        void Show(int page)
        {
            // Goes through all pages each time, so exactly one stays active whichever was open
            // before; Show(2) leaves just the growth page on.
            for (var i = 0; i < pages.Length; i++)
                pages[i].Object.Active = i == page;
        }
        // Starts at 1 so that the stats stay open as the first page.
        for (var i = 1; i < pages.Length; i++)
            pages[i].Object.Deactivate();
        // In the order of the pages, so that an index into m_Tabs also names the page it opens.
        m_Tabs =
        [
            Tab("StatTab", "ui_character_tab_stats", () => Show(0)),
            Tab("EquipmentTab", "ui_character_tab_equipment", () => Show(1)),
            Tab("GrowTab", "ui_character_tab_growth", () => Show(2)),
            Tab("StigmaTab", "ui_character_tab_stigma", () => Show(3)),
        ];
        return Column(Space.Small, TabBar([.. m_Tabs.Select(tab => (Piece)tab)]), Group(pages).Fill().Height(300))
            .Fill();
    }

    Widget EquipmentTab()
    {
        // Created before its widgets, because the buttons below capture it; the cards, names and
        // panels are assigned to it once they exist.
        var tab = new CharacterEquipmentTap();
        var cards = Repeat(4, _ => EquipmentCard.Sized(96));
        // The texts are numbered from 1 like the kinds, so place 0 is named by
        // ui_equipment_kind_1.
        var names = Repeat(4, i => Caption($"ui_equipment_kind_{i + 1}").Named("SlotName").Object);
        // A slot's name shows only while it is empty; gone, it keeps its room, so that nothing moves as the slots fill.
        foreach (var name in names)
            Widget.Of(name).KeepsSpace = true;
        var normal = Tab("NormalSetToggle", "ui_equipment_set_normal", () => tab.OnClickNormalEquipmentTap());
        var arena = Tab("PvpSetToggle", "ui_equipment_set_arena", () => tab.OnClickPvpEquipmentTap());
        var normalHint = Caption("ui_equipment_set_normal_hint").Named("NormalPanel");
        var arenaHint = Caption("ui_equipment_set_arena_hint").Named("PvpPanel").Hidden();
        // The wrappers around the cards are named "1" to "4", and that name is data:
        // CharacterEquipmentTap reads it from a pressed empty card to learn the kind. Renaming
        // them or putting another object between card and wrapper would break the press.
        var page = Column(
                Space.Small,
                Row(Space.Small, TabBar(normal, arena).Width(320), Group(normalHint, arenaHint).Fill()).Fill(),
                Row(
                    Space.Medium,
                    Repeat(4, i => (Piece)Column(4, Group(cards[i]).Named($"{i + 1}"), Widget.Of(names[i])))
                ),
                Row(
                        Space.Small,
                        SecondaryButton("AllUnMountButton", "ui_equipment_unmount_all", () => tab.OnClickAllUnMount())
                            .Fill(),
                        PrimaryButton("AutoMountButton", "ui_equipment_auto_mount", () => tab.OnClickAutoMount()).Fill()
                    )
                    .Fill()
            )
            .Fill()
            .Named("EquipmentPage");
        (tab.m_EquipmentCards, tab.m_EquipmentNames, tab.m_StartButton) = (cards, names, normal);
        // Normal before arena, the order that ResetToggleButton expects.
        tab.m_TapPanels = [normalHint.Object, arenaHint.Object];
        // The normal toggle alone decides both hints: on shows the normal one, off the arena one.
        // The set itself is switched by the click handlers of the tabs.
        normal
            .Object.Get<Toggle>()!
            .Changed.Add(() =>
            {
                normalHint.Object.Active = normal.Object.Get<Toggle>()!.Value;
                arenaHint.Object.Active = !normal.Object.Get<Toggle>()!.Value;
            });
        page.Object.Add(tab);
        return page;
    }

    static Widget GrowTab()
    {
        // The names are indexed by the number of the growth stage, so their order must follow the
        // enum. The first one also serves for every stage while arousal is closed.
        var tab = new CharacterGrowTap
        {
            m_IconNames = ["glyph_rise", "star_normal", "star_zedazar", "glyph_rise", "glyph_check"],
        };
        var bar = Gauge();
        // The labels are assigned to the tab within the tree as it is built. The handlers are
        // lambdas on the tab, so they find these fields filled by the time a button is pressed.
        var page = Column(
                Space.Small,
                Row(
                        Space.Small,
                        tab.m_CurrentLevelText = Title().Named("CurrentLevel"),
                        Caption("/"),
                        tab.m_MaxLevelText = Body().Tint(Palette.Muted).Named("MaxLevel"),
                        tab.m_LimitText = Heading().Tint(Palette.Gold).Named("Limit"),
                        Spacer(),
                        tab.m_LevelPercentText = Number().Named("Percent")
                    )
                    .Fill(),
                bar.Fill(),
                Row(
                        Space.Small,
                        SecondaryButton(
                                "LevelUpButton",
                                "ui_character_level_up",
                                () => tab.OnClickUpgrade(),
                                icon: "glyph_rise"
                            )
                            .Fill(),
                        SecondaryButton(
                                "LimitButton",
                                "ui_character_limit_break",
                                () => tab.OnClickButtonLimit(),
                                icon: "glyph_plus"
                            )
                            .Fill()
                    )
                    .Fill(),
                PrimaryButton("GrowButton", "ui_upgrade", () => tab.OnClickButton())
                    .As(out tab.m_ButtonText)
                    .Holding(tab.m_ButtonSprite = Icon("glyph_rise", 32).Pin(Anchor.Left, 24, 0))
                    .Fill()
            )
            .Fill()
            .Named("GrowPage");
        // The gauge is a widget around the bar, while the tab sets the value on the ProgressBar
        // component itself.
        tab.m_LevelProgressBar = bar.Object.Get<ProgressBar>()!;
        page.Object.Add(tab);
        return page;
    }

    Widget StigmaTab()
    {
        // One holder for each entry of SlotNumbers, in its order, so that table decides how many
        // sockets the page has. The holder carries the slot number, which need not equal its
        // index. The lock starts hidden and the text for an empty socket visible.
        var holders = Repeat(
            StigmaSockets.SlotNumbers.Length,
            i => new StigmaHolder
            {
                SlotNumber = StigmaSockets.SlotNumbers[i],
                Card = Build<StigmaCard>(),
                DecoText = Caption("ui_character_stigma_empty").Pin(Anchor.Bottom, 0, 8).Named("DecoText").Object,
                Lock = SocketLock(48).Pin(Anchor.Center).Hidden(),
            }
        );
        m_StigmaHolder = holders;
        // Three sockets to a row: holders 0 to 2 fill the first, and holder 3 would begin the
        // second. The text and the lock are laid over the card, so they move with it.
        return Column(
                Space.Small,
                Grid(3, [.. holders.Select(holder => (Piece)holder.Card.Holding(holder.DecoText, holder.Lock))])
                    .Cells(200, 136)
                    .Centered()
            )
            .Fill()
            .Named("StigmaPage");
    }

    /// <summary>The other heroines; only the changing screen shows them.</summary>
    protected virtual Widget MiniList() => Blank(0, 0).Hidden();

    /// <summary>
    /// Five ways to other screens; they belong to the panels and slide away with them.
    /// </summary>
    Widget NavigationButtons() =>
        Row(
                Space.Small,
                MenuButton("SkillButton", "skill_burst", "ui_skill", OnClickSkillButton, 56),
                MenuButton("AppraisalButton", "menu_chat", "ui_appraisal", OnClickUserAppraisalButton, 56),
                MenuButton("TeamFormationButton", "menu_formation", "ui_lobby_deck", OnClickTeamFormation, 56),
                MenuButton("StoryButton", "menu_story", "ui_character_story", OnStoryButton, 56),
                MenuButton("AttractButton", "menu_love", "ui_character_bond", OnClickAttractButton, 56)
            )
            .Fill();

    Widget Toast()
    {
        // Stands 640 - 72 = 568 from the top, a little above the spot where the illustration is
        // mounted. Activating it shows the text in m_MessageText, and SelfDeactivate hides it
        // again after 2.5 seconds, so callers need not do so.
        var toast = Chip(m_MessageText = Body().Named("Message"))
            .Anchor(Anchor.Top, 0, IllustrationTop - 72)
            .Named("Toast")
            .FadeIn(0.2f)
            .With(new SelfDeactivate { Delay = 2.5f })
            .Hidden();
        return toast;
    }

    /// <summary>
    /// Returns a function rather than an object, so that each call makes a fresh glow with its own
    /// fade of 0.6 seconds and several stars can light up at once.
    /// </summary>
    static Func<SceneObject?> StarEffect(Color color) => () => Glow(color.WithAlpha(0.8f), 56).FadeOut(0.6f).Object;
}
