using System.Globalization;

namespace Quillane.Client.ArenaRaid;

/// <summary>Confirms a purchase in the raid shop: a good for raid points, or one more slot for gold.</summary>
public sealed class RaidPopupShop : AdditiveScene, ILayout
{
    public const string SceneName = "RaidPopupShop";

    public static RaidShopItemInfo? PopupData { get; private set; }

    EventCamera m_Camera = null!;
    Label m_ItemName = null!;
    Label m_Cost = null!;
    Label m_Count = null!;
    Label m_Own = null!;

    /// <summary>0 the goods look, 1 the add-slot look.</summary>
    SceneObject[] m_Icons = [];

    RewardCard m_RewardCard = null!;
    Sprite[] m_CostIcons = [];

    public override string AdditiveName => SceneName;

    public static void Show(RaidShopItemInfo popupData)
    {
        PopupData = popupData;
        Show(SceneName);
    }

    public static void Hide() => Hide(SceneName);

    public void Layout()
    {
        Sprite ownIcon,
            costIcon;
        var product = Group(Rays(Palette.Gold.WithAlpha(0.35f), 300), m_RewardCard = RewardCard.Make(140))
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
                    costIcon = Icon("ui_icon_raidcoin", 40),
                    m_Cost = Title("0").Tint(Palette.Gold)
                ),
                Row(
                    Space.Small,
                    Caption("ui_pvp_shop_own").Bold().Tint(Palette.Muted),
                    ownIcon = Icon("ui_icon_raidcoin", 28),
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
        if (PopupData is not { } data)
            return;
        m_ItemName.Text = Figure(data.ItemName);
        m_Cost.Text = Figure(data.Cost);
        m_Icons.Deactivates();
        if (data.IsPlusSlot)
        {
            m_Icons[1].Activate();
            foreach (var icon in m_CostIcons)
                icon.SpriteName = "ui_icon_gold";
            m_Cost.Text = Figure(data.SlotCost);
            m_Count.Object.Parent!.Active = false;
            m_Own.Text = Figure(Networker.Data.Find(DataKeys.UserSoftCoin));
            return;
        }
        m_Icons[0].Activate();
        foreach (var icon in m_CostIcons)
            icon.SpriteName = "ui_icon_raidcoin";
        m_RewardCard.UpdateInformation(data.BuyItemID, 0);
        m_RewardCard.EnabledPopupInfo = false;
        m_Count.Object.Parent!.Active = true;
        m_Count.Text = Figure(data.Count);
        m_Own.Text = Figure(RaidManager.RaidPoint);
    }

    public void OnClickOK()
    {
        Hide();
        Debug.Log("OnClickOK");
        if (PopupData is not { } data)
            return;
        if (data.IsPlusSlot)
            data.AddSlotRequestAction?.Invoke();
        else
            data.RequestAction?.Invoke(data.ShopID);
    }

    public void OnClickCancel() => Hide();

    static string Figure(object value) => string.Format(CultureInfo.InvariantCulture, "{0}", value);
}
