using Quillane.Client.Core;
using Quillane.Tables.Formulas;

namespace Quillane.Client.Battle;

/// <summary>
/// A unit's status effects, in the order they came. It decides whether a requested effect lands, answers what the
/// unit carries, removes effects and ages them at the side change. Ended effects stay in the list until it is cleared.
/// </summary>
public sealed partial class AbnormalPowerPoint
{
    readonly List<AbnormalStateMachine> m_Abnormals = [];

    /// <summary>Plays and stops the lock's stun on whichever unit it is given.</summary>
    [OutlivesReset("A motion holds only its name; the animator it plays on keeps the state.")]
    public static readonly StunMotion MotionStun = new();

    public AbnormalStateMachine[] Abnormals => [.. m_Abnormals];

    IEnumerable<TurnBaseStateMachine> TurnMachines => m_Abnormals.OfType<TurnBaseStateMachine>();

    IEnumerable<AbnormalStateMachine> Running => m_Abnormals.Where(machine => machine.StillWork);

    /// <summary>0 with nothing running; otherwise 1 + the largest count of all turn effects, ended ones included.</summary>
    public int AbnormalTurnCount =>
        !HasAbnormal ? 0 : 1 + TurnMachines.Select(machine => machine.TurnCount).DefaultIfEmpty(-1).Max();

    // Asked by the battle display every frame, so the three below look without allocating.
    public bool HasAbnormal
    {
        get
        {
            foreach (var machine in m_Abnormals)
                if (machine.StillWork)
                    return true;
            return false;
        }
    }

    public bool HasDebufAbnormal => Running.Any(machine => machine.BuffType == eBuffType.DeBuff);

    public bool HasBuffAbnormal => Running.Any(machine => machine.BuffType == eBuffType.Buff);

    public bool HasVantorelAbnormal => Running.Any(machine => machine is VantorelStateMachine);

    /// <summary>A running lock, or a running effect that holds a stun, congeal or sleep code in any state.</summary>
    public bool HasImpossibleAction
    {
        get
        {
            foreach (var machine in m_Abnormals)
            {
                if (!machine.StillWork || machine is not TurnBaseStateMachine)
                    continue;
                if (machine is VantorelStateMachine)
                    return true;
                foreach (var code in machine.AbnormalCodes)
                    if (StopsAction(code.Type))
                        return true;
            }
            return false;
        }
    }

    /// <summary>-1 when no turn effect, running or ended, holds a code that stops the unit.</summary>
    public int BiggestImpossibleActionCount =>
        TurnMachines
            .Where(machine => machine.AbnormalCodes.Any(code => StopsAction(code.Type)))
            .Select(machine => machine.TurnCount)
            .DefaultIfEmpty(-1)
            .Max();

    static bool StopsAction(AbnormalType type) =>
        type is AbnormalType.StopMovingStun or AbnormalType.StopMovingCongeal or AbnormalType.StopMovingSleep;

    IEnumerable<AbnormalCode> CodesOfType(AbnormalType type, bool isStillWork) =>
        TurnMachines
            .Where(machine => !isStillWork || machine.StillWork)
            .SelectMany(machine => machine.AbnormalCodes)
            .Where(code => code.Type == type && (!isStillWork || code.StillWork));

    public bool HasAbnormalOfType(AbnormalType type, bool isStillWork)
    {
        foreach (var machine in m_Abnormals)
        {
            if (machine is not TurnBaseStateMachine || isStillWork && !machine.StillWork)
                continue;
            foreach (var code in machine.AbnormalCodes)
                if (code.Type == type && (!isStillWork || code.StillWork))
                    return true;
        }
        return false;
    }

    /// <summary>The value of the first such code; -1 when there is none.</summary>
    public int FindAbnormalValue(AbnormalType type, bool isStillWork) =>
        CodesOfType(type, isStillWork).FirstOrDefault()?.Value ?? -1;

    public AbnormalCode? FindAbnormalCode(AbnormalType type, bool isStillWork) =>
        CodesOfType(type, isStillWork).FirstOrDefault();

    /// <summary>Every such code in order, or null (never an empty array) when there is none.</summary>
    public AbnormalCode[]? FindAbnormalCodes(AbnormalType type, bool isStillWork) =>
        CodesOfType(type, isStillWork).ToArray() is { Length: > 0 } codes ? codes : null;

    /// <summary>The first running effect of any kind that holds a code of the type, whatever the code's state.</summary>
    public AbnormalStateMachine? FindAbnormalMachine(AbnormalType type) =>
        Running.FirstOrDefault(machine => machine.AbnormalCodes.Any(code => code.Type == type));

