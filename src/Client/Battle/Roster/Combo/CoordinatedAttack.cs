using Quillane.Client.BattleUI;
using Quillane.Client.Core;

namespace Quillane.Client.Battle;

/// <summary>
/// The Vantorel combo attack: every heroine of the Limiter's side that can act rushes the enemy, the player taps as
/// fast as possible for a few seconds, and one finish blow, stronger the more taps were counted, strikes every enemy
/// heroine. Three cut-in scenes stage it; while it runs the battle holds, its display hides, the field cameras show
/// only white and time runs at the normal speed.
/// </summary>
public class CoordinatedAttack : Script
{
    public float m_AllyGroupCastDelayTime = 0.2f;
    public float m_AllyGroupDashDelayTime = 0.2f;
    public float m_EnemyGroupFinishHitDelayTime = 0.1f;
    public float m_FinishDelayTime = 0.5f;
    public float m_AllyGroupRushSpeed = 1.0f;
    public int m_EnemyHitIconProbability = 30;
    public float m_Force = 3500;
    public float m_Angle = 45;
    public string m_CastScene = "";
    public string m_ComboScene = "";
    public string m_FinishScene = "";
    public int[] m_TargetComboCounts = [];
    bool m_FeverMode;
    Limiter? m_Limiter;
    int m_ComboOffset;
    PlayerGroup? m_AllyGroup;
    PlayerGroup? m_EnemyGroup;
    readonly List<Zedazar> m_Attackers = [];
    int m_ComboCount;
    Action? m_ComboFinishAction;
    int m_FeverTime;
    readonly List<CameraInfo> m_FildCameraInfo = [];
    Camera[] m_FildCamers = [];
    VantorelSkillData? m_VantorelSkillData;
    Routine? m_EnemyHit;
    readonly CharacterDamaged m_DamageMotion = new();
    readonly ForceMotion m_MotionForce = new();
    float m_CurrentTimeScale;

    public int[] TargetComboCounts => m_TargetComboCounts;
    public bool IsFeverMode => m_FeverMode;

    public Limiter? Limiter
    {
        set
        {
            m_Limiter = value;
            m_VantorelSkillData = value?.CurrentSkill is { } skill
                ? DataStorage.Find<VantorelSkillData>(skill.Id)
                : null;
            m_FeverTime = m_VantorelSkillData?.FeverTime ?? 0;
        }
    }

    public int ComboCount
    {
        get => m_ComboCount;
        set => m_ComboCount = value;
    }

    public Action? ComboFinishAction
    {
        set => m_ComboFinishAction = value;
    }

    public int FeverTime => m_FeverTime;

    public int LeaderId => m_AllyGroup?.Leader?.Id ?? 0;

    public bool IsEnemy => m_Limiter is { TeamId: Team.Enemy };

    /// <summary>The heroines that take part, in group order.</summary>
    public IReadOnlyList<Zedazar> Attackers => m_Attackers;

    protected override void OnFirstFrame()
    {
        if (DataStorage.FindSetting("vantorel_comboOffset") is { } row)
            m_ComboOffset = row.Value1;
    }

    public void StartCoordinatedAttack()
    {
        if (m_Limiter is not { } limiter || BattleExecutor.CurrentField is not { } field)
            return;
        m_CurrentTimeScale = Clock.Scale;
        Clock.Scale = 1;
        ClearCombo();
        (m_AllyGroup, m_EnemyGroup) =
            limiter.TeamId == Team.Ally ? (field.AllyGroup, field.EnemyGroup) : (field.EnemyGroup, field.AllyGroup);
        foreach (var heroine in m_AllyGroup.AliveZedazars.OfType<Zedazar>())
        {
            if (heroine.AbnormalPoint.HasImpossibleAction)
                continue;
            heroine.CombatService.Opponents = null;
            heroine.ChangeLayer("Attacker");
            m_Attackers.Add(heroine);
        }
        limiter.StartRoutine(Cast(limiter, field));
    }

    void ClearCombo()
    {
        m_Attackers.Clear();
        m_ComboCount = 0;
    }

    IEnumerator Cast(Limiter limiter, BattleField field)
    {
        m_FeverMode = true;
        SceneBase.Updater.HoldOn = true;
        BattleExecutor.InGameController?.UserScreen?.HideScreen();
        BlankFieldCameras(field);
        OpenCutIn(
            limiter,
            m_CastScene,
            () =>
            {
                StartRoutine(Tapping(limiter));
                m_EnemyHit = StartRoutine(EnemyHit());
            }
        );
        yield return Wait.Seconds(m_AllyGroupCastDelayTime);
        yield return limiter.StartRoutine(Rush());
    }

