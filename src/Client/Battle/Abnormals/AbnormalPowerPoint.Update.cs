namespace Quillane.Client.Battle;

public sealed partial class AbnormalPowerPoint
{
    /// <summary>
    /// Ages the effects at the side change after the carrier's side has acted: every running effect of a living
    /// heroine acts and counts down, then the ones that ran out or whose carrier has fallen end. Walks a copy, so an
    /// effect added meanwhile waits for the next pass.
    /// </summary>
    public void UpdateTurnBaseMachine()
    {
        var snapshot = m_Abnormals.ToArray();
        if (snapshot.Length == 0)
            return;
        foreach (var machine in snapshot)
            if (
                machine is TurnBaseStateMachine and not VantorelStateMachine
                && machine.StillWork
                && machine.Slave is Zedazar { Hp: > 0 } zedazar
            )
            {
                machine.DoWork();
                zedazar.BattleHUD?.PlayCachedActions();
            }
        foreach (var machine in snapshot)
            if (
                machine is TurnBaseStateMachine { StillWork: true } turn
                && (turn.IsClear || turn.Slave?.IsDead == true)
            )
                turn.ShutDown();
    }
}
