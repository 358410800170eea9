/*
 * Counts taps into the battle's CoordinatedAttack and shows what each one reaches. OnStart reads
 * the attack and copies its tap thresholds into m_TargetComboCounts, which CheckComboStep uses up
 * one by one while m_ComboStep moves on. Each tap goes through OnClickComboButton, which updates
 * the current bar before it checks the step. OnFrame drives the countdown, whose end changes
 * nothing here but the text.
 */
using System.Globalization;
using Quillane.Client.Battle;
using Quillane.Client.Core;
using Quillane.Client.UI;

namespace Quillane.Client.BattleUI;

/// <summary>
/// The tapping phase of the combo attack: it counts the taps into the combo attack, flashes an effect and shakes the
/// view on each, fills the rating bars step by step and counts the time down.
/// </summary>
public partial class VantorelAttackComboDisplayer : MonoBase
{
    public EventCamera? m_Camera;
    public SceneObject? m_ComboEffect;
    public SceneObject? m_TouchEffect;
    public SceneObject? m_ShakeTween;
    public ObjectShakeAction[] m_TouchShakeObjects = [];
    public Label m_ComboNumberText = null!;
    public Color[] m_ComboTextTopColors = [];
    public Color[] m_ComboTextBottomColors = [];
    public ProgressBar[] m_ProgressBars = [];
    public SceneObject[] m_GreateObjects = [];
    public SceneObject[] m_PerfectObjects = [];
    public Label m_ComboTimeText = null!;
    public SceneObject[] m_DisableGroups = [];
    protected CoordinatedAttack? m_CoordinatedAttackInfo;
    /// <summary>
    /// Thresholds not yet reached, in the attack's order, the highest first; a working copy, so the
    /// attack's own array stays whole for the bars.
    /// </summary>
    protected readonly List<int> m_TargetComboCounts = [];
    protected SceneObject[] m_ComboEffects = [];
    protected SceneObject[] m_TouchEffects = [];
    protected int m_CurrentComboColorIndex;
    protected TimeSpan m_ComboTime;
    /// <summary>
    /// The bar being filled: -1 until the lowest threshold is reached, then 0 and 1.
    /// </summary>
    protected int m_ComboStep = -1;

    public int ComboStep
    {
        get => m_ComboStep;
        // With two bars a step to 2 stays at 1, so the index remains valid after the top rating.
        set => m_ComboStep = Math.Clamp(value, 0, Math.Max(0, m_ProgressBars.Length - 1));
    }

    public int ComboNumber
    {
        set
        {
            m_ComboNumberText.Object.Parent.Activate();
            m_ComboNumberText.WriteText(value.ToString(CultureInfo.InvariantCulture));
            m_ComboNumberText.ResetTweenAndPlay();
            if (m_ComboTextTopColors.Length == 0 || m_ComboTextBottomColors.Length == 0)
                return;
            m_ComboNumberText.Gradient = (
                m_ComboTextTopColors[m_CurrentComboColorIndex],
                m_ComboTextBottomColors[m_CurrentComboColorIndex]
            );
            // The index wraps at the length of the top colours, so the bottom colours must be at
            // least as many.
            if (++m_CurrentComboColorIndex >= m_ComboTextTopColors.Length)
                m_CurrentComboColorIndex = 0;
        }
    }

    /// <summary>The remaining tapping time, as the countdown shows it.</summary>
    public string ComboTimeText => m_ComboTimeText.Text;

    protected override void OnStart()
    {
        base.OnStart();
        m_Camera.Activate();
        m_CoordinatedAttackInfo = BattleExecutor.InGameController?.CoordinatedAttackInfo;
        m_ComboEffects = FindTouchEffects(m_ComboEffect);
        m_TouchEffects = FindTouchEffects(m_TouchEffect);
        ComboNumber = 0;
        // Showing the 0 has already moved the index on; putting it back lets the first tap begin
        // with the first colour pair.
        m_CurrentComboColorIndex = 0;
        m_ComboTime = TimeSpan.FromSeconds(m_CoordinatedAttackInfo?.FeverTime ?? 0);
        m_TargetComboCounts.AddRange(m_CoordinatedAttackInfo?.TargetComboCounts ?? []);
        // In an enemy's combo the tap area and the hint go away, so the player's taps don't count
        // towards it.
        if (m_CoordinatedAttackInfo is { IsEnemy: true })
            m_DisableGroups.Deactivates();
        WidgetInput.IgnoreAllEvents = WidgetInput.IgnoreKeys = false;
        Touches.MultiTouch = true;
        m_Camera?.AllowMultiTouch = true;
        UpdateComboTime();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        UpdateComboTime();
    }

