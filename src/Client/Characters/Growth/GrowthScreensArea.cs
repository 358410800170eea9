/*
 * Register pairs the scene name of each growth screen and its popups with what builds it, five by
 * layout type and one by a build method.
 */
using Quillane.Client.Theme;

namespace Quillane.Client.Characters;

/// <summary>The screens on which a heroine is raised: level-up, limit break, grade-up and arousal.</summary>
public sealed class GrowthScreensArea : GameArea
{
    public override void Register()
    {
        Layouts.Register<CharacterUpgradeScene>(CharacterUpgradeScene.SceneName);
        Layouts.Register<CharacterLimitScene>(CharacterLimitScene.SceneName);
        Layouts.Register<CharacterPrefermentScene>(CharacterPrefermentScene.SceneName);
        Layouts.Register<CharacterArousalScene>(CharacterArousalScene.SceneName);
        Layouts.Register<CharacterArousalMaterialPopupScene>(CharacterArousalMaterialPopupScene.SceneName);
        // This popup passes its own Build method, so no layout type is named for it.
        SceneCatalogue.Register(CharacterArousalInfoPopupScene.SceneName, CharacterArousalInfoPopupScene.Build);
    }
}
