namespace Quillane.Client.Modes;

/// <summary>The side modes and the progression that every screen reports to.</summary>
public sealed class ModesArea : GameArea
{
    public override void Register()
    {
        Layouts.Register<CompletePopup>(CompletePopup.SceneName);
        Layouts.Register<MissionScene>(MissionScene.SceneName);
        Layouts.Register<MissionPopup>(MissionPopup.SceneName);
        Layouts.Register<UserLevelUpPopupScene>(MissionScene.UserLevelUpSceneName);
        Layouts.Register<ChallengeModeScene>(ChallengeModeScene.SceneName);
        SceneLoader.SceneParams[ChallengeModeScene.SceneName] = ChallengeModeScene.Info;
    }
}
