namespace Quillane.Client.Battle;

/// <summary>Offers its further effect to each other living heroine of the carrier's side when it starts (kind 73).</summary>
public class AddtiveAbnormal : AbnormalAddtiveBuff
{
    public override void TakeShock(ICharacter? master, ICharacter? slave, bool immediatelyAction)
    {
        base.TakeShock(master, slave, immediatelyAction);
        if (m_Target is not Zedazar { PlayerGroup: { } side } carrier)
            return;
        foreach (var ally in side.AliveZedazars)
            if (ally != carrier)
                MakeAddtiveBuff(m_Character, ally);
    }
}
