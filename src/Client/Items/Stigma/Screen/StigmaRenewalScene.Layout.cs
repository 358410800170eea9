/*
 * Builds the stigma screen's widget tree in code and connects it to the components that run it.
 * Layout makes one StigmaItemPlatter, and the builders for the side, boards, menus, lists and bars
 * each return a widget and store their components on that platter. Menus must run before Lists,
 * because it leaves counters, icons and sort controls in static fields that Lists reads. Lists in
 * turn fills the static list fields that the sort and filter buttons read when pressed. The frame
 * then takes the finished parts, and the platter goes onto its root object.
 */
using Quillane.Client.Characters;
using Quillane.Client.Core;
using Quillane.Client.Lobby;
using Quillane.Client.Theme;
using Quillane.Client.UI;
using Quillane.Tables.Formulas;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Items;

// The tabs, then the heroine with her sockets beside the board, the list, and the bar of buttons at the bottom.
public sealed partial class StigmaRenewalScene : ILayout
{
    /// <summary>
    /// The stigma rows are spaced from this too: Lists adds 12, so that one row follows another at
    /// 124.
    /// </summary>
    const float ListCardSize = 112;
    /// <summary>
    /// Changing this moves the socket layouts as well, since SocketGap is derived from it.
    /// </summary>
    const float SocketSize = 68;

    // Room for the two windows of the comparison, each with a stigma whose lines run under its card.
    const float StageHeight = 436;

    public void Layout()
    {
        // The platter comes first because the tabs bind to its methods and the builders below
        // write into it.
        var platter = new StigmaItemPlatter();
        var (characterTab, stigmaTab, pieceTab) = (
            Tab("Character Tap", "ui_stigma_tab_character", platter.OnToggleCharacter),
            Tab("Stigma Tap", "ui_stigma_tab_stigma", platter.OnToggleStigma),
            Tab("Piece Tap", "ui_stigma_tab_piece", platter.OnTogglePiece)
        );
        // The three toggles share one array, which includes the toggle itself, so code that walks
        // m_Group to reach the other tabs also meets its owner.
        UIUnsetToggle[] tabs = [characterTab, stigmaTab, pieceTab];
        foreach (var tab in tabs)
            tab.m_Group = tabs;
        (platter.m_CharacterToggle, platter.m_StigmaToggle, platter.m_PieceToggle) = (
            characterTab,
            stigmaTab,
            pieceTab
        );

        // The order of these five calls matters: Lists reads the static fields that Menus sets and
        // also platter.m_NormalMenu, so with the two swapped the lists would be given missing or
        // outdated labels and buttons.
        var side = CharacterSide(platter);
        var boards = Boards(platter);
        var menus = Menus(platter);
        var lists = Lists(platter);
        var bars = Bars(platter);
        // Three hidden players, for stigma_mount_1 to stigma_mount_3. The platter keeps the
        // components, and the frame below takes their widgets in a group so that they belong to
        // the screen's tree.
        platter.MountSounds =
        [
            .. Enumerable
                .Range(1, 3)
                .Select(i =>
                    New($"MountSound{i}", new CustomPlaySound { AudioClipName = $"Sounds/stigma_mount_{i}" })
                        .Hidden()
                        .Object.Get<CustomPlaySound>()!
                ),
        ];

        // The builders returned components in places, so their widgets are fetched back through
        // Object.Get before they are placed. The platter is added to the root here, when the
        // builders have already filled in its references.
        ScreenFrame(
                this,
                "ui_stigma_title",
                OnClickBack,
                Row(Space.Tiny, [.. tabs.Select(tab => (Piece)tab.Object.Get<Widget>()!)])
                    .On("ui_well")
                    .Pad(Space.Tiny)
                    .Fill()
                    .Named("Tabs"),
                Row(Space.Small, side.Width(272), boards.Fill()).Fill().Height(StageHeight).Named("Stage"),
                menus,
                lists,
                bars,
                Group([.. platter.MountSounds.Select(sound => (Piece)sound.Object.Get<Widget>()!)])
            )
            .WithTools(IconButton("HomeButton", "glyph_home", OnClickGoMain))
            .WithResourceBar()
            .WithBackKey(out var backKey)
            .Do(frame => frame.Root.Named("SceneBase").Object.Add(platter));
        // The binding comes out of WithBackKey above, so it can be stored only once the frame has
        // been built.
        m_CloseSceneKeyBinding = backKey;
        m_ItemPlatter = platter;
    }

    /// <summary>
    /// Returns the toggle rather than the button, because Layout has to set its group and hand it
    /// to the platter; the button's widget stays reachable through the toggle's Object.
    /// </summary>
    static UIUnsetToggle Tab(string name, string text, Action onChange)
    {
        // Toggle and button need each other: the toggle is made first so that the button can take
        // its OnClick, and it receives the button and its mark afterwards.
        var toggle = new UIUnsetToggle { OnChange = onChange };
        var button = TabButton(name, text, toggle.OnClick, out var mark);
        (toggle.m_Button, toggle.m_Mark) = (button, mark);
        // The shade starts hidden under a fixed name; nothing here keeps a reference to it.
        button.Holding(Shade().Named("Disable Label").Hidden());
        button.Object.Add(toggle);
        return toggle;
    }

