using Quillane.Client.Theme;

namespace Quillane.Client.Characters;

/// <summary>The limiter screen with its two tabs and its popups.</summary>
public sealed class LimitersArea : GameArea
{
    public override void Register()
    {
        SceneCatalogue.Register(LimiterManagementScene.SceneName, LimiterManagementScene.Build);
        Layouts.Register<LimiterManagementPopupScene>(LimiterManagementPopupScene.SceneName);
        Layouts.Register<LimiterAttributeUpgradePopupScene>(LimiterAttributeUpgradePopupScene.SceneName);
    }
}
