using Quillane.Client.BattleUI;
using Quillane.Client.Core;

namespace Quillane.Client.Battle;

/// <summary>
/// The controller of a battle scene: it owns the waves in play order, the battle's seeded generator and record,
/// starts one wave at a time and moves on, or ends the game, when the current one has finished.
/// </summary>
public partial class InGameController : Script, ITurnSource
{
    public bool IsBlueTurn { get; set; }
    public bool IsRedTurn { get; set; }
    bool m_NowPlaying;
    public bool IsClear;
    public bool IsDefeat;
    public BattleLocator[] Locators = [];
    public SkillButton[] SkillButtons = [];
    BattleField[] m_Fields = [];
    float m_ChangeCombatDelayTime = 1.0f;
    int m_CurrentFieldIndex;
    UserScreen? m_UserScreen;
    UserInventory? m_UserInventory;
    public int BeginGameDialogId;
    public int EndGameDialogId;
    public int m_BeginBuffId;
    public int m_BeginBuffTurnCount;
    public int m_TargetBuffCount;
    int m_ClearScore;
    protected int m_VantorelEnergy;
    Routine? onRetryBattleReward;
    int m_RetryBattleRewardCount = 5;
    readonly BattleInformation m_BattleInformation = new();
    FastRandom m_FastRandom = new(0);
    AttackerIndicator? m_AttackerIndicator;
    ChangeCharacterTint? m_ChangeCharacterTint;
    AutoGameController? m_AutoGameController;
    string m_BossBGM = "";

    public bool NowPlaying
    {
        get => m_NowPlaying;
        set => m_NowPlaying = value;
    }

    public BattleField[] Fields
    {
        get => m_Fields;
        set => m_Fields = value;
    }

    public float ChangeCombatDelayTime
    {
        get => m_ChangeCombatDelayTime;
        set => m_ChangeCombatDelayTime = value;
    }

    public int CurrentFieldIndex => m_CurrentFieldIndex;
    public UserScreen? UserScreen => m_UserScreen.OrNull();

    public UserInventory? UserInventory
    {
        get => m_UserInventory;
        set => m_UserInventory = value;
    }

    public BattleInformation BattleInformation => m_BattleInformation;
    public FastRandom FastRandom => m_FastRandom;
    public AttackerIndicator? AttackerIndocatorInfo => m_AttackerIndicator.OrNull();
    public ChangeCharacterTint? ChangeCharacterTintInfo => m_ChangeCharacterTint.OrNull();
    public AutoGameController? AutoGameCtrl => m_AutoGameController.OrNull();
    public int ClearScore => m_ClearScore;
    public int VantorelEnergy => m_VantorelEnergy;

    public BattleField? CurrentField => m_CurrentFieldIndex < m_Fields.Length ? m_Fields[m_CurrentFieldIndex] : null;
    public BattleField? PrevField => m_CurrentFieldIndex < 1 ? null : m_Fields[m_CurrentFieldIndex - 1];
    public bool IsLastField => m_Fields.Length == m_CurrentFieldIndex + 1;
    public bool IsFirstField => m_CurrentFieldIndex == 0;

    public void AssignPlayers() => AssignToPlace();

    public void ArrangePlayers() => ArrangePlace();

    public void GoAwayPlayers() => GoAwayToPlace();

    /// <summary>Puts the user's units on the current wave by the formation of their number; the Limiter on 5.</summary>
    public virtual void AssignToPlace()
    {
        var field = CurrentField!;
        foreach (var locator in Locators)
        {
            if (locator.Player is { IsAlive: true } player && PlaceOf(locator.Order, player, field) is { } place)
                player.Place = place;
        }
        field.AllyGroup.CollectPlayers();
        field.EnemyGroup.CollectPlayers();
        field.AllyGroup.EnablePhysics();
        field.EnemyGroup.EnablePhysics();
    }

    /// <summary>The place of the unit of a locator's order on a wave: a heroine's by the formation of the party's size.</summary>
    ActorPlace? PlaceOf(int order, Player player, BattleField field)
    {
        var formation = FieldFormations.FindFormationByCount(m_UserInventory?.UserActors.Length ?? Locators.Length);
        int slot = player is Zedazar && order < formation.Length ? formation[order] : order;
        return slot < field.AllyGroup.Places.Length ? field.AllyGroup.Places[slot] : null;
    }

    public virtual void ArrangePlace()
    {
        var field = CurrentField!;
        foreach (var place in field.AllyGroup.Places)
            place.Arrange();
        foreach (var place in field.EnemyGroup.Places)
            place.Arrange();
    }

    public virtual void GoAwayToPlace()
    {
        foreach (var place in CurrentField!.AllyGroup.Places)
            place.GoAway();
    }

    /// <summary>The next wave, through the display's curtain.</summary>
    /// <summary>
    /// The next wave behind the curtain. A friend's swap armed as the old wave ended (a heroine fell on its last turn)
    /// goes with it, so that the friend comes in at the new wave's first turn step.
    /// </summary>
    public virtual void MoveToNextPlace()
    {
        var finished = CurrentField;
        m_CurrentFieldIndex++;
        if (finished?.OnUpdateTurn is { } armed && CurrentField is { } next)
        {
            next.OnUpdateTurn ??= armed;
            finished.OnUpdateTurn = null;
        }
        UserScreen?.PlayCurtainTime(this);
    }

