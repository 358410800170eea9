namespace Quillane.Client.UI;

/// <summary>The toast and the popups that every screen uses.</summary>
public sealed class UIArea : GameArea
{
    public override void Register()
    {
        Layouts.Register<Notice>(Notice.SceneName);
        Layouts.Register<CommonPopupScene>(CommonPopupScene.SceneName);
        Layouts.Register<CommonBigPopupScene>(CommonBigPopupScene.SceneName);
        Layouts.Register<CautionPopupScene>(CautionPopupScene.SceneName);
        Layouts.Register<HelpPopupScene>(HelpPopupScene.SceneName);
        Layouts.Register<CommonCouponPopupScene>(CommonCouponPopupScene.SceneName);
        foreach (var name in CommonSlotPopupScene.SceneNames)
            Layouts.Register<CommonSlotPopupScene>(name);
        SceneCatalogue.Missing += Notice.DisplayUnavailable;
    }
}
