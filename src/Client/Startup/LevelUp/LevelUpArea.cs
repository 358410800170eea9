using Quillane.Client.Theme;

namespace Quillane.Client.Startup;

/// <summary>The popup of a rise in the player's level.</summary>
public sealed class LevelUpArea : GameArea
{
    public override void Register() => Layouts.Register<UserLevelUpPopupScene>(UserLevelUpPopupScene.DefaultSceneName);
}