    /// <summary>The chosen heroine: her name tag, her card and her six sockets in two rows.</summary>
    static StackLayout CharacterSide(StigmaItemPlatter platter)
    {
        var name = Heading().Named("Name");
        var level = Caption().Named("Level");
        var stars = Repeat(6, i => Icon("star", 22).Named($"Star{i + 1}").Object);
        // Six icons lie on one spot, and the names are shifted by one: entry 0 has no colour, and
        // entry 3 takes ColourNames[2], which gives yellow_piece. Code that picks an entry must
        // count colours from 1.
        var colours = Repeat(6, i => Icon(i == 0 ? "" : $"{ColourNames[i - 1]}_piece", 40).Named($"Colour{i}").Object);
        // Slides the tag in from 48 to the left of its own place, where it ends with no offset.
        var tagTween = new OffsetTween
        {
            From = new(-48, 0),
            To = new(0, 0),
            Duration = 0.25f,
        };
        var tag = Row(
                Space.Small,
                Group(colours).Size(40, 40),
                Lines(name, Row(Space.Tiny, level, Row(0, stars))).Fill()
            )
            .Fill()
            .Named("NameTag")
            .With(tagTween);
        // m_Card is not set here, since the wearer's card is made further down; it is filled in
        // there.
        platter.NameTagTweener = tag.Object.Add(
            new StigmaNameTagTweener
            {
                m_NameText = name,
                m_LevelText = level,
                m_Stars = stars,
                m_ColorEffect = colours,
            }
        );
        // No shift here, unlike the icons of the name tag: element 0 is the first colour, though
        // its object is named StigmaColor1.
        var colourMarks = Repeat(5, i => Icon($"{ColourNames[i]}_piece", 28).Named($"StigmaColor{i + 1}").Object);
        platter.ColorDisplayer = Row(0, colourMarks)
            .Pin(Anchor.TopRight, 4, 4)
            .Named("StigmaColor")
            .Object.Add(new StigmaColorDisplayer { m_StigmaColorObjects = colourMarks });

        // The order follows StigmaSockets.SlotNumbers. The first three become the Zedazar row and
        // the last three the Dovu row, and the markers of every layout are laid out in the same
        // order, so a slot and its marker share an index.
        var slots = new StigmaSlot[6];
        for (var i = 0; i < slots.Length; i++)
            slots[i] = Socket(i);
        // Made without an action because its handler belongs to the displayer, which itself needs
        // the row that holds this button; the click is connected once the displayer exists.
        var switchButton = IconButton("SlotRowButton", "glyph_swap", null, 48);
        // With the origin in the middle of the stage, -330 / 2 + 30 = -135, which is 30 above the
        // lower edge.
        var rowSwitch = Row(Space.Tiny, Caption("ui_stigma_dovu_sockets"), switchButton)
            .At(0, -StageInner / 2 + 30)
            .Named("SlotRowSwitch")
            .Hidden();
        var markers = Crosswords(out var crosswords);
        var figure = Blank(1, 1).Named("SpinePlayer");
        var holder = Group(figure).At(0, FigureY).Named("SpineHolder");
        // Each row is a panel of its own, so that the row in front can be drawn over the other.
        Widget SlotRow(string name, IEnumerable<StigmaSlot> row) =>
            Group([.. row.Select(slot => (Piece)slot.At(Parked(slot).X, Parked(slot).Y))]).FillBoth().Named(name);
        // The slices rely on the slot order: indices 0 to 2 go to one row and 3 to 5 to the other.
        // Each slot starts at its parked place.
        var (zedazar, dovu) = (SlotRow("ZedazarSlotContainer", slots[..3]), SlotRow("DovuSlotContainer", slots[3..]));
        var slotGroup = Group(dovu, zedazar).FillBoth().Named("StigmaSlotGroup");
        slotGroup.Object.Add(new StigmaSlotGroup());
        // Clipping is what hides the parked sockets: they wait one stage height further down and
        // would otherwise show over the lists below.
        var stage = Clipped(holder, markers, slotGroup, rowSwitch, Widget.Of(platter.ColorDisplayer.Object))
            .Size(StageWidth, StageInner)
            .Named("CharacterStage");
        // Displayer and resolver both sit on the stage object and work on the same six slots; the
        // resolver also holds the displayer.
        var displayer = new StigmaSlotDisplayer
        {
            ZedazarSlotContainer = zedazar.Object,
            DovuSlotContainer = dovu.Object,
            StigmaSlots = slots,
            RowSwitch = rowSwitch.Object,
        };
        switchButton.OnClick(displayer.MoveStigmaSlotContainer);
        stage.Object.Add(displayer);
        platter.SlotDisplayer = displayer;
        // The five layouts are taken by position below, so their order must match the places array
        // in Crosswords.
        var resolver = new StigmaSlotResolver
        {
            Slots = [.. slots.Select(slot => slot.Object)],
            SlotDisplayer = displayer,
        };
        (resolver.StayOverlap, resolver.StayWideAngle, resolver.Overlap, resolver.BackOver, resolver.WideAngle) = (
            crosswords[0],
            crosswords[1],
            crosswords[2],
            crosswords[3],
            crosswords[4]
        );
        platter.Resolver = stage.Object.Add(resolver);
        // The wearer of a chosen stigma, while her sockets are not on show.
        var wearer = CharacterCard.Sized(WearerSize);
        // The same size as the stage, so that either can stand in the column without moving the
        // name tag or changing the card's height.
        var wearerLook = Group(wearer).Size(StageWidth, StageInner).Named("WearerCard").Hidden();
        platter.NameTagTweener.m_Card = wearer;
        var column = Column(Space.Small, tag, stage, wearerLook).Align(Anchor.Top).Named("SpineTweener");
        // The name tag keeps to the top of the card, also while it stands alone there for a chosen stigma's wearer.
        var card = Card(column).Pad(Space.Small).Align(Anchor.Top).FillHeight();
        // Holds the objects that change when the side switches between the figure with her sockets
        // and the wearer's card. It is added to the holder, beside the two position tweens that
        // move the figure.
        var tweener = new StigmaSpineTweener
        {
            SpinePlayer = figure.Object,
            m_Stage = stage.Object,
            m_Side = card.Object,
            m_NameTag = tag.Object,
            m_Wearer = wearerLook.Object,
        };
        // To the middle from a little aside, or aside while she hides behind the comparison.
        holder.Object.Add(
            new PositionTween
            {
                From = new(-48, FigureY, 0),
                To = new(0, FigureY, 0),
                Duration = 0.3f,
                Group = 0,
            }
        );
        // The way back of the tween above, on the same object; the Group number, 0 or 1, tells
        // them apart. From and To are whole positions, so FigureY is repeated in both, and a zero
        // there would raise her by 8 during the move.
        holder.Object.Add(
            new PositionTween
            {
                From = new(0, FigureY, 0),
                To = new(-48, FigureY, 0),
                Duration = 0.3f,
                Group = 1,
            }
        );
        platter.SpineTweener = holder.Object.Add(tweener);
        (platter.SpinePath, platter.SpineScale) = (StigmaFigure.Path, FigureScale);
        return card;
    }

