using Quillane.Client.Battle;

namespace Quillane.Client.BattleUI;

public partial class UserScreen : ILayout
{
    public const int CardCount = 5;

    protected SceneObject m_Panel = null!;
    Label m_StageCaption = null!;
    Label m_StageName = null!;
    SceneObject m_RoundBanner = null!;
    Label m_RoundText = null!;
    Sprite m_Curtain = null!;
    SceneObject m_AutoMarker = null!;
    Label m_SpeedText = null!;
    SceneObject m_UnitDisplays = null!;

    public void Layout()
    {
        var frame = ScreenRoot(
            this,
            m_UnitDisplays = Group().Cover().Named("UnitDisplays"),
            Group(
                    Column(Space.Tiny, m_StageCaption = Caption().Bold().Outlined(), m_StageName = Heading().Outlined())
                        .Align(Anchor.TopLeft)
                        .Anchor(Anchor.TopLeft, Space.Margin, Space.Margin),
                    Row(
                            Space.Small,
                            Pressable(
                                    "BattleSpeedButton",
                                    Image("ui_button_quiet")
                                        .Size(Space.Target)
                                        .Holding(m_SpeedText = Number("x1").FontSize(TypeSize.Heading)),
                                    OnClickBattleSpeed
                                )
                                .Named("BattleSpeedButton"),
                            Pressable(
                                    "AutoPlayButton",
                                    Image("ui_button_quiet")
                                        .Size(Space.Target)
                                        .Holding(
                                            Icon("glyph_refresh", 38),
                                            m_AutoMarker = Image("ui_ring")
                                                .Tint(Palette.Accent)
                                                .Cover()
                                                .Pulse()
                                                .Hidden()
                                        ),
                                    OnClickAutoPlay
                                )
                                .Named("AutoPlayButton")
                        )
                        .Anchor(Anchor.TopRight, Space.Margin, Space.Margin),
                    m_RoundBanner = Column(
                            0,
                            Image("ui_band").Tint(Palette.Shade).Size(720, 150).Pin(Anchor.Center),
                            m_RoundText = Headline().Outlined()
                        )
                        .Anchor(Anchor.Center, 0, -160)
                        .PopIn()
                        .Hidden(),
                    Row(
                            Space.Small,
                            UserButtons = [
                                .. Enumerable
                                    .Range(0, CardCount)
                                    .Select(i => Build<SkillButton>().Named($"SkillButton{i}")),
                            ]
                        )
                        .Anchor(Anchor.Bottom, 0, Space.Margin),
                    FriendPanel(),
                    FriendSelectMarker(),
                    VantorelPanel()
                )
                .Cover()
                .As(out m_Panel),
            m_Curtain = Solid(Palette.Ground).Cover().Alpha(0).Hidden()
        );
        ScreenCamera = frame.Camera.Camera;
    }

    /// <summary>Gives a unit its bars and its damage numbers on this screen.</summary>
    public void AttachDisplays(Zedazar zedazar)
    {
        var hud = Build<HUDDisplayer>().At(0, 0);
        hud.Object.SetParent(m_UnitDisplays);
        hud.Zedazar = zedazar;
        hud.Hide();
        var text = Build<DamageTextDisplayer>().At(0, 0);
        text.Object.SetParent(m_UnitDisplays);
        text.Owner = zedazar;
        zedazar.BattleHUD = hud;
        zedazar.DamageText = text;
        // A wave's units start after its round banner has shown the bars of the others.
        if (
            BattleExecutor.CurrentField is { Started: true } field
            && (field.AllyGroup == zedazar.PlayerGroup || field.EnemyGroup == zedazar.PlayerGroup)
        )
            hud.Show();
    }

    protected void ShowCaption(IStageData stage)
    {
        m_StageCaption.Text = stage.StageName.FindDescription();
        m_StageName.Text = stage.Name.FindDescription();
    }

    protected void ShowRoundBanner(int roundNumber)
    {
        int rounds = BattleExecutor.InGameController?.Fields.Length ?? 1;
        m_RoundText.Text = string.Format(
            System.Globalization.CultureInfo.InvariantCulture,
            "ui_battle_round".FindDescription(),
            roundNumber + 1,
            rounds
        );
        m_RoundBanner.Active = true;
    }

    protected void HideRoundBanner() => m_RoundBanner.Active = false;

    IEnumerator FadeCurtain(float to)
    {
        m_Curtain.Object.Active = true;
        yield return Tween
            .To(() => m_Curtain.Alpha, value => m_Curtain.Alpha = value, to, CurtainTime, m_Curtain)
            .InRealTime();
        if (to <= 0)
            m_Curtain.Object.Active = false;
    }

    void ShowAutoPlay(bool on) => m_AutoMarker.ApplyActive(on);

    void ShowSpeed(float scale) =>
        m_SpeedText.Text = "x" + scale.ToString("0.#", System.Globalization.CultureInfo.InvariantCulture);

    void OnClickAutoPlay()
    {
        if (BattleScene.Instance is { } scene)
            scene.OnClickAutoPlay();
        else
            ToggleAutoPlay();
    }

    void OnClickBattleSpeed()
    {
        if (BattleScene.Instance is { } scene)
            scene.OnClickBattleSpeed();
        else
            StepBattleSpeed();
    }

    public void ToggleAutoPlay()
    {
        Debug.Log("clicked autoplay button.");
        if (Stages.BattleFormationScene.SceneType == eBattleFormationSceneType.Pvp)
            Notice.DisplayTableText("pvp_autoplay_info");
        else
            BattleExecutor.InGameController?.ApplyAutoPlay(!AutoPlay);
    }

    public void StepBattleSpeed()
    {
        Debug.Log("clicked BattleSpeed button.");
        Defines.BattleSpeedStep++;
        ChangeBattleSpeed();
    }
}
