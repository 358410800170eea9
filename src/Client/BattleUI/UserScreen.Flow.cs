using System.Globalization;
using Quillane.Client.Battle;

namespace Quillane.Client.BattleUI;

// What the battle asks of the display as it goes: the caption, the round banner, the curtain between waves.
public partial class UserScreen
{
    /// <summary>Seconds of game time that the round banner holds before the battle may go on.</summary>
    public float m_RoundDelayTime = 1.0f;

    /// <summary>Seconds of each half of the curtain between waves.</summary>
    public const float CurtainTime = 0.5f;

    public EpisodeDisplayer? Episode { get; private set; }

    /// <summary>
    /// Sets the stage caption; a story stage that opens its episode and has not been won shows the episode's title
    /// first. The battle starts when that is done; without a stage row it never starts.
    /// </summary>
    public virtual void DisplayEpisode(InGameController controller)
    {
        if (StageExtensions.FindStageData(InGameController.StageId) is not { } stage)
        {
            Debug.LogFormat("not found StageData [{0}]\n{1}", InGameController.StageId, Environment.StackTrace);
            return;
        }
        var episode = ShowCaption(stage);
        if (Episode is null && !m_IsOpenStage && stage.Number == 1 && episode is not null)
        {
            if (
                Templates.Build(EpisodeDisplayer.TemplatePath) is not { } made
                || made.Get<EpisodeDisplayer>() is not { } title
            )
            {
                Debug.LogFormat("not found [{0}]", "Episode Title");
                return;
            }
            made.SetParent(m_EpisodeRoot);
            Episode = title;
            title.Title = episode.Name.FindDescription();
            title.Number = string.Format(CultureInfo.InvariantCulture, "Episode.{0}", episode.Number);
            if (title.FinishTween is { } finish)
            {
                finish.Finished.AddOnce(controller.StartGame);
                title.Object.ResetTweenAndPlay();
                return;
            }
        }
        controller.StartGame();
    }

    /// <summary>The stage number and name; the episode of a story stage, or null.</summary>
    protected IEpisodeData? ShowCaption(IStageData stage)
    {
        var episode = EpisodeExtensions.FindEpisodeData(stage.EpisodeID);
        StageText = episode is not null
            ? string.Format(CultureInfo.InvariantCulture, "{0}-{1}", episode.Number, stage.Number)
            : stage.StageName.FindDescription();
        StageName = stage.Name.FindDescription();
        return episode;
    }

    /// <summary>The banner of a round; when it ends the display unlocks and the battle opens.</summary>
    public virtual void DisplayRound(int roundNumber) => StartRoutine(DelayDisplayRound(roundNumber));

    protected virtual IEnumerator DelayDisplayRound(int roundNumber)
    {
        ShowScreen();
        ShowRoundBanner(roundNumber);
        yield return Wait.Seconds(m_RoundDelayTime);
        HideRoundBanner();
        Lock = false;
        if (SceneBase.Updater is { } updater)
            updater.HoldOn = false;
        DisplaySupportFriend();
    }

    /// <summary>The banner, and the panel that holds it, which a stage's loading hid.</summary>
    protected void ShowRoundBanner(int roundNumber)
    {
        PanelObject.Active = true;
        int rounds = BattleExecutor.InGameController?.Fields.Length ?? 1;
        m_RoundText.Text = string.Format(
            CultureInfo.InvariantCulture,
            "ui_battle_round".FindDescription(),
            roundNumber + 1,
            rounds
        );
        RoundText = (roundNumber + 1).ToString(CultureInfo.InvariantCulture);
        m_RoundBanner.Active = true;
        m_RoundBanner.ResetTweenAndPlay();
    }

    protected void HideRoundBanner() => m_RoundBanner.Active = false;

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

    IEnumerator FadeCurtain(float to)
    {
        m_Curtain.Object.Active = true;
        yield return Tween
            .To(() => m_Curtain.Alpha, value => m_Curtain.Alpha = value, to, CurtainTime, m_Curtain)
            .InRealTime();
        if (to <= 0)
            m_Curtain.Object.Active = false;
    }
}
