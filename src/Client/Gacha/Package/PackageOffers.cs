namespace Quillane.Client.Gacha;

/// <summary>The lobby's package offers: the single offer, then the paged one, each kept away for the day by its toggle.</summary>
public static class PackageOffers
{
    const float Pause = 0.1f;

    /// <summary>The switch "use_package_popup" of the settings table.</summary>
    public static bool Enabled => DataStorage.FindSetting("use_package_popup") is { Value1: > 0 };

    /// <summary>
    /// Shows the single offer; once it closes the paged offer follows, and <paramref name="shown"/> runs as soon as that
    /// is asked for. <paramref name="closed"/> runs a moment after the paged offer closes with OK.
    /// </summary>
    public static void ShowChain(Action? shown, Action? closed)
    {
        PackageShopOneItemInducePopupScene.OnClickOK = () =>
            MonoManager.Instance.Action(
                Pause,
                () =>
                {
                    PackageShopMultiItemInducePopupScene.OnClickOK = () => MonoManager.Instance.Action(Pause, closed);
                    PackageShopMultiItemInducePopupScene.Show(-1);
                    shown?.Invoke();
                }
            );
        PackageShopOneItemInducePopupScene.Show();
    }
}
