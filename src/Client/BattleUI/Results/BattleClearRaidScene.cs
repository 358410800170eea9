using System.Globalization;
using Quillane.Client.ArenaRaid;
using Quillane.Client.Lobby;
using Quillane.Client.Stages;

namespace Quillane.Client.BattleUI;

/// <summary>
/// The raid's result: the player's damage on the boss, in all and in this battle. A felled boss leads back to raid
/// mode, by itself after five seconds; a boss still standing leads into its formation again while plays are left.
/// </summary>
public sealed class BattleClearRaidScene : BattleClear, ILayout
{
    public const string SceneName = "BattleClearRaid";
    public const string StarTrigger = "raidPlay";

    /// <summary>Seconds after which a felled boss's result returns to raid mode by itself.</summary>
    const float AutoReturnTime = 5;

    static int m_CurrentHP;

    Label m_CumulateScoreText = null!;
    Label m_ScoreText = null!;
    Label m_RaidHomeText = null!;
    Label m_Title = null!;
    Label m_LeftText = null!;
    Label m_LeftSubText = null!;

    public override string AdditiveName => SceneName;

    public static int CurrentHP => m_CurrentHP;

    public static void Show(int currentHP)
    {
        m_CurrentHP = currentHP;
        Show(SceneName);
    }

    public static void Hide() => Hide(SceneName);

    public void Layout()
    {
        Label[] left,
            right;
        var bar = Column(
                Space.Small,
                ResultButtons.Shortcuts(OnMoveCharacter, OnMoveEquipment, OnMoveHome),
                Row(
                        Space.Small,
                        ResultButtons.Captioned("LeftButton", false, OnClickLeft, out left),
                        ResultButtons.Captioned("RightButton", true, OnClickRight, out right)
                    )
                    .Fill()
            )
            .Fill()
            .Pad(Space.Margin, 0)
            .Anchor(Anchor.Bottom, 0, 40)
            .Named("Buttons");
        (m_LeftText, m_LeftSubText) = (left[0], left[1]);
        (right[0].Text, m_RaidHomeText) = ("ui_raid_title".FindDescription(), right[1]);
        var result = Column(
                Space.Small,
                Caption("ui_raid_result_total").Bold().Tint(Palette.Muted),
                Row(
                    Space.Small,
                    Icon("stat_attack", 44),
                    m_CumulateScoreText = Headline("0").Tint(Palette.Gold).Named("CumulateScore")
                ),
                Row(
                    Space.Small,
                    Caption("ui_raid_result_battle").Bold(),
                    m_ScoreText = Title("(+0)").Tint(Palette.Good).Named("Score")
                )
            )
            .On("ui_panel")
            .Pad(Space.Large, Space.Medium)
            .Fill()
            .Named("RaidResult");
        PopupRoot(
            this,
            out _,
            Solid(Palette.Ground.WithAlpha(0.72f)).Cover(),
            Rays(Palette.Gold, 900).Alpha(0.3f).Anchor(Anchor.Top, -90, -200),
            Column(
                    Space.Medium,
                    m_Title = Headline("ui_victory"),
                    ClearStars(StarTrigger),
                    Widget.Of(result.Object).SlideIn(720, 0, 0.35f, 0.6f)
                )
                .Pad(Space.Margin, 72, Space.Margin, 0)
                .Anchor(Anchor.Top, 0, 0),
            bar
        );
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
    }

    protected override void OnStart()
    {
        base.OnStart();
        EnableButtons();
        DisplayButton();
        if (m_CurrentHP == 0)
            DelayAction(AutoReturnTime, OnClickRight);
    }

    public override void ApplyBattleClearInfos()
    {
        // A boss still standing was no win: it earns no star.
        PlayStars(StarTrigger, m_CurrentHP == 0 ? 3 : 0);
        m_CumulateScoreText.Text = string.Format(CultureInfo.InvariantCulture, "{0}", RaidManager.CumulateScore);
        m_ScoreText.Text = string.Format(CultureInfo.InvariantCulture, "(+{0})", RaidManager.Score);
    }

