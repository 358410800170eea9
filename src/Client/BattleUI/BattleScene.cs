using Quillane.Client.Battle;

namespace Quillane.Client.BattleUI;

/// <summary>
/// The scene "Battle": the battle display, over the stage's environment and round scenes, which it loads. The round
/// scene brings the battle controller, which drives the battle from then on.
/// </summary>
public partial class BattleScene : SceneBase
{
    public const string SceneName = "Battle";

    /// <summary>The figures of the cast, which every round needs.</summary>
    const string FiguresPath = "figures/battle";

    public static BattleScene? Instance { get; private set; }

    public bool RequireEnvironment = true;
    public bool RequireBattleRound = true;
    public IStageData? CurrentStageData;

    /// <summary>The zoom label shows the camera zoom step.</summary>
    public static void DisplayZoomStepText() { }

    public virtual void OnClickAutoPlay() => UserScreen?.ToggleAutoPlay();

    public virtual void OnClickBattleSpeed() => UserScreen?.StepBattleSpeed();

    public virtual void OnClickAutoCamera() { }

    public virtual void OnClickPause() { }

    public virtual void OnClickChatting() { }

    public virtual void OnClickZoom() { }

    /// <summary>Loads the round and environment of the stage being fought.</summary>
    public virtual void LoadBattleStage()
    {
        if (StageExtensions.FindStageData(InGameController.StageId) is not { } stage)
        {
            Debug.LogErrorFormat(
                "{0} Stage Id is invalid. [{1}]",
                Stages.BattleFormationScene.SceneType,
                InGameController.StageId
            );
            return;
        }
        LoadBattleStage(stage.StageRound, stage.Environment);
        CurrentStageData = stage;
    }

    public void LoadBattleStage(string roundName, string envName)
    {
        UserScreen?.HideScreen();
        RequireBattleRound = true;
        RequireEnvironment = CurrentStageData is null || CurrentStageData.Environment != envName;
        if (RequireEnvironment)
            LoadEnvironment(roundName, envName);
        else
            LoadRound(roundName);
    }

    void LoadEnvironment(string roundName, string envName) =>
        AssetLoader.LoadSceneAsync(
            loaded =>
            {
                if (!loaded)
                {
                    CommonPopupScene.OnClickOK = () => LoadEnvironment(roundName, envName);
                    // Without its round the battle cannot go on, so Cancel leaves it.
                    CommonPopupScene.OnClickCancel = () =>
                    {
                        Defines.UseRepeatBattle = false;
                        SceneLoader.LoadPrevLevel();
                    };
                    CommonPopupScene.DisplayMultiMessagePopup("Download_err_1".FindSystemDescription());
                    return;
                }
                RequireEnvironment = false;
                SceneLoader.LoadLevelAdditive(envName, this, () => LoadRound(roundName));
            },
            envName,
            LoadMode.Additive
        );

    void LoadRound(string roundName)
    {
        if (!RequireBattleRound)
            return;
        RequireBattleRound = false;
        AssetLoader.LoadScene(
            FiguresPath,
            _ =>
                SceneLoader.LoadLevelAdditive(
                    roundName,
                    this,
                    () =>
                    {
                        if (FragmentScreenCover.HasTakenScreen)
                            FragmentScreenCover.Show();
                    }
                ),
            downloadDependencies: true
        );
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        Instance = this;
    }

    protected override void OnStart() => LoadBattleStage();

    protected override void OnCombinedDestroy()
    {
        base.OnCombinedDestroy();
        if (Instance == this)
            Instance = null;
    }
}
