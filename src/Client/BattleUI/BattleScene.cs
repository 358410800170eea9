using AssetBundles;
using Quillane.Client.Battle;
using Quillane.Client.Core;
using Quillane.Client.Startup;
using Quillane.Client.UI;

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

    /// <summary>The scene's entry in the level stack: the formation screen has begun the battle already.</summary>
    public static SceneInfo Info = null!;

    public sealed class SceneInfo : SceneData;

    /// <summary>Set by a scene that brings its own fields and loads this one for the display alone.</summary>
    public static bool DisplayOnly { get; set; }

    static BattleScene() =>
        Runtime.Defaults(() =>
        {
            Instance = null;
            Info = new();
            DisplayOnly = false;
        });

    public bool RequireEnvironment = true;
    public bool RequireBattleRound = true;
    public IStageData? CurrentStageData;

    public const int CameraZoomStepOne = 1,
        CameraZoomStepTwo = 2;

    /// <summary>
    /// Held while the base flag is set, or a cut-in, a dialogue or a dramatic screen is on show: the battle takes no
    /// turn step and the cards and the friend button are locked.
    /// </summary>
    public override bool HoldOn
    {
        get =>
            base.HoldOn
            || AdditiveIllustScene.Displaying
            || Story.DialogAdditiveScene.Conversation
            || DramaticScreenDisplayer.Displaying;
        set => base.HoldOn = value;
    }

    /// <summary>Refreshes the zoom label from the camera zoom's step.</summary>
    public static void DisplayZoomStepText()
    {
        if (Instance is not { UserScreen.CameraZoom: { } zoom, m_ZoomStep: { } label })
            return;
        label.Text = zoom.CurrentZoomStep switch
        {
            CameraZoomStepOne => "x2",
            CameraZoomStepTwo => "x0.5",
            _ => "x1",
        };
    }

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

    /// <summary>
    /// Puts the given round and environment in place of those of the stage loaded now: the old round always goes, the
    /// old environment only when the new one differs, and the environment loads before the round.
    /// </summary>
    public void LoadBattleStage(string roundName, string envName)
    {
        UserScreen?.PanelObject.Deactivate();
        RequireBattleRound = true;
        if (CurrentStageData is { } loaded)
        {
            RequireEnvironment = loaded.Environment != envName;
            SceneDirector.Unload(loaded.StageRound);
            if (RequireEnvironment)
                SceneDirector.Unload(loaded.Environment);
        }
        else
            RequireEnvironment = true;
        LoadStage(roundName, envName, retried: false);
    }

    /// <summary>Loads what is still missing again, unloading nothing: the retry after a failed download.</summary>
    public void ReLoadBattleStage(string roundName, string envName) => LoadStage(roundName, envName, retried: true);

    /// <summary>Moves the battle on to the stage that the controller now names, inside this scene.</summary>
    public static void ChangeBattleStage()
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
        if (Instance is not { } scene)
            return;
        scene.LoadBattleStage(stage.StageRound, stage.Environment);
        scene.CurrentStageData = stage;
    }

    void LoadStage(string roundName, string envName, bool retried)
    {
        if (RequireEnvironment)
            LoadEnvironment(roundName, envName, retried);
        else
            LoadRound(roundName);
    }

    void LoadEnvironment(string roundName, string envName, bool retried) =>
        AssetLoader.LoadSceneAsync(
            loaded =>
            {
                if (!loaded)
                {
                    CommonPopupScene.OnClickOK = retried
                        ? () =>
                        {
                            RequireEnvironment = false;
                            LoadBattleStage(roundName, envName);
                        }
                        : () => ReLoadBattleStage(roundName, envName);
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
        if (!DisplayOnly)
            SceneDirector.AfterEntry(PrepareCast);
    }

    /// <summary>
    /// The templates of the battle's units are built while it loads, where the figures' bundle is in already;
    /// otherwise the round scene fetches it and builds them as it makes the units. So are the methods of its frames
    /// that are compiled fully at their first call, which would otherwise hold up the battle's first frames, and the
    /// copiers of the components that its first frames copy, which would otherwise go field by field by reflection.
    /// </summary>
    static void PrepareCast()
    {
        EagerMethods.Compile(typeof(SceneObject).Assembly);
        EagerMethods.Compile(typeof(BattleScene).Assembly);
        if (
            !Defines.UseAssetBundles
            || AssetBundleManager.Instance.GetLoadedAssetBundle(AssetBundleUtility.MakeAssetBundleName(FiguresPath))
                is not null
        )
            BattleCast.Prepare(Stages.BattleFormationScene.SceneType);
        Templates.PrepareCopies();
    }

    protected override void OnStart()
    {
        // The pictures of the skills' effects are made and uploaded while the battle loads, not at the first hit.
        Graphics.Prepare(EffectTextures.All());
        DisplayZoomStepText();
        UserScreen?.IsAutoCamera = Defines.UseAutoCamera;
        UserScreen?.IsSkillIlust = Defines.UseSkillIllustScreen;
        if (!DisplayOnly)
            LoadBattleStage();
    }

    public virtual void OnClickAutoPlay()
    {
        Debug.Log("clicked autoplay button.");
        if (Stages.BattleFormationScene.SceneType == eBattleFormationSceneType.Pvp)
            Notice.DisplayTableText("pvp_autoplay_info");
        else if (UserScreen is { } screen)
            BattleExecutor.InGameController?.ApplyAutoPlay(!screen.AutoPlay);
    }

    public virtual void OnClickAutoCamera()
    {
        Debug.Log("clicked autocamera button.");
        UserScreen?.IsAutoCamera = !Defines.UseAutoCamera;
    }

    public virtual void OnClickPause()
    {
        Debug.Log("clicked pause button.");
        if (HoldOn)
            return;
        HoldOn = true;
        BattlePause.Show();
    }

    public virtual void OnClickChatting()
    {
        Debug.Log("clicked chatting button.");
        if (!HoldOn)
            Lobby.ChatWindow.Show();
    }

    public virtual void OnClickZoom()
    {
        Debug.Log("clicked Zoom button.");
        if (UserScreen?.CameraZoom is not { } zoom)
            return;
        zoom.ChangeCameraZoom();
        DisplayZoomStepText();
    }

    public void OnClickSkillIllust()
    {
        Debug.Log("clicked SkillIllust button.");
        Lobby.Option.Info.UseIllust = !Lobby.Option.Info.UseIllust;
        Lobby.Option.ApplyDefines();
        UserScreen?.IsSkillIlust = Lobby.Option.Info.UseIllust;
    }

    /// <summary>Unless auto play is on, the player picks whom the support friend replaces.</summary>
    public void OnClickSwitchFriend()
    {
        Debug.Log("clieck switch friend button");
        if (UserScreen is not { } screen || screen.AutoPlay)
            return;
        if (UserInventory.Inst is not { HasSixman: true })
        {
            Debug.Log("you have not friend.");
            return;
        }
        screen.MakeUserSelectMode();
    }

    public void OnClickRepeatBattle()
    {
        Debug.Log("clicked RepeatBattle button.");
        if (UserScreen is not { } screen)
            return;
        if (!screen.RepeatBattle || HoldOn)
        {
            screen.RepeatBattle = true;
            return;
        }
        RepeatBattleResultInfoPopupScene.OnClickStopRepeatBattle = () => screen.RepeatBattle = false;
        HoldOn = true;
        RepeatBattleResultInfoPopupScene.Show(true);
    }

    public void OnClickAttributeInfoButton()
    {
        Debug.Log("clicked AttributeInfo button.");
        if (HoldOn)
            return;
        HoldOn = true;
        PropertyInformationPopupScene.Show();
    }

    /// <summary>The speed steps up unless it is locked; in the story a locked speed says why.</summary>
    public virtual void OnClickBattleSpeed()
    {
        Debug.Log("clicked BattleSpeed button.");
        if (UserScreen is not { } screen)
            return;
        if (!screen.IsBattleSpeedLock)
        {
            Defines.BattleSpeedStep++;
            screen.ChangeBattleSpeed();
        }
        else if (
            Stages.BattleFormationScene.SceneType
            is eBattleFormationSceneType.MainStory
                or eBattleFormationSceneType.BehindStory
        )
            Notice.DisplayTableText("2_speed");
    }

    /// <summary>Sent to the background in a running battle, the game pauses it.</summary>
    protected override void OnAppPause(bool paused)
    {
        base.OnAppPause(paused);
        if (
            paused
            && !Defines.UseRepeatBattle
            && BattleExecutor.InGameController is { NowPlaying: true, CurrentField: { Started: true } }
            && TutorialManager.Instance?.IsTutorial() != true
        )
            OnClickPause();
    }

    protected override void OnCombinedDestroy()
    {
        base.OnCombinedDestroy();
        if (Instance == this)
            Instance = null;
    }
}