    /// <summary>
    /// Three sockets across must fit in this width: two gaps of 82 and one socket of 68 make 232 of
    /// the 256.
    /// </summary>
    const float StageWidth = 256;
    const float WearerSize = 224;
    /// <summary>
    /// Serves as the visible height and also as the distance by which sockets are parked, so that a
    /// parked row lies fully outside the stage whenever its resting row lies inside.
    /// </summary>
    const float StageInner = 330;
    const float FigureY = -8;
    const float FigureScale = 0.22f;
    /// <summary>
    /// Distance between the middles of neighbouring sockets: 68 + 14 = 82.
    /// </summary>
    const float SocketGap = SocketSize + 14;

    /// <summary>
    /// The five layouts of the sockets, each a marker for every socket: parked below sight, parked against her,
    /// drawn together in two rows, the same with the rows the other way round, and spread on either side of her.
    /// </summary>
    static Widget Crosswords(out StigmaSlotResolver.Crossword[] crosswords)
    {
        // Coordinates count from the middle of the stage, with Y upwards. For the first layout the
        // rows at 40 and -60 drop by 330 to -290 and -390, well under the lower edge at -165. In
        // the second, the sides at -90 and 90 shrink to -27 and 27, close against her.
        Vector2[][] places =
        [
            [.. Rows(40, -60).Select(place => place with { Y = place.Y - StageInner })],
            [.. Sides(40).Select(place => place with { X = place.X * 0.3f })],
            Rows(40, -60),
            Rows(-60, 40),
            Sides(100),
        ];
        // Runs parallel to places: a layout inserted in one needs its name at the same index here,
        // and CharacterSide's numbered assignments must follow.
        string[] names = ["StayOverlap", "StayWideAngle", "Overlap", "BackOver", "WideAngle"];
        crosswords = new StigmaSlotResolver.Crossword[places.Length];
        var groups = new Piece[places.Length];
        for (var k = 0; k < places.Length; k++)
        {
            // The markers have no size and draw nothing; they only mark a place in the tree.
            // Marker i belongs to slot i and is named from 1, as in Overlap_1.
            var markers = places[k]
                .Select((place, i) => Blank(0, 0).At(place.X, place.Y).Named($"{names[k]}_{i + 1}"))
                .ToArray();
            crosswords[k] = new() { Destinations = [.. markers.Select(marker => marker.Object)] };
            groups[k] = Group([.. markers.Select(marker => (Piece)marker)]).FillBoth().Named(names[k]);
        }
        return Group(groups).FillBoth().Named("SlotMarkers");
    }

    /// <summary>The Zedazar sockets in one row, the Dovu sockets in another.</summary>
    static Vector2[] Rows(float zedazar, float dovu) =>
        [.. Enumerable.Range(0, 6).Select(i => new Vector2((i % 3 - 1) * SocketGap, i < 3 ? zedazar : dovu))];

    /// <summary>The Zedazar sockets down her left, the Dovu sockets down her right.</summary>
    static Vector2[] Sides(float top) =>
        [.. Enumerable.Range(0, 6).Select(i => new Vector2(i < 3 ? -90 : 90, top - i % 3 * SocketGap))];

