namespace Quillane.Client.Battle;

/// <summary>A code that carries a further effect and a per-mille chance to apply it.</summary>
public class AbnormalAddtiveBuff : ConstantAbnormalCode
{
    public int AbnomalBuffID;

    /// <summary>-1 never expires.</summary>
    public int AbnomalTurnCount;

    /// <summary>One seeded draw on every call; the further effect then goes through the target's own rules.</summary>
    public void MakeAddtiveBuff(ICharacter? master, ICharacter? slave)
    {
        var draw = BattleDraws.Next(1000);
        if (draw > Value || slave is not { IsAlive: true })
            return;
        slave.AbnormalPoint.ApplyAbnormal(
            new AbnormalPowerPoint.AbnormalArgs
            {
                AbnormalId = AbnomalBuffID,
                TurnCount = AbnomalTurnCount,
                Master = master,
                Slave = slave,
            }
        );
    }
}
