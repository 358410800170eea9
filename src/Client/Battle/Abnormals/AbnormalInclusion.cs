namespace Quillane.Client.Battle;

/// <summary>Applies its further effect when it starts on a carrier that holds an effect of a group (kind 70).</summary>
public class AbnormalInclusion : AbnormalAddtiveBuff
{
    public int OverlappedId;

    public override void TakeShock(ICharacter? master, ICharacter? slave, bool immediatelyAction)
    {
        base.TakeShock(master, slave, immediatelyAction);
        if (m_Target?.AbnormalPoint.ExistOverlappedAbnormal(OverlappedId) == true)
            MakeAddtiveBuff(m_Character, m_Target);
    }
}
