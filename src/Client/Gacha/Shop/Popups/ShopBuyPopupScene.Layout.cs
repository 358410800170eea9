/*
 * Builds the purchase popup's four panels, which share one space, and collects their labels and
 * currency icons into arrays. The PanelType setter shows one panel, while setters such as ItemName
 * and IsGemIcon write to every panel at once, so they need not know which is visible. Layout has
 * to run before OnStart, which uses these fields straight away.
 */
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Gacha;

public sealed partial class ShopBuyPopupScene : ILayout
{
    /// <summary>Gold, gems, talk points.</summary>
    readonly ShopLackInfo[] m_LackInfos =
    [
        new("ui_lack_gold_title", "ui_lack_gold_text"),
        new("ui_lack_gem_title", "ui_lack_gem_text"),
        new("ui_lack_talk_title", "ui_lack_talk_text"),
    ];

    EventCamera m_Camera = null!;
    SceneObject m_DetailBuyGold = null!;
    SceneObject m_DetailBuyGem = null!;
    /// <summary>
    /// The panel for goods other than gold and gems, such as Energy (3) and Ticket (4), which reach
    /// the default case of PanelType.
    /// </summary>
    SceneObject m_DetailBuyHamburger = null!;
    SceneObject m_DetailLackMoney = null!;
    Label m_OKButtonLabelText = null!;
    SceneObject[] m_GoldIcons = null!;
    SceneObject[] m_GemIcons = null!;
    SceneObject[] m_TalkPointIcons = null!;
    Picture m_Icon = null!;

    /// <summary>The good's icon on each of the three buy panels, the gold panel's first.</summary>
    Picture[] m_Icons = [];
    Label[] m_ItemNames = null!;
    Label[] m_ItemCostTexts = null!;

    public void Layout()
    {
        // Filled by Currency, Name and Cost while the panels are being built, so the arrays can
        // only be taken from them after PopupFrame's arguments have run. Four panels give four
        // entries in each list.
        List<SceneObject> gold = [],
            gems = [],
            talk = [];
        List<Label> names = [],
            costs = [];
        PopupFrame(
            this,
            out m_Camera,
            "ui_shop_confirm_title",
            Group(
                    m_DetailBuyGold = BuyPanel("BuyGold").Object,
                    m_DetailBuyGem = BuyPanel("BuyGem").Object,
                    m_DetailBuyHamburger = BuyPanel("BuyGoods").Object,
                    m_DetailLackMoney = Column(
                            Space.Medium,
                            Row(Space.Small, Currency(), Name().Tint(Palette.Warning)),
                            Cost(Paragraph().Align(Anchor.Center))
                        )
                        .Fill()
                        .Named("LackMoney")
                        .Object
                )
                .Fill(),
            Footer(
                SecondaryButton("CancelButton", "ui_cancel", OnClickCancelButton, backKey: true),
                PrimaryButton("OKButton", "pvp_shop_buy", OnClickOKButton).As(out m_OKButtonLabelText)
            )
        )
            .Box.Holding(
                IconButton("CaptionInfoButton", "glyph_info", OnClickCaptionInfoButton, 56).Pin(Anchor.TopRight, 12, 12)
            );
        // The buy panels are still hidden here, so the search has to include inactive children.
        m_Icons =
        [
            .. new[] { m_DetailBuyGold, m_DetailBuyGem, m_DetailBuyHamburger }.Select(panel =>
                panel.GetInChildren<Picture>(includeInactive: true)!
            ),
        ];
        m_Icon = m_Icons[0];
        (m_GoldIcons, m_GemIcons, m_TalkPointIcons) = ([.. gold], [.. gems], [.. talk]);
        (m_ItemNames, m_ItemCostTexts) = ([.. names], [.. costs]);

        StackLayout BuyPanel(string name) =>
            Column(
                    Space.Medium,
                    CardFrame(144, 144, Art().Size(120, 120)),
                    Name(),
                    Row(Space.Small, Currency(), Cost(Title().Tint(Palette.Gold)))
                )
                .Fill()
                .Hidden()
                .Named(name);

        // Stacks the three icons in one 44 by 44 spot with only the coin visible.
        // DisplayBuyMessage switches just gold and gem, so it relies on the heart starting hidden;
        // ShowLack sets all three.
        Widget Currency()
        {
            var (coin, gem, heart) = (Icon("gold", 44), Icon("gem", 44), Icon("heart", 44));
            gold.Add(coin.Object);
            gems.Add(gem.Object);
            talk.Add(heart.Object);
            return Group(coin, gem.Hidden(), heart.Hidden()).Size(44, 44);
        }

        Label Name() => Heading().Do(names.Add);

        // Registers whatever label it is given: a price title on the buy panels, but a paragraph
        // on the lack panel, where ShowLack writes the explanation through ItemCostText.
        Label Cost(Label label) => label.Do(costs.Add);
    }
}
