using Quillane.Client.Theme;
using Quillane.Client.UI;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.ArenaRaid;

/// <summary>
/// The look of a tile of a point shop, the arena's or the raid's: the good's picture, name, amount and price in the
/// shop's points, or a plus that buys one more slot, and the sold-out cover.
/// </summary>
public abstract class PointShopTile : Script, ILayout
{
    const float ItemSize = 104;

    protected SceneObject m_SoldOut = null!;
    protected SceneObject m_ItemRoot = null!;
    protected Label m_ItemName = null!;
    protected Label m_Count = null!;
    protected Label m_Cost = null!;
    protected Sprite m_CostIcon = null!;
    protected SceneObject m_CountRow = null!;

    /// <summary>The name of the tile's button, which journeys and tutorials press.</summary>
    protected abstract string ButtonName { get; }

    /// <summary>The icon of the shop's points.</summary>
    protected abstract string PointIcon { get; }

    protected abstract Color Accent { get; }

    public void Layout()
    {
        var price = Row(Space.Small, m_CostIcon = Icon(PointIcon, 34), m_Cost = Title("0").FontSize(28))
            .On("ui_pill")
            .Tint(Palette.Shade)
            .Pad(Space.Large, 2)
            .Fill();
        this.Holding(
            Pressable(
                    ButtonName,
                    Group(
                            Image("ui_row").Cover(),
                            Image("ui_fade").Tint(Accent.WithAlpha(0.12f)).Cover(),
                            Column(
                                    Space.Small,
                                    Row(
                                            Space.Medium,
                                            Group(Glow(Accent.WithAlpha(0.35f), 150))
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
                                    price
                                )
                                .Pad(Space.Medium, Space.Small)
                                .FillBoth(),
                            // The tag stands in the price's place, and the good stays in sight under the shade.
                            Group(
                                    Image("ui_plate").Tint(Palette.Shade).Cover(),
                                    Badge("pvp_sold_out", Palette.Warning)
                                        .MinSize(160, 40)
                                        .Pin(Anchor.Bottom, 0, Space.Small)
                                )
                                .Cover()
                                .Covers(price)
                                .Named("SoldOut")
                                .As(out m_SoldOut)
                                .Hidden()
                        )
                        .FillBoth(),
                    OnClickItem
                )
                .FillBoth()
        );
    }

    public abstract void OnClickItem();

    /// <summary>Puts the plus of a slot, or a reward card, under the item root in place of what was there.</summary>
    protected SceneObject LoadLook(bool isPlus) => LoadLook(isPlus ? PlusLook() : RewardLook());

    /// <summary>Puts a look made by the tile's template under the item root in place of what was there.</summary>
    protected SceneObject LoadLook(SceneObject made)
    {
        foreach (var child in m_ItemRoot.Children.Skip(1).ToList())
            child.DestroyNow();
        Widget.Of(made).Pin(Anchor.Center);
        m_ItemRoot.Get<Widget>()!.Holding(made);
        return made;
    }

    /// <summary>The plus of a slot to buy.</summary>
    protected static SceneObject PlusLook() =>
        Group(Icon("ui_circle", 88).Tint(Palette.Gold.WithAlpha(0.25f)), Icon("glyph_plus", 56).Tint(Palette.Gold))
            .Size(ItemSize, ItemSize)
            .Named("Plus")
            .Object;

    /// <summary>A reward card that fits the item root.</summary>
    protected static RewardCard RewardLook() => RewardCard.Make(ItemSize - 8);
}
