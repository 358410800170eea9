using System.Globalization;
using Quillane.Client.Battle;
using Quillane.Client.Core;

namespace Quillane.Client.BattleUI;

/// <summary>
/// The boss's bar at the top of the battle display: its name, its hit points and durability as numbers, and bars
/// that trail behind the main ones for a moment before they fall to them.
/// </summary>
public partial class BossHUDDisplayer : HUDDisplayer
{
    public ProgressBar m_HpAniProgressBar = null!;
    public ProgressBar m_CostumeAniProgressBar = null!;

    /// <summary>Seconds of game time before a trailing bar starts to fall.</summary>
    public float m_ProgressAniStartDelaytime = 0.5f;

    /// <summary>Bar units, 0 to 1, a second.</summary>
    public float m_ProgressAniSpeed = 0.5f;
    public Label m_NameText = null!;
    public Label? m_HPText;
    public Label? m_DurabilityText;
    ProgressBar m_BossHpBar = null!;
    ProgressBar m_BossCostumeBar = null!;
    SceneObject m_Durability = null!;
    Routine? m_HpProgressAni;
    Routine? m_CostumeProgressAni;

    public string BossName
    {
        get => m_NameText.Text;
        set => m_NameText.Text = value;
    }

    public override Zedazar? Zedazar
    {
        get => base.Zedazar;
        set
        {
            base.Zedazar = value;
            if (value?.Id.FindCharacterData() is not { } row)
                return;
            BossName = row.Name.FindDescription();
            bool hasCostume = row.CosCrushUseChk == 1;
            m_Durability.ApplyActive(hasCostume);
            m_DurabilityText.ApplyActive(hasCostume);
        }
    }

    public override float HpValue
    {
        set
        {
            base.HpValue = value;
            m_BossHpBar.Value = value;
            if (base.Zedazar is { } boss)
                m_HPText.OrNull()?.Text = Counter(boss.Hp, boss.MaxHp);
            m_HpProgressAni = Trail(m_HpAniProgressBar, value, m_HpProgressAni);
        }
    }

    public override float DurabilityValue
    {
        set
        {
            base.DurabilityValue = value;
            m_BossCostumeBar.Value = value;
            if (base.Zedazar is { } boss)
                m_DurabilityText.OrNull()?.Text = Counter(boss.Durability, boss.MaxDurability);
            m_CostumeProgressAni = Trail(m_CostumeAniProgressBar, value, m_CostumeProgressAni);
        }
    }

    /// <summary>Lowers a trailing bar to the value after the start delay, at the fall speed.</summary>
    public IEnumerator ProgressAni(ProgressBar bar, float value)
    {
        if (m_ProgressAniStartDelaytime > 0)
            yield return Wait.Seconds(m_ProgressAniStartDelaytime);
        while (bar.Value > value)
        {
            bar.Value -= m_ProgressAniSpeed * Clock.Delta;
            yield return null;
        }
        bar.Value = value;
    }

    /// <summary>A rise moves the trailing bar at once; a fall lets it follow, while the display is on.</summary>
    Routine? Trail(ProgressBar bar, float value, Routine? running)
    {
        running?.Stop();
        if (value >= bar.Value)
        {
            bar.Value = value;
            return null;
        }
        return Object.ActiveInTree ? StartRoutine(ProgressAni(bar, value)) : null;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        m_HpAniProgressBar.Value = m_BossHpBar.Value;
        m_CostumeAniProgressBar.Value = m_BossCostumeBar.Value;
        foreach (var bar in (ProgressBar[])[m_BossHpBar, m_BossCostumeBar, m_HpAniProgressBar, m_CostumeAniProgressBar])
        {
            if (bar.Value > 0)
                StartRoutine(ChargeProgress(bar));
        }
    }

    /// <summary>The bar stays at the top of the screen, where the layout put it.</summary>
    protected override void Place() { }

    /// <summary>The bar goes when the boss falls.</summary>
    protected override void OnLateFrame()
    {
        if (base.Zedazar is { IsDead: true })
            Object.Active = false;
    }

    static string Counter(int current, int maximum) =>
        string.Format(CultureInfo.InvariantCulture, "{0}/{1}", current, maximum);
}
