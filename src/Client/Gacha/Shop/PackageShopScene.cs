namespace Quillane.Client.Gacha;

/// <summary>The tabs of the package shop.</summary>
public enum ePackageShopType
{
    Zedazar,
    Special,
    Stigma,
    Basic,
}

/// <summary>The shop for packages.</summary>
public sealed partial class PackageShopScene : CommonScene
{
    public const string SceneName = "PackageShop";

    public static ePackageShopType CurrentTap;
}
