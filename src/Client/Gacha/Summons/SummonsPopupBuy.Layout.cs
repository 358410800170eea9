/*
 * Builds the buy popup's widgets: three panels stacked in one group, all hidden until OnStart
 * shows one, above a footer with both buttons. The local helpers add each icon, name and cost
 * label they make to a list, and the lists become the arrays that IsGold, ItemName and
 * ItemCostText write to. Layout must therefore run before OnStart and those setters.
 */
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Gacha;

public sealed partial class SummonsPopupBuy : ILayout
{
    /// <summary>Gold, then gems.</summary>
    readonly ShopLackInfo[] m_LackInfos =
    [
        new("ui_lack_gold_title", "ui_lack_gold_text"),
        new("ui_lack_gem_title", "ui_lack_gem_text"),
    ];

    EventCamera m_Camera = null!;
    SceneObject m_DetailBuyZedazar = null!;
    SceneObject m_DetailBuyEquipment = null!;
    SceneObject m_DetailLackMoney = null!;
    Label m_OKButtonLabelText = null!;
    SceneObject[] m_GoldIcons = [];
    SceneObject[] m_GemIcons = [];
    Label[] m_ItemNames = [];
    Label[] m_ItemCostTexts = [];

    public void Layout()
    {
        // Filled as a side effect while the tree below is built; each panel adds one entry to each
        // list, which makes three entries in the end.
        List<SceneObject> gold = [],
            gems = [];
        List<Label> names = [],
            costs = [];
        PopupFrame(
            this,
            out m_Camera,
            "ui_summons_buy",
            Group(
                    m_DetailBuyZedazar = Detail("BuyZedazar", "summon_character", "ui_summons_buy_heroine").Object,
                    m_DetailBuyEquipment = Detail(
                        "BuyEquipment",
                        "summon_equipment",
                        "ui_summons_buy_equipment"
                    ).Object,
                    m_DetailLackMoney = Column(
                            Space.Medium,
                            Row(Space.Small, Currency(), Name().Tint(Palette.Warning)),
                            Cost(Paragraph().Align(Anchor.Center))
                        )
                        .Fill()
                        .Hidden()
                        .Named("LackMoney")
                        .Object
                )
                .Fill(),
            Footer(
                SecondaryButton("CancelButton", "ui_cancel", OnClickCancelButton, backKey: true),
                PrimaryButton("OKButton", "pvp_shop_buy", OnClickOKButton).As(out m_OKButtonLabelText)
            )
        );
        (m_GoldIcons, m_GemIcons, m_ItemNames, m_ItemCostTexts) = ([.. gold], [.. gems], [.. names], [.. costs]);

        StackLayout Detail(string name, string icon, string hint) =>
            Column(
                    Space.Medium,
                    CardFrame(144, 144, Icon(icon, 112)),
                    Name(),
                    Row(Space.Small, Currency(), Cost(Title().Tint(Palette.Gold))),
                    Caption(hint).Wrapped(2).Align(Anchor.Center)
                )
                .Fill()
                .Hidden()
                .Named(name);

        // Coin and gem share one 44 by 44 slot. The gem starts hidden, so a panel shows the coin
        // until IsGold is set to false.
        Widget Currency()
        {
            var (coin, gem) = (Icon("gold", 44), Icon("gem", 44));
            gold.Add(coin.Object);
            gems.Add(gem.Object);
            return Group(coin, gem.Hidden()).Size(44, 44);
        }

        Label Name() => Heading().Do(names.Add);

        // Takes a ready label, since the lack panel shows a paragraph where the buy panels show a
        // price; both get their text through ItemCostText.
        Label Cost(Label label) => label.Do(costs.Add);
    }
}
