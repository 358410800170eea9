using Quillane.Client.Battle;

namespace Quillane.Client.BattleUI;

/// <summary>The scene "Battle": the battle display, over the stage's environment and round scenes that it loads.</summary>
public partial class BattleScene : SceneBase
{
    public const string SceneName = "Battle";

    public static BattleScene? Instance { get; private set; }

    public IStageData? CurrentStageData;

    public UserScreen? UserScreen;

    /// <summary>The zoom label shows the camera zoom step.</summary>
    public static void DisplayZoomStepText() { }

    protected override void OnAwake()
    {
        base.OnAwake();
        Instance = this;
    }

    protected override void OnCombinedDestroy()
    {
        base.OnCombinedDestroy();
        if (Instance == this)
            Instance = null;
    }
}
