/*
 * Draws one reward and keeps the item behind it, so that a tap can open the item's description.
 * Layout builds the parts once, and UpdateInformation refills them, which lets one card serve
 * different rewards in turn. The received mark is separate: ShowRecevieEffect turns it on and the
 * next UpdateInformation turns it off.
 */
namespace Quillane.Client.BattleUI;

/// <summary>One reward as a card: the item's icon, its amount and its grade; a tap tells what it is.</summary>
public sealed class RewardCard : Component, ILayout
{
    public const float Size = 112;

    Picture m_Icon = null!;
    Sprite m_Edge = null!;
    Label m_Count = null!;
    SceneObject m_ReceiveEffect = null!;
    /// <summary>
    /// Null until a lookup succeeds; OnClickCard relies on that to ignore taps on a card without an
    /// item.
    /// </summary>
    ItemData? m_Item;

    public ItemData? Item => m_Item;

    public void Layout() =>
        this.Holding(
            CardFrame(
                    Size,
                    Size,
                    out m_Edge,
                    m_Icon = Art().Size(Size - 20),
                    (m_Count = Number().FontSize(TypeSize.Caption).Outlined()).Pin(Anchor.BottomRight, 8, 4),
                    Group(Rays(Palette.Gold.WithAlpha(0.5f), 180), Icon("glyph_check", 40).Tint(Palette.Good))
                        .Cover()
                        .As(out m_ReceiveEffect)
                        .Hidden()
                )
                .OnClick(OnClickCard)
                .Named("Reward Card")
        );

    /// <summary>Shows an item with an amount; 0 shows no amount.</summary>
    public void UpdateInformation(int itemId, int count)
    {
        Object.Active = true;
        // A reused card must not carry over the received mark of its last reward.
        m_ReceiveEffect.Active = false;
        m_Item = DataStorage.Find<ItemData>(itemId);
        // An id without item data ends here, with m_Item null.
        if (m_Item is null)
            return;
        m_Icon.ChangeTexture(m_Item.ItemIcon);
        m_Edge.Color = Palette.OfGrade(m_Item.Grade);
        // Negative amounts are hidden just like 0.
        m_Count.Object.Active = count > 0;
        // N0 groups the digits in the style of the current culture, so 1500 reads "x1,500" in
        // English.
        m_Count.Text = $"x{count:N0}";
    }

    public void Hide() => Object.Active = false;

    /// <summary>Marks the reward as received.</summary>
    public void ShowRecevieEffect() => m_ReceiveEffect.Active = true;

    void OnClickCard()
    {
        if (m_Item is not null)
            ItemInfoPopupScene.Show(m_Item.ItemIcon, m_Item.IDName.FindDescription());
    }
}