    /// <summary>
    /// Gives the socket the place of its StayOverlap marker, so that it begins where the first
    /// layout would put it. For index 4 that is X = (4 % 3 - 1) * 82 = 0 and Y = -60 - 330 = -390.
    /// The row heights must stay equal to those in Crosswords. The slot number must occur in
    /// SlotNumbers, as it does for slots made by Socket, or the index would be -1 and the lookup
    /// would throw.
    /// </summary>
    static Vector2 Parked(StigmaSlot slot)
    {
        var index = Array.IndexOf(StigmaSockets.SlotNumbers, slot.SlotNumber);
        return Rows(40, -60)[index] with { Y = Rows(40, -60)[index].Y - StageInner };
    }

    /// <summary>
    /// The names are parts of icon names, as in red_piece, and their order decides which numbered
    /// colour object shows which colour, so reordering them changes the meaning of those indices.
    /// </summary>
    static readonly string[] ColourNames = ["red", "blue", "yellow", "green", "purple"];

    /// <summary>
    /// Takes the position in SlotNumbers, not the slot number itself; type and setting alias are
    /// looked up from the number. The object's name counts from 1 in two digits, so index 0 becomes
    /// "Stigmata Slot_01".
    /// </summary>
    static StigmaSlot Socket(int index)
    {
        var number = StigmaSockets.SlotNumbers[index];
        return Build(
                new StigmaSlot
                {
                    StigmaSlotType = StigmaSockets.TypeOf(number),
                    DefaultSettingDataAlias = StigmaSockets.SettingAlias(number),
                    SlotNumber = number,
                    Size = SocketSize,
                }
            )
            .Named($"Stigmata Slot_{index + 1:00}");
    }

    /// <summary>
    /// Makes five boards that fill the same area, all hidden at first. Whoever shows one has to
    /// deactivate the others, as StigmaPieceInformer.Display does, or they would lie over one
    /// another.
    /// </summary>
    static Widget Boards(StigmaItemPlatter platter)
    {
        var emptyText = Body("ui_stigma_choose_stigma");
        var empty = EmptyState(emptyText).FillBoth().Named("EmptyBoard").Hidden();
        platter.EmptyBoard = empty.Object.Add(new StigmaEmptyBoard { m_Text = emptyText });

        // Before a heroine is chosen, the prompt stands above the hint rather than floating behind it.
        var need = EmptyState("ui_stigma_need_character").InFlow().Named("NeedCharacter");
        var optionText = Body().Tint(Palette.Gold);
        // Headed as a set's bonus, so that it is not read as the sum of what she wears.
        var setOption = Column(
                Space.Tiny,
                Caption("ui_stigma_set_bonus").Tint(Palette.Muted),
                Row(Space.Small, Icon("glyph_star", 32).Tint(Palette.Gold), optionText)
            )
            .Named("SetOption")
            .Hidden();
        // The tweener sits on the very object that it is given to move, and that object starts
        // hidden inside the wide board.
        var setTweener = setOption.Object.Add(
            new StigmaSetOptionTweener { m_OptionText = optionText, m_OptionTween = setOption.Object }
        );
        var wide = Column(Space.Medium, need, Paragraph("ui_stigma_socket_hint").Tint(Palette.Muted), setOption)
            .FillBoth()
            .Named("WideBoard")
            .Hidden();
        platter.WideBoard = wide.Object.Add(
            new StigmaWideBoard { m_NeedCharacter = need.Object, m_SetOption = setTweener }
        );

        var brief = Build<StigmaBriefCard>();
        var lockOn = Icon("glyph_lock", 32).Named("LockOn").Object;
        var lockOff = Icon("glyph_unlock", 32).Named("LockOff").Object;
        // Made before its widgets because the lock button needs its OnClickLockButton; content and
        // hint are assigned once they exist, and it joins its object last.
        var informer = new StigmaInformer
        {
            m_StigmaBriefCard = brief,
            m_LockOn = lockOn,
            m_LockOff = lockOff,
        };
        // Both lock icons lie on one spot in the button and neither is hidden here, so the
        // informer has to choose which one shows.
        var content = Column(
                Space.Medium,
                brief,
                Pressable(
                    "LockButton",
                    ButtonFace("ui_button_secondary", Group(lockOn, lockOff), Number("ui_stigma_lock")),
                    informer.OnClickLockButton
                )
            )
            .Named("InformerContent");
        var hint = EmptyState("ui_stigma_choose_stigma").Named("InformerHint");
        (informer.m_Content, informer.m_Hint) = (content.Object, hint.Object);
        // Content and hint share the area; they are alternatives, switched through m_Content and
        // m_Hint.
        var informerLook = Group(content, hint).Align(Anchor.Top).FillBoth().Named("Informer").Hidden();
        platter.Informer = informerLook.Object.Add(informer);

        // Two windows of the same make: the worn stigma above, the chosen one below, with an arrow
        // pointing down between them.
        var (mounted, chosen) = (
            CompareWindow("ui_stigma_compare_mounted"),
            CompareWindow("ui_stigma_compare_selected")
        );
        // Covers both windows and takes the input meant for them. It is not hidden on its own
        // here, so it appears together with the comparer unless the compare lock turns it off.
        var cover = Group(Image("ui_plate").Tint(Palette.Shade).Cover(), Icon("glyph_lock", 48))
            .Cover()
            .Blocks()
            .Named("CompareLock");
        var comparerLook = Group(
                Column(Space.Small, mounted.Object.Get<Widget>()!, Icon("glyph_down", 28), chosen.Object.Get<Widget>()!)
                    .Align(Anchor.Top)
                    .FillBoth(),
                cover
            )
            .FillBoth()
            .Named("Comparer")
            .Hidden();
        // Added before the comparer because the comparer keeps a reference to it; both live on the
        // same object.
        var compareLock = comparerLook.Object.Add(new StigmaCompareLock { m_Lock = cover.Object });
        platter.Comparer = comparerLook.Object.Add(
            new StigmaComparer
            {
                m_MountedWindow = mounted,
                m_SelectedWindow = chosen,
                m_CompareLock = compareLock,
            }
        );

        var pieceCard = Build<StigmaMaterialCard>();
        var pieceName = Heading().Named("PieceName");
        var pieceOption = Caption(wrap: true).Named("PieceOption");
        var pieceLook = Column(
                Space.Medium,
                pieceCard,
                pieceName,
                pieceOption,
                Paragraph("ui_stigma_piece_hint").Tint(Palette.Muted).Width(392)
            )
            .Align(Anchor.Top)
            .FillBoth()
            .Named("PieceInformer")
            .Hidden();
        // Adding it to the hidden look makes that look its Object, which Display activates.
        platter.PieceInformer = pieceLook.Object.Add(
            new StigmaPieceInformer
            {
                m_StigmaMaterialCard = pieceCard,
                m_StigmaMaterialName = pieceName,
                m_StigmaMaterialOption = pieceOption,
            }
        );

        return Group(empty, wide, informerLook, comparerLook, pieceLook).Named("Boards");
    }

