/*
 * Lays out the character list: the deck strip, the bar with counters and buttons, the normal and
 * sell lists in one shared space, a hidden select bar and two sound objects. DeckStrip, Bar and
 * SelectBar each create a controller and its widgets, hand the widgets over through the
 * controller's fields, and attach the controller to its root object last. Layout then puts the
 * results in the frame and keeps them in fields for the rest of the scene.
 */
using Quillane.Client.Core;
using Quillane.Client.Lobby;
using Quillane.Client.Theme;
using Quillane.Client.UI;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Characters;

public partial class CharacterListScene : ILayout
{
    /// <summary>From one row of cards to the next, with room for the level under each card.</summary>
    const int RowSize = (int)CharacterCard.DefaultSize + 16;

    /// <summary>
    /// In this array and the two below, position 0 is the normal list and position 1 the sell list;
    /// the three must keep the same order.
    /// </summary>
    SceneObject[] m_ScrollViewGroups = [];
    ScrollView[] m_ScrollViews = [];
    CustomUIWrapContent[] m_WrapContents = [];
    /// <summary>
    /// The rows of the normal list only, in the order they stand in it.
    /// </summary>
    CharacterCardGroup[] m_CharacterCardGroups = [];
    CharacterListDeck m_CharacterDeck = null!;
    CharacterManagement m_CharacterManagement = null!;
    CharacterSelect m_CharacterEquipment = null!;
    CharacterListSort m_CharacterSort = null!;
    SceneObject m_SelectCardSound = null!;
    SceneObject m_DeSelectCardSound = null!;
    /// <summary>
    /// The list in use together with m_WrapContent; Layout starts both on the normal one.
    /// </summary>
    ScrollView m_ScrollView = null!;
    CustomUIWrapContent m_WrapContent = null!;
    UIScrollBounds? m_ScrollBounds;

    public void Layout()
    {
        // Built ahead of the frame because Bar places it inside its own row.
        m_CharacterSort = Build<CharacterListSort>();
        var normal = RecyclingRows(out CustomUIWrapContent normalList, RowSize, CardRow);
        // Begins without rows, whereas the normal list already has those made by CardRow.
        var sell = Scroll(New("List", new CustomUIWrapContent { ItemSize = RowSize, Gap = 12 }));
        // Scroll returns the view, so the list put into it is fetched back from among its
        // children.
        var sellList = sell.Object.GetInChildren<CustomUIWrapContent>()!;
        // Counts on CardRow having added a CharacterCardGroup to each row; a row without one would
        // put a null in the array.
        m_CharacterCardGroups = [.. normalList.Object.Children.Select(row => row.Get<CharacterCardGroup>()!)];
        m_WrapContents = [normalList, sellList];
        m_ScrollViews = [normal, sell];
        // The parent of each scroll view is placed, not the view alone, so that what Scroll wraps
        // around it comes along. Both groups fill the same area, and the sell group starts hidden.
        m_ScrollViewGroups =
        [
            Group(normal.Object.Parent!.Get<Widget>()!).FillBoth().Named("NormalScrollView").Object,
            Group(sell.Object.Parent!.Get<Widget>()!).FillBoth().Named("SellScrollView").Hidden().Object,
        ];
        (m_ScrollView, m_WrapContent) = (normal, normalList);

        ScreenFrame(
                this,
                "character_list",
                OnBack,
                m_CharacterDeck = DeckStrip(),
                m_CharacterManagement = Bar(m_CharacterSort),
                Group(m_ScrollViewGroups[0].Get<Widget>()!, m_ScrollViewGroups[1].Get<Widget>()!).FillBoth(),
                m_CharacterEquipment = SelectBar(),
                m_SelectCardSound = Sound("SelectCardSound", UiSound.Toggle),
                m_DeSelectCardSound = Sound("DeSelectCardSound", UiSound.Back)
            )
            .WithTitle(out var title)
            .WithTools(IconButton("HomeButton", "glyph_home", OnGoMain))
            .WithResourceBar()
            .WithBackKey(out var backKey);
        m_CloseSceneKeyBinding = backKey;
        // The bar gets the same title widget twice, once to write to and once as the root.
        m_CharacterManagement.TitleText = title;
        m_CharacterManagement.m_TitleRoot = title;
    }

