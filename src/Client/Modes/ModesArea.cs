namespace Quillane.Client.Modes;

/// <summary>The side modes and the progression that every screen reports to.</summary>
public sealed class ModesArea : GameArea
{
    public override void Register()
    {
        Layouts.Register<CompletePopup>(CompletePopup.SceneName);
        Layouts.Register<ChallengeModeScene>(ChallengeModeScene.SceneName);
        SceneLoader.SceneParams[ChallengeModeScene.SceneName] = ChallengeModeScene.Info;
    }
}
