using System.Globalization;

namespace Quillane.Client.ArenaRaid;

/// <summary>A tile of the arena shop: the good with its name, count and price, or the plus slot with its gold price.</summary>
public sealed class PVPShopItem : Script, ILayout
{
    const float ItemSize = 104;

    SceneObject m_SoldOut = null!;
    SceneObject m_ItemRoot = null!;
    Label m_NameText = null!;
    Label m_CountText = null!;
    Label m_CostText = null!;
    Sprite m_CostIcon = null!;
    SceneObject m_CountRow = null!;

    public PVPShopItemInfo? Info { get; private set; }
    public PVPShop? Page { get; private set; }

    public void Layout() =>
        this.Holding(
            Pressable(
                    "ShopItemButton",
                    Group(
                            Image("ui_row").Cover(),
                            Image("ui_fade").Tint(Palette.Accent.WithAlpha(0.12f)).Cover(),
                            Column(
                                    Space.Small,
                                    Row(
                                            Space.Medium,
                                            Group(Glow(Palette.Accent.WithAlpha(0.35f), 150))
                                                .Size(ItemSize, ItemSize)
                                                .As(out m_ItemRoot),
                                            Lines(
                                                m_NameText = Body().Bold().Wrapped(2),
                                                Row(
                                                        Space.Tiny,
                                                        Caption("×").Verbatim().Tint(Palette.Muted),
                                                        m_CountText = Number().Tint(Palette.Gold)
                                                    )
                                                    .Align(Anchor.Left)
                                                    .As(out m_CountRow)
                                            )
                                        )
                                        .Fill(),
                                    Row(
                                            Space.Small,
                                            m_CostIcon = Icon("ui_icon_carnivalcoin", 34),
                                            m_CostText = Title("0").FontSize(28)
                                        )
                                        .On("ui_pill")
                                        .Tint(Palette.Shade)
                                        .Pad(Space.Large, 2)
                                        .Fill()
                                )
                                .Pad(Space.Medium, Space.Small)
                                .FillBoth(),
                            Group(
                                    Image("ui_plate").Tint(Palette.Shade).Cover(),
                                    Badge("pvp_sold_out", Palette.Warning).Scale(1.4f).Pin(Anchor.Center)
                                )
                                .Cover()
                                .Named("SoldOut")
                                .As(out m_SoldOut)
                                .Hidden()
                        )
                        .FillBoth(),
                    OnClickItem
                )
                .FillBoth()
        );

    public void InitData(PVPShopItemInfo info, PVPShop pvpShop)
    {
        (Info, Page) = (info, pvpShop);
        m_NameText.Text = info.ItemName;
        if (info.IsPlusSlot)
            DisplayItemPlus();
        else
            DisplayItem();
    }

    public void DisplayItemPlus()
    {
        m_SoldOut.Active = false;
        LoadItem(ePVPShopItemTemplateType.Plus);
        m_CountRow.Active = false;
        m_CountText.Text = "-";
        m_CostIcon.SpriteName = "ui_icon_gold";
        m_CostText.Text = string.Format(CultureInfo.InvariantCulture, "{0}", Info!.SlotCost);
    }

    public void DisplayItem()
    {
        m_SoldOut.Active = Info!.IsSoldout;
        m_CountRow.Active = true;
        m_CountText.Text = string.Format(CultureInfo.InvariantCulture, "{0}", Info.Count);
        m_CostIcon.SpriteName = "ui_icon_carnivalcoin";
        m_CostText.Text = string.Format(CultureInfo.InvariantCulture, "{0}", Info.Cost);
        if (LoadItem(ePVPShopItemTemplateType.Item).Get<RewardCard>() is { } card)
            card.UpdateInformation(Info.BuyItemID, 0);
    }

    /// <summary>Puts the content of that kind under the item root, in place of what was there.</summary>
    public SceneObject LoadItem(ePVPShopItemTemplateType type)
    {
        foreach (var child in m_ItemRoot.Children.Skip(1).ToList())
            child.DestroyNow();
        SceneObject made = type == ePVPShopItemTemplateType.Plus
            ? Group(Icon("ui_circle", 88).Tint(Palette.Gold.WithAlpha(0.25f)), Icon("glyph_plus", 56).Tint(Palette.Gold))
                .Size(ItemSize, ItemSize)
                .Pin(Anchor.Center)
                .Named("Plus")
                .Object
            : Widget.Of(RewardCard.Make(ItemSize - 8).Object).Pin(Anchor.Center).Object;
        m_ItemRoot.Get<Widget>()!.Holding(made);
        return made;
    }

    public void OnClickItem()
    {
        if (Info is null)
            return;
        Debug.LogFormat("{0}", Info.ItemName);
        if (Info.IsPlusSlot)
        {
            if ((int)Networker.Data.Find(DataKeys.UserSoftCoin) >= Info.SlotCost)
                PVPPopupShop.Show(Info);
            else
                PVPModeScene.OfferShop(Gacha.eLackCoinType.LackSoftCoin, Gacha.eShopTapType.Gold);
            return;
        }
        if (Info.IsSoldout)
        {
            Notice.DisplayMessage("pvp_shop_soldout".FindDescription());
            return;
        }
        if (PVPManager.BattleInfo.PVPPoint >= Info.Cost)
            PVPPopupShop.Show(Info);
        else
            Notice.DisplayMessage("pvp_shop_lack_pvpPoint".FindDescription());
    }
}
