using System.Globalization;
using Quillane.Client.ArenaRaid;
using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.Stages;
using Quillane.Client.Theme;
using Quillane.Client.UI;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.BattleUI;

/// <summary>
/// The raid's result: the player's damage on the boss, in all and in this battle. A felled boss leads back to raid
/// mode, by itself after five seconds; a boss still standing leads into its formation again while plays are left.
/// </summary>
public sealed partial class BattleClearRaidScene : BattleClear
{
    public const string SceneName = "BattleClearRaid";
    public const string StarTrigger = "raidPlay";

    /// <summary>Seconds after which a felled boss's result returns to raid mode by itself.</summary>
    const float AutoReturnTime = 5;

    static int m_CurrentHP;

    static BattleClearRaidScene() => Runtime.Defaults(() => m_CurrentHP = default);

    /// <summary>The band of a raid boss's picture that holds the boss, as fractions from its bottom left corner.</summary>
    static readonly Rect BossBand = new(0, 0.52f, 1, 0.45f);

    public override string AdditiveName => SceneName;

    public static int CurrentHP => m_CurrentHP;

    public static void Show(int currentHP)
    {
        m_CurrentHP = currentHP;
        Show(SceneName);
    }

    public static void Hide() => Hide(SceneName);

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
        DisplayBoss();
    }

    /// <summary>The boss, named as its card names it, as the battle left it.</summary>
    void DisplayBoss()
    {
        var culture = CultureInfo.InvariantCulture;
        var boss = RaidManager.DovuInfo;
        bool felled = m_CurrentHP == 0;
        m_BossTitle.Text = string.Format(culture, "Lv.{0} {1}", boss.Level, boss.DovuName);
        var path = DataStorage.Find<RaidMainData>(boss.RaidID)?.TexturePath ?? "";
        m_BossPicture.Texture = path == "" ? null : TextureLookup(path);
        // The boss stands in the upper half of its picture, above the heroines facing it: the panel shows that band.
        m_BossPicture.UvRect = BossBand;
        m_BossState.Text = (felled ? "ui_raid_state_success" : "ui_raid_state_ongoing").FindDescription();
        int full = Math.Max(boss.HPMax, m_CurrentHP);
        m_HPGauge.Value = full > 0 ? m_CurrentHP / (float)full : 0f;
        m_HPText.Text = string.Format(culture, "{0}/{1}", m_CurrentHP, full);
        // A shared boss has no daily count of battles to show beside what is left.
        int left = Math.Max(0, boss.PlayerRemains);
        m_PlaysText.Text =
            boss.ChallengeCountMax > 0
                ? string.Format(culture, "{0}/{1}", left, boss.ChallengeCountMax)
                : string.Format(culture, "{0}", left);
        if (felled)
            return;
        // A boss still standing was no win: the screen is the raid's, not a victory's.
        m_Rays.Color = Palette.Accent.WithAlpha(m_Rays.Color.A);
        m_Title.Gradient = (Color.Hex(0xE6F9FF), Palette.Accent);
    }

    /// <summary>The way back names the tab of the boss; a boss still standing makes the left button a retry.</summary>
    public void DisplayButton()
    {
        m_RaidHomeText.Text = (
            RaidManager.RaidType == eRaidType.Simulation ? "ui_raid_tab_simulation" : "ui_raid_tab_dovucrash"
        ).FindDescription();
        m_Title.Text = (m_CurrentHP == 0 ? "ui_victory" : "ui_raid_result_title").FindDescription();
        m_ModeText.Text = m_RaidHomeText.Text;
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
