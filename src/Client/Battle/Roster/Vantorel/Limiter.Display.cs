using Quillane.Client.BattleUI;
using Quillane.Client.Core;
using Quillane.Client.UI;

namespace Quillane.Client.Battle;

// The ally Limiter's energy on the battle display: three bars, a percentage, a glow, the level and two buttons.
public partial class Limiter
{
    /// <summary>Binds the display's energy bars and buttons to the ally Limiter.</summary>
    public virtual void ApplyDisplay(UserScreen? userScreen)
    {
        if (TeamId != Team.Ally || userScreen is null)
            return;
        m_UserScreen = userScreen;
        userScreen.ShowVantorelPanel(true);
        m_EnergeProgress = userScreen.VantorelProgress;
        m_EnergeText = userScreen.VantorelText;
        m_EnergeGlow = userScreen.VantorelEnergyGlow;
        m_VantorelButtons = userScreen.VantorelButtons;
        m_VantorelWaitButtons = userScreen.VantorelWaitButtons;
        foreach (var bar in m_EnergeProgress)
        {
            bar.Changed.Clear();
            bar.Changed.Add(OnChangedEnergeProgress);
        }
        if (m_VantorelButtons.Length > 1)
        {
            m_VantorelButtons[0].Clicked.Clear();
            m_VantorelButtons[0].Clicked.Add(OnClickVantorel);
            m_VantorelButtons[1].Clicked.Clear();
            m_VantorelButtons[1].Clicked.Add(OnClickCoordinatedAttack);
        }
        // The energy brought into the battle has been called out before; only what is charged here is.
        m_CalledLevel = m_VantorelEnergy / m_StepMaxVantorelEnergy;
        ResetEnergy();
        bool usable = m_Attribute.CanUseVantorel();
        if (userScreen.VantorelProgressGroup.Length > 1)
        {
            userScreen.VantorelProgressGroup[0].ApplyActive(usable);
            userScreen.VantorelProgressGroup[1].ApplyActive(!usable);
        }
    }

    /// <summary>The bars, then the percentage of the bar being filled (100 when full).</summary>
    public void ResetEnergy()
    {
        if (m_EnergeText is null)
            return;
        ResetEnergeProgress();
        int percent =
            m_VantorelEnergy >= m_MaxVantorelEnergy ? 100
            : EnergeLevel < m_EnergeProgress.Length ? (int)(m_EnergeProgress[EnergeLevel].Value * 100)
            : 0;
        m_EnergeText.Text = percent.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void ResetEnergeProgress()
    {
        int level = EnergeLevel;
        for (int i = 0; i < m_EnergeProgress.Length; i++)
        {
            float value =
                i < level ? 1.0f
                : i > level ? 0.0f
                : Enough ? 1.0f
                : (float)(m_VantorelEnergy % m_StepMaxVantorelEnergy) / m_StepMaxVantorelEnergy;
            UpdateEnergeProgress(i, value);
        }
    }

    public void UpdateEnergeProgress(int index, float value)
    {
        if (TeamId != Team.Ally || index >= m_EnergeProgress.Length)
            return;
        foreach (var bar in m_EnergeProgress[index].Object.GetAll<ProgressBar>())
            bar.Value = value;
    }

    /// <summary>The steps of energy charged when the gauge last called out.</summary>
    int m_CalledLevel;

    // Any change of a bar: below one step the glow, the buttons and the level go; from one step on they show.
    void OnChangedEnergeProgress()
    {
        if (m_UserScreen is not { } screen)
            return;
        int level = m_VantorelEnergy / m_StepMaxVantorelEnergy;
        // Each step charged makes the gauge call out once.
        if (level > m_CalledLevel)
            screen.LimiterHUD?.ShowVantorelEffect();
        m_CalledLevel = level;
        if (m_VantorelEnergy < m_StepMaxVantorelEnergy)
        {
            m_EnergeGlow.Deactivate();
            foreach (var root in screen.VantorelButtonsRoots)
                root.Deactivate();
            screen.VantorelLevelTextRoot.Deactivate();
            return;
        }
        if (m_EnergeGlow is { Active: false } glow)
        {
            glow.Activate();
            foreach (var root in screen.VantorelButtonsRoots)
            {
                root.Activate();
                root.ResetTweenAndPlay();
            }
            screen.VantorelLevelTextRoot.Activate();
        }
        screen
            .VantorelLevelText
            ?.Text = (m_VantorelEnergy / m_StepMaxVantorelEnergy).ToString(
                System.Globalization.CultureInfo.InvariantCulture
            );
    }

    void OnClickVantorel()
    {
        if (!StepEnough)
        {
            Debug.Log("Not enough vantorel energy.");
            return;
        }
        m_Attribute.IsCoordinatedAttack = false;
        UseVantorel();
    }

    void OnClickCoordinatedAttack()
    {
        if (!StepEnough)
        {
            Debug.Log("Not enough vantorel energy.");
            return;
        }
        if (!canCoordinatedAttack())
        {
            Notice.DisplayTableText("battle_msg_vantorel_error_1");
            return;
        }
        if (!CanStartCoordinatedAttack)
        {
            Notice.DisplayUnavailable("CoordinatedAttack");
            return;
        }
        m_Attribute.IsCoordinatedAttack = true;
        UseVantorel();
    }
}
