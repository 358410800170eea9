/*
 * Makes the stigma screens and popups known by scene name, so that each name leads to its layout
 * class. The figure registers itself first, then come the two full scenes, then the popups.
 */
using Quillane.Client.Core;
using Quillane.Client.Theme;

namespace Quillane.Client.Items;

/// <summary>The stigma screen and its popups.</summary>
public sealed class StigmaArea : GameArea
{
    public override void Register()
    {
        StigmaFigure.Register();
        Layouts.Register<StigmaRenewalScene>(StigmaRenewalScene.SceneName);
        // The two full scenes also store an Info under the name their layout is registered with,
        // so both entries must use the same SceneName; the popups below register a layout alone.
        SceneLoader.SceneParams[StigmaRenewalScene.SceneName] = StigmaRenewalScene.Info;
        Layouts.Register<StigmaScene>(StigmaScene.SceneName);
        SceneLoader.SceneParams[StigmaScene.SceneName] = StigmaScene.Info;
        Layouts.Register<StigmaPieceSellPopupScene>(StigmaPieceSellPopupScene.SceneName);
        Layouts.Register<StigmaInformationPopupScene>(StigmaInformationPopupScene.SceneName);
        Layouts.Register<StigmaComposePopupScene>(StigmaComposePopupScene.SceneName);
        Layouts.Register<StigmaEnhancePopupScene>(StigmaEnhancePopupScene.SceneName);
        Layouts.Register<StigmaExchangeSelectPopupScene>(StigmaExchangeSelectPopupScene.SceneName);
        Layouts.Register<StigmaSpecialExchangePopupScene>(StigmaSpecialExchangePopupScene.SceneName);
        Layouts.Register<StigmaDecompositionPopupScene>(StigmaDecompositionPopupScene.SceneName);
        Layouts.Register<StigmaSellSelectPopupScene>(StigmaSellSelectPopupScene.SceneName);
        Layouts.Register<CharacterDecompositionPopupScene>(CharacterDecompositionPopupScene.SceneName);
    }
}