    public virtual void ShowZedazarHUD()
    {
        CurrentField?.AllyGroup.ShowHUD();
        CurrentField?.EnemyGroup.ShowHUD();
    }

    /// <summary>The round banner, the heroines' displays and, on the first wave, the start-of-battle buff.</summary>
    public virtual void DisplayRound()
    {
        UserScreen?.DisplayRound(m_CurrentFieldIndex);
        ShowZedazarHUD();
        if (IsFirstField)
        {
            StartRoutine(ApplyGroupBuff());
            if (Defines.BattleSpeedStep > 0)
                UserScreen?.ChangeBattleSpeed();
        }
        AutoGameCtrl?.StartBattle();
    }

    /// <summary>Called by the display once the stage caption is done.</summary>
    public virtual void StartGame() =>
        ShowBattleDialog(
            BeginGameDialogId,
            () =>
            {
                PlayStageBGM();
                ApplyAutoPlay(PrefsStore.GetInt(AutoPlayKey, 0) == 1);
                CurrentField?.StartBattle();
            }
        );

    public const string AutoPlayKey = "AutoPlay";

    public void ApplyAutoPlay(bool isOn)
    {
        m_AutoGameController ??= Object.Add<AutoGameController>();
        m_AutoGameController.AutoPlay = isOn;
        UserScreen?.AutoPlay = isOn;
        PrefsStore.SetInt(AutoPlayKey, isOn ? 1 : 0);
        if (!IsBlueTurn || CurrentField is not { } field)
            return;
        if (isOn)
            field.EnemyGroup.HidePropertyIndicator();
        else if (field.EnemyGroup.IndicatedTarget is Zedazar { PropertyIndicator: { } indicator })
            indicator.Indicator.Activate();
        else if (field.EnemyGroup.IndicatedTarget is null)
            field.EnemyGroup.ShowPropertyIndicator();
    }

    public void PlayStageBGM()
    {
        if (!StageId.IsAssigned())
            return;
        string? music = m_BossBGM.IsValidText() ? m_BossBGM : StageExtensions.FindStageData(StageId)?.StageBGM;
        if (music.IsValidText())
            BGMPlayer.Play(BGMSnapType.Battle, music, true, Defines.BGMTransitionTime);
    }

    public void ApplyBossBGM(string bgm) => m_BossBGM = bgm;

    /// <summary>Every status effect of the user's living units ends.</summary>
    public void ClearAbnormal()
    {
        foreach (var locator in Locators)
        {
            if (locator.Player is { IsDead: false } player)
                player.AbnormalPoint.ClearAbnormal();
        }
    }

    protected override void OnWake()
    {
        BattleExecutor.Initialize(this);
        m_FastRandom = new FastRandom(RandomSeed);
        m_AttackerIndicator = Get<AttackerIndicator>();
        m_ChangeCharacterTint = Get<ChangeCharacterTint>();
        m_AutoGameController = Get<AutoGameController>();
        foreach (var field in m_Fields)
            field.Object.Active = false;
        if (Defines.UseStageTableLayout)
        {
            ApplyFieldEnemiesLayout();
            ApplyFieldEnvironmentEffect();
        }
        App.KeepsScreenAwake = true;
    }

    protected override void OnFirstFrame()
    {
        m_UserScreen = UserScreen.Instance;
        if (m_UserScreen.IsNotNull())
        {
            SkillButtons = m_UserScreen.UserButtons;
            foreach (var button in SkillButtons)
                button.InGameController = this;
        }
        foreach (var field in m_Fields)
        {
            field.Init(this);
            if (Defines.ForceKillAllEnemies)
                field.OnUpdateTurn = () => KillEveryEnemy(field);
        }
        ApplyPropertyDamageRate();
        ApplyDialogUnits();
        BindingZedazars();
        InitUserScreen();
        ApplyGroundEffect();
        if (LevelBase.Loader is { } loader)
        {
            loader.StopWatch.Stop();
            Debug.Log("LevelBase Load Time: " + loader.StopWatch.Elapsed.Milliseconds);
        }
    }

    public virtual void InitUserScreen()
    {
        if (UserScreen is not { } screen)
            return;
        screen.ScreenCamera.Activate();
        screen.DisplayEpisode(this);
        screen.SetCameraRotatorParent(CurrentField?.FieldCameraParent);
    }

    protected override void OnFrame()
    {
        if (!m_NowPlaying || CurrentField is not { Finish: true } field)
            return;
        AutoGameCtrl?.FinishedBattle();
        if (field.Clear && !IsLastField)
            MoveToNextPlace();
        else
            FinishGame();
    }

    protected override void OnDestroyed()
    {
        BattleExecutor.Forget(this);
        UserScreen?.ResetBattleSpeed();
        if (SceneBase.Updater is { } updater)
            updater.HoldOn = false;
        // The screen may sleep again once the battle is over, when the player allows it.
        if (Defines.UseScreenSave)
            App.KeepsScreenAwake = false;
        ClearAbnormal();
    }

    static void KillEveryEnemy(BattleField field)
    {
        foreach (var player in field.EnemyGroup.Players)
        {
            player.Hp = 0;
            if (player.Hp < 1)
                player.Die();
        }
    }

    /// <summary>The stage's dialogue, then the action; with no dialogue, the action at once.</summary>
    internal static void ShowBattleDialog(int dialogId, Action onClose) =>
        Story.BattleDialogScene.Show(dialogId, onClose, false);
}
