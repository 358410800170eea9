namespace Quillane.Client.Battle;

/// <summary>Applies its further effect when it starts on a carrier that holds a running code of a kind (kind 91).</summary>
public class AbnormalTypeInclusion : AbnormalAddtiveBuff
{
    public AbnormalType InclusionType;

    public override void TakeShock(ICharacter? master, ICharacter? slave, bool immediatelyAction)
    {
        base.TakeShock(master, slave, immediatelyAction);
        if (m_Target?.AbnormalPoint.ExistAbnormalType(InclusionType) == true)
            MakeAddtiveBuff(m_Character, m_Target);
    }
}
