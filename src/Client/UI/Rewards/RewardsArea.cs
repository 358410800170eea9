/*
 * Ties scene names to popup classes, using the SceneName constants that methods such as
 * RewardItemPopupScene.Show open, and puts the card row under a prefab path as a template.
 */
using Quillane.Client.Theme;

namespace Quillane.Client.UI;

/// <summary>The popups that show what the player received.</summary>
public sealed class RewardsArea : GameArea
{
    public override void Register()
    {
        Layouts.Register<CommonRewardPopupScene>(CommonRewardPopupScene.SceneName);
        Layouts.Register<CommonRewardListPopupScene>(CommonRewardListPopupScene.SceneName);
        Layouts.Register<ContinuityRewardPopupScene>(ContinuityRewardPopupScene.SceneName);
        Layouts.Register<RewardItemPopupScene>(RewardItemPopupScene.SceneName);
        Layouts.Register<PropertyInformationPopupScene>(PropertyInformationPopupScene.SceneName);
        Layouts.RegisterTemplate<RewardCardGroup>("Prefabs/RewardCardGroup");
    }
}
