/*
 * Builds the shop's screen: a row of five tabs, a tip line with the hot-time chip, the scrolling
 * two-column grid with its empty notice, and a hidden object that plays the purchase sound. It
 * also builds one template cell for each tab, which BuildList copies into the grid for every row.
 * The tab arrays are parallel and ordered like eShopTapType, so that tab value minus one indexes
 * the ids, tips, check marks and templates alike.
 */
using Quillane.Client.Lobby;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Gacha;

public sealed partial class ShopScene : ILayout
{
    ScrollView m_ScrollView = null!;
    GridLayout m_Grid = null!;
    SceneObject[] m_TapCheckMarks = [];
    /// <summary>
    /// Compared with a row's ProductTabs when the list is built: the entry at the tab's index says
    /// which rows belong to it.
    /// </summary>
    readonly int[] m_TapIds = [1, 2, 3, 4, 5];
    readonly string[] m_TipMessages =
    [
        "ui_shop_tip_gold",
        "ui_shop_tip_gem",
        "ui_shop_tip_energy",
        "ui_shop_tip_ticket",
        "ui_shop_tip_special",
    ];
    Label m_TipText = null!;
    SceneObject[] m_ScrollViewItems = [];
    /// <summary>
    /// DisplayCashBagEvent shows the chip when the server's hot-time list holds an event with this
    /// id.
    /// </summary>
    public int m_CashBagHotTimeEventID = 3;
    SceneObject m_CashBagEventRoot = null!;
    Label m_CashBagEventDateText = null!;
    SceneObject[] m_SoundGroups = [];
    SceneObject m_OptionFlagObj = null!;
    SceneObject m_Empty = null!;

    public void Layout()
    {
        // A separate local array lets the tab builder fill each mark by out parameter; it becomes
        // m_TapCheckMarks once the frame is built.
        var marks = new SceneObject[5];
        (string Name, string Text, Action Click)[] tabs =
        [
            ("GoldTab", "ui_shop_tab_gold", OnGoldTap),
            ("GemTab", "ui_shop_tab_gem", OnGemTap),
            ("EnergyTab", "ui_shop_tab_energy", OnBehaviorTap),
            ("TicketTab", "ui_shop_tab_ticket", OnClearTicketTap),
            ("SpecialTab", "ui_shop_tab_special", OnSpecialTap),
        ];
        var frame = ScreenFrame(
                this,
                "ui_shop_title",
                OnBack,
                Row(0, Repeat(5, i => TabButton(tabs[i].Name, tabs[i].Text, tabs[i].Click, out marks[i]).Fill()))
                    .On("ui_well")
                    .Pad(2)
                    .Fill()
                    .Named("Tabs"),
                Row(
                        Icon("glyph_info", 32).Tint(Palette.Accent),
                        m_TipText = Caption().Wrapped(2).Fill(),
                        (
                            m_CashBagEventRoot = Chip(
                                    Icon("glyph_star", 28).Tint(Palette.Gold),
                                    m_CashBagEventDateText = Caption("ui_shop_hot_time").Tint(Palette.Gold)
                                )
                                .Named("CashBagEvent")
                                .Hidden()
                                .Object
                        )
                    )
                    .Fill()
                    .Named("Tip"),
                Group(
                        (
                            m_ScrollView = Scroll(
                                m_Grid = Grid(2).Cells(ShopItem.CellWidth + 8, ShopItem.CellHeight + 20).Centered()
                            )
                        ).FillBoth(),
                        (m_Empty = EmptyState("ui_shop_empty").Hidden().Object)
                    )
                    .FillBoth(),
                (
                    m_OptionFlagObj = Caption("ui_shop_option_flag")
                        .Tint(Palette.Muted)
                        .Named("OptionFlag")
                        .Hidden()
                        .Object
                ),
                (m_SoundGroups = [New("PurchaseSound", new ShopPurchaseSound()).Hidden().Object])
            )
            .WithTools(IconButton("HomeButton", "glyph_home", OnGoMain))
            .WithResourceBar()
            .WithBackKey(out var backKey);
        m_CloseSceneKeyBinding = backKey;
        m_TapCheckMarks = marks;
        // One template per tab, in tab order. The gem tab, with value 2, takes index 1 and so gets
        // one-time cells; the special tab, with value 5, takes index 4 and gets cells with a card
        // and a countdown. A new tab needs an entry here as well as in the other tab arrays.
        m_ScrollViewItems =
        [
            Build<ShopItem>().Named("ShopItem").Object,
            Build<ShopItemOneTime>().Named("ShopItemOneTime").Object,
            Build<ShopItem>().Named("ShopItem").Object,
            Build<ShopItem>().Named("ShopItem").Object,
            Build<SpecialShopItem>().Named("SpecialShopItem").Object,
        ];
    }
}

/// <summary>The coins' sound each time a purchase goes through.</summary>
public sealed class ShopPurchaseSound : Component
{
    /// <summary>
    /// The sound is tied to enabling, so BuyProduct switches the object off and on again to replay
    /// it; it is built hidden so that opening the shop stays silent.
    /// </summary>
    protected override void OnEnabled() => WidgetSounds.Play("Sounds/ui_coin");
}