    /// <summary>
    /// Opens a cut-in whose end moves the attack on. A scene that cannot be opened never ends, so its completion runs
    /// at once and the attack still reaches the end of the Limiter's turn.
    /// </summary>
    static void OpenCutIn(Limiter limiter, string scene, Action onComplete)
    {
        if (limiter.CurrentSkill is { } skill && SceneCatalogue.Contains(scene))
        {
            DramaticScreenDisplayer.CompleteAction = onComplete;
            skill.PlayCinematicScreen(scene);
            return;
        }
        Debug.LogErrorFormat("The combo's cut-in scene \"{0}\" cannot be opened.", scene);
        DramaticScreenDisplayer.CompleteAction = null;
        onComplete();
    }

    void BlankFieldCameras(BattleField field)
    {
        m_FildCamers = field.FieldCamera?.Object.GetAllInChildren<Camera>(includeInactive: true).ToArray() ?? [];
        m_FildCameraInfo.Clear();
        foreach (var camera in m_FildCamers)
        {
            m_FildCameraInfo.Add(
                new CameraInfo { BackGroundColor = camera.Background, CullingMask = camera.CullingMask }
            );
            camera.Background = Color.White;
            camera.Clear = ClearMode.Color;
            camera.CullingMask = 0;
        }
    }

    void RestoreFieldCameraInfo()
    {
        for (int i = 0; i < m_FildCamers.Length && i < m_FildCameraInfo.Count; i++)
        {
            var camera = m_FildCamers[i];
            if (!camera.Exists())
                continue;
            camera.Background = m_FildCameraInfo[i].BackGroundColor;
            camera.Clear = m_FildCameraInfo[i].ClearMode;
            camera.CullingMask = m_FildCameraInfo[i].CullingMask;
        }
    }

    /// <summary>
    /// The dashes. One saved speed serves every heroine, so each restore takes whatever it holds at that moment.
    /// </summary>
    IEnumerator Rush()
    {
        float savedSpeed = 0;
        foreach (var heroine in m_Attackers)
        {
            heroine.Animator?.SetFloat("Speed", 0);
            heroine.Animator?.SetTrigger("CoordinatedAttack");
            var target = m_EnemyGroup!.Object.Position;
            if (heroine.FindAction("rush") is Rush rush)
            {
                savedSpeed = rush.Speed;
                rush.Speed = m_AllyGroupRushSpeed;
                rush.TargetPosition = target;
                rush.OnMoveDone = () =>
                {
                    rush.Speed = savedSpeed;
                    heroine.Animator?.ResetTrigger("Attack");
                };
            }
            yield return Wait.Seconds(m_AllyGroupDashDelayTime);
        }
        yield return Wait.Seconds(1.0f);
        foreach (var heroine in m_Attackers)
        {
            if (heroine.FindAction("rush") is not Rush rush)
                continue;
            rush.Speed = savedSpeed;
            if (heroine.Place is { } place)
                rush.TargetPosition = place.Point;
        }
    }

    IEnumerator Tapping(Limiter limiter)
    {
        StopStun();
        limiter.CurrentSkill?.PlayCinematicScreen(m_ComboScene);
        CombackPlace();
        yield return Wait.Seconds(m_FeverTime);
        if (m_ComboFinishAction is { } finish)
        {
            m_ComboFinishAction = null;
            finish();
        }
        if (m_EnemyHit is { } hit)
        {
            StopRoutine(hit);
            m_EnemyHit = null;
        }
        OpenCutIn(limiter, m_FinishScene, () => StartRoutine(Restore(limiter)));
        yield return Wait.Seconds(m_EnemyGroupFinishHitDelayTime);
        MakeHit(limiter);
        MakeAbnormal(limiter);
        yield return Wait.Seconds(1.0f);
        while (SceneBase.Updater is { HoldOn: true })
            yield return null;
        limiter.StopTurn();
    }

    void StopStun()
    {
        var stun = new StunMotion();
        foreach (var heroine in m_EnemyGroup?.AliveZedazars ?? [])
        {
            if (heroine is IDamageActor actor)
                stun.Stop(actor);
        }
    }

    void CombackPlace()
    {
        foreach (var heroine in m_Attackers)
            heroine.Animator?.SetTrigger("CoordinatedAttack");
    }

    IEnumerator EnemyHit()
    {
        foreach (var heroine in m_EnemyGroup?.AliveZedazars ?? [])
        {
            if (heroine is Actor { Animator: { } animator } && !animator.CurrentState.IsTag("damage"))
                PlayHitMotion(heroine);
        }
        yield return null;
    }

    public void PlayHitMotion(IPlayer player)
    {
        if (player is not IDamageActor actor)
            return;
        m_DamageMotion.DamageMotionType = Rng.Value > 0.5f ? DamageMotionType.WeakType : DamageMotionType.LightType;
        m_DamageMotion.Play(actor);
        // 0 to 99 against the threshold, inclusive: a threshold of 30 shows the icon 31 times in a hundred.
        if (
            (player as Actor)?.AnimationEventController is CharacterEventController controller
            && Rng.Range(0, 100) <= m_EnemyHitIconProbability
        )
            controller.MakeSpecialAttackIcon();
    }