    /// <summary>A row of the grid; the first one is what the tutorials find by its name.</summary>
    static Component CardRow()
    {
        // The same array goes to the row and to the card group, so a card's position in the group
        // is also its column.
        var cards = Repeat(5, _ => Build<CharacterCard>());
        // A hidden cell keeps its place, so that the add-slot card stands in its own column.
        foreach (var card in cards)
            Widget.Of(card.Object).KeepsSpace = true;
        var row = Row(12, cards).Named("Character Card Group");
        row.Object.Add(new CharacterCardGroup { m_CharacterCards = cards });
        return row;
    }

    CharacterListDeck DeckStrip()
    {
        // The centerer sits on the row of pages itself, the row that Build later fills with copies
        // of the template.
        var pages = Row(0).Named("Decks").With(out ChildCenterer centerer);
        var view = Scroll(pages, horizontal: true).Height(DeckPageHeight).Named("DeckScroll");
        // Hidden and placed beside the scroll view, not in the row of pages, so it takes no place
        // among the decks.
        var template = DeckPage().Hidden();
        // Created before the widgets because the arrow buttons' lambdas and the As calls below
        // already refer to it; its remaining fields follow once the card is built.
        var strip = new CharacterListDeck();
        var prev = Caption().Named("PrevDeck");
        var current = Heading().Tint(Palette.Gold).Named("CurrentDeck");
        var next = Caption().Named("NextDeck");
        var power = Number("0").Tint(Palette.Gold).Named("DeckPower");
        // The power group and the all-away note share the bottom row. The note starts hidden, and
        // OnCenter shows one or the other depending on whether any heroine is left.
        var card = Card(
                Row(
                        Space.Small,
                        IconButton("PrevDeckButton", "glyph_left", () => strip.OnClickPrevDeckButton(), 56),
                        prev.Width(96),
                        current.Fill(),
                        next.Width(96),
                        IconButton("NextDeckButton", "glyph_right", () => strip.OnClickNextDeckButton(), 56)
                    )
                    .Fill(),
                Group(view.Object.Parent!.Get<Widget>()!, template).Fill().Height(DeckPageHeight),
                Row(
                        Space.Small,
                        Row(Space.Small, Icon("stat_power", 32), Caption("ui_team_power"), power)
                            .Named("TeamPower")
                            .As(out strip.m_CombatPowerRoot),
                        Caption("ui_team_all_away")
                            .Wrapped(2)
                            .Fill()
                            .Hidden()
                            .Named("AllAway")
                            .As(out strip.m_NobodyLeftNote),
                        Spacer(),
                        SmallButton("TeamFormationButton", "ui_lobby_deck", OnClickTeamFormation, primary: false)
                    )
                    .Fill()
            )
            .Pad(Space.Small, Space.Small)
            .Gap(Space.Tiny)
            .Named("CharacterListDeck");
        (strip.m_ScrollView, strip.m_Grid, strip.m_CenterOnChild, strip.m_CombatPowerText) = (
            view,
            pages,
            centerer,
            power
        );
        (strip.m_PrevDeckText, strip.m_CurrentDeckText, strip.m_NextDeckText) = (prev, current, next);
        strip.m_DeckInstance = template.Object;
        // Attached only now, with all its widget fields set, because the strip builds its pages
        // from them when it awakes.
        card.Object.Add(strip);
        return strip;
    }

    /// <summary>
    /// Used for the scroll view, the group around it and the page, so the three stay equal. A card
    /// of 112 and the gap of 4 leave 48 for the name below.
    /// </summary>
    const float DeckPageHeight = 164;
    /// <summary>
    /// Also the width of each name, which keeps names under their cards. Five cards take 560, plus
    /// four gaps of Space.Small, and have to fit the page width.
    /// </summary>
    const float DeckCardSize = 112;