    /// <summary>
    /// Builds one side of the comparison. The title is a text key that serves both as the caption
    /// and as the name of the window's object, so the two calls must pass different keys.
    /// </summary>
    static StigmaCompareWindow CompareWindow(string title)
    {
        var empty = Column(Space.Tiny, Icon("glyph_plus", 40).Tint(Palette.Muted), Caption("ui_stigma_empty_socket"))
            .Named("EmptyGroup");
        // Half the screen's width: the lines run under the card, so that the longest reads at the size of the others.
        var brief = Build(new StigmaBriefCard { CardSize = 80, LinesBelow = true }).Fill();
        Label Message(string text, string name) => Body(text, wrap: true).Fill().Named(name);
        var (needCharacter, needStigma) = (
            Message("ui_stigma_need_character", "RequireCharacter"),
            Message("ui_stigma_need_stigma", "RequireStigma")
        );
        var (typeMismatch, setMismatch) = (
            Message("ui_stigma_10", "MismatchType").Tint(Palette.Warning),
            Caption("ui_stigma_set_mismatch", wrap: true).Tint(Palette.Warning).Fill().Named("MismatchSet")
        );
        // Nothing in the window is hidden here; the component gets a reference to every
        // alternative and has to show the one that applies.
        var window = new StigmaCompareWindow
        {
            m_EmptyGroup = empty.Object,
            m_StigmaBriefCard = brief,
            m_RequireSelectCharacter = needCharacter,
            m_RequireSelectStigma = needStigma,
            m_MismatchStigmaType = typeMismatch,
            m_MismatchStigmaSetType = setMismatch,
        };
        // The five alternatives lie on one spot, and the minimum height of 120 keeps the window
        // from collapsing when a short one shows. The set warning stands below them, outside the
        // group, so that it can appear together with the card.
        var look = Well(
                Caption(title).Bold(),
                Group(empty, brief, needCharacter, needStigma, typeMismatch).Fill().MinSize(0, 120),
                setMismatch
            )
            .Fill()
            .Named(title);
        return look.Object.Add(window);
    }

    /// <summary>
    /// Three menus on one spot, with the normal one visible at first. Besides the widgets it leaves
    /// labels, icons and sort controls in static fields, which Lists needs afterwards.
    /// </summary>
    static Widget Menus(StigmaItemPlatter platter)
    {
        var count = Number().Named("PresentCount");
        var max = Number().Named("MaxCount");
        // The stigma list and the heroine list share the count; each shows its own icon while it is on screen.
        var (stigmaIcon, heroineIcon) = (
            Icon("menu_stigma", 32).Named("StigmaCountIcon"),
            Icon("menu_heroines", 32).Named("HeroineCountIcon").Hidden()
        );
        s_CountIcons = (stigmaIcon.Object, heroineIcon.Object);
        // The sort and filter actions are lambdas because the lists do not exist yet: the static
        // field is read at the press, when Lists has set it. A method group would try to bind to
        // the field's present value.
        var normal = Row(
                Space.Small,
                Chip(Group(stigmaIcon, heroineIcon).Size(32, 32), count, Caption("/"), max),
                Spacer(),
                SortControls(
                    platter,
                    out s_StigmaSort,
                    out s_StigmaSetting,
                    "Stigma",
                    () => s_StigmaList.OnClickSortArrayToggle(),
                    () => s_StigmaList.OnArrangeSetupButton()
                ),
                SortControls(
                    platter,
                    out s_CharacterSort,
                    out s_CharacterSetting,
                    "Character",
                    () => s_CharacterList.OnClickSortArrayToggle(),
                    () => s_CharacterList.OnArrangeSetupButton()
                )
            )
            .Fill()
            .Named("NormalMenu");
        var stigma = Row(Space.Small, Caption("ui_stigma_menu_character")).Fill().Named("StigmaMenu").Hidden();
        // The pieces have their own pair of labels, while the stigma and heroine lists write to
        // the pair in the normal menu.
        var pieceCount = Number().Named("PieceCount");
        var pieceMax = Number().Named("PieceMaxCount");
        var piece = Row(Space.Small, Chip(Icon("stigma_piece_random", 32), pieceCount, Caption("/"), pieceMax))
            .Fill()
            .Named("PieceMenu")
            .Hidden();
        (platter.m_NormalMenu, platter.m_StigmaMenu, platter.m_PieceMenu) = (
            normal.Object,
            stigma.Object,
            piece.Object
        );
        // Passed on to Lists by name and position; the first two go to both card lists, the last
        // two to the piece list.
        s_Counters = (count, max, pieceCount, pieceMax);
        return Group(normal, stigma, piece).Fill().MinSize(0, 56).Named("Menus");
    }

