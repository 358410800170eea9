/*
 * Pairs the scene names of the summons and package screens with the classes that lay them out. The
 * welcome popups and package offers later show themselves by the same SceneName constant that is
 * registered here, so the name is the only link between the two sides. The two shop scenes
 * additionally hand their Info to the scene loader under that name.
 */
using Quillane.Client.Core;
using Quillane.Client.Theme;

namespace Quillane.Client.Gacha;

/// <summary>The summons shop, the draw presentation, the package shop and their popups.</summary>
public sealed class GachaArea : GameArea
{
    public override void Register()
    {
        Layouts.Register<GachaCharacterIntroSingle>(GachaCharacterIntroSingle.SceneName);
        Layouts.Register<GachaCharacterIntroMulti>(GachaCharacterIntroMulti.SceneName);
        Layouts.Register<GachaCharacterScene>(GachaCharacter.SceneName);
        Layouts.Register<GachaCharacter2D>(GachaCharacter2D.RevealSceneName);
        Layouts.Register<GachaEquipment>(GachaEquipment.SceneName);
        Layouts.Register<GachaEquipment2D>(GachaEquipment2D.RevealSceneName);
        Layouts.Register<GachaCharacterResultMulti>(GachaCharacterResultMulti.SceneName);
        Layouts.Register<GachaEquipmentResultMulti>(GachaEquipmentResultMulti.SceneName);
        Layouts.Register<SummonsPopupBuy>(SummonsPopupBuy.SceneName);
        Layouts.Register<SummonsShopScene>(SummonsShopScene.SceneName);
        // Keyed by the same constant as the layout above, so the shop's parameters and its layout
        // stay under one name; the popups get no such entry here.
        SceneLoader.SceneParams[SummonsShopScene.SceneName] = SummonsShopScene.Info;
        Layouts.Register<SummonsPopupRubyBuy>(SummonsPopupRubyBuy.SceneName);
        Layouts.Register<SummonsPopupRubyLack>(SummonsPopupRubyLack.SceneName);
        Layouts.Register<SummonsPopupMileageHelp>(SummonsPopupMileageHelp.SceneName);
        Layouts.Register<SummonsPopupMileageReward>(SummonsPopupMileageReward.SceneName);
        Layouts.Register<SummonsPopupMileageItem>(SummonsPopupMileageItem.SceneName);
        Layouts.Register<SummonsPopupRewardBox>(SummonsPopupRewardBox.SceneName);
        // The name is spelled out instead of taken from a constant of the class, so renaming the
        // scene means changing this text by hand.
        Layouts.Register<SpecialItemBuyPopupScene>("EventShopPopupConfirm");
        Layouts.Register<GachaStigma2D>(GachaStigma2D.SceneName);
        Layouts.Register<GachaStigma2DMulti>(GachaStigma2DMulti.SceneName);
        Layouts.Register<PackageShopScene>(PackageShopScene.SceneName);
        SceneLoader.SceneParams[PackageShopScene.SceneName] = PackageShopScene.Info;
        Layouts.Register<PackageShopPopupSelectZedazar>("PackageShopPopupSelectZedazar");
        Layouts.Register<PackageShopPopupSelectEquipment>("PackageShopPopupSelectEquipment");
        // The registered name need not resemble the class: this offer is "PackageSale" and the
        // paged one below "PackageSale2".
        Layouts.Register<PackageShopOneItemInducePopupScene>(PackageShopOneItemInducePopupScene.SceneName);
        Layouts.Register<PackageShopMultiItemInducePopupScene>(PackageShopMultiItemInducePopupScene.SceneName);
        Layouts.Register<PackageShopInducePopupScene>(PackageShopInducePopupScene.SceneName);
        Layouts.Register<MainWelcomePopupScene>(MainWelcomePopupScene.SceneName);
        Layouts.Register<MainWelcomeMultiPopupScene>(MainWelcomeMultiPopupScene.SceneName);
    }
}
