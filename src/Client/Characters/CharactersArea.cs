/*
 * Ties the names under which character screens, popups and cards are requested to the types that
 * build them. Register fills two kinds of entry: scenes by scene name, and card templates by
 * prefab path.
 */
using Quillane.Client.Items;
using Quillane.Client.Theme;

namespace Quillane.Client.Characters;

/// <summary>The character screens and popups, and the cards that most screens show.</summary>
public sealed class CharactersArea : GameArea
{
    public override void Register()
    {
        Layouts.Register<CharacterMenuScene>(CharacterMenuScene.SceneName);
        Layouts.Register<CharacterListScene>(CharacterListScene.SceneName);
        // Goes through SceneCatalogue with a build function, where the other scenes here name a
        // layout type.
        SceneCatalogue.Register(CharacterManagementScene.SceneName, ChangableCharacterManagementScene.Build);
        Layouts.Register<CharacterSkillUpPopupScene>("SkillLevelUpPopup");
        Layouts.Register<CharacterAppraisalPopupScene>("UserAppraisalPopup");
        Layouts.Register<CharacterGrowGuidePopupScene>(CharacterGrowGuidePopupScene.SceneName);
        Layouts.Register<StigmaDisassemblePopupScene>(StigmaDisassemblePopupScene.SceneName);
        Layouts.Register<CharacterShortInfoPopupScene>(CharacterShortInfoPopupScene.ShortSceneName);
        Layouts.Register<CharacterInfoPopupScene>(CharacterShortInfoPopupScene.DetailSceneName);
        Layouts.Register<CharacterShortInfoIllustPopupScene>(CharacterShortInfoPopupScene.IllustSceneName);
        // One popup type serves several scene names, so each name gets its own entry.
        foreach (var name in CommonSellPopupScene.SceneNames)
            Layouts.Register<CommonSellPopupScene>(name);
        // Template keys are paths, so a key has to match the requested path exactly.
        Layouts.RegisterTemplate<CharacterCard>("Prefabs/CharacterCard");
        Layouts.RegisterTemplate<MiniCharacterCard>("Prefabs/MiniCharacterCard");
        Layouts.RegisterTemplate<CollectCard>("Prefabs/CollectCard");
        Layouts.RegisterTemplate<EquipmentCard>("Prefabs/EquipmentCard");
        Layouts.RegisterTemplate<StigmaCard>("Prefabs/StigmaCard");
    }
}
