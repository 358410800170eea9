using System.Globalization;
using Quillane.Client.Battle;
using Quillane.Client.Core;
using Quillane.Client.UI;

namespace Quillane.Client.BattleUI;

// What the battle asks of the display as it goes: the caption, the round banner, the curtain between waves.
public partial class UserScreen
{
    /// <summary>Seconds of game time that the round banner holds before the battle may go on.</summary>
    public float m_RoundDelayTime = 1.0f;

    /// <summary>Seconds of game time that the arena's versus panel holds before the battle may go on.</summary>
    public float m_RoundPVPDelayTime = 4.0f;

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
        if (episode is not null)
        {
            StageText = string.Format(CultureInfo.InvariantCulture, "{0}-{1}", episode.Number, stage.Number);
            StageName = string.Format(
                CultureInfo.InvariantCulture,
                "Stage {0} {1}",
                StageText,
                stage.Name.FindDescription()
            );
        }
        else
        {
            StageText = stage.StageName.FindDescription();
            StageName = stage.Name.FindDescription();
        }
        return episode;
    }

    /// <summary>The banner of a round; when it ends the display unlocks and the battle opens.</summary>
    public virtual void DisplayRound(int roundNumber) => StartRoutine(DelayDisplayRound(roundNumber));

    /// <summary>
    /// The round's banner in the look of the mode: the arena's versus panel, which holds longer and brings the
    /// display in after it; the abyss's round and floor; or the banner of that round. Then the battle goes on.
    /// </summary>
    protected virtual IEnumerator DelayDisplayRound(int roundNumber)
    {
        ShowScreen();
        switch (Stages.BattleFormationScene.SceneType)
        {
            case eBattleFormationSceneType.Pvp:
                if (ShowVersusBanner())
                {
                    yield return Wait.Seconds(m_RoundPVPDelayTime);
                    PanelObject.Active = true;
                }
                break;
            case eBattleFormationSceneType.AbyssMode:
                ShowAbyssBanner(roundNumber);
                yield return Wait.Seconds(m_RoundDelayTime);
                break;
            default:
                ShowRoundBanner(roundNumber);
                yield return Wait.Seconds(m_RoundDelayTime);
                break;
        }
        HideRoundBanner();
        Lock = false;
        if (SceneBase.Updater is { } updater)
            updater.HoldOn = false;
        DisplaySupportFriend();
    }

    /// <summary>The panel, which a stage's loading hid, and the banner of the round if there is one for it.</summary>
    protected void ShowRoundBanner(int roundNumber)
    {
        PanelObject.Active = true;
        RoundText = (roundNumber + 1).ToString(CultureInfo.InvariantCulture);
        if (roundNumber < 0 || roundNumber >= RoundDisplayer.Length)
            return;
        var banner = RoundDisplayer[roundNumber];
        if (banner.GetInChildren<Label>() is { } title)
            title.Text = string.Format(
                CultureInfo.InvariantCulture,
                "ui_battle_round".FindDescription(),
                roundNumber + 1,
                BattleExecutor.InGameController?.Fields.Length ?? RoundDisplayer.Length
            );
        banner.Active = true;
        banner.ResetTweenAndPlay();
        // The banner's own tween fades its band in from clear.
        if (banner.GetInChildren<Sprite>() is { } band)
            band.Alpha = 0;
    }

    /// <summary>The arena's versus panel of the two players under its root; false when it cannot be made.</summary>
    bool ShowVersusBanner()
    {
        if (m_VersusBanner is null)
        {
            if (RoundPVPRoot is null || Templates.Build(PVPPlayerDisplay.RoundTemplatePath) is not { } made)
                return false;
            made.SetParent(RoundPVPRoot);
            made.ResetTransform();
            made.FindInTree(PVPPlayerDisplay.ObjectName)
                ?.Get<PVPPlayerDisplay>()
                ?.InitData(ArenaRaid.PVPManager.FindUserRoundPVPInfo(), ArenaRaid.PVPManager.FindEnemyRoundPVPInfo());
            m_VersusBanner = made;
        }
        m_VersusBanner.Active = true;
        m_VersusBanner.ResetTweenAndPlay();
        return true;
    }

    /// <summary>The abyss's banner: the round and the floor's name, which the captions take too.</summary>
    void ShowAbyssBanner(int roundNumber)
    {
        PanelObject.Active = true;
        RoundAbyssRoot.Activate();
        RoundAbyssRoot.ResetTweenAndPlay();
        if (StageExtensions.FindStageData(InGameController.StageId) is not { } stage)
            return;
        string round = (roundNumber + 1).ToString(CultureInfo.InvariantCulture);
        string name = stage.StageName.FindDescription();
        if (m_AbyssModeRoundTexts.Length > 0)
            m_AbyssModeRoundTexts[0].Text = string.Format(CultureInfo.InvariantCulture, "ROUND {0}", round);
        if (m_AbyssModeRoundTexts.Length > 1)
            m_AbyssModeRoundTexts[1].Text = name;
        RoundText = round;
        StageText = name;
    }

    /// <summary>Whether a round's banner is on screen, which has the middle of the screen to itself.</summary>
    public bool IsRoundBannerShown =>
        Array.Exists(RoundDisplayer, banner => banner.ActiveInTree)
        || RoundAbyssRoot is { ActiveInTree: true }
        || m_VersusBanner is { ActiveInTree: true };

    /// <summary>The banners go; the arena's versus panel, filled once, is kept under its root for the next round.</summary>
    protected void HideRoundBanner()
    {
        foreach (var banner in RoundDisplayer)
            banner.Active = false;
        RoundAbyssRoot.Deactivate();
        m_VersusBanner.Deactivate();
    }

    /// <summary>A fade to the next wave: at its middle the units move over and the new wave starts.</summary>
    public virtual void PlayCurtainTime(InGameController controller) => StartRoutine(Curtain(controller));

    IEnumerator Curtain(InGameController controller)
    {
        // The display locks the scene's controls too, so that the camera cannot be turned behind the curtain.
        SceneBase.Renderer.PushControlLocker(this);
        yield return FadeCurtain(forward: true);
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
        yield return FadeCurtain(forward: false);
        if (!SceneBase.Renderer.PopControlLocker(this))
            Lock = false;
    }

    /// <summary>Plays the curtain one way, in real time, and waits for its end; uncovered, it goes.</summary>
    IEnumerator FadeCurtain(bool forward)
    {
        m_Curtain.Object.Active = true;
        bool ended = false;
        FadeTween.Finished.AddOnce(() => ended = true);
        if (forward)
            FadeTween.Restart(forward: true);
        else
            FadeTween.PlayReverse();
        while (!ended)
            yield return null;
        if (!forward)
            m_Curtain.Object.Active = false;
    }
}
