using System.Globalization;

namespace Quillane.Client.ArenaRaid;

/// <summary>Confirms a purchase in the arena shop: a good for arena points, or one more slot for gold.</summary>
public sealed class PVPPopupShop : AdditiveScene, ILayout
{
    public const string SceneName = "PVPPopupShop";

    /// <summary>The cost icons: gold for a slot, arena points for a good.</summary>
    static readonly string[] IconNames = ["ui_icon_gold", "ui_icon_carnivalcoin"];

    public static PVPShopItemInfo? PopupData { get; private set; }

    EventCamera m_Camera = null!;
    Label m_NameText = null!;
    Label m_CostText = null!;
    Label m_CountText = null!;

    /// <summary>0 for a good, 1 for a slot.</summary>
    SceneObject[] m_IconGroups = [];

    RewardCard m_RewardCard = null!;
    Sprite[] m_CostIcons = [];

    public override string AdditiveName => SceneName;

    public static void Show(PVPShopItemInfo popupData)
    {
        PopupData = popupData;
        Show(SceneName);
    }

    public static void Hide() => Hide(SceneName);

    public void Layout()
    {
        Sprite ownIcon,
            costIcon;
        var product = Group(
                Rays(Palette.Accent.WithAlpha(0.35f), 300),
                m_RewardCard = RewardCard.Make(140)
            )
            .Size(180, 170)
            .Named("ProductIcon");
        var slot = Group(
                Rays(Palette.Gold.WithAlpha(0.35f), 300),
                Icon("ui_circle", 140).Tint(Palette.Gold.WithAlpha(0.25f)),
                Icon("glyph_plus", 84).Tint(Palette.Gold)
            )
            .Size(180, 170)
            .Named("SlotIcon");
        m_IconGroups = [product.Object, slot.Object];
        PopupFrame(
            this,
            out m_Camera,
            "ui_pvp_shop_confirm",
            Group(product, slot).Size(180, 170),
            m_NameText = Title().Outlined(),
            Row(Space.Tiny, Caption("×").Verbatim().Tint(Palette.Muted), m_CountText = Number().Tint(Palette.Gold)),
            Well(
                Row(
                    Space.Small,
                    Caption("ui_pvp_shop_price").Bold(),
                    costIcon = Icon(IconNames[1], 40),
                    m_CostText = Title("0").Tint(Palette.Gold)
                ),
                Row(Space.Small, Caption("ui_pvp_shop_own").Bold().Tint(Palette.Muted), ownIcon = Icon(IconNames[1], 28), m_OwnText = Caption().Bold())
            ),
            Footer(
                SecondaryButton("CancelButton", "ui_cancel", OnClickCancel, backKey: true),
                PrimaryButton("OKButton", "pvp_shop_buy", OnClickOK)
            )
        );
        m_CostIcons = [costIcon, ownIcon];
    }

    Label m_OwnText = null!;

    protected override void OnStart()
    {
        base.OnStart();
        m_Camera.Enabled = true;
        if (PopupData is not null)
            DisplayItem();
    }

    public void DisplayItem()
    {
        var data = PopupData!;
        m_NameText.Text = string.Format(CultureInfo.InvariantCulture, "{0}", data.ItemName);
        m_CostText.Text = string.Format(CultureInfo.InvariantCulture, "{0}", data.Cost);
        m_IconGroups.Deactivates();
        if (data.IsPlusSlot)
        {
            m_IconGroups[1].Activate();
            foreach (var icon in m_CostIcons)
                icon.SpriteName = IconNames[0];
            m_CostText.Text = string.Format(CultureInfo.InvariantCulture, "{0}", data.SlotCost);
            m_CountText.Object.Parent!.Active = false;
            m_OwnText.Text = string.Format(CultureInfo.InvariantCulture, "{0}", Networker.Data.Find(DataKeys.UserSoftCoin));
            return;
        }
        m_IconGroups[0].Activate();
        foreach (var icon in m_CostIcons)
            icon.SpriteName = IconNames[1];
        m_RewardCard.UpdateInformation(data.BuyItemID, 0);
        m_RewardCard.EnabledPopupInfo = false;
        m_CountText.Object.Parent!.Active = true;
        m_CountText.Text = string.Format(CultureInfo.InvariantCulture, "{0}", data.Count);
        m_OwnText.Text = string.Format(CultureInfo.InvariantCulture, "{0}", PVPManager.BattleInfo.PVPPoint);
    }

    public void OnClickOK()
    {
        Hide();
        if (PopupData is not { } data || PVPModeScene.Instance is not { } scene)
            return;
        if (data.IsPlusSlot)
            scene.RequestStoreSlotAdd();
        else
            scene.RequestStoreProductPurchase(data.ShopID);
    }

    public void OnClickCancel() => Hide();
}