    /// <summary>The way back names the tab of the boss; a boss still standing makes the left button a retry.</summary>
    public void DisplayButton()
    {
        m_RaidHomeText.Text = (
            RaidManager.RaidType == eRaidType.Simulation ? "ui_raid_tab_simulation" : "ui_raid_tab_dovucrash"
        ).FindDescription();
        m_Title.Text = (m_CurrentHP == 0 ? "ui_victory" : "ui_raid_result_title").FindDescription();
        bool felled = m_CurrentHP == 0;
        m_LeftText.Text = (felled ? "ui_raid_title" : "ui_raid_result_retry").FindDescription();
        m_LeftSubText.Text = (felled ? "ui_raid_result_back" : "ui_raid_result_left").FindDescription();
    }

    public void OnClickRight()
    {
        RaidManager.BattleFinished();
        MoveRaidMode();
    }

    public void OnClickMiddle() { }

    public void OnClickLeft()
    {
        RaidManager.BattleFinished();
        if (m_CurrentHP == 0)
        {
            Debug.Log("raid win");
            MoveRaidMode();
            return;
        }
        Debug.Log("raid lose");
        switch (RaidManager.RaidType)
        {
            case eRaidType.Simulation:
                DirectBattleFormationSimulation();
                break;
            case eRaidType.DovuCrash:
                DirectBattleFormationDovuCrash();
                break;
        }
    }

    public override void OnMoveCharacter()
    {
        RaidManager.BattleFinished();
        base.OnMoveCharacter();
    }

    public override void OnMoveEquipment()
    {
        RaidManager.BattleFinished();
        base.OnMoveEquipment();
    }

    public override void OnMoveHome()
    {
        RaidManager.BattleFinished();
        base.OnMoveHome();
    }

    static void MoveRaidMode()
    {
        SceneLoader.LoadLevel(RaidModeScene.SceneName);
        SceneLoader.ClearLoadedLevelInfos();
    }

    /// <summary>The boss as the server now keeps it; with plays left, its formation again.</summary>
    public void DirectBattleFormationSimulation()
    {
        SimpleLoading.Show();
        Networker.Do.RaidSimulationListupQuery(
            (ok, raids, response) =>
            {
                SimpleLoading.Hide();
                if (!ok)
                {
                    Replies.ShowFailure(response, "raid simulation listup is failure.");
                    return;
                }
                Replies.Try(
                    "raid simulation listup exception. [{0}]",
                    () =>
                    {
                        if (raids.Find(raid => raid.RaidUID == RaidManager.DovuInfo.UID) is { } entry)
                            RaidManager.DovuInfo = new RaidDovuInfo(entry);
                        if (RaidManager.DovuInfo.PlayerRemains > 0)
                        {
                            SceneLoader.LoadLevel(BattleFormationScene.SceneName);
                            SceneLoader.ClearLoadedLevelInfos();
                            SceneLoader.PushPrevLevel(SceneLoader.LobbySceneName, RaidModeScene.SceneName);
                        }
                        else
                            StartRoutine(DelayMoveRaidMode());
                    }
                );
            }
        );
    }

    /// <summary>The shared boss as the server now keeps it; while it still stands, its formation again.</summary>
    public void DirectBattleFormationDovuCrash()
    {
        SimpleLoading.Show();
        Networker.Do.RaidCrushListupQuery(
            (ok, raids, response) =>
            {
                SimpleLoading.Hide();
                if (!ok)
                {
                    Replies.ShowFailure(response, "raid crush listup is failure.");
                    return;
                }
                Replies.Try(
                    "raid crush listup exception. [{0}]",
                    () =>
                    {
                        if (raids.Find(raid => raid.RaidUID == RaidManager.DovuInfo.UID) is { } entry)
                            RaidManager.DovuInfo = new RaidDovuInfo(entry, false);
                        if (RaidManager.DovuInfo.HP > 0)
                        {
                            SceneLoader.LoadLevel(BattleFormationScene.SceneName);
                            SceneLoader.ClearLoadedLevelInfos();
                            SceneLoader.PushPrevLevel(SceneLoader.LobbySceneName, RaidModeScene.SceneName);
                        }
                        else
                            StartRoutine(DelayMoveRaidMode());
                    }
                );
            }
        );
    }

    IEnumerator DelayMoveRaidMode()
    {
        yield return Wait.Seconds(0.1f);
        SceneLoader.LoadLevel(RaidModeScene.SceneName);
        SceneLoader.ClearLoadedLevelInfos();
        SceneLoader.PushPrevLevel(SceneLoader.LobbySceneName, Modes.ChallengeModeScene.SceneName);
    }
}
