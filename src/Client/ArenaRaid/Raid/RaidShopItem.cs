using System.Globalization;
using Quillane.Client.Gacha;

namespace Quillane.Client.ArenaRaid;

/// <summary>A card of the raid shop: the good with its name, amount and price, or the add-slot card with its gold price.</summary>
public sealed class RaidShopItem : Script, ILayout
{
    const float ItemSize = 104;

    /// <summary>The lack popup's OK: the shop's gold tab.</summary>
    static Action? s_ShopGold;

    SceneObject m_SoldOut = null!;
    SceneObject m_ItemRoot = null!;
    Label m_ItemName = null!;
    Label m_Count = null!;
    Label m_Cost = null!;
    Sprite m_CostIcon = null!;
    SceneObject m_CountRow = null!;
    RaidShopItemInfo? m_Info;
    RaidShop? m_RaidShop;

    public RaidShopItemInfo? Info => m_Info;

    public void Layout() =>
        this.Holding(
            Pressable(
                    "RaidShopItemButton",
                    Group(
                            Image("ui_row").Cover(),
                            Image("ui_fade").Tint(Palette.Gold.WithAlpha(0.10f)).Cover(),
                            Column(
                                    Space.Small,
                                    Row(
                                            Space.Medium,
                                            Group(Glow(Palette.Gold.WithAlpha(0.30f), 150))
                                                .Size(ItemSize, ItemSize)
                                                .As(out m_ItemRoot),
                                            Lines(
                                                m_ItemName = Body().Bold().Wrapped(2),
                                                Row(
                                                        Space.Tiny,
                                                        Caption("×").Verbatim().Tint(Palette.Muted),
                                                        m_Count = Number().Tint(Palette.Gold)
                                                    )
                                                    .Align(Anchor.Left)
                                                    .As(out m_CountRow)
                                            )
                                        )
                                        .Fill(),
                                    Row(
                                            Space.Small,
                                            m_CostIcon = Icon("ui_icon_raidcoin", 34),
                                            m_Cost = Title("0").FontSize(28)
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

    public void InitData(RaidShopItemInfo info, RaidShop raidShop)
    {
        (m_Info, m_RaidShop) = (info, raidShop);
        m_ItemName.Text = info.ItemName;
        if (info.IsPlusSlot)
        {
            m_SoldOut.Active = false;
            Load(eRaidShopItemTemplateType.Plus);
            m_CountRow.Active = false;
            m_Count.Text = "-";
            m_CostIcon.SpriteName = "ui_icon_gold";
            m_Cost.Text = Figure(info.SlotCost);
            return;
        }
        m_SoldOut.Active = info.IsSoldout;
        m_CountRow.Active = true;
        m_Count.Text = Figure(info.Count);
        m_CostIcon.SpriteName = "ui_icon_raidcoin";
        m_Cost.Text = Figure(info.Cost);
        if (Load(eRaidShopItemTemplateType.Item).Get<RewardCard>() is { } card)
            card.UpdateInformation(info.BuyItemID, 0);
    }

    /// <summary>Puts the look of that kind under the item root, in place of what was there.</summary>
    SceneObject Load(eRaidShopItemTemplateType type)
    {
        foreach (var child in m_ItemRoot.Children.Skip(1).ToList())
            child.DestroyNow();
        SceneObject made =
            type == eRaidShopItemTemplateType.Plus
                ? Group(
                        Icon("ui_circle", 88).Tint(Palette.Gold.WithAlpha(0.25f)),
                        Icon("glyph_plus", 56).Tint(Palette.Gold)
                    )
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
        if (m_Info is not { } info)
            return;
        Debug.LogFormat("{0}", info.ItemName);
        if (info.IsPlusSlot)
        {
            if ((int)Networker.Data.Find(DataKeys.UserSoftCoin) >= info.SlotCost)
                RaidPopupShop.Show(info);
            else
            {
                ShopBuyPopupScene.OnClickOK = s_ShopGold ??= () =>
                {
                    ShopScene.CurrentTap = eShopTapType.Gold;
                    SceneLoader.LoadLevel(ShopScene.SceneName);
                };
                ShopBuyPopupScene.Show(0, eLackCoinType.LackSoftCoin);
            }
            return;
        }
        if (info.IsSoldout)
            Notice.DisplayMessage("ui_raid_79".FindDescription());
        else if (RaidManager.RaidPoint >= info.Cost)
            RaidPopupShop.Show(info);
        else
            Notice.DisplayMessage("ui_raid_80".FindDescription());
    }

    static string Figure(int value) => string.Format(CultureInfo.InvariantCulture, "{0}", value);
}