    /// <summary>
    /// These static fields carry references from Menus to Lists, which are static and share nothing
    /// else but the platter. They are overwritten on each layout.
    /// </summary>
    static (Label Count, Label Max, Label PieceCount, Label PieceMax) s_Counters;
    static (SceneObject Stigma, SceneObject Heroine) s_CountIcons;
    static OffsetTween s_StigmaSort = null!,
        s_CharacterSort = null!;
    static SceneObject s_StigmaSetting = null!,
        s_CharacterSetting = null!;
    /// <summary>
    /// Set by Lists and read by the button lambdas made in Menus, so they must be filled before a
    /// sort or filter button can be pressed.
    /// </summary>
    static StigmaItemList s_StigmaList = null!;
    static CharacterItemList s_CharacterList = null!;

    /// <summary>
    /// Gives Runtime.Defaults an action that puts the static state back to its starting values, so
    /// that no reference to an old screen's objects is kept when it runs. A new static field that
    /// holds screen state belongs in this list too.
    /// </summary>
    static StigmaRenewalScene() =>
        Runtime.Defaults(() =>
        {
            s_Counters = default;
            s_CountIcons = default;
            s_StigmaSort = null!;
            s_CharacterSort = null!;
            s_StigmaSetting = null!;
            s_CharacterSetting = null!;
            s_StigmaList = null!;
            s_CharacterList = null!;
            Info = new();
        });

    /// <summary>
    /// A list's order button, whose arrow shows the direction, and its filter button; they slide in with their list.
    /// </summary>
    static Widget SortControls(
        StigmaItemPlatter platter,
        out OffsetTween tween,
        out SceneObject setting,
        string owner,
        Action onSort,
        Action onSetting
    )
    {
        // Exactly one arrow starts visible. The press handler relies on that, as it flips both.
        var down = Icon("glyph_down", 24).Tint(Palette.Accent).Named("SortDown");
        var up = Icon("glyph_up", 24).Tint(Palette.Accent).Named("SortUp").Hidden();
        var sort = Pressable(
            $"{owner}SortButton",
            Row(Space.Tiny, Caption("ui_stigma_sort_order").Bold().Tint(Palette.Text), Group(down, up).Size(24, 24))
                .On("ui_button_quiet")
                .Pad(Space.Medium, 0)
                .Height(Space.Target),
            () =>
            {
                // The list is sorted first, then both arrows flip together. The arrow does not ask
                // the list for its direction but follows the presses, so a change of order made
                // elsewhere would not turn it.
                onSort();
                (up.Object.Active, down.Object.Active) = (!up.Object.Active, !down.Object.Active);
            }
        );
        var filter = IconButton($"{owner}FilterButton", "glyph_filter", onSetting, 56);
        // The filter button's object goes out to the caller, as the list needs it both as its
        // setting button and as the place for its filter mark.
        setting = filter.Object;
        // Starts hidden, since two such sets stand in the same menu row, one for each card list.
        var controls = Row(Space.Tiny, sort, filter).Named($"{owner}SortControls").Hidden();
        // From a little aside to the place that the row gives them, at the right end of the menu.
        tween = controls.Object.Add(
            new OffsetTween
            {
                From = new(24, 0),
                To = Vector2.Zero,
                Duration = 0.2f,
                Ease = Ease.OutCubic,
            }
        );
        return controls;
    }

