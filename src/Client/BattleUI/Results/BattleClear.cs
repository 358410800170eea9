using Quillane.Client.ArenaRaid;
using Quillane.Client.Battle;
using Quillane.Client.Modes;
using Quillane.Client.Stages;

namespace Quillane.Client.BattleUI;

/// <summary>The base of the victory screens: the result music, the stars, and the bar of buttons that leads out.</summary>
public abstract partial class BattleClear : AdditiveScene
{
    public string BGMSound = "music/victory";
    public bool Looping;
    protected Animator ClearStar = null!;
    protected OffsetTween m_Buttons = null!;

    public override string AdditiveName => "";

    protected override bool CanOverlay => true;

    public virtual void ApplyBattleClearInfos() { }

    public virtual void OnMoveCharacter() => ResultNavigation.MoveCharacter(victory: true);

    public virtual void OnMoveEquipment() => ResultNavigation.MoveEquipment(victory: true);

    public virtual void OnMoveHome() => ResultNavigation.MoveHome();

    /// <summary>After the bar has appeared: a package offer after the last stage of an episode.</summary>
    public virtual void EnableButtonsNext()
    {
        if (TutorialManager.Instance?.IsTutorial() == true)
            return;
        if (BattleFormationScene.SceneType != eBattleFormationSceneType.MainStory)
            return;
        if (StageExtensions.FindStageData(InGameController.StageId) is not { } stage)
            return;
        if (stage.EpisodeID == stage.NextEpisodeID)
            return;
        if (DataStorage.FindSetting("use_package_popup") is { Value1: > 0 })
            ResultScreens.ShowPackageOffer();
    }

    /// <summary>Shows the bar of buttons, unless a raid boss has appeared and takes the player away.</summary>
    public void EnableButtons()
    {
        if (RaidManager.IsOccur && RaidManager.EnableRaid())
        {
            RaidManager.LoadRaidOccur();
            return;
        }
        m_Buttons.Object.Activate();
        m_Buttons.Enabled = true;
        m_Buttons.PlayForward();
        CompletePopupManager.DoComplete();
        EnableButtonsNext();
    }

    /// <summary>The three stars of a won arena or raid battle, lit by the mode's trigger.</summary>
    protected Widget ClearStars(string trigger)
    {
        var stars = Repeat(3, i => Icon("ui_star", i == 1 ? 88 : 72).PopIn(0.3f, from: 1.8f).Named($"Star{i + 1}"));
        var holder = New("ClearStar", new ClearStarAnimator());
        (holder.StarOne, holder.StarTwo, holder.StarThree) = (stars[0].Object, stars[1].Object, stars[2].Object);
        holder.Holding(
            Row(
                    Space.Small,
                    Repeat(3, i => Icon("ui_star_empty", i == 1 ? 88 : 72).Holding(stars[i].Pin(Anchor.Center)))
                )
                .Named("Stars")
        );
        var graph = new AnimatorGraph();
        graph.State("idle");
        graph.State(
            trigger,
            new MotionClip(trigger, 1.5f).With(
                new ClipEvent(0.35f, "DisplayStarOne"),
                new ClipEvent(0.7f, "DisplayStarTwo"),
                new ClipEvent(1.05f, "DisplayStarThree")
            )
        );
        ClearStar = holder.Object.Add(new Animator { Graph = graph.FromAny(trigger, When.Trigger(trigger)) });
        return Widget.Of(holder.Object).Size(300, 96);
    }

    protected override void OnStart()
    {
        base.OnStart();
        Clock.Scale = 1.0f;
        BGMPlayer.Play(BGMSnapType.Result, BGMSound, Looping, 0.1f);
        ApplyBattleClearInfos();
    }
}