    public AbnormalStateMachine? FindAnormalMachine(int abnormalId) =>
        Running.FirstOrDefault(machine => machine.AbnormalId == abnormalId);

    /// <summary>The applier of the first running effect that holds a running code of the kind, such as a provoker.</summary>
    public IPlayer? FindProvoker(AbnormalType type) =>
        TurnMachines
            .FirstOrDefault(machine =>
                machine.StillWork && machine.AbnormalCodes.Any(code => code.Type == type && code.StillWork)
            )
            ?.Master as IPlayer;

    /// <summary>Whether an effect of that row was ever applied, ended ones included.</summary>
    public bool ExistAbnormal(int id) => m_Abnormals.Any(machine => machine.AbnormalId == id);

    public bool ExistOverlappedAbnormal(int overlapValue) =>
        Running.Any(machine =>
            DataStorage.Find<BuffData>(machine.AbnormalId) is { } row && row.OverlapValue == overlapValue
        );

    public bool ExistAbnormalType(AbnormalType type) =>
        Running.Any(machine => machine.AbnormalCodes.Any(code => code.Type == type && code.StillWork));

    public bool HasOverlappedAbnormal(int id) =>
        DataStorage.Find<BuffData>(id) is { } row && ExistOverlappedAbnormal(row.OverlapValue);

    /// <summary>Ends the codes of a kind inside the running effects; the effects themselves go on.</summary>
    /// <param name="isRecover">Has no effect.</param>
    public void RemoveAbnormalCode(AbnormalType type, bool isRecover)
    {
        foreach (var machine in TurnMachines.Where(machine => machine.StillWork).ToArray())
        foreach (var code in machine.AbnormalCodes.Where(code => code.Type == type).ToArray())
        {
            code.StillWork = false;
            code.Recover(machine.Master, machine.Slave, false);
        }
    }

    /// <summary>Forces every effect, ended ones included, to its end, and forgets them all.</summary>
    public void ClearAbnormal()
    {
        foreach (var machine in m_Abnormals.ToArray())
            machine.ForceShutDown();
        m_Abnormals.Clear();
    }

    /// <summary>A skill hit ends the first running sleep.</summary>
    public void WakeUp()
    {
        if (!HasAbnormalOfType(AbnormalType.StopMovingSleep, true))
            return;
        var sleep = TurnMachines.First(machine =>
            machine.StillWork && machine.AbnormalCodes.Any(code => code.Type == AbnormalType.StopMovingSleep)
        );
        sleep.Tint = Color.White;
        sleep.ForceShutDown();
    }

    /// <summary>Heals the applier of the vampire effect on this unit by its share of the damages this unit dealt.</summary>
    public void RecoveryAttacker(Damage[] damages)
    {
        if (FindAbnormalMachine(AbnormalType.Vampire) is not { } machine)
            return;
        var rate = FindAbnormalValue(AbnormalType.Vampire, true).ToRate();
        if (rate <= 0)
            return;
        var heal = 0;
        foreach (var damage in damages)
            if (Rounding.Nearest(rate * damage.Total) is > 0 and var share)
                heal += share;
        // A fallen or vanished applier is not brought back.
        if (machine.Master is { IsAlive: true } master)
        {
            master.Hp += heal;
            if (heal > 0 && master is IZedazar zedazar)
                zedazar.DamageText?.Heal = heal;
        }
        Debug.LogFormat("RecoveryAttacker -> {0} - {1}", machine.Master?.Id, heal);
    }

    public void RecoveryAttacker(Damage damage)
    {
        if (FindAbnormalMachine(AbnormalType.Vampire) is not { } machine)
            return;
        var rate = FindAbnormalValue(AbnormalType.Vampire, true).ToRate();
        var share = rate > 0 ? Rounding.Nearest(rate * damage.Total) : 0;
        if (share > 0 && machine.Master is { IsAlive: true } master)
        {
            master.Hp += share;
            if (master is IZedazar zedazar)
                zedazar.DamageText?.Heal = share;
        }
        Debug.LogFormat("RecoveryAttacker -> {0} - {1}", machine.Master?.Id, share);
    }

    /// <summary>Strengthens every running code of every running debuff, as an infection does.</summary>
    public void ChangeProbabilityValue(int ratio)
    {
        foreach (var machine in TurnMachines.Where(m => m.StillWork && m.BuffType == eBuffType.DeBuff).ToArray())
        foreach (var code in machine.AbnormalCodes.Where(code => code.StillWork).ToArray())
            code.ChangeProbabilityValue(ratio);
    }
}
