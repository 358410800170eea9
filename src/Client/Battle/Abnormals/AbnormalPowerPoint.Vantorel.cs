using Quillane.Client.Core;

namespace Quillane.Client.Battle;

public sealed partial class AbnormalPowerPoint
{
    /// <summary>
    /// One roll of 0 to 99 serves both tests: the lock lands exactly when the slave's resistance &lt; roll &lt;
    /// restriction. The running lock codes end first, whatever the roll.
    /// </summary>
    /// <param name="restriction">Per cent.</param>
    public void ApplyVantorel(int vantorelId, string? effectName, ICharacter? slave, int restriction, int turnCount)
    {
        if (HasVantorelAbnormal)
            RemoveAbnormalCode(AbnormalType.StopMovingVantorel, false);
        var roll = BattleDraws.Next(100);
        if (roll >= restriction)
        {
            if (slave is Zedazar missed)
                missed.DamageText?.ShowAbnormalText("Vantorel_fail".FindDescription(), "");
            return;
        }
        if (slave is not Zedazar zedazar)
        {
            Debug.LogErrorFormat("not found Zedazar = {0}\n{1}", slave, Environment.StackTrace);
            return;
        }
        if (roll <= zedazar.VantorelResist)
        {
            zedazar.DamageText?.ShowAbnormalText("Vantorel_buff".FindDescription(), "");
            return;
        }
        var effect = ApplyAbnormalEffects(effectName, zedazar);
        m_Abnormals.Add(
            new VantorelStateMachine
            {
                AbnormalId = vantorelId,
                Master = null,
                Slave = zedazar,
                BuffType = eBuffType.Vantorel,
                TurnCount = turnCount,
                KeepFxReference = effect,
            }
        );
        MotionStun.Play(zedazar);
    }

    /// <summary>Adds an extra row's codes, icon and text to the running lock of that id, past every resistance.</summary>
    public void ApplyVantorelAbnormal(int vantorelId, ICharacter? slave, BuffData buffData)
    {
        if (FindAnormalMachine(vantorelId) is not VantorelStateMachine machine || slave is null)
            return;
        var icon = ApplyAbnormalIcon(buffData, slave, -1);
        PlayAbnormalText(buffData, slave);
        MakeVantorelAbnormalCodes(machine, buffData, slave);
        // Only the newest icon is kept, so the one it replaces leaves the bars rather than stay there for good.
        if (machine.Icon is { } replaced && icon is not null)
        {
            (slave as IHUDPlayer)?.BattleHUD?.DestroyHUDIcon(replaced);
            replaced.Object.Destroy();
        }
        machine.Icon = icon;
    }

    /// <summary>The lock has no applier, so the entries that would read one are left out.</summary>
    public void MakeVantorelAbnormalCodes(VantorelStateMachine machine, BuffData buffData, ICharacter slave) =>
        MakeAbnormalCodes(machine, buffData, null, slave);

    /// <summary>Fires a kept effect by its path; the lock neither tints nor changes the face.</summary>
    public SceneObject? ApplyAbnormalEffects(string? effectName, ICharacter slave)
    {
        if (!effectName.IsValidText())
            return null;
        if (Resources.Find<SceneObject>(effectName) is not { } template)
        {
            Debug.LogWarning("vantorel state effect: keep fx is not valid.");
            return null;
        }
        slave.AnimationEventController?.Fire(template);
        return template;
    }

    /// <summary>One draw for every lock in the list, ended ones included.</summary>
    /// <param name="momentNeutralize">Per cent.</param>
    public void NeutralizeVantorel(int momentNeutralize)
    {
        foreach (var machine in m_Abnormals.OfType<VantorelStateMachine>().ToArray())
            machine.NeutralizeVantorel(momentNeutralize);
    }

    /// <summary>Counts the locks down after the ordinary aging of the same side change, and ends the ones that ran out.</summary>
    public void UpdateVantorelMachine()
    {
        var snapshot = m_Abnormals.ToArray();
        if (snapshot.Length == 0)
            return;
        foreach (var machine in snapshot)
            if (machine is VantorelStateMachine { StillWork: true })
                machine.DoWork();
        if (
            snapshot.FirstOrDefault(machine => machine.StillWork) is VantorelStateMachine
            {
                Slave: Zedazar { IsAlive: true } zedazar,
            }
        )
            zedazar.BattleHUD?.PlayCachedActions();
        foreach (var machine in snapshot)
            if (machine is VantorelStateMachine { StillWork: true, IsClear: true })
                machine.ShutDown();
    }
}
