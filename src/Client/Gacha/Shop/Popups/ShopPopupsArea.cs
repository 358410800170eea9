using Quillane.Client.Core;
using Quillane.Client.Theme;

namespace Quillane.Client.Gacha;

/// <summary>The shop, and the popups that confirm a purchase or say what is lacking.</summary>
public sealed class ShopPopupsArea : GameArea
{
    public override void Register()
    {
        Layouts.Register<ShopScene>(ShopScene.SceneName);
        SceneLoader.SceneParams[ShopScene.SceneName] = ShopScene.Info;
        Layouts.Register<ShopBuyPopupScene>(ShopBuyPopupScene.SceneName);
        Layouts.Register<ShopCautionPopupScene>(ShopCautionPopupScene.SceneName);
        // The shop's special tab asks through the same popup as the event shop.
        Layouts.Register<SpecialItemBuyPopupScene>("ShopPopup_SpacialTab_Confirm");
    }
}
