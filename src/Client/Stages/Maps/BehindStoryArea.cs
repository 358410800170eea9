using Quillane.Client.Core;
using Quillane.Client.Theme;

namespace Quillane.Client.Stages;

/// <summary>The side-story map of love mode's heroines and its stage popup.</summary>
public sealed class BehindStoryArea : GameArea
{
    public override void Register()
    {
        Layouts.Register<BehindStoryWorldMapScene>(BehindStoryWorldMapScene.SceneName);
        SceneLoader.SceneParams[BehindStoryWorldMapScene.SceneName] = BehindStoryWorldMapScene.Info;
        Layouts.Register<SubStageInformation>(SubStageInformation.PopupName);
    }
}