    static Widget Lists(StigmaItemPlatter platter)
    {
        // Declared outside the row factory so that the count carries over from one call to the
        // next: the first row gets 6, the second 7.
        var rowsMade = 6;
        // The view builds its rows through StigmaRow and reuses them while scrolling, so a row
        // must not be taken to belong to one set of stigmas. The pitch is 112 + 12 = 124.
        var stigmaView = RecyclingRows(out CustomUIWrapContent stigmaRows, (int)ListCardSize + 12, StigmaRow);
        // RecyclingRows returns the scroll view, which lies inside another widget; that parent is
        // what must be placed, or its surroundings would be left out of the tree.
        var stigmaHolder = Group(stigmaView.Object.Parent!.Get<Widget>()!).FillBoth().Named("StigmaItemList");
        platter.StigmaItemList = stigmaHolder.Object.Add(
            new StigmaItemList
            {
                m_ScrollView = stigmaView,
                m_WrapContent = stigmaRows,
                m_PresentCountText = s_Counters.Count,
                m_MaxCountText = s_Counters.Max,
                m_SortTweener = s_StigmaSort,
                m_SettingButton = s_StigmaSetting,
                m_CountIcon = s_CountIcons.Stigma,
            }
        );
        // From here on the sort and filter buttons made in Menus have a list to act on.
        s_StigmaList = platter.StigmaItemList;
        s_StigmaList.m_ArrangeInfoHolder.MarkOn(s_StigmaSetting);

        var characterView = RecyclingRows(
            out CustomUIWrapContent characterRows,
            (int)CharacterCard.DefaultSize + 12,
            () => CharacterRow(rowsMade++)
        );
        // Hidden at first, in step with the heroine count icon; the stigma list and its icon are
        // the visible pair.
        var characterHolder = Group(characterView.Object.Parent!.Get<Widget>()!)
            .FillBoth()
            .Named("CharacterItemList")
            .Hidden();
        platter.CharacterItemList = characterHolder.Object.Add(
            new CharacterItemList
            {
                m_ScrollView = characterView,
                m_WrapContent = characterRows,
                m_PresentCountText = s_Counters.Count,
                m_MaxCountText = s_Counters.Max,
                m_SortTweener = s_CharacterSort,
                m_SettingButton = s_CharacterSetting,
                m_CountIcon = s_CountIcons.Heroine,
            }
        );
        s_CharacterList = platter.CharacterItemList;
        s_CharacterList.m_ArrangeInfoHolder.MarkOn(s_CharacterSetting);

        // A null result counts as no pieces. Rows with ID 0 are left out, in line with the piece
        // board, which treats ID 0 as nothing chosen.
        var pieces = (DataStorage.FindAll<StigmapieceData>(_ => true) ?? []).Where(row => row.ID != 0).ToArray();
        // The array matters: the items are used twice, for the grid and for the list component,
        // and a lazy query would build a second set of cards that are not on screen.
        var items = pieces
            .Select(row => new PieceItemList.PieceItem
            {
                DatasetId = row.ID,
                MaterialCard = Build<StigmaMaterialCard>(),
            })
            .ToArray();
        // Unlike the other two lists this one does not recycle: there is one card for each piece
        // row in the table, five to a line.
        var pieceHolder = Grid(5, [.. items.Select(item => (Piece)item.MaterialCard)])
            .Cells(StigmaMaterialCard.Size, StigmaMaterialCard.Size)
            .Gap(Space.Medium)
            .Centered()
            .Align(Anchor.Top)
            .FillBoth()
            .Named("PieceItemList")
            .Hidden();
        // Takes platter.m_NormalMenu, which is null until Menus has run.
        platter.PieceItemList = pieceHolder.Object.Add(
            new PieceItemList
            {
                m_PieceItems = items,
                m_PresentCountText = s_Counters.PieceCount,
                m_MaxCountText = s_Counters.PieceMax,
                m_ItemCounter = platter.m_NormalMenu,
            }
        );
        return Group(stigmaHolder, characterHolder, pieceHolder).FillBoth().Named("Lists");
    }

    /// <summary>
    /// Makes one reusable row of five cards; the group component on the row holds the same array
    /// and is the way to refill them.
    /// </summary>
    static Component StigmaRow()
    {
        var cards = Repeat(5, _ => StigmaCard.Sized(ListCardSize));
        var row = Row(Space.Small + 4, cards).Named("Stigma Card Group");
        row.Object.Add(new StigmaCardGroup { m_StigmataCards = cards });
        return row;
    }

    /// <summary>
    /// A row of heroine cards in a holder numbered in the order that the rows are made, from 6, so that the tutorial's
    /// "CharacterItemHolder (6)" is the top row.
    /// </summary>
    static Component CharacterRow(int number)
    {
        // Five to a row as with the stigmas, but the row is wrapped in a numbered holder, so the
        // card group component sits one level below the returned object.
        var cards = Repeat(5, _ => Build<CharacterCard>());
        var row = Row(12, cards).Named("Character Card Group");
        row.Object.Add(new CharacterCardGroup { m_CharacterCards = cards });
        return Group(row).Fill().Named($"CharacterItemHolder ({number})");
    }

