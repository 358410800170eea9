using Quillane.Client.ArenaRaid;
using Quillane.Client.Battle;
using Quillane.Client.Core;
using Quillane.Client.Modes;
using Quillane.Client.Stages;
using Quillane.Client.Startup;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.BattleUI;

/// <summary>The base of the victory screens: the result music, the stars, and the bar of buttons that leads out.</summary>
public abstract partial class BattleClear : AdditiveScene
{
    public string BGMSound = "music/victory";
    public bool Looping;
    protected Animator ClearStar = null!;
    protected OffsetTween m_Buttons = null!;

    /// <summary>Screen units over the title.</summary>
    protected const float TopRoom = 56;

    /// <summary>Screen units under the panels that the button bar takes once it has risen, its margin included.</summary>
    protected const float ButtonBarRoom = 256;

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

    /// <summary>The three stars of an arena or raid result, lit by the mode's trigger: see <see cref="PlayStars"/>.</summary>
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
        foreach (var count in new[] { 1, 2, 3 })
        {
            var state = $"{trigger}{count}";
            graph.State(
                state,
                new MotionClip(state, 0.4f + 0.35f * count).With(
                    new[] { "DisplayStarOne", "DisplayStarTwo", "DisplayStarThree" }
                        .Take(count)
                        .Select((method, i) => new ClipEvent(0.35f + 0.35f * i, method))
                )
            );
            graph.FromAny(state, When.Trigger(trigger), When.Is("StartStar", count));
        }
        ClearStar = holder.Object.Add(new Animator { Graph = graph });
        return Widget.Of(holder.Object).Size(300, 96);
    }

    /// <summary>Fires the mode's trigger on the stars, which lights as many of them as were earned, none for a loss.</summary>
    protected void PlayStars(string trigger, int earned)
    {
        ClearStar.SetInteger("StartStar", earned);
        ClearStar.SetTrigger(trigger);
    }

    /// <summary>
    /// The bar of ways out at the bottom: the side buttons over the screen's own, hidden until <see cref="EnableButtons"/>
    /// lets it rise.
    /// </summary>
    protected StackLayout RisingButtonBar(params ReadOnlySpan<Piece> buttons)
    {
        var bar = Column(
                Space.Small,
                ResultButtons.Shortcuts(OnMoveCharacter, OnMoveEquipment, OnMoveHome),
                Row(Space.Small, buttons).Fill()
            )
            .Fill()
            .Pad(Space.Margin, 0)
            .Anchor(Anchor.Bottom, 0, 40)
            .Named("Buttons");
        var rest = Widget.Of(bar.Object).Offset;
        m_Buttons = bar.Object.Add(
            new OffsetTween
            {
                From = rest + new Vector2(0, -420),
                To = rest,
                Duration = 0.35f,
                Ease = Ease.OutCubic,
                Enabled = false,
            }
        );
        bar.Object.Active = false;
        return bar;
    }

    protected override void OnStart()
    {
        base.OnStart();
        Clock.Scale = 1.0f;
        BGMPlayer.Play(BGMSnapType.Result, BGMSound, Looping, 0.1f);
        ApplyBattleClearInfos();
    }
}
