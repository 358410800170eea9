namespace Quillane.Client.Battle;

/// <summary>A base for codes that act a limited number of aging passes.</summary>
public abstract class TimelimitedAbnormalCode : AbnormalCode
{
    protected int m_LimitCount;

    public override bool IsConstant => m_LimitCount > 0;

    public override void Action() => m_LimitCount--;
}