    protected override void OnCombinedDestroy()
    {
        base.OnCombinedDestroy();
        m_Camera?.AllowMultiTouch = false;
    }

    /// <summary>Bound to the scene's tap area.</summary>
    public void OnClickComboButton()
    {
        if (m_CoordinatedAttackInfo is not { } combo)
            return;
        combo.ComboCount += 1;
        ComboNumber = combo.ComboCount;
        ActiveEffect(m_ComboEffects);
        ActiveEffect(m_TouchEffects);
        m_ShakeTween.ResetTweenAndPlay();
        PlayShake();
        combo.CallEnmeyHit();
        // The bar comes before the step check: on a tap that completes a step, DisplayStepEffect
        // then sets that bar to full and the index moves on.
        UpdateComboProgressBar();
        CheckComboStep();
    }

    public SceneObject[] FindTouchEffects(SceneObject? root)
    {
        if (root is null)
        {
            Debug.LogErrorFormat("not found CoordinatedAttackEffect Resources [{0}]", Environment.StackTrace);
            return [];
        }
        // The effects start hidden, so a search of active children alone would miss them.
        return [.. root.GetAllInChildren<SelfDeactivate>(includeInactive: true).Select(effect => effect.Object)];
    }

    /// <summary>The first effect of the pool that is not showing; none when all are.</summary>
    public void ActiveEffect(SceneObject[] effects)
    {
        if (Array.Find(effects, effect => !effect.ActiveInTree) is { } idle)
        {
            idle.Active = true;
            idle.ResetTweenAndPlay();
        }
    }

    public void PlayShake()
    {
        foreach (var shake in m_TouchShakeObjects)
            shake.Enabled = true;
    }

    /// <summary>Counts down in game time; seconds with at least two digits, a colon and the milliseconds.</summary>
    public void UpdateComboTime()
    {
        // Counting stops once the time is below zero, and FormatTime shows that small negative
        // rest as 00:000.
        if (m_ComboTime >= TimeSpan.Zero)
            m_ComboTime -= TimeSpan.FromSeconds(Clock.Delta);
        m_ComboTimeText.Text = FormatTime(m_ComboTime);
    }

    /// <summary>
    /// The cast cuts the fraction off instead of rounding, and minutes run into the seconds: 12.945
    /// s gives 12:945, 75.5 s gives 75:500.
    /// </summary>
    public static string FormatTime(TimeSpan remaining) =>
        remaining < TimeSpan.Zero
            ? "00:000"
            : string.Format(
                CultureInfo.InvariantCulture,
                "{0:00}:{1:000}",
                (int)remaining.TotalSeconds,
                remaining.Milliseconds
            );

    public void UpdateComboProgressBar()
    {
        var targets = m_CoordinatedAttackInfo?.TargetComboCounts ?? [];
        if (m_ComboStep < 0 || targets.Length < 3 || m_ComboStep >= m_ProgressBars.Length)
            return;
        float count = m_CoordinatedAttackInfo!.ComboCount;
        // With thresholds 30, 20 and 10, a count of 15 at step 0 gives (15 - 10) / (20 - 10) =
        // 0.5, and 25 at step 1 gives (25 - 20) / (30 - 20) = 0.5.
        m_ProgressBars[m_ComboStep].Value =
            m_ComboStep == 0
                ? (count - targets[2]) / (targets[1] - targets[2])
                : (count - targets[1]) / (targets[0] - targets[1]);
    }

    /// <summary>
    /// Handles one threshold a call. With 30, 20 and 10, tap 10 moves the step from -1 to 0 without
    /// an effect, tap 20 shows the great mark and moves to 1, and tap 30 shows the perfect mark.
    /// </summary>
    public void CheckComboStep()
    {
        int count = m_CoordinatedAttackInfo?.ComboCount ?? 0;
        for (int i = 0; i < m_TargetComboCounts.Count; i++)
        {
            if (count < m_TargetComboCounts[i])
                continue;
            // The effect belongs to the step just completed, so it has to run before the step
            // advances.
            DisplayStepEffect();
            ComboStep = m_ComboStep + 1;
            m_TargetComboCounts.RemoveAt(i);
            // Leaving at once also keeps the loop from going on over a list that has just lost an
            // entry.
            return;
        }
    }

    public void DisplayStepEffect()
    {
        if (m_ComboStep < 0)
            return;
        foreach (var shown in m_ComboStep == 0 ? m_GreateObjects : m_PerfectObjects)
        {
            shown.Active = true;
            shown.ResetTweenAndPlay();
        }
        if (m_ComboStep < m_ProgressBars.Length)
            m_ProgressBars[m_ComboStep].Value = 1;
    }
}
