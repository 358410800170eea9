using Quillane.Client.Battle;

namespace Quillane.Client.BattleUI;

// What the battle asks of the display as it goes: the caption, the round banner, the curtain between waves.
public partial class UserScreen
{
    /// <summary>Seconds that the round banner stays before the battle opens.</summary>
    public const float RoundBannerTime = 1.2f;

    /// <summary>Seconds of each half of the curtain between waves.</summary>
    public const float CurtainTime = 0.5f;

    /// <summary>Shows the stage caption; the battle starts when it is done. Without a stage row it never starts.</summary>
    public virtual void DisplayEpisode(InGameController controller)
    {
        if (StageExtensions.FindStageData(InGameController.StageId) is not { } stage)
        {
            Debug.LogFormat("not found StageData [{0}]", InGameController.StageId);
            return;
        }
        ShowCaption(stage);
        controller.StartGame();
    }

    /// <summary>The banner of a round; when it ends the display unlocks and the battle opens.</summary>
    public virtual void DisplayRound(int roundNumber) => StartRoutine(DelayDisplayRound(roundNumber));

    protected virtual IEnumerator DelayDisplayRound(int roundNumber)
    {
        ShowRoundBanner(roundNumber);
        yield return Wait.RealSeconds(RoundBannerTime);
        HideRoundBanner();
        Lock = false;
        if (SceneBase.Updater is { } updater)
            updater.HoldOn = false;
    }

    /// <summary>A fade to the next wave: at its middle the units move over and the new wave starts.</summary>
    public virtual void PlayCurtainTime(InGameController controller) => StartRoutine(Curtain(controller));

    IEnumerator Curtain(InGameController controller)
    {
        Lock = true;
        yield return FadeCurtain(1);
        var previous = controller.PrevField;
        var current = controller.CurrentField!;
        previous?.FieldCamera.Deactivate();
        current.FieldCamera.Activate();
        current.Object.Active = true;
        controller.AssignPlayers();
        controller.ArrangePlayers();
        previous?.Object.Deactivate();
        current.StartBattle();
        SetCameraRotatorParent(current.FieldCameraParent);
        current.AllyGroup.ResetGroundEffect();
        yield return FadeCurtain(0);
        Lock = false;
    }

    public void HideScreen()
    {
        ScreenCamera.Deactivate();
        m_Panel.Deactivate();
    }

    public void ShowScreen()
    {
        ScreenCamera.Activate();
        m_Panel.Activate();
    }
}
