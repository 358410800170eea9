namespace Quillane.Client.Startup;

/// <summary>What the start screen is loaded to do.</summary>
public enum eCoverFlowSceneType
{
    Login,
    Download,
}

/// <summary>The start screen.</summary>
public sealed partial class CoverFlowScene : CommonScene
{
    public const string SceneName = "1.CoverFlow";

    public static eCoverFlowSceneType SceneType;

    public override bool UseNotice => false;
}
