namespace Quillane.Client.Gacha;

/// <summary>The tabs of the shop.</summary>
public enum eShopTapType
{
    Gold = 1,
    Gem,
    Behavior,
    ClearTicket,
    Special,
}

/// <summary>The shop for gold, gems, energy and tickets.</summary>
public sealed partial class ShopScene : CommonScene
{
    public const string SceneName = "Shop";

    public static eShopTapType CurrentTap = eShopTapType.Gold;
}
