/*
 * Draws one card of the raid shop and decides what a tap on it does. InitData keeps the info and
 * fills the card as either the add-slot card or a good, and OnClickItem splits the same way. A
 * card the player can pay for opens RaidPopupShop, whose OK runs the request carried by the info;
 * otherwise a lack popup or a notice appears.
 */
using System.Globalization;
using Quillane.Client.Core;
using Quillane.Client.Gacha;
using Quillane.Client.Net;
using Quillane.Client.Theme;
using Quillane.Client.UI;

namespace Quillane.Client.ArenaRaid;

/// <summary>A card of the raid shop: the good with its name, amount and price, or the add-slot card with its gold price.</summary>
public sealed class RaidShopItem : PointShopTile
{
    /// <summary>The lack popup's OK: the shop's gold tab.</summary>
    static Action? s_ShopGold;

    static RaidShopItem() => Runtime.Defaults(() => s_ShopGold = null);

    /// <summary>The card's looks by <see cref="eRaidShopItemTemplateType"/>: the plus, and a reward card for a good.</summary>
    public List<Func<SceneObject>> m_ItemTemplates =
    [
        PlusLook,
        () => RewardLook().Object,
        () => RewardLook().Object,
        () => RewardLook().Object,
    ];

    /// <summary>The card that shows a good.</summary>
    public Func<RewardCard> m_RewardCardTemplate = RewardLook;

    RaidShopItemInfo? m_Info;
    RaidShop? m_RaidShop;

    public RaidShopItemInfo? Info => m_Info;

    protected override string ButtonName => "RaidShopItemButton";
    protected override string PointIcon => "ui_icon_raidcoin";
    protected override Color Accent => Palette.Gold;

    public void InitData(RaidShopItemInfo info, RaidShop raidShop)
    {
        (m_Info, m_RaidShop) = (info, raidShop);
        m_ItemName.Text = info.ItemName;
        // Both branches set the sold-out mark, count, price and look, so a card filled again as
        // the other kind keeps nothing of its old state.
        if (info.IsPlusSlot)
        {
            m_SoldOut.Active = false;
            // The list is indexed by the enum's value, so its order has to match
            // eRaidShopItemTemplateType.
            LoadLook(m_ItemTemplates[(int)eRaidShopItemTemplateType.Plus]());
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
        // Taken from the card template, since UpdateInformation needs the RewardCard itself and
        // m_ItemTemplates yields only scene objects. The amount goes into m_Count above, and the
        // card is given 0.
        var card = m_RewardCardTemplate();
        LoadLook(card.Object);
        card.UpdateInformation(info.BuyItemID, 0);
    }

    public override void OnClickItem()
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
        // Sold out is tested before the points, so a player short of points is still told that the
        // good is gone. Exactly the price in points is enough to go on.
        if (info.IsSoldout)
            Notice.DisplayMessage("ui_raid_79".FindDescription());
        else if (RaidManager.RaidPoint >= info.Cost)
            RaidPopupShop.Show(info);
        else
            Notice.DisplayMessage("ui_raid_80".FindDescription());
    }

    static string Figure(int value) => string.Format(CultureInfo.InvariantCulture, "{0}", value);
}
