using Quillane.Client.BattleUI;

namespace Quillane.Client.Battle;

/// <summary>
/// Now and then shows a player's normal attack from a dramatic angle: when it strikes a weaker property, or
/// critically, and the rolls pass. Never while the camera is zoomed, nor against a boss.
/// </summary>
public class PlayCinematicNormalSkillState : EntryPointState
{
    public eEntryPointType EntryPointType = eEntryPointType.StateEnter;
    public string m_FirstTypeCinematicSceneName = "";
    public string m_SecondTypeCinematicSceneName = "";
    protected Zedazar? m_Zedazar;
    protected int m_PropertyRatio;
    protected int m_CriticalRatio;
    protected int m_TotalRatio;

    /// <summary>Game seconds after which the screen no longer holds the battle.</summary>
    const float ReleaseDelay = 0.1f;

    protected override eEntryPointType EntryPoint => EntryPointType;

    protected override void Act(Animator animator)
    {
        m_Zedazar = StateUnits.Character(animator) as Zedazar;
        if (m_Zedazar is not { IsAlive: true, TeamId: Team.Ally } zedazar)
            return;
        int zoomStep = UserScreen.Instance?.CameraZoom is { } zoom ? zoom.CurrentZoomStep : -1;
        bool againstBoss = BattleExecutor.CurrentField?.EnemyGroup.Leader is Dovu { DovuType: eDovuType.Boss };
        if (zoomStep != 0 || againstBoss)
            return;
        ReadRatios();
        bool property =
            zedazar.CombatService.Opponent is Zedazar opponent
            && zedazar.IsHigherProperty(opponent)
            && m_PropertyRatio < Draw();
        bool critical = zedazar.IsCriticalCase && m_CriticalRatio < Draw();
        if (!property && !critical)
            return;
        var name =
            property && critical && m_TotalRatio < Draw()
                ? m_SecondTypeCinematicSceneName
                : m_FirstTypeCinematicSceneName;
        zedazar.CurrentSkill?.PlayCinematicScreen(name);
        zedazar.DelayAction(ReleaseDelay, static () => DramaticScreenDisplayer.Displaying = false);
    }

    /// <summary>An integer from 0 to 100, both included, from the engine's generator.</summary>
    static int Draw() => Rng.Range(0, 101);

    void ReadRatios()
    {
        m_PropertyRatio = Setting("attack_camera_attribute") ?? m_PropertyRatio;
        m_CriticalRatio = Setting("attack_camera_critical") ?? m_CriticalRatio;
        m_TotalRatio = Setting("attack_camera_pluse") ?? m_TotalRatio;
    }

    static int? Setting(string alias) => DataStorage.FindSetting(alias)?.Value1;
}
