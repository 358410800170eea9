using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.ArenaRaid;

/// <summary>The pieces that the arena's and the raid's shop pages show in the same places.</summary>
public static class PointShopPieces
{
    /// <summary>The countdown to the shop's free renewal.</summary>
    public static StackLayout RenewalRow(out Label restTime, string shown) =>
        Row(
                Space.Small,
                Icon("glyph_clock", 22).Tint(Palette.Accent),
                Caption("ui_pvp_shop_renewal").Bold(),
                restTime = Number(shown).Tint(Palette.Accent)
            )
            .Align(Anchor.Left);

    /// <summary>
    /// The button that renews the shop's goods, with its price in gems while the countdown runs and "Free" in its place
    /// once it has run out.
    /// </summary>
    public static Button RefreshButton(out Label cost, out SceneObject price, out SceneObject free, Action onClick) =>
        Pressable(
            "ShopRefreshButton",
            ButtonFace(
                    "ui_button_secondary",
                    Icon("glyph_refresh", 30).Tint(Palette.Accent),
                    Lines(
                        Caption("ui_pvp_shop_refresh").Bold().Tint(Palette.Text),
                        Row(Space.Tiny, Icon("gem", 26), cost = Number("0").Tint(Palette.Gold))
                            .Align(Anchor.Left)
                            .Named("RefreshPrice")
                            .As(out price),
                        Number("ui_pvp_shop_refresh_free")
                            .Tint(Palette.Gold)
                            .Align(Anchor.Left)
                            .Hidden()
                            .Named("RefreshFree")
                            .As(out free)
                    )
                )
                .MinSize(200, Space.Target),
            onClick
        );
}
