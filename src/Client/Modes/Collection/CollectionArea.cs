/*
 * Registers the collection's layouts, scene parameters, character management scene and item
 * template under the names they are looked up by.
 */
using Quillane.Client.Core;
using Quillane.Client.Theme;

namespace Quillane.Client.Modes;

/// <summary>The collection's screens and popups.</summary>
public sealed class CollectionArea : GameArea
{
    public override void Register()
    {
        Layouts.Register<CollectMode>("CollectMode");
        Layouts.Register<CollectMode>("CollectModeBuff");
        // Both names share one class and the same Info, so nothing registered here tells the plain
        // edition from the buff edition.
        SceneLoader.SceneParams["CollectMode"] = CollectMode.Info;
        SceneLoader.SceneParams["CollectModeBuff"] = CollectMode.Info;
        SceneCatalogue.Register(CollectCharacterManagement.SceneName, CollectCharacterManagement.Build);
        Layouts.Register<CollectPopupBuff>(CollectPopupBuff.SceneName);
        Layouts.Register<CollectPopupReward>(CollectPopupReward.SceneName);
        Layouts.Register<CollectPopupRewardInfo>(CollectPopupRewardInfo.SceneName);
        Layouts.RegisterTemplate<CollectCharacterItem>("Prefabs/CollectCharacterItem");
    }
}
