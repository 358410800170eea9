/*
 * Shows one entry of the arena shop's grid and answers taps on it. The page hands over an entry
 * through InitData, which stores it and then draws either the plus slot or a product; both drawing
 * methods read the stored Info. A tap goes by the same Info, and opens the purchase popup, the
 * shop for gold or a notice.
 */
using System.Globalization;
using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.Theme;
using Quillane.Client.UI;

namespace Quillane.Client.ArenaRaid;

/// <summary>A tile of the arena shop: the good with its name, count and price, or the plus slot with its gold price.</summary>
public sealed class PVPShopItem : PointShopTile
{
    public PVPShopItemInfo? Info { get; private set; }
    public PVPShop? Page { get; private set; }

    protected override string ButtonName => "ShopItemButton";
    protected override string PointIcon => "ui_icon_carnivalcoin";
    protected override Color Accent => Palette.Accent;

    /// <summary>
    /// Info is set before either display method runs, because both read it without a null check.
    /// The page calls this again on the same tile when a product sells out, so each path sets the
    /// cover, count row, icon and price anew.
    /// </summary>
    public void InitData(PVPShopItemInfo info, PVPShop pvpShop)
    {
        (Info, Page) = (info, pvpShop);
        m_ItemName.Text = info.ItemName;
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
        m_Count.Text = "-";
        m_CostIcon.SpriteName = "ui_icon_gold";
        m_Cost.Text = string.Format(CultureInfo.InvariantCulture, "{0}", Info!.SlotCost);
    }

    public void DisplayItem()
    {
        m_SoldOut.Active = Info!.IsSoldout;
        m_CountRow.Active = true;
        m_Count.Text = string.Format(CultureInfo.InvariantCulture, "{0}", Info.Count);
        m_CostIcon.SpriteName = "ui_icon_carnivalcoin";
        m_Cost.Text = string.Format(CultureInfo.InvariantCulture, "{0}", Info.Cost);
        // LoadItem swaps in a new card on each call, so the item is set on the card it returns.
        if (LoadItem(ePVPShopItemTemplateType.Item).Get<RewardCard>() is { } card)
            card.UpdateInformation(Info.BuyItemID, 0);
    }

    /// <summary>Puts the content of that kind under the item root, in place of what was there.</summary>
    public SceneObject LoadItem(ePVPShopItemTemplateType type) => LoadLook(type == ePVPShopItemTemplateType.Plus);

    public override void OnClickItem()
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
        // Holding exactly the price is enough: 500 points open the popup for a cost of 500.
        if (PVPManager.BattleInfo.PVPPoint >= Info.Cost)
            PVPPopupShop.Show(Info);
        else
            Notice.DisplayMessage("pvp_shop_lack_pvpPoint".FindDescription());
    }
}
