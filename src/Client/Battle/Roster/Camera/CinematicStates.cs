namespace Quillane.Client.Battle;

/// <summary>Asks the acting unit's current skill to play a cinematic screen.</summary>
public class PlayCinematicSkillState : EntryPointState
{
    public eEntryPointType EntryPointType = eEntryPointType.StateEnter;

    protected override eEntryPointType EntryPoint => EntryPointType;

    public string m_CinematicSceneName = "";

    protected override void Act(Animator animator) =>
        StateUnits.Character(animator)?.CurrentSkill?.PlayCinematicScreen(m_CinematicSceneName);
}

/// <summary>Stops the cinematic screen of the acting unit's current skill.</summary>
public class StopCinematicSkillState : EntryPointState
{
    public eEntryPointType EntryPointType = eEntryPointType.StateEnter;

    protected override eEntryPointType EntryPoint => EntryPointType;

    protected override void Act(Animator animator) =>
        StateUnits.Character(animator)?.CurrentSkill?.StopCinematicScreen();
}

/// <summary>On the states of a unit under attack: stops the cinematic screen of the one attacking it.</summary>
public class StopAttackerCinematicSkillState : EntryPointState
{
    public eEntryPointType EntryPointType = eEntryPointType.StateEnter;

    protected override eEntryPointType EntryPoint => EntryPointType;

    protected override void Act(Animator animator) =>
        StateUnits.Character(animator)?.CombatService.Attacker?.CurrentSkill?.StopCinematicScreen();
}

/// <summary>On the states of an attacker: marks which slow-camera sequence its opponent will show if it falls.</summary>
public class PlaySlowCameraState : EntryPointState
{
    public eEntryPointType EntryPointType = eEntryPointType.StateEnter;

    protected override eEntryPointType EntryPoint => EntryPointType;

    public int m_SlowCameraType;

    protected override void Act(Animator animator) => DisplayslowCamera(animator);

    void DisplayslowCamera(Animator animator)
    {
        if (StateUnits.Character(animator)?.CombatService.Opponent is Zedazar { IsAlive: true } opponent)
            opponent.SlowCameraType = m_SlowCameraType;
    }
}