    /// <summary>
    /// Builds seven button bars on one spot, each paired with the handler group that its buttons
    /// call. All start hidden, so nothing can be pressed until one of them is shown.
    /// </summary>
    static Widget Bars(StigmaItemPlatter platter)
    {
        static Button B(string name, string text, Action action, bool primary = false) =>
            SmallButton(name, text, action, primary).Pad(Space.Small, Space.Tiny).MinSize(96, 56).Fill();

        // Handlers come before their buttons, which bind to their methods. Each assignment inside
        // Row does two things: it stores the button on the handlers and passes it on as a child.
        var stigma = new DefaultStigmaHandlers();
        var stigmaBar = Row(
            Space.Tiny,
            stigma.m_MountButton = B("MountButton", "ui_stigma_mount", stigma.Mount, primary: true),
            stigma.m_UnmountButton = B("UnmountButton", "ui_stigma_unmount", stigma.Unmount),
            stigma.m_EnhanceButton = B("EnhanceButton", "ui_stigma_enhance", stigma.Enhance),
            stigma.m_DisassembleButton = B("DisassembleButton", "ui_stigma_disassemble", stigma.Disassemble),
            stigma.m_SellButton = B("SellButton", "ui_stigma_sell", stigma.Sell),
            stigma.m_ExchangeButton = B("ExchangeButton", "ui_stigma_exchange", stigma.Exchange)
        );
        // Only a worn stigma, once chosen, can be taken off.
        stigma.CanUnmount = false;

        var character = new DefaultCharacterHandlers();
        var characterBar = Row(
            Space.Tiny,
            character.m_MoveMountButton = B("MoveMountButton", "ui_stigma_mount", character.MoveMount, primary: true),
            character.m_ChangeButton = B("ChangeButton", "ui_stigma_change", character.ChangeStigma),
            character.m_DisassembleButton = B("DisassembleButton", "ui_stigma_disassemble", character.Disassemble),
            character.m_ComposeButton = B("ComposeButton", "ui_stigma_compose", character.Compose)
        );

        // The last two buttons of this bar are not stored on the handlers, so the handlers have no
        // field of their own for switching them.
        var piece = new DefaultPieceHandlers();
        var guide = Caption("ui_stigma_no_piece").Tint(Palette.Muted).Named("EmptyPieceGuide").Hidden();
        var pieceBar = Row(
            Space.Tiny,
            guide,
            piece.m_SellButton = B("SellButton", "ui_stigma_piece_sell", piece.Sell, primary: true),
            piece.m_ComposeButton = B("ComposeButton", "ui_stigma_compose", piece.Compose),
            B("StrategyButton", "ui_stigma_piece_strategy", piece.MoveStrategyMode),
            B("ZedazarButton", "ui_stigma_piece_zedazar", piece.MoveZedazar)
        );
        piece.m_EmptyPieceGuide = guide.Object;

        var fromStigma = new MountFromStigmaHandlers();
        var fromStigmaBar = MountBar(fromStigma, fromStigma.Apply, fromStigma.Cancel, fromStigma.Unmount);
        var fromCharacter = new MountFromCharacterHandlers();
        var fromCharacterBar = MountBar(
            fromCharacter,
            fromCharacter.Apply,
            fromCharacter.Cancel,
            fromCharacter.Unmount
        );
        var toCharacter = new MountToCharacterHandlers();
        var toCharacterBar = MountBar(toCharacter, toCharacter.Apply, toCharacter.Cancel, toCharacter.Unmount);
        // MountBar makes three buttons; this bar needs a fourth, which is stored on the handlers
        // and then added to the finished row.
        toCharacter.m_EnhanceButton = B("EnhanceButton", "ui_stigma_enhance", toCharacter.Enhance);
        toCharacterBar.Holding(toCharacter.m_EnhanceButton);

        var change = new ChangeCharacterHandlers();
        var changeBar = Row(
            Space.Tiny,
            change.m_ChangeButton = B("ChangeCharacterButton", "ui_stigma_change", change.ChangeCharacter),
            change.m_ReportButton = B("ReportButton", "ui_stigma_report", change.ReportMounted),
            change.m_DisassembleButton = B("DisassembleButton", "ui_stigma_disassemble", change.Disassemble),
            change.m_ComposeButton = B("ComposeButton", "ui_stigma_compose", change.Compose)
        );

        (platter.DefaultStigmaHandlers, platter.DefaultCharacterHandlers, platter.DefaultPieceHandlers) = (
            stigma,
            character,
            piece
        );
        (platter.MountFromStigmaHandlers, platter.MountFromCharacterHandlers, platter.MountToCharacterHandlers) = (
            fromStigma,
            fromCharacter,
            toCharacter
        );
        platter.ChangeCharacterHandlers = change;
        (StackLayout Bar, HandlerGroup Group)[] all =
        [
            (stigmaBar, stigma),
            (characterBar, character),
            (pieceBar, piece),
            (fromStigmaBar, fromStigma),
            (fromCharacterBar, fromCharacter),
            (toCharacterBar, toCharacter),
            (changeBar, change),
        ];
        // The type name becomes the bar's name, so renaming a handler class renames its object in
        // the tree. The group is added after its buttons are set, and its Object is then the bar
        // itself.
        foreach (var (bar, group) in all)
        {
            bar.Fill().Named(group.GetType().Name).Hidden();
            bar.Object.Add(group);
        }
        return Group([.. all.Select(entry => (Piece)entry.Bar)]).Fill().MinSize(0, 64).Named("HandlerGroups");
    }

    /// <summary>
    /// The three mounting bars differ just in their handlers, so the shared buttons are stored
    /// through the base class while the actions come in as delegates. Apply is the one primary
    /// button and stands last.
    /// </summary>
    static StackLayout MountBar(MountHandlerGroup group, Action apply, Action cancel, Action unmount) =>
        Row(
            Space.Tiny,
            group.m_CancelButton = SmallButton("CancelButton", "ui_cancel", cancel).Fill(),
            group.m_UnmountButton = SmallButton("UnmountButton", "ui_stigma_unmount", unmount).Fill(),
            group.m_ApplyButton = SmallButton("ApplyButton", "ui_stigma_apply", apply, primary: true).Fill()
        );
}