    /// <summary>One deck: five cards with a name under each.</summary>
    static StackLayout DeckPage()
    {
        // Cards and names are paired by position, here in the columns and again when the card
        // group writes the names.
        var cards = Repeat(5, _ => CharacterCard.Sized(DeckCardSize));
        var names = Repeat(5, _ => Caption().Named("Name"));
        // The page is as wide as the screen less the margin and the card's padding on both sides,
        // so each deck gets a page of the strip's full inner width.
        var page = Row(Space.Small, Repeat(5, i => (Piece)Column(4, cards[i], names[i].Width(DeckCardSize))))
            .Width(Screen.Width - 2 * Space.Margin - 2 * Space.Small)
            .Height(DeckPageHeight)
            .Named("DeckPage");
        page.Object.Add(new CharacterListDeckCardGroup { m_CharacterCards = cards, m_CharacterNameTexts = names });
        return page;
    }

    CharacterManagement Bar(CharacterListSort sort)
    {
        // Comes first because the sell, cancel and OK buttons call it through lambdas; its fields
        // are filled further down.
        var bar = new CharacterManagement();
        var slotCount = Number().Named("SlotCount");
        var slotMax = Number().Named("SlotMaxCount");
        var slotRoot = Chip(Icon("menu_heroines", 32), slotCount, Caption("/"), slotMax).Named("SlotCounter");
        var filter = IconButton("FilterButton", "glyph_filter", OnArrangeSetupButton, 56);
        m_ArrangeInfoHolder.MarkOn(filter.Object);
        // The sort control is wrapped in a group so that the bar can hold the group and the
        // control inside it separately.
        var sortRoot = Group(sort).Named("SortButtonRoot");
        var normal = Row(
                Space.Small,
                slotRoot,
                Spacer(),
                SmallButton("SellButton", "ui_character_sell_mode", () => bar.OnClickSell(), primary: false)
            )
            .Fill()
            .Named("NormalButtons");
        var selectCount = Number("0").Tint(Palette.Accent).Named("SelectCount");
        var selectMax = Number().Named("MaxSelectCount");
        // Counterpart of the normal buttons for sell mode; it starts hidden and lies in the same
        // place.
        var sellButtons = Row(
                Space.Small,
                Chip(Caption("ui_character_sell_chosen"), selectCount, Caption("/"), selectMax),
                Spacer(),
                SmallButton("SellCancelButton", "ui_cancel", () => bar.OnClickCancel(), primary: false),
                SmallButton("SellOKButton", "ui_stigma_disassemble", () => bar.OnClickOK(), primary: true)
            )
            .Fill()
            .Hidden()
            .Named("SellButtons");
        // The two button rows overlap in one group at least 64 high, so changing between them does
        // not let the bar shrink below that.
        var root = Column(
                Space.Small,
                Group(normal, sellButtons).Fill().MinSize(0, 64),
                Row(Space.Small, sortRoot, Spacer(), filter).Fill()
            )
            .Fill()
            .Named("CharacterManagement");
        (bar.m_SlotCountText, bar.m_SlotMaxCountText) = (slotCount, slotMax);
        (bar.m_SelectCountText, bar.m_MaxSelectCountText) = (selectCount, selectMax);
        // Normal first and sell second, the same order as the scroll view groups.
        bar.m_Groups = [normal.Object, sellButtons.Object];
        (bar.m_SlotRoot, bar.m_SortButtonRoot, bar.m_SortChildRoot) = (
            slotRoot.Object,
            sortRoot,
            sort.Object.Get<Widget>()!
        );
        bar.m_SortSettingRoot = filter.Object;
        root.Object.Add(bar);
        return bar;
    }

    /// <summary>The bar that lists of choosing show; this screen keeps one without showing it.</summary>
    static CharacterSelect SelectBar()
    {
        var count = Number();
        var max = Number();
        // Made before the row because the cancel button's lambda refers to it.
        var select = new CharacterSelect();
        var bar = Row(
                Space.Small,
                Chip(Icon("menu_heroines", 32), count, Caption("/"), max),
                Spacer(),
                SmallButton("SelectCancelButton", "ui_cancel", () => select.OnClickCancel())
            )
            .Fill()
            .Hidden()
            .Named("CharacterSelect");
        (select.m_SlotCountText, select.m_SlotMaxCountText) = (count, max);
        bar.Object.Add(select);
        return select;
    }

    /// <summary>
    /// Makes a hidden object that carries nothing but the sound component. The object itself is
    /// returned, so Layout can both place it in the frame and keep it in a field.
    /// </summary>
    static SceneObject Sound(string name, string sound) =>
        New(name, new CharacterListSound { Sound = sound }).Hidden().Object;
}
