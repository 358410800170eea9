namespace Quillane.Client.Battle;

/// <summary>The status effects that one unit carries.</summary>
public class AbnormalPowerPoint
{
    /// <summary>True while an effect keeps the unit from acting.</summary>
    public virtual bool HasImpossibleAction => false;

    /// <summary>Whether the unit carries an effect with a code of that kind, when asked only among running ones.</summary>
    public virtual bool HasAbnormalOfType(AbnormalType type, bool onlyWorking) => false;

    /// <summary>The applier of the first running effect with a code of that kind, or null.</summary>
    public virtual IPlayer? FindProvoker(AbnormalType type) => null;

    /// <summary>Tries to put an effect on the container's owner.</summary>
    public virtual void ApplyAbnormal(AbnormalArgs args) { }

    /// <summary>True while a debuff runs on the unit.</summary>
    public virtual bool HasDebufAbnormal => false;

    /// <summary>Ends every effect, at a death or at the end of a battle.</summary>
    public virtual void ClearAbnormal() { }

    /// <summary>Counts the turn-limited effects down at the end of their carrier's side turn.</summary>
    public virtual void UpdateTurnBaseMachine() { }

    /// <summary>Ages the Vantorel lock at the end of its carrier's side turn.</summary>
    public virtual void UpdateVantorelMachine() { }

    /// <summary>One request to put an effect on a unit.</summary>
    public class AbnormalArgs
    {
        public int AbnormalId { get; set; }

        /// <summary>-1 never expires by turns.</summary>
        public int TurnCount = -1;
        public ICharacter? Master;
        public ICharacter? Slave;
        public bool DisplayHUD = true;
        public bool FromLeader;
    }
}
