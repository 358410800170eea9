using System.Globalization;
using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.Theme;
using Quillane.Client.UI;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.ArenaRaid;

/// <summary>
/// The look of a point shop's buy confirmation, the arena's or the raid's: the good or the plus of a slot, its name
/// and amount, the price and what the player holds, in the shop's points or in gold for a slot.
/// </summary>
public abstract class PointShopConfirmPopup<TInfo> : AdditiveScene, ILayout
    where TInfo : PointShopItemInfo
{
    EventCamera m_Camera = null!;
    Label m_ItemName = null!;
    Label m_Cost = null!;
    Label m_Count = null!;
    Label m_Own = null!;

    /// <summary>0 the goods look, 1 the add-slot look.</summary>
    SceneObject[] m_Icons = [];

    RewardCard m_RewardCard = null!;
    Sprite[] m_CostIcons = [];

    /// <summary>The tile to confirm; set by the popup's <c>Show</c>.</summary>
    public static TInfo? PopupData { get; private set; }

    static PointShopConfirmPopup() => Runtime.Defaults(() => PopupData = null);

    /// <summary>The icon of the shop's points.</summary>
    protected abstract string PointIcon { get; }

    protected abstract Color Accent { get; }

    /// <summary>The shop's points that the player holds.</summary>
    protected abstract int OwnPoints { get; }

    /// <summary>Keeps the tile to confirm and opens the popup of that name.</summary>
    protected static void Open(TInfo popupData, string sceneName)
    {
        PopupData = popupData;
        Show(sceneName);
    }

    public void Layout()
    {
        Sprite ownIcon,
            costIcon;
        var product = Group(Rays(Accent.WithAlpha(0.35f), 300), m_RewardCard = RewardCard.Make(140))
            .Size(180, 170)
            .Named("ProductIcon");
        var slot = Group(
                Rays(Palette.Gold.WithAlpha(0.35f), 300),
                Icon("ui_circle", 140).Tint(Palette.Gold.WithAlpha(0.25f)),
                Icon("glyph_plus", 84).Tint(Palette.Gold)
            )
            .Size(180, 170)
            .Named("SlotIcon");
        m_Icons = [product.Object, slot.Object];
        PopupFrame(
            this,
            out m_Camera,
            "ui_pvp_shop_confirm",
            Group(product, slot).Size(180, 170),
            m_ItemName = Title().Outlined(),
            Row(Space.Tiny, Caption("×").Verbatim().Tint(Palette.Muted), m_Count = Number().Tint(Palette.Gold)),
            Well(
                Row(
                    Space.Small,
                    Caption("ui_pvp_shop_price").Bold(),
                    costIcon = Icon(PointIcon, 40),
                    m_Cost = Title("0").Tint(Palette.Gold)
                ),
                Row(
                    Space.Small,
                    Caption("ui_pvp_shop_own").Bold().Tint(Palette.Muted),
                    ownIcon = Icon(PointIcon, 28),
                    m_Own = Caption().Bold()
                )
            ),
            Footer(
                SecondaryButton("CancelButton", "ui_cancel", OnClickCancel, backKey: true),
                PrimaryButton("OKButton", "pvp_shop_buy", OnClickOK)
            )
        );
        m_CostIcons = [costIcon, ownIcon];
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_Camera.Enabled = true;
        if (PopupData is not null)
            Display(PopupData);
    }

    /// <summary>The plus of a slot for gold, or a good for the shop's points.</summary>
    protected void Display(TInfo data)
    {
        if (data.IsPlusSlot)
            DisplaySlot(data.ItemName, data.SlotCost);
        else
            DisplayGoods(data.ItemName, data.Cost, data.BuyItemID, data.Count, OwnPoints);
    }

    /// <summary>One more slot, for gold.</summary>
    protected void DisplaySlot(string name, int slotCost)
    {
        m_ItemName.Text = Figure(name);
        m_Icons.Deactivates();
        m_Icons[1].Activate();
        foreach (var icon in m_CostIcons)
            icon.SpriteName = "ui_icon_gold";
        m_Cost.Text = Figure(slotCost);
        m_Count.Object.Parent!.Active = false;
        m_Own.Text = Figure(Networker.Data.Find(DataKeys.UserSoftCoin));
    }

    /// <summary>A good for the shop's points; a tap on its card opens no details.</summary>
    protected void DisplayGoods(string name, int cost, int buyItemID, int count, int ownPoints)
    {
        m_ItemName.Text = Figure(name);
        m_Cost.Text = Figure(cost);
        m_Icons.Deactivates();
        m_Icons[0].Activate();
        foreach (var icon in m_CostIcons)
            icon.SpriteName = PointIcon;
        m_RewardCard.UpdateInformation(buyItemID, 0);
        m_RewardCard.EnabledPopupInfo = false;
        m_Count.Object.Parent!.Active = true;
        m_Count.Text = Figure(count);
        m_Own.Text = Figure(ownPoints);
    }

    public abstract void OnClickOK();

    public void OnClickCancel() => Hide(AdditiveName);

    static string Figure(object value) => string.Format(CultureInfo.InvariantCulture, "{0}", value);
}
