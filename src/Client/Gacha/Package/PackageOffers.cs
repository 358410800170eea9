using Quillane.Client.Core;
using Quillane.Client.Lobby;
using Quillane.Client.Net;
using Quillane.Client.UI;

namespace Quillane.Client.Gacha;

/// <summary>The lobby's package offers: the single offer, then the paged one, each kept away for the day by its toggle.</summary>
public static class PackageOffers
{
    const float Pause = 0.1f;

    /// <summary>The switch "use_package_popup" of the settings table.</summary>
    public static bool Enabled => DataStorage.FindSetting("use_package_popup") is { Value1: > 0 };

    /// <summary>
    /// Whether the player may still buy the store row: a product that the availability list leaves out always, a listed
    /// one only while it is possible. An offer of anything else is not shown.
    /// </summary>
    public static bool IsOnSale(int storeId)
    {
        if (DataStorage.Find<StoreData>(storeId) is not { ID: > 0 })
            return false;
        if (!Networker.Data.HasEntry(DataKeys.ProductAvailables))
            return true;
        return Array.Find(Networker.Data.Find(DataKeys.ProductAvailables), packet => packet.Productid == storeId)
                is not { } record
            || (eProductAvailableType)record.Available == eProductAvailableType.Possibility;
    }

    /// <summary>
    /// Shows the single offer; once it closes the paged offer follows, and <paramref name="shown"/> runs as soon as that
    /// is asked for. <paramref name="closed"/> runs a moment after the paged offer closes with OK. The pauses run on the
    /// screen that asks for the offers, so that they end with it, and a pause that ends once a way out of the screen has
    /// been asked for ends the chain there: a way out taken in a pause leaves the rest behind, though the screen it
    /// leads to comes only in the next frame.
    /// </summary>
    public static void ShowChain(MonoBase screen, Action? shown, Action? closed)
    {
        PackageShopOneItemInducePopupScene.OnClickOK = () =>
            AfterPause(
                screen,
                () =>
                {
                    PackageShopMultiItemInducePopupScene.OnClickOK = () => AfterPause(screen, () => closed?.Invoke());
                    PackageShopMultiItemInducePopupScene.Show(-1);
                    shown?.Invoke();
                }
            );
        PackageShopOneItemInducePopupScene.Show();
    }

    /// <summary>
    /// Runs the next step of the chain after the pause, unless a way out of the screen has been asked for by then; while a
    /// window that the player opened stands over the screen, the question whether to quit or the chat, the step waits
    /// for it to close, and so it does while the busy overlay says that a request is under way (a press of the mailbox,
    /// whose letters come first, may lead out when they come) or a message stands (that request's refusal).
    /// </summary>
    static void AfterPause(MonoBase screen, Action next) =>
        screen.DelayAction(
            Pause,
            () =>
            {
                if (IsLeft(screen))
                    return;
                if (IsWindowOpen)
                    AfterPause(screen, next);
                else
                    next();
            }
        );

    /// <summary>Whether a way out of the screen has been asked for: another screen in its place, or its scene's unload.</summary>
    static bool IsLeft(MonoBase screen) =>
        SceneDirector.IsChanging || screen.Object.Scene is { } scene && SceneDirector.IsLeaving(scene);

    static bool IsWindowOpen => s_windows.Any(name => SceneDirector.IsPending(name) || IsStanding(name));

    static readonly string[] s_windows =
    [
        GameClosePopupScene.SceneName,
        ChatWindow.SceneName,
        SimpleLoading.SceneName,
        CommonPopupScene.SceneName,
    ];

    static bool IsStanding(string name) =>
        SceneDirector.FindScene(name) is { } window && !SceneDirector.IsLeaving(window);
}
