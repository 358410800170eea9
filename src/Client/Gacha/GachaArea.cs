namespace Quillane.Client.Gacha;

/// <summary>The draw presentation and its purchase popups.</summary>
public sealed class GachaArea : GameArea
{
    public override void Register()
    {
        Layouts.Register<GachaCharacterIntroSingle>(GachaCharacterIntroSingle.SceneName);
        Layouts.Register<GachaCharacterIntroMulti>(GachaCharacterIntroMulti.SceneName);
        Layouts.Register<GachaCharacterScene>(GachaCharacter.SceneName);
        Layouts.Register<GachaCharacter2D>(GachaCharacter2D.RevealSceneName);
        Layouts.Register<SummonsPopupBuy>(SummonsPopupBuy.SceneName);
        Layouts.Register<SpecialItemBuyPopupScene>("EventShopPopupConfirm");
    }
}
