/*
 * Builds the widgets of the three package offers, while the other halves of the classes fill and
 * drive them. Each Layout has to run before OnStart, which switches on the camera assigned here
 * and, in two of the offers, writes into the widgets kept in fields. The paged offer builds one
 * page and one lamp for each package still on sale, and all three end in the same controls.
 */
using Quillane.Client.Core;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Gacha;

public sealed partial class PackageShopOneItemInducePopupScene : ILayout
{
    Picture m_Texture = null!;
    /// <summary>
    /// Shows the struck-out regular price, a fixed text picked by platform entry, whereas the sale
    /// price beside it comes from the store row.
    /// </summary>
    Label m_PriceText = null!;
    Label m_SalePriceText = null!;
    Label m_NameText = null!;
    Label m_DescriptionText = null!;

    /// <summary>
    /// Labels and picture are created empty; OnStart fills them from the store row, and they stay
    /// empty if that row is missing.
    /// </summary>
    public void Layout() =>
        PopupFrame(
            this,
            out m_Camera,
            "ui_package_offer_title",
            CardFrame(
                576,
                216,
                m_Texture = Art(fit: ImageFit.Cover).FillBoth(),
                Badge("ui_package_offer_sale", Palette.Warning).Pin(Anchor.TopRight, 8, 8).Object
            ),
            m_NameText = Heading().Align(Anchor.Center),
            m_DescriptionText = Caption().Wrapped(2).Align(Anchor.Center),
            Row(
                Space.Medium,
                (m_PriceText = Body().Tint(Palette.Muted)).Holding(
                    Solid(Palette.Warning).Height(3).Fill().Pin(Anchor.Center).Object
                ),
                Icon("glyph_right", 32).Tint(Palette.Muted),
                m_SalePriceText = Title().Tint(Palette.Gold)
            ),
            InduceControls(this)
        );

    /// <summary>The toggle, then the way to the shop and OK: shared by the three offers.</summary>
    internal static Piece InduceControls(PackageInducePopupScene popup)
    {
        // Declared before it is assigned because the click handler captures the variable itself,
        // which holds the finished check box by the time anyone clicks. A click only records the
        // choice; Hide stores it, whichever button closes the offer.
        Toggle toggle = null!;
        toggle = CheckBox("ViewToggle", "ui_package_not_today", () => popup.OnClickViewToggleButton(toggle));
        // The back key acts as OK, so leaving that way still runs the caller's OK action, which
        // the shop button drops.
        return Column(
            Space.Small,
            toggle,
            Footer(
                SecondaryButton("MoveShopButton", "ui_package_to_shop", popup.OnClickMoveShopButton),
                PrimaryButton("OKButton", "ui_ok", popup.OnClickOKButton, backKey: true)
            )
        );
    }
}

public sealed partial class PackageShopMultiItemInducePopupScene : ILayout
{
    ChildCenterer m_CenterOnChild = null!;
    /// <summary>
    /// Position in this array equals the page number, which ShopTab and DisplayPage rely on when
    /// they index it with the current page.
    /// </summary>
    PackageInducePopupItem[] m_InduceItems = [];

    /// <summary>
    /// The order here is the order of the carousel, but page numbers count only the offered
    /// entries: with 34001 off sale, 32002 is page 0 and 33001 is page 1.
    /// </summary>
    static readonly (int StoreId, ePackageShopType Tab)[] Pages =
    [
        (32002, ePackageShopType.Special),
        (34001, ePackageShopType.Basic),
        (33001, ePackageShopType.Stigma),
    ];

    /// <summary>The pages whose packages can still be bought, in their order.</summary>
    static (int StoreId, ePackageShopType Tab)[] OfferedPages =>
        [.. Pages.Where(page => PackageOffers.IsOnSale(page.StoreId))];

    public void Layout()
    {
        // Read once, since the property filters the table again on each access and page numbers
        // must match a single list.
        var offered = OfferedPages;
        var lamps = Row(Space.Small).Named("Lamps");
        var strip = Row(0).Named("Pages");
        // Building a page also adds its lamp and its strip entry as side effects; ToArray runs
        // them all at once, so both rows are complete before the frame takes them.
        var pages = offered
            .Select(
                (offer, i) =>
                {
                    // A missing row still gives a page, with empty picture and texts, so the
                    // numbering has no gap.
                    var row = DataStorage.Find<StoreData>(offer.StoreId);
                    Label price;
                    // Lit lamp first, unlit second, as ShowLamp and HideLamp expect. Neither
                    // starts hidden; the first centering sets them.
                    var (on, off) = (
                        Icon("ui_circle", 20).Tint(Palette.Accent).Object,
                        Icon("ui_circle", 16).Tint(Palette.Muted).Object
                    );
                    lamps.Holding(Group(on, off).Size(24, 24).Named($"Lamp{i + 1}"));
                    var art = Art(row?.ShownPicture() ?? "", ImageFit.Cover).FillBoth();
                    var item = Column(
                            Space.Small,
                            CardFrame(560, 210, art),
                            Heading(row?.Name ?? "").Verbatim(),
                            Caption(row?.Description ?? "").Verbatim().Wrapped(2).Align(Anchor.Center),
                            Row(Space.Small, Icon("gem", 36), price = Title().Tint(Palette.Gold))
                        )
                        .Size(576, 400)
                        .Named($"Page{i + 1}");
                    // Attached to the page's own object, because OnCenterItem looks the script up
                    // on whatever object has been centered. Price labels and store ids are matched
                    // by index, so both arrays need the same length.
                    var page = item.Object.Add(
                        new PackageInducePopupItem
                        {
                            m_Texture = art,
                            m_MovePackageShopTap = offer.Tab,
                            m_PriceTexts = [price],
                            m_StoreItemIDs = [offer.StoreId],
                            m_Lamps = [on, off],
                            m_PageNumber = i,
                        }
                    );
                    strip.Holding(item);
                    return page;
                }
            )
            .ToArray();
        PopupFrame(
            this,
            out m_Camera,
            "ui_package_offer_title",
            Scroll(strip.With(out m_CenterOnChild), horizontal: true).Size(576, 400),
            lamps,
            PackageShopOneItemInducePopupScene.InduceControls(this)
        );
        m_InduceItems = pages;
    }
}

public sealed partial class PackageShopInducePopupScene : ILayout
{
    /// <summary>
    /// Filled in OnStart with the picture for the occasion; the text below it is the same for every
    /// occasion.
    /// </summary>
    Picture m_Texture = null!;

    public void Layout() =>
        PopupFrame(
            this,
            out m_Camera,
            "ui_package_offer_title",
            CardFrame(576, 216, m_Texture = Art(fit: ImageFit.Cover).FillBoth()),
            Paragraph("ui_package_offer_text").Align(Anchor.Center),
            PackageShopOneItemInducePopupScene.InduceControls(this)
        );
}
