using Quillane.Client.Battle;

namespace Quillane.Client.BattleUI;

/// <summary>A skill card of the battle display: it shows one heroine, and a tap sends her to attack.</summary>
public partial class SkillButton : MonoBase
{
    InGameController? m_InGameController;
    Zedazar? m_Zedazar;
    bool m_Disabled;

    // The heroine whose skills the picker shows.
    Zedazar? m_SkillsOf;

    public InGameController? InGameController
    {
        set => m_InGameController = value;
    }

    public Zedazar? Zedazar
    {
        get => m_Zedazar;
        set => m_Zedazar = value;
    }

    /// <summary>Shows the heroine, or the empty frame.</summary>
    public void Init() => Refresh();

    public void Reset()
    {
        m_Disabled = false;
        Refresh();
    }

    public void DisableButton()
    {
        m_Disabled = true;
        Refresh();
    }

    public bool ShowsATypeSkill { get; private set; } = true;
    public bool ShowsBTypeSkill { get; private set; } = true;

    public void DisplayATypeSkill(bool show) => ShowsATypeSkill = show;

    public void DisplayBTypeSkill(bool show) => ShowsBTypeSkill = show;

    public void ShowSkillCoolTimeEffect() => m_CoolTimeEffect?.ResetTweenAndPlay();

    public void MakeFireMode() => Refresh();

    /// <summary>The heroine casts her normal skill in the order the cards were tapped.</summary>
    public void OnClickCard()
    {
        if (m_SelectMode)
        {
            OnReleaseSelectMode();
            return;
        }
        if (m_Disabled || m_Zedazar is not { IsAlive: true } heroine || heroine.Pick || heroine.BeCounted)
            return;
        if (UserScreen.Instance is { Lock: true } || m_InGameController is not { IsBlueTurn: true })
            return;
        heroine.SkillCabinet?.ApplyNormal();
        heroine.Pick = true;
        Refresh();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (m_SkillsOf != m_Zedazar && m_Zedazar?.SkillCabinet is not null)
        {
            m_SkillsOf = m_Zedazar;
            SetUpSkills();
        }
        Refresh();
    }
}