    /// <summary>One hit reaction on a random living enemy heroine; the combo scene asks for one on every tap.</summary>
    public void CallEnmeyHit()
    {
        var alive = m_EnemyGroup?.AliveZedazars ?? [];
        if (alive.Length > 0)
            PlayHitMotion(alive[Rng.Range(0, alive.Length)]);
    }

    /// <summary>The finish blow's hit points and costume damage, as every living enemy heroine takes them.</summary>
    public (int Damage, int Durability) FinishDamage(Limiter limiter) =>
        FinishDamage(
            [.. (m_AllyGroup?.AliveZedazars ?? []).OfType<Zedazar>()],
            m_Attackers.Count,
            limiter.Attribute.VantorelAbilityValue(eAttributeAbilityType.BasicDamegeIncrease),
            limiter.Attribute.VantorelAbilityValue(eAttributeAbilityType.TapDamegeIncrease),
            m_ComboCount,
            m_ComboOffset
        );

    /// <summary>
    /// The blow from the average attack and costume attack of every living heroine of the side, the basic and tap
    /// increases in per cent, and the number of heroines that rushed. Single precision until each rounding.
    /// </summary>
    public static (int Damage, int Durability) FinishDamage(
        IReadOnlyList<Zedazar> allies,
        int attackers,
        float basic,
        float tap,
        int comboCount,
        int comboOffset
    )
    {
        int n = allies.Count;
        float attack = 0,
            costume = 0;
        foreach (var heroine in allies)
        {
            attack += heroine.Ap;
            costume += heroine.CostumeAp;
        }
        float ratio = ComboRatio(comboCount, comboOffset);
        float p = n > 0 ? attack / n : 0;
        int m = ToInt32(p + p * basic * 0.01f);
        float b = p * ratio;
        int o = ToInt32(b + b * tap * 0.01f);
        float q = n > 0 ? costume / n : 0;
        float qb = q + q * basic * 0.01f;
        int r = ToInt32(qb);
        float e = qb * ratio;
        int t = ToInt32(e + e * tap * 0.01f);
        return ((m + o) * (attackers + 5) / 10, (r + t) * (attackers + 5) / 10);
    }

    /// <summary>
    /// The share of the tap bonus: count / (offset + count). With no taps and no offset there is nothing to share, and
    /// the finish blow must not be worked out from a number that is not one.
    /// </summary>
    public static float ComboRatio(int count, int offset) => offset + count == 0 ? 0 : (float)count / (offset + count);

    static int ToInt32(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);

    void MakeHit(Limiter limiter)
    {
        var (damage, durability) = FinishDamage(limiter);
        m_MotionForce.Force = m_Force;
        m_MotionForce.Angle = m_Angle;
        foreach (var heroine in (m_EnemyGroup?.AliveZedazars ?? []).OfType<Zedazar>())
        {
            var blow = new CustomeDamage(heroine, damage, durability);
            heroine.Damaged(blow);
            heroine.Ravaged(blow);
            heroine.DisplayCostumeCrush();
            m_MotionForce.Play(heroine);
            m_DamageMotion.DamageMotionType =
                Rng.Value > 0.5f ? DamageMotionType.StrongType : DamageMotionType.HeavyType;
            m_DamageMotion.Play(heroine);
            heroine.CounterAttack = false;
        }
    }

    void MakeAbnormal(Limiter limiter)
    {
        int id = limiter.Attribute.VantorelSkillAbnormalId(eAttributeAbnormalType.Debuff);
        if (id <= 0 || id.FindBuffData() is not { } row)
            return;
        foreach (var heroine in m_EnemyGroup?.AliveZedazars ?? [])
        {
            heroine.AbnormalPoint.ApplyAbnormal(
                new AbnormalPowerPoint.AbnormalArgs
                {
                    AbnormalId = row.ID,
                    TurnCount = m_VantorelSkillData?.BurstDeBuffTurnCount ?? 0,
                    Master = limiter,
                    Slave = heroine,
                }
            );
        }
    }

    IEnumerator Restore(Limiter limiter)
    {
        RestoreFieldCameraInfo();
        yield return Wait.Seconds(m_FinishDelayTime);
        limiter.CurrentSkill?.StopCinematicScreen();
        foreach (var heroine in (m_AllyGroup?.AliveZedazars ?? []).OfType<Zedazar>())
        {
            heroine.ChangeLayer("Character");
            if (heroine.Place is { } place)
                heroine.Object.Position = place.Point;
        }
        SceneBase.Updater.HoldOn = false;
        BattleExecutor.InGameController?.UserScreen?.ShowScreen();
        m_FeverMode = false;
        // The combo may have begun in a hit's slow motion, which it cut short: the battle goes on at the player's
        // speed.
        Clock.Scale = UserScreen.Instance?.CurrentBattleSpeedStepValue ?? m_CurrentTimeScale;
    }
}
