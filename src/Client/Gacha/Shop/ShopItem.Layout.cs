/*
 * Builds the widget tree of a shop cell and fills the fields that the binding code writes to
 * later, so Layout has to run before InitShopInfo or any setter that touches a widget. The base
 * Layout stacks picture, name, amount, bonus line and price pill in one button, then lays the
 * badges, extra marks and sold-out shade over them. Subclasses keep this Layout and replace its
 * two virtual parts, Picture and Extras, each of which stores the widgets that the subclass's own
 * InitShopInfo switches.
 */
using Quillane.Client.Theme;
using Quillane.Client.UI;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Gacha;

public partial class ShopItem : ILayout
{
    public const float CellWidth = 320;
    public const float CellHeight = 344;

    public void Layout()
    {
        // The index in these arrays is the slot number that the LabelType setter picks: 0 for new,
        // popularity and limit, 1 for recommendation and discount, 2 for event. Reordering colors
        // or places moves a label to another corner or gives it another colour. The slots start
        // hidden and empty, and LabelType shows one of them at most.
        SceneObject[] slots = new SceneObject[3];
        Label[] texts = new Label[3];
        Color[] colors = [Palette.Warning, Palette.Accent, Palette.Rare];
        Anchor[] places = [Anchor.TopLeft, Anchor.TopRight, Anchor.Top];
        for (var i = 0; i < 3; i++)
            slots[i] = Badge(out texts[i], "", colors[i])
                .Pin(places[i], i == 2 ? 0 : 10, -10)
                .Named($"Label{i + 1}")
                .Hidden()
                .Object;
        Sprite cost;
        this.Holding(
            Pressable(
                    "ShopItemButton",
                    Column(
                            Space.Small,
                            Group(Glow(Palette.Accent, 200).Alpha(0.35f), Picture()).Size(200, 132).Named("Picture"),
                            m_ItemNameText = Heading().Align(Anchor.Center).Named("Name"),
                            m_ValueText = Number().Tint(Palette.Gold).Named("Amount"),
                            m_BonusText = Caption().Tint(Palette.Good).Named("Bonus").Hidden(),
                            Spacer(),
                            Row(
                                    Space.Small,
                                    cost = Icon("ui_icon_gold", 36),
                                    m_CostText = Title().FontSize(TypeSize.Heading)
                                )
                                .On("ui_pill")
                                .Tint(Palette.Shade)
                                .Pad(Space.Medium, 4)
                                .Named("Price")
                                .As(out m_Price)
                        )
                        .On("ui_panel")
                        .Pad(Space.Small, Space.Medium, Space.Small, Space.Small)
                        .Size(CellWidth, CellHeight)
                        .Holding([.. slots, .. Extras(), SoldOutMark()]),
                    OnClickButton
                )
                .Size(CellWidth, CellHeight)
        );
        (m_CostImage, m_ShowLabels, m_ShowLabelTexts) = (cost, slots, texts);
        // ShowSoldOut switches the price off while the sold-out tag shows; keeping its space stops
        // the rest of the column from shifting.
        Widget.Of(m_Price).KeepsSpace = true;
    }

    /// <summary>The shade of a good that is gone, with its tag where the price stood; the good stays in sight.</summary>
    SceneObject SoldOutMark() =>
        m_SoldOut = Group(
                Solid(Palette.Ground.WithAlpha(0.55f)).Cover(),
                Badge("ui_shop_sold_out", Palette.Warning).MinSize(160, 40).Pin(Anchor.Bottom, 0, Space.Small + 2)
            )
            .Cover()
            .Named("SoldOut")
            .Hidden()
            .Object;

    /// <summary>What stands for the good: its icon, drawn large.</summary>
    protected virtual Piece Picture()
    {
        // The sprite goes into m_IconImages because the IconName setter writes to that array;
        // "gold" stands until InitShopInfo sets the row's icon.
        var icon = Icon("gold", 120).Named("Icon");
        m_IconImages = [icon];
        return icon;
    }

    /// <summary>Marks that lie over the whole cell.</summary>
    protected virtual SceneObject[] Extras() => [];
}

public partial class ShopItemOneTime
{
    protected override SceneObject[] Extras() =>
        [
            m_OneTime = Badge("ui_shop_one_time", Palette.Gold)
                .Pin(Anchor.Bottom, 0, 64)
                .Named("OneTime")
                .Hidden()
                .Object,
        ];
}

public partial class SpecialShopItem
{
    /// <summary>
    /// No sprite is put in m_IconImages here, so IconName has nothing to change on this cell; its
    /// InitShopInfo updates the card from the row's ItemID instead.
    /// </summary>
    protected override Piece Picture() => m_RewardCard = RewardCard.Make(120).Named("RewardCard");

    protected override SceneObject[] Extras() =>
        [
            // The timer stands where the picture was; the good's name and amount stay readable under the shade.
            m_Cover = Group(
                    Solid(Palette.Ground.WithAlpha(0.7f)).Cover(),
                    Column(
                            Space.Tiny,
                            Icon("glyph_clock", 44).Tint(Palette.Accent),
                            Caption("ui_shop_available_in"),
                            m_SaleTimeText = Title().Tint(Palette.Accent).Named("SaleTime")
                        )
                        .Pin(Anchor.Top, 0, Space.Medium)
                )
                .Cover()
                .Named("Cover")
                .Hidden()
                .Object,
        ];
}
